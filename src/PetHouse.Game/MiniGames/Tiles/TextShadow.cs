using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>A drop shadow: copies another text's words and size every frame.</summary>
public sealed class TextShadow : Behaviour
{
    /// <summary>The text this shadow follows.</summary>
    public Text? norm;

    public Text? guit;

    /// <summary>Runs once, when the object first becomes active: finds its own text.</summary>
    protected override void OnCreated() => guit ??= GetBehaviour<Text>();

    /// <summary>Runs every frame: follows the main text.</summary>
    protected override void OnUpdate()
    {
        if (norm is null || guit is null) return;
        guit.Value = norm.Value;
        guit.FontSize = norm.FontSize;
    }
}
