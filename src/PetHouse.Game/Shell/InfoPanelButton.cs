using PetHouse.Engine;

namespace PetHouse.Game.Shell;

/// <summary>The info popup's links: four credited authors' pages and the licence of their works.</summary>
public sealed class InfoPanelButton : Behaviour
{
    public const string LICENSE_PATH = "/licenses/by/3.0";

    public string Author1 = "";
    public string Author2 = "";
    public string Author3 = "";
    public string Author4 = "";

    public void OpenAuthor1() => Open(Author1);
    public void OpenAuthor2() => Open(Author2);
    public void OpenAuthor3() => Open(Author3);
    public void OpenAuthor4() => Open(Author4);

    public void OpenLicense() => Open(World.Phone.Settings.LicenseUrl + LICENSE_PATH);

    private void Open(string address) => World.Phone.Addresses.OpenURL(address);
}
