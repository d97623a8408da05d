using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>The menu scene: landscape, its button sound, and the little runner dashing across behind the buttons.</summary>
public sealed class MenuScene : Behaviour
{
    public const float MonsterSpeed = 2.5f;
    public const float MonsterTurnX = 12f;

    public SceneObject? Monster;
    public AudioClip? ButtonClip;

    /// <summary>Runs before the first frame: landscape, screen awake, the button sound ready.</summary>
    protected override void OnStart()
    {
        MathRunnerPrefs.Landscape(Screen);
        World.SceneServices.Add(new MathRunnerButtonSound { Source = MathRunnerPrefs.AddSource(SceneObject, ButtonClip) });
    }

    /// <summary>Runs every frame: the runner goes right and comes round again from the left edge.</summary>
    protected override void OnUpdate()
    {
        if (Monster is null) return;
        var t = Monster.Transform;
        var position = t.Position;
        if (position.X <= MonsterTurnX) t.Position = position with { X = position.X + MonsterSpeed * Time.DeltaTime };
        else t.Position = new Vector3(-MonsterTurnX, position.Y, 0f);
    }
}
