using PetHouse.Engine;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// The menu over the board: the start panel, the how-to-play panel and the leave panel; the start
/// button hides the menu, shows the countdown bar and begins the game. The back key leaves from the
/// start panel and closes the instructions.
/// </summary>
public sealed class MainPanelController : Behaviour
{
    public SceneObject? mainPanel;
    public SceneObject? startPanel;
    public SceneObject? instructionsPanel;

    /// <summary>The countdown bar, hidden until the game begins.</summary>
    public SceneObject? slider;

    public SceneObject? exitPanel;

    /// <summary>The board the start button sets going.</summary>
    public required TileBoard Board { get; init; }

    /// <summary>Runs once before the first frame: the start panel shows, the instructions and the bar do not.</summary>
    protected override void OnStart()
    {
        startPanel?.SetActive(true);
        instructionsPanel?.SetActive(false);
        slider?.SetActive(false);
    }

    /// <summary>Runs every frame: the phone's back key.</summary>
    protected override void OnUpdate()
    {
        if (!Input.BackKeyDown) return;
        if (startPanel is { ActiveInHierarchy: true }) OnExitPressed();
        else if (instructionsPanel is { ActiveInHierarchy: true }) OnBackFromInstructionsPressed();
    }

    public void OnStartPressed()
    {
        mainPanel?.SetActive(false);
        slider?.SetActive(true);
        Board.BeginGame();
    }

    public void OnInstructionsPressed()
    {
        startPanel?.SetActive(false);
        instructionsPanel?.SetActive(true);
    }

    public void OnBackFromInstructionsPressed()
    {
        instructionsPanel?.SetActive(false);
        startPanel?.SetActive(true);
    }

    /// <summary>Leaves for the mini-game hub.</summary>
    public void OnExitPressed() => World.Scenes.Load(SceneNames.MiniGames);

    public void OnExitNoPressed()
    {
        exitPanel?.SetActive(false);
        startPanel?.SetActive(true);
    }
}
