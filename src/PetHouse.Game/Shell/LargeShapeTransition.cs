using System.Numerics;
using PetHouse.Engine;

namespace PetHouse.Game.Shell;

/// <summary>
/// A start-of-scene transition that scales one shape: fading in shrinks it from 3 to 0 and holds it there,
/// fading out grows it from 0 until the time runs out; then the transition removes its object.
/// </summary>
public sealed class LargeShapeTransition : Behaviour
{
    public enum FADE_TYPE { FADE_IN = 1, FADE_OUT = -1 }

    public float TimeLimit;
    public FADE_TYPE FadeType;
    public SceneObject? Shape;
    public float FadeFactor = 0.2f;
    public float InitialScale = 3f;

    /// <summary>Runs once before the first frame: the starting scale and the defaults.</summary>
    protected override void OnStart()
    {
        if (FadeType == FADE_TYPE.FADE_OUT) InitialScale = 0;
        if (TimeLimit == 0) TimeLimit = 10;
        if (FadeType == 0) FadeType = FADE_TYPE.FADE_IN;
    }

    /// <summary>Every frame: the scale moves by the time law; when the time is up the object goes.</summary>
    protected override void OnUpdate()
    {
        var remaining = TimeLimit - Time.DeltaTime;
        TimeLimit = remaining;
        if (remaining <= 0)
        {
            Destroy(SceneObject);
            return;
        }
        InitialScale = ShapeScale.Next(InitialScale, remaining, FadeFactor, Time.DeltaTime, (int)FadeType);
        if (Shape is not null) Shape.Transform.LocalScale = new Vector3(InitialScale, 1, InitialScale);
    }
}
