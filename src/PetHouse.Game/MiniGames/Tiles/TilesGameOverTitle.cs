using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>The game-over screen's big text: sized to the screen width when it first shows.</summary>
public sealed class TilesGameOverTitle : Behaviour
{
    public Text? Label;

    /// <summary>Runs once before the first frame: a font a twelfth of the screen width.</summary>
    protected override void OnStart()
    {
        Label ??= GetBehaviour<Text>();
        if (Label is not null) Label.FontSize = Screen.Width / 12;
    }
}
