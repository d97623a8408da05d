using System.Numerics;
using PetHouse.Engine;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>One star of the pool: it floats at its height with a gentle bob and turns to catch the eye.</summary>
public sealed class RunnerStar : Behaviour
{
    /// <summary>Where the star is, without the bob; the catch test uses it.</summary>
    public Vector2 Home;

    private float bobPhase;

    public void Place(Vector2 at)
    {
        Home = at;
        bobPhase = at.X * 1.7f;
        Transform.LocalPosition = new Vector3(at, 0);
        SceneObject.SetActive(true);
    }

    /// <summary>Moves the star left with the ground.</summary>
    public void Scroll(float dx)
    {
        Home.X -= dx;
        Transform.LocalPosition = new Vector3(Home.X, Transform.LocalPosition.Y, 0);
    }

    /// <summary>Runs every frame: the bob and the wobble.</summary>
    protected override void OnUpdate()
    {
        bobPhase += Time.DeltaTime * 4f;
        Transform.LocalPosition = new Vector3(Home.X, Home.Y + 0.06f * MathF.Sin(bobPhase), 0);
        Transform.LocalEulerAngles = new Vector3(0, 0, 10f * MathF.Sin(bobPhase * 0.7f));
    }
}
