using PetHouse.Engine;
using PetHouse.Engine.Animation;

namespace PetHouse.Game.House;

/// <summary>A blinking star of the night sky: one of its four twinkles, at a speed of its own.</summary>
public sealed class BlinkingStar : Behaviour
{
    public const float SlowestSpeed = 0.2f, FastestSpeed = 0.9f;

    public readonly List<string> Twinkles = [];

    /// <summary>Runs once, before the first frame: a twinkle and a speed are drawn and the twinkle plays.</summary>
    protected override void OnStart()
    {
        var animation = GetBehaviour<Animation>();
        if (animation is null) return;
        Twinkles.Clear();
        foreach (var state in animation.States) Twinkles.Add(state.Name);
        var random = World.Random;
        var name = Twinkles[random.Next(4)];
        var speed = SlowestSpeed + (float)random.NextDouble() * (FastestSpeed - SlowestSpeed);
        animation.Play(name);
        animation.SetSpeed(name, speed);
    }
}
