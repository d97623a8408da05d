using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.Runner;

public enum RunnerObstacleKind { Log, Rock, BigRock, Puddle }

/// <summary>
/// One obstacle of the pool: a sprite standing on the ground and the box the pet must not touch
/// (a little smaller than the picture, so a near miss counts as a miss). A puddle is flat: only a
/// pet running through it on the ground is caught.
/// </summary>
public sealed class RunnerObstacle : Behaviour
{
    public RunnerObstacleKind Kind;
    public SpriteRenderer? Renderer;

    /// <summary>Half the width of the hit box, in world units.</summary>
    public float HalfWidth;

    /// <summary>The height of the hit box above the ground, in world units.</summary>
    public float Height;

    /// <summary>Puts the obstacle of a kind at <paramref name="x"/>, its hit box scaled by the level's forgiveness.</summary>
    public void Place(RunnerObstacleKind newKind, float x, float groundY, float hitScale)
    {
        Kind = newKind;
        var (sprite, half, tall) = Shape(newKind);
        HalfWidth = half * hitScale;
        Height = newKind == RunnerObstacleKind.Puddle ? tall : tall * (0.5f + 0.5f * hitScale);
        if (Renderer is not null) Renderer.Sprite = sprite;
        var y = newKind == RunnerObstacleKind.Puddle ? groundY - 0.06f : groundY - 0.04f;
        Transform.LocalPosition = new System.Numerics.Vector3(x, y, 0);
        SceneObject.SetActive(true);
    }

    /// <summary>Makes every kind's picture while the level loads, so the first puddle or rock met in play makes none.</summary>
    public static void PrepareArt()
    {
        foreach (var kind in Enum.GetValues<RunnerObstacleKind>()) Shape(kind);
    }

    /// <summary>A kind's picture, the half width of its hit box and its height, before the level's forgiveness.</summary>
    private static (Sprite Sprite, float Half, float Tall) Shape(RunnerObstacleKind kind) => kind switch
    {
        RunnerObstacleKind.Rock => (RunnerArt.Rock, 0.32f, 0.5f),
        RunnerObstacleKind.BigRock => (RunnerArt.BigRock, 0.44f, 0.86f),
        RunnerObstacleKind.Puddle => (RunnerArt.Puddle, 0.5f, 0.05f),
        _ => (RunnerArt.Log, 0.42f, 0.44f),
    };

    public float X => Transform.LocalPosition.X;
}
