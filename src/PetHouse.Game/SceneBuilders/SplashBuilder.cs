/*
 * Builds the first screen in code: one canvas with the logo, title, fade picture and permission
 * panel, and a second canvas with the consent question. Build makes the SimpleHideSplash behaviour
 * first, because the panel's OK button is bound to its Confirm method, and then hands the finished
 * panel back to it. The consent question is wired the same way to its own behaviour. Both panels
 * exist from the start but are not visible: one has zero scale, the other is inactive.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The splash (build index 0): the pet-face logo, the permission panel, the consent dialog, the ad manager and the reminder.</summary>
public sealed class SplashBuilder : ISceneBuilder
{
    public string SceneName => SceneNames.Splash;

    public void Build(World world)
    {
        AdvertisementsManagerObject.EnsureExists(world);
        var canvas = UiKit.Canvas(world, "SplashCanvas", 0);
        UiKit.FillImage(canvas.Transform, "Background", ShellArt.Backdrop(ShellArt.Peach));
        UiKit.Image(canvas.Transform, "Logo", ShellArt.PetFace, UiKit.Center, new Vector2(0, 120), new Vector2(360, 338));
        UiKit.Image(canvas.Transform, "TitleRibbon", ShellArt.TitleRibbon, UiKit.Center, new Vector2(0, -150), new Vector2(460, 150));
        UiKit.Label(canvas.Transform, "Title", "Pet House", 64, UiKit.Center, new Vector2(0, -140), new Vector2(340, 90), Color.White, outlined: true);
        var fade = UiKit.FillImage(canvas.Transform, "ImageFade", ShellArt.Solid, Color.White);
        // The fade covers the whole canvas, so it must let taps through to what lies under it.
        fade.RaycastTarget = false;

        var splash = canvas.AddBehaviour(new SimpleHideSplash { ImageFade = fade, StayAlive = 2 });
        splash.PermissionsPanel = PermissionPanel(canvas.Transform, splash);
        ConsentDialog(world);
        world.CreateObject("LocalNotification").AddBehaviour<LocalNotification>();
    }

    private static SceneObject PermissionPanel(Transform parent, SimpleHideSplash splash)
    {
        var panel = UiKit.Image(parent, "PanelPermissions", ShellArt.Panel(480, 520), UiKit.Center, Vector2.Zero, new Vector2(480, 520));
        UiKit.Image(panel.Transform, "Microphone", ShellArt.IconButton(ShellArt.Pink, 120, ShellArt.IconMicrophone), UiKit.Top,
            new Vector2(0, -100), new Vector2(120, 120)).RaycastTarget = false;
        UiKit.Label(panel.Transform, "Text", "Your pet wants to hear you!\nPlease allow the microphone\nand storage in the settings.",
            30, UiKit.Center, new Vector2(0, -10), new Vector2(440, 160));
        UiKit.Button(panel.Transform, "Button - OK", ShellArt.Green, UiKit.Bottom, new Vector2(0, 80), new Vector2(220, 96), null, "OK",
            splash.Confirm);
        // Scale zero hides the panel while its object stays active, so showing it takes a change
        // of scale and not SetActive.
        panel.Transform.LocalScale = Vector3.Zero;
        return panel.SceneObject;
    }

    /// <summary>The system-style question, above everything of the splash.</summary>
    private static void ConsentDialog(World world)
    {
        var canvas = UiKit.Canvas(world, "ConsentCanvas", 500);
        // The behaviour sits on the canvas and not on the dimmed picture, so it stays active while
        // the question is hidden. It must exist before the buttons, which bind its Deny and Allow.
        var consent = canvas.AddBehaviour<ConsentDialog>();
        var dim = UiKit.FillImage(canvas.Transform, "ConsentDialog", ShellArt.Solid, new Color(0.15f, 0.1f, 0.08f, 0.55f));
        var box = UiKit.Image(dim.Transform, "Box", ShellArt.Panel(480, 420, "#FFFFFF"), UiKit.Center, Vector2.Zero, new Vector2(480, 420));
        UiKit.Image(box.Transform, "Microphone", ShellArt.IconButton(ShellArt.Blue, 96, ShellArt.IconMicrophone), UiKit.Top,
            new Vector2(0, -80), new Vector2(96, 96)).RaycastTarget = false;
        UiKit.Label(box.Transform, "Question", "Allow Pet House to record\naudio and store files?", 30, UiKit.Center,
            new Vector2(0, 10), new Vector2(440, 100));
        // The two buttons are 208 wide with their centres 224 apart, which leaves a gap of 16.
        UiKit.Button(box.Transform, "Button - Deny", ShellArt.Grey, UiKit.Bottom, new Vector2(-112, 70), new Vector2(208, 88), null,
            "Don't allow", consent.Deny);
        UiKit.Button(box.Transform, "Button - Allow", ShellArt.Blue, UiKit.Bottom, new Vector2(112, 70), new Vector2(208, 88), null,
            "Allow", consent.Allow);
        dim.SceneObject.SetActive(false);
        consent.Dialog = dim.SceneObject;
    }
}
