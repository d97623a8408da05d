using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Tweening;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>
/// The game scene's buttons: the two answers and the up and down arrows. A tapped answer gives a little
/// squash so the child sees the tap land; the arrows only ask, and the runner jumps or slides in its
/// next physics step.
/// </summary>
public sealed class RunControls : Behaviour
{
    public bool IsSoundMuted;

    /// <summary>The run the arrows and answers act on.</summary>
    public required MathRunnerPlay Play { get; init; }

    /// <summary>An answer ends the run when it is wrong, and no button acts once the run is over.</summary>
    public required MathRunnerLastRun LastRun { get; init; }

    /// <summary>The two answer buttons, squashed when tapped (scene).</summary>
    public Transform? AnswerButton1;
    public Transform? AnswerButton2;

    /// <summary>Stars that burst over the runner on a right answer (scene).</summary>
    public Engine.Rendering.ParticleEmitter? CorrectStars;

    /// <summary>Runs before the first frame: reads the sound switch.</summary>
    protected override void OnStart() => IsSoundMuted = MathRunnerPrefs.IsMuted(Prefs);

    public void OnAnswer1Pressed() => Answer(1, AnswerButton1);

    public void OnAnswer2Pressed() => Answer(2, AnswerButton2);

    public void OnUpArrowPressed()
    {
        if (!LastRun.Over && Play.Grounded) Play.JumpAsked = true;
    }

    public void OnDownArrowPressed()
    {
        if (!LastRun.Over && Play.Grounded) Play.SlideAsked = true;
    }

    private void Answer(int button, Transform? face)
    {
        if (LastRun.Over) return;
        Squash(face);
        if (Play.RightButton == button)
        {
            Play.RightAnswerGiven = true;
            MathRunnerPrefs.Play(Play.CorrectSound, IsSoundMuted);
            CorrectStars?.Play();
            return;
        }
        MathRunnerPrefs.Play(Play.WrongSound, IsSoundMuted);
        if (Play.WrongAnswers++ < MathRunnerPace.Of(World).ForgivenWrongAnswers)
        {
            Play.WrongAnswerForgiven = true;
            return;
        }
        LastRun.Over = true;
        LastRun.EndText = MathRunnerGame.IncorrectText;
    }

    private void Squash(Transform? face)
    {
        if (face is null) return;
        World.Tweens.Kill(face);
        face.LocalScale = new Vector3(1.15f, 0.85f, 1f);
        World.Tweens.ScaleTo(face, Vector3.One, 0.35f).SetEase(Ease.OutBack);
    }
}
