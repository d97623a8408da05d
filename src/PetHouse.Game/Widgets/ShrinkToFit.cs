using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.SceneBuilders;

namespace PetHouse.Game.Widgets;

/// <summary>
/// Keeps a one-line text inside its rectangle: whenever the shown text changes, the font shrinks
/// from the size it was built with until the text fits the width, and grows back for shorter texts.
/// Coin counters use it so that even the largest balance stays whole.
/// </summary>
public sealed class ShrinkToFit(Text text) : Behaviour
{
    private readonly int largest = text.FontSize;
    private string fitted = "";

    /// <summary>Runs once, before the first frame, so the first balance shown already fits.</summary>
    protected override void OnStart() => Fit();

    /// <summary>After every frame: the text may have been changed by anyone during it.</summary>
    protected override void OnAfterFrame() => Fit();

    private void Fit()
    {
        if (text.Shown.SequenceEqual(fitted)) return;
        fitted = text.Value;
        text.FontSize = UiKit.FittingFontSize(fitted, largest, text.ScreenRect.Width);
    }
}
