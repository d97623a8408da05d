using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>The countdown bar's fill turns from green through yellow to red as time runs out, and throbs when nearly empty.</summary>
public sealed class CountdownBarTint : Behaviour
{
    private static readonly Color Plenty = Color.FromHex("#5CC46B");
    private static readonly Color Half = Color.FromHex("#FFC83D");
    private static readonly Color Hurry = Color.FromHex("#F25C54");

    public Slider? Slider;

    /// <summary>Runs every frame: tints the fill for the time left.</summary>
    protected override void OnUpdate()
    {
        var fill = Slider?.Fill;
        if (Slider is null || fill is null) return;
        var left = Slider.NormalizedValue;
        var colour = left > 0.5f ? Color.Lerp(Half, Plenty, (left - 0.5f) * 2f) : Color.Lerp(Hurry, Half, left * 2f);
        if (left < 0.25f)
        {
            var throb = 0.5f + 0.5f * MathF.Sin((float)Time.GameSeconds * MathF.PI * 6f);
            colour = Color.Lerp(colour, Color.White, 0.35f * throb);
        }
        fill.Color = colour;
    }
}
