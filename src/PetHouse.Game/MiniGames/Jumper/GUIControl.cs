using PetHouse.Engine;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>A simpler panel controller: a start panel with a play button and a game-over panel with a restart button.</summary>
public sealed class GUIControl : Behaviour
{
    public MiniGame4GameManager? Game;
    public SceneObject? StartPanel;
    public SceneObject? GameOverPanel;

    /// <summary>Runs once before the first frame: shows the start panel.</summary>
    protected override void OnStart() => StartPanel?.SetActive(true);

    public void showGameOverScreen() => GameOverPanel?.SetActive(true);

    /// <summary>A button by name: "playBtn" starts play, "restartBtn" reloads the scene; other names do nothing.</summary>
    public void Action(string nameOfButton)
    {
        switch (nameOfButton)
        {
            case "playBtn":
                Game?.resumeGame();
                StartPanel?.SetActive(false);
                break;
            case "restartBtn":
                Scenes.Load(Scenes.ActiveSceneName);
                break;
        }
    }
}
