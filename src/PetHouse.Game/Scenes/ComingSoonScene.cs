/*
 * Lays out a fixed placeholder screen on its own canvas: a backdrop, the pet's face, a title, the
 * requested scene's name and two buttons. Build runs once from top to bottom, and afterwards only
 * the buttons act, through the ComingSoon behaviour attached to the canvas.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Scenes;

/// <summary>Builds the "coming soon" screen that stands in for a scene of the catalogue without a builder.</summary>
public static class ComingSoonScene
{
    public static void Build(World world, string sceneName)
    {
        var canvas = UiKit.Canvas(world, "ComingSoonCanvas", 0);
        UiKit.FillImage(canvas.Transform, "Background", ShellArt.Backdrop(ShellArt.Lilac));
        // Attached before the buttons are made, because both take their click handlers from this
        // one instance.
        var soon = canvas.AddBehaviour<ComingSoon>();
        UiKit.Image(canvas.Transform, "Pet", ShellArt.PetFace, UiKit.Center, new Vector2(0, 160), new Vector2(320, 300));
        UiKit.Label(canvas.Transform, "Title", "Coming soon!", 64, UiKit.Center, new Vector2(0, -60), new Vector2(500, 90));
        UiKit.Label(canvas.Transform, "SceneName", sceneName, 28, UiKit.Center, new Vector2(0, -120), new Vector2(500, 50));
        UiKit.Button(canvas.Transform, "Button - MiniGames", ShellArt.Green, UiKit.Center, new Vector2(0, -230), new Vector2(340, 96),
            ShellArt.IconGamepad, "Mini games", soon.OnButton_Hub);
        UiKit.Button(canvas.Transform, "Button - Home", ShellArt.Blue, UiKit.Center, new Vector2(0, -350), new Vector2(340, 96),
            ShellArt.IconHome, "Home", soon.OnButton_Home);
    }
}
