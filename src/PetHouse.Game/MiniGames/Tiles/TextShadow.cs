using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>A drop shadow: copies another text's words and size every frame.</summary>
public sealed class TextShadow : Behaviour
{
    /// <summary>The text this shadow follows.</summary>
    public Text? Source;

    public Text? Shadow;

    /// <summary>Runs once, when the object first becomes active: finds its own text.</summary>
    protected override void OnCreated() => Shadow ??= GetBehaviour<Text>();

    /// <summary>Runs every frame: follows the main text.</summary>
    protected override void OnUpdate()
    {
        if (Source is null || Shadow is null) return;
        Shadow.Value = Source.Value;
        Shadow.FontSize = Source.FontSize;
    }
}
