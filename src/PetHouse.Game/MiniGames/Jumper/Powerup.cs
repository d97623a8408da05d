using System.Globalization;
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// A pooled item. Kind 2 puts spring boots on the figure, kind 3 a shield bubble; every other kind is a
/// flight that lifts the figure at 12 units a second for <see cref="ItemPower"/> seconds, during which
/// nothing can touch it.
/// </summary>
public sealed class Powerup : Behaviour
{
    public const int SpringBoots = 2;
    public const int Shield = 3;
    public const float FlightSpeed = 12f;

    public bool JumpSpeed;
    public SceneObject? Player;
    public float[] ItemPower = [];
    public JumperGame? Game;
    public int ItemType;
    public SpriteRenderer? Renderer;
    public Sprite[] Sprites = [];
    public SceneObject?[] Effects = [];
    public JumperSoundEffects? SoundEffects;

    /// <summary>The game time at which the flight ends, while <see cref="JumpSpeed"/> is on.</summary>
    private double flightEnds;

    /// <summary>Runs once, when the item is first placed: finds its picture.</summary>
    protected override void OnCreated() => Renderer ??= GetBehaviourInChildren<SpriteRenderer>();

    /// <summary>Runs each time the pool places the item: its kind from the tag, its picture shown.</summary>
    protected override void OnEnabled()
    {
        ItemType = int.Parse(SceneObject.Tag.Replace("ItemType", ""), CultureInfo.InvariantCulture);
        if (Renderer is null) return;
        if (ItemType < Sprites.Length) Renderer.Sprite = Sprites[ItemType];
        Renderer.Enabled = true;
    }

    /// <summary>Every frame: lifts the figure during a flight, otherwise returns to the pool below the floor.</summary>
    protected override void OnUpdate()
    {
        if (JumpSpeed)
        {
            if (Player is not null) Player.Transform.Position += new Vector3(0f, FlightSpeed * Time.DeltaTime, 0f);
            if (Time.GameSeconds >= flightEnds) StopJumping();
            return;
        }
        if (Game?.Floor is { } floor && floor.Transform.Position.Y > Transform.Position.Y + 1f) Game.AddInactiveItem(SceneObject);
    }

    /// <summary>The figure takes the item.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        SoundEffects?.SetVolume(0.9f);
        if (!other.SceneObject.Name.Contains("Player")) return;
        SoundEffects?.Play(JumperSoundEffects.ItemTakenSound);
        var figure = other.SceneObject.GetBehaviour<Player>();
        switch (ItemType)
        {
            case Shield:
                figure?.SwitchOnShield();
                Game?.AddInactiveItem(SceneObject);
                return;
            case SpringBoots:
                if (figure is not null)
                {
                    figure.HasSpringBoots = true;
                    figure.SwitchOnSpringBoots();
                }
                Game?.AddInactiveItem(SceneObject);
                return;
        }
        StartFlight(other.SceneObject);
    }

    /// <summary>Ends the flight, <c>itemPower[kind]</c> seconds after it began: the figure falls again.</summary>
    public void StopJumping()
    {
        if (Player is not null)
        {
            if (Player.GetBehaviour<Rigidbody2D>() is { } body) body.IsKinematic = false;
            if (Player.GetBehaviour<Collider>() is { } collider) collider.Enabled = true;
        }
        Effect()?.SetActive(false);
        JumpSpeed = false;
        SoundEffects?.Stop();
    }

    private void StartFlight(SceneObject figure)
    {
        SoundEffects?.Play(JumperSoundEffects.Flight);
        Player = figure;
        if (figure.GetBehaviour<Rigidbody2D>() is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.IsKinematic = true;
        }
        JumpSpeed = true;
        if (figure.GetBehaviour<Collider>() is { } collider) collider.Enabled = false;
        Effect()?.SetActive(true);
        // A deadline checked each frame rather than a timed sequence per flight: a flight makes no garbage.
        flightEnds = Time.GameSeconds + (ItemType < ItemPower.Length ? ItemPower[ItemType] : 0f);
        if (Renderer is not null) Renderer.Enabled = false;
    }

    private SceneObject? Effect() => ItemType < Effects.Length ? Effects[ItemType] : null;
}
