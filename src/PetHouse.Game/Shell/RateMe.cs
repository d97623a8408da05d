using System.Globalization;
using System.Web;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Parents;

namespace PetHouse.Game.Shell;

/// <summary>
/// The rate-me panel: four or five stars lead to the store page, one to three open a feedback e-mail;
/// a further button opens the maker's apps. Each way out asks the parental gate first and opens only on
/// a grown-up's second tap. The rating lasts for this run only.
/// </summary>
public sealed class RateMe : Behaviour
{
    public const string EMAIL_BODY = "Please share your valuable feedback and suggestions so that we can improve the game.";

    public Sprite? WhiteStar;
    public Sprite? RedStar;
    public Sprite? RateSprite;
    public Sprite? ContactSprite;
    public Button? RateButton;
    public Image[] StarImages = [];
    public string BundleIdentifier = "";
    public string EmailSubject = "";
    public string ChannelName = "";
    public MiniGames.SelectStore Store = MiniGames.SelectStore.Google_Play;
    public int Starval;

    /// <summary>Runs once, the first time the panel is shown: five stars and the rate picture.</summary>
    protected override void OnStart()
    {
        Starval = 5;
        ShowAction();
        DrawStars();
    }

    protected override void OnEnabled() => World.Modals.Open(this);

    protected override void OnDisabled() => World.Modals.Close(this);

    /// <summary>Every frame while the panel is open: the back key closes it.</summary>
    protected override void OnUpdate()
    {
        if (TakeBackKey()) OnDismiss();
    }

    public void OnStarClicked(Image star)
    {
        Starval = int.Parse(star.SceneObject.Name, CultureInfo.InvariantCulture);
        ShowAction();
        DrawStars();
    }

    public void OnRate()
    {
        if (Starval <= 3)
        {
            SendEmail();
            return;
        }
        var settings = World.Phone.Settings;
        if (Store == MiniGames.SelectStore.Google_Play) Open(settings.StoreUrl + "/store/apps/details?id=" + BundleIdentifier);
        else if (Store == MiniGames.SelectStore.Amazon_Store) Open(settings.AmazonStoreUrl + "/gp/mas/dl/android?p=" + BundleIdentifier);
    }

    public void OpenMoreApps()
    {
        ChannelName = ChannelName.Replace(" ", "+", StringComparison.Ordinal);
        var settings = World.Phone.Settings;
        if (Store == MiniGames.SelectStore.Google_Play) Open(settings.StoreUrl + "/store/apps/developer?id=" + ChannelName);
        else if (Store == MiniGames.SelectStore.Amazon_Store)
            Open(settings.AmazonStoreUrl + "/gp/mas/dl/android?p=" + BundleIdentifier + "&showAll=1");
    }

    public void OnDismiss() => SceneObject.SetActive(false);

    public void SendEmail() => Open("mailto:" + World.Phone.Settings.SupportEmail + "?subject=" + MyEscapeURL(EmailSubject)
        + "&body=" + MyEscapeURL(EMAIL_BODY));

    /// <summary>Percent-encodes as UTF-8 with spaces as "+", then writes every "+" as "%20" so mail programs show spaces.</summary>
    public static string MyEscapeURL(string url) => HttpUtility.UrlEncode(url).Replace("+", "%20", StringComparison.Ordinal);

    private void ShowAction()
    {
        if (RateButton?.GetBehaviour<Image>() is { } image) image.Sprite = Starval <= 3 ? ContactSprite : RateSprite;
    }

    private void DrawStars()
    {
        for (var i = 0; i < StarImages.Length; i++) StarImages[i].Sprite = i < Starval ? RedStar : WhiteStar;
    }

    private void Open(string address) => ParentalGate.AskToOpen(World, address);
}
