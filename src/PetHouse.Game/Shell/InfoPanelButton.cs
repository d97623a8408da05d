using PetHouse.Engine;

namespace PetHouse.Game.Shell;

/// <summary>The info popup's links: four credited authors' pages and the licence of their works.</summary>
public sealed class InfoPanelButton : Behaviour
{
    public const string LICENSE_PATH = "/licenses/by/3.0";

    public string Autor1 = "";
    public string Autor2 = "";
    public string Autor3 = "";
    public string Autor4 = "";

    public void OnButton_Autor1() => Open(Autor1);
    public void OnButton_Autor2() => Open(Autor2);
    public void OnButton_Autor3() => Open(Autor3);
    public void OnButton_Autor4() => Open(Autor4);

    public void OnButton_CC() => Open(World.Phone.Settings.LicenseUrl + LICENSE_PATH);

    private void Open(string address) => World.Phone.Addresses.OpenURL(address);
}
