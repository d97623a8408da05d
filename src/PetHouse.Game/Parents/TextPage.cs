using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.Parents;

/// <summary>A long text shown a screenful of lines at a time, moved up and down by its arrow buttons.</summary>
public sealed class TextPage : Behaviour
{
    public const int VisibleLines = 17;

    /// <summary>Lines one arrow tap moves by.</summary>
    public const int Step = 8;

    public required Text Body { get; init; }
    public required IReadOnlyList<string> Lines { get; init; }

    public int Top { get; private set; }

    /// <summary>Runs each time the page is shown: from its first line.</summary>
    protected override void OnEnabled() => ScrollTo(0);

    public void Up() => ScrollTo(Top - Step);

    public void Down() => ScrollTo(Top + Step);

    private void ScrollTo(int line)
    {
        Top = Math.Clamp(line, 0, Math.Max(0, Lines.Count - VisibleLines));
        Body.Value = string.Join('\n', Lines.Skip(Top).Take(VisibleLines));
    }
}
