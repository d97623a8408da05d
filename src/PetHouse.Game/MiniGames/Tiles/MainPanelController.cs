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
    public SceneObject? MainPanel;
    public SceneObject? StartPanel;
    public SceneObject? InstructionsPanel;

    /// <summary>The countdown bar, hidden until the game begins.</summary>
    public SceneObject? Slider;

    public SceneObject? ExitPanel;

    /// <summary>The board the start button sets going.</summary>
    public required TileBoard Board { get; init; }

    /// <summary>Runs once before the first frame: the start panel shows, the instructions and the bar do not.</summary>
    protected override void OnStart()
    {
        StartPanel?.SetActive(true);
        InstructionsPanel?.SetActive(false);
        Slider?.SetActive(false);
    }

    /// <summary>Runs every frame: the phone's back key.</summary>
    protected override void OnUpdate()
    {
        if (!Input.BackKeyDown) return;
        if (StartPanel is { ActiveInHierarchy: true }) OnExitPressed();
        else if (InstructionsPanel is { ActiveInHierarchy: true }) OnBackFromInstructionsPressed();
    }

    public void OnStartPressed()
    {
        MainPanel?.SetActive(false);
        Slider?.SetActive(true);
        Board.BeginGame();
    }

    public void OnInstructionsPressed()
    {
        StartPanel?.SetActive(false);
        InstructionsPanel?.SetActive(true);
    }

    public void OnBackFromInstructionsPressed()
    {
        InstructionsPanel?.SetActive(false);
        StartPanel?.SetActive(true);
    }

    /// <summary>Leaves for the mini-game hub.</summary>
    public void OnExitPressed() => World.Scenes.Load(SceneNames.MiniGames);

    public void OnExitNoPressed()
    {
        ExitPanel?.SetActive(false);
        StartPanel?.SetActive(true);
    }
}
