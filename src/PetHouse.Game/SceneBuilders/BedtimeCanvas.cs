/*
 * Assembles the bedtime screen as a single canvas and returns it with its behaviour attached.
 * Build lays out the pictures and labels first, then hands them to a Bedtime behaviour on the same
 * canvas, whose AskToWake the grown-ups' button calls.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.Parents;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The bedtime screen resource: the night sky, the pet's face, its words, the "Zzz" and the grown-ups' button.</summary>
public sealed class BedtimeCanvas : IResourceBuilder
{
    /// <summary>Above every scene's canvases, below the parental gate.</summary>
    public const int SortOrder = 900;

    public string ResourceName => Bedtime.RESOURCE;

    public SceneObject Build(World world)
    {
        // At 900 this sorts over the room canvases at 45 and 50, and under the advertisement
        // canvas at 1000.
        var canvas = UiKit.Canvas(world, ResourceName, SortOrder);
        UiKit.FillImage(canvas.Transform, "Night", ParentsArt.NightSky);
        var face = UiKit.Image(canvas.Transform, "Pet", ParentsArt.YawningFace, UiKit.Center, new Vector2(0, 60), new Vector2(340, 318));
        // The face's lower edge is at 60 - 159 = -99 and the bubble's top at -220 + 75 = -145,
        // leaving a gap of 46.
        var bubble = UiKit.Image(canvas.Transform, "Bubble", ShellArt.Panel(440, 150, "#FFFFFF"), UiKit.Center, new Vector2(0, -220),
            new Vector2(440, 150));
        var words = UiKit.Label(bubble.Transform, "Words", "", 38, UiKit.Center, Vector2.Zero, new Vector2(420, 130));
        var sleep = UiKit.Label(canvas.Transform, "Zzz", "Z z z", 56, UiKit.Center, new Vector2(130, 200), new Vector2(200, 80),
            Color.FromHex("#FFF1C9"), outlined: true);
        var bedtime = canvas.AddBehaviour(new Bedtime
        {
            Face = face, Words = words, Sleep = sleep.SceneObject,
            YawningFace = ParentsArt.YawningFace, SleepingFace = ParentsArt.SleepingFace,
        });
        // Made after the behaviour because its tap handler is a method of that instance.
        UiKit.Button(canvas.Transform, "Button - Parents", ShellArt.Grey, UiKit.Bottom, new Vector2(0, 90), new Vector2(260, 88), ShellArt.IconShield,
            "Grown-ups", bedtime.AskToWake);
        return canvas;
    }
}
