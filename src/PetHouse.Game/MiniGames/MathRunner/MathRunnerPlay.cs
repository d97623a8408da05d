using PetHouse.Engine.Audio;
using PetHouse.Engine.Physics;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>
/// What the game scene's controller, buttons, obstacles and runner share during a run: the right answer,
/// which obstacle is on its pass, the scroll speed, the runner's footing and requests, and the run's
/// sounds. A scene service, so every run starts from a fresh one.
/// </summary>
public sealed class MathRunnerPlay
{
    /// <summary>The answer button (1 or 2) that holds the right answer.</summary>
    public int RightButton { get; set; }

    /// <summary>Set by a right answer; the controller takes it up in its next frame.</summary>
    public bool RightAnswerGiven { get; set; }

    /// <summary>Wrong answers given in this run.</summary>
    public int WrongAnswers { get; set; }

    /// <summary>Set by a wrong answer that gentle play lets pass; the controller brings a new question, with no point.</summary>
    public bool WrongAnswerForgiven { get; set; }

    /// <summary>The obstacle of the current pass: 1 the ground one, 2 the overhead one.</summary>
    public int MovingObstacle { get; set; }

    /// <summary>Off for good once the runner has run into an obstacle.</summary>
    public bool ObstaclesMove { get; set; }

    /// <summary>How fast the obstacles come, in units per second (negative: leftward); 0 between passes.</summary>
    public float Speed { get; set; } = PlayerControl.RunSpeed;

    public bool Grounded { get; set; }

    public bool JumpAsked { get; set; }

    public bool SlideAsked { get; set; }

    /// <summary>The overhead obstacle's collider, switched off while the runner slides.</summary>
    public BoxCollider2D? OverheadCollider { get; set; }

    public AudioSource? DeadSound { get; set; }
    public AudioSource? JumpSound { get; set; }
    public AudioSource? SlideSound { get; set; }
    public AudioSource? ButtonSound { get; set; }
    public AudioSource? CorrectSound { get; set; }
    public AudioSource? WrongSound { get; set; }
}
