/*
 * Builds the title screen on a single canvas, with MainScene on the canvas's own object as the
 * receiver of the main buttons. Build creates that behaviour first, binds the buttons to its
 * methods, and then gives it the sound button and the two panels. The exit and rate-me panels each
 * dim the whole canvas, carry a behaviour for their own buttons, and are inactive when Build
 * returns.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Ui;
using PetHouse.Game.Sound;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The title scene "MainScene" (build index 1): the pet, Play, the small buttons and the exit and rate-me panels.</summary>
public sealed class TitleBuilder : ISceneBuilder
{
    /// <summary>
    /// Used for the sound pictures and for the small buttons' rectangles alike, so a swapped
    /// picture keeps its shape.
    /// </summary>
    private const int Small = 96;

    public string SceneName => Shell.SceneNames.Title;

    public void Build(World world)
    {
        AdvertisementsManagerObject.EnsureExists(world);
        var canvas = UiKit.Canvas(world, "MainCanvas", 0);
        canvas.AddBehaviour<AudioSource>();
        var main = canvas.AddBehaviour(new MainScene
        {
            TitleMusic = HouseSounds.titleMusic,
            TogglePressedSprite = ShellArt.IconButton(ShellArt.Grey, Small, ShellArt.IconSoundOff),
            ToggleNotPressedSprite = ShellArt.IconButton(ShellArt.Blue, Small, ShellArt.IconSoundOn),
        });
        var t = canvas.Transform;
        UiKit.FillImage(t, "Background", ShellArt.Backdrop(ShellArt.Peach));
        UiKit.Image(t, "TitleRibbon", ShellArt.TitleRibbon, UiKit.Top, new Vector2(0, -130), new Vector2(460, 150));
        UiKit.Label(t, "Title", "Pet House", 64, UiKit.Top, new Vector2(0, -120), new Vector2(340, 90), Color.White, outlined: true);
        UiKit.Image(t, "Pet", ShellArt.PetFace, UiKit.Center, new Vector2(0, 90), new Vector2(340, 318));
        UiKit.Button(t, "Button - Play", ShellArt.Green, UiKit.Center, new Vector2(0, -170), new Vector2(300, 120), ShellArt.IconPlay,
            "Play", main.Play);

        // Centres of the five small buttons. At 96 wide and 100 apart they leave gaps of 4, and
        // the row takes 496 in all.
        var row = new[] { -200f, -100f, 0f, 100f, 200f };
        // No icon is passed, unlike the other four: MainScene holds two whole pictures with the
        // sound icon drawn in, and a separate icon on top would stay the same when they are
        // swapped.
        main.SoundToggle = UiKit.Button(t, "Button - Sound", ShellArt.Blue, UiKit.Bottom, new Vector2(row[0], 110),
            new Vector2(Small, Small), null, null, main.ToggleSoundButton);
        UiKit.Button(t, "Button - Skins", ShellArt.Purple, UiKit.Bottom, new Vector2(row[1], 110), new Vector2(Small, Small),
            ShellArt.IconShirt, null, main.OnButtonChose_Model);
        UiKit.Button(t, "Button - RateMe", ShellArt.Pink, UiKit.Bottom, new Vector2(row[2], 110), new Vector2(Small, Small),
            ShellArt.IconHeart, null, main.ShowRatePanel);
        UiKit.Button(t, "Button - Info", ShellArt.Orange, UiKit.Bottom, new Vector2(row[3], 110), new Vector2(Small, Small),
            ShellArt.IconInfo, null, main.ShowInfoPanel);
        UiKit.Button(t, "Button - Privacy", ShellArt.Green, UiKit.Bottom, new Vector2(row[4], 110), new Vector2(Small, Small),
            ShellArt.IconShield, null, main.OpenPrivacyPolicy);

        // A parent who turned the microphone off sees it at a glance: the pet is not listening.
        if (!world.Microphone.Enabled)
            UiKit.Image(t, "MicrophoneOff", Parents.ParentsArt.MicrophoneOff, UiKit.TopRight, new Vector2(-50, -50), new Vector2(72, 72))
                .RaycastTarget = false;

        main.ExitPanel = ExitPanel(t);
        main.RateMePanel = RateMePanel(t);
    }

    private static SceneObject ExitPanel(Transform parent)
    {
        var dim = UiKit.FillImage(parent, "ExitPanel", ShellArt.Solid, new Color(0.2f, 0.12f, 0.08f, 0.5f));
        // The object that dims the screen also carries the behaviour and is the one returned, so
        // activating it brings up the box and its buttons together.
        var exit = dim.SceneObject.AddBehaviour<ExitPanel>();
        var box = UiKit.Image(dim.Transform, "Box", ShellArt.Panel(460, 380), UiKit.Center, Vector2.Zero, new Vector2(460, 380));
        UiKit.Image(box.Transform, "Pet", ShellArt.PetFace, UiKit.Top, new Vector2(0, -80), new Vector2(130, 122));
        UiKit.Label(box.Transform, "Question", "Leave Pet House?", 40, UiKit.Center, new Vector2(0, -10), new Vector2(420, 60));
        UiKit.Button(box.Transform, "Button - Yes", ShellArt.Red, UiKit.Bottom, new Vector2(-105, 75), new Vector2(180, 96), null, "Yes",
            exit.ExitOk);
        UiKit.Button(box.Transform, "Button - No", ShellArt.Green, UiKit.Bottom, new Vector2(105, 75), new Vector2(180, 96), null, "No",
            exit.Cancel);
        dim.SceneObject.SetActive(false);
        return dim.SceneObject;
    }

    private static SceneObject RateMePanel(Transform parent)
    {
        var dim = UiKit.FillImage(parent, "RateMePanel", ShellArt.Solid, new Color(0.2f, 0.12f, 0.08f, 0.5f));
        var box = UiKit.Image(dim.Transform, "Box", ShellArt.Panel(500, 560), UiKit.Center, Vector2.Zero, new Vector2(500, 560));
        UiKit.Label(box.Transform, "Question", "Do you like\nPet House?", 38, UiKit.Top, new Vector2(0, -100), new Vector2(360, 110));
        // RateMe comes before the stars and the action button: the star handlers call it, and
        // RateButton reads RateSprite from it. The star array and the button are handed to it
        // afterwards.
        var rate = dim.SceneObject.AddBehaviour(new RateMe
        {
            WhiteStar = ShellArt.StarUnselected,
            RedStar = ShellArt.StarSelected,
            RateSprite = ShellArt.IconButton(ShellArt.Green, 300, 100, ShellArt.IconStar, 62),
            ContactSprite = ShellArt.IconButton(ShellArt.Blue, 300, 100, ShellArt.IconMail, 62),
            BundleIdentifier = "com.pethouse.game",
            EmailSubject = "Pet House feedback",
            ChannelName = "Pet House Studio",
        });
        var stars = new Image[5];
        for (var i = 0; i < 5; i++)
        {
            // The stars are named "1" to "5" and stand 90 apart: the first at -180, the third at
            // 0, the fifth at 180. Being 84 wide, they leave gaps of 6.
            var star = UiKit.Image(box.Transform, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), ShellArt.StarUnselected,
                UiKit.Center, new Vector2(-180 + i * 90, 50), new Vector2(84, 84));
            var image = star;
            // The handler passes the tapped star's own picture. The variable is declared inside
            // the loop, so each handler keeps its own star and not the last one.
            star.SceneObject.AddBehaviour<Button>().AddListener(() => rate.OnStarClicked(image));
            stars[i] = star;
        }
        // The array runs from left to right, so index 0 is the star named "1".
        rate.StarImages = stars;
        rate.RateButton = RateButton(box.Transform, rate);
        UiKit.Button(box.Transform, "Button - MoreApps", ShellArt.Orange, UiKit.Bottom, new Vector2(0, 80), new Vector2(300, 96),
            ShellArt.IconStore, "More apps", rate.OpenMoreApps);
        UiKit.Button(box.Transform, "Button - Close", ShellArt.Red, UiKit.TopRight, new Vector2(-52, -52), new Vector2(80, 80),
            ShellArt.IconClose, null, rate.OnDismiss);
        dim.SceneObject.SetActive(false);
        return dim.SceneObject;
    }

    /// <summary>
    /// The rate-me action button: its picture carries a star (rate in the store) or a letter (write to
    /// us), swapped by the rating; the "OK" beside it suits both.
    /// </summary>
    private static Button RateButton(Transform box, RateMe rate)
    {
        var size = new Vector2(300, 100);
        // The rectangle is 300 by 100, the size that both RateSprite and ContactSprite are made
        // for, so swapping them stretches neither.
        var face = UiKit.Image(box, "Button - Rate", rate.RateSprite, UiKit.Center, new Vector2(0, -70), size);
        face.PreserveAspect = false;
        var button = face.SceneObject.AddBehaviour<Button>();
        button.AddListener(rate.OnRate);
        // The label spans from -50 to 130, which leaves the left part of the face to the icon
        // drawn into the picture.
        UiKit.Label(face.Transform, "Label", "OK", 40, UiKit.Center, new Vector2(40, 2), new Vector2(180, 88), Color.White, outlined: true);
        return button;
    }
}
