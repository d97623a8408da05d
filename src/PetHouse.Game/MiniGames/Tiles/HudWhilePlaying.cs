using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// Hides the play display (bar and score) while the menu covers the board, so it never peeks out from
/// behind the panels. Only the canvas's drawing is switched: the score object stays active so the game
/// keeps finding it.
/// </summary>
public sealed class HudWhilePlaying : Behaviour
{
    /// <summary>The menu that covers the board before the game.</summary>
    public SceneObject? Menu;

    public Canvas? Canvas;

    /// <summary>Runs every frame: the display shows once the menu is gone.</summary>
    protected override void OnUpdate()
    {
        if (Canvas is null) return;
        var show = Menu is null || !Menu.ActiveInHierarchy;
        if (Canvas.Enabled != show) Canvas.Enabled = show;
    }
}
