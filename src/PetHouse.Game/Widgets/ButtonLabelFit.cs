using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.SceneBuilders;

namespace PetHouse.Game.Widgets;

/// <summary>
/// Keeps a button's icon and label centred as a group, on one line, when the label's text changes while
/// the scene runs (a typed name grows longer than the word the button was built with).
/// </summary>
public sealed class ButtonLabelFit : Behaviour
{
    public required Text Label { get; init; }

    /// <summary>The icon beside the label, if the button has one.</summary>
    public UiRect? Icon { get; init; }

    private string laidOut = "";

    /// <summary>Runs once before the first frame: the text the builder laid out.</summary>
    protected override void OnStart() => laidOut = Label.Value;

    /// <summary>Runs after every frame, so a text set during the frame is laid out before it is drawn.</summary>
    protected override void OnAfterFrame()
    {
        var text = Label.Value;
        if (text == laidOut) return;
        laidOut = text;
        var size = GetBehaviour<UiRect>()!.Size;
        var iconSize = Icon?.Size.X ?? 0;
        // Trailing spaces draw nothing, so they take no room.
        var layout = UiKit.LayOutContent(size, Icon is not null, text.TrimEnd(), iconSize);
        Label.FontSize = layout.FontSize;
        var rect = Label.GetBehaviour<UiRect>()!;
        rect.AnchoredPosition = new Vector2(layout.LabelX, rect.AnchoredPosition.Y);
        rect.Size = new Vector2(layout.LabelWidth, rect.Size.Y);
        if (Icon is not null) Icon.AnchoredPosition = new Vector2(layout.IconX, Icon.AnchoredPosition.Y);
    }
}
