using PetHouse.Engine;

namespace PetHouse.Game.Development.DevTest;

/// <summary>Draws a small box with the seconds since the scene began through the immediate-mode pass.</summary>
public sealed class DevTestStatus : Behaviour
{
    private static readonly Color Box = new(0.36f, 0.23f, 0.16f, 0.75f);
    private int shownSecond = -1;
    private string label = "";

    protected override void OnImmediateGui()
    {
        var second = (int)Time.GameSeconds;
        if (second != shownSecond)
        {
            shownSecond = second;
            label = $"{second} s";
        }
        var rect = new ScreenRect(Screen.Width - 116, 16, 100, 44);
        World.ImmediateGui.Box(rect, Box);
        World.ImmediateGui.Label(rect, label, 24, Color.White);
    }
}
