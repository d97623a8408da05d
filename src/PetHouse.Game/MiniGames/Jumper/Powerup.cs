using System.Globalization;
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// A pooled item. Kind 2 puts spring boots on the figure, kind 3 a shield bubble; every other kind is a
/// flight that lifts the figure at 12 units a second for <see cref="itemPower"/> seconds, during which
/// nothing can touch it.
/// </summary>
public sealed class Powerup : Behaviour
{
    public const int SpringBoots = 2;
    public const int SHIELD = 3;
    public const float FlightSpeed = 12f;

    public bool jump;
    public SceneObject? player;
    public float[] itemPower = [];
    public JumperGame? Game;
    public int itemType;
    public SpriteRenderer? mySpriteRenderer;
    public Sprite[] mySprites = [];
    public SceneObject?[] myObjects = [];
    public SoundManager? SFXManager;

    /// <summary>The game time at which the flight ends, while <see cref="jump"/> is on.</summary>
    private double flightEnds;

    /// <summary>Runs once, when the item is first placed: finds its picture.</summary>
    protected override void OnCreated() => mySpriteRenderer ??= GetBehaviourInChildren<SpriteRenderer>();

    /// <summary>Runs each time the pool places the item: its kind from the tag, its picture shown.</summary>
    protected override void OnEnabled()
    {
        itemType = int.Parse(SceneObject.Tag.Replace("ItemType", ""), CultureInfo.InvariantCulture);
        if (mySpriteRenderer is null) return;
        if (itemType < mySprites.Length) mySpriteRenderer.Sprite = mySprites[itemType];
        mySpriteRenderer.Enabled = true;
    }

    /// <summary>Every frame: lifts the figure during a flight, otherwise returns to the pool below the floor.</summary>
    protected override void OnUpdate()
    {
        if (jump)
        {
            if (player is not null) player.Transform.Position += new Vector3(0f, FlightSpeed * Time.DeltaTime, 0f);
            if (Time.GameSeconds >= flightEnds) stopJumping();
            return;
        }
        if (Game?.floor is { } floor && floor.Transform.Position.Y > Transform.Position.Y + 1f) Game.addInactiveItem(SceneObject);
    }

    /// <summary>The figure takes the item.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        SFXManager?.setVolume(0.9f);
        if (!other.SceneObject.Name.Contains("Player")) return;
        SFXManager?.playSFX(SoundManager.ItemTakenSound);
        var figure = other.SceneObject.GetBehaviour<Player>();
        switch (itemType)
        {
            case SHIELD:
                figure?.switchOnShield();
                Game?.addInactiveItem(SceneObject);
                return;
            case SpringBoots:
                if (figure is not null)
                {
                    figure.isSpringBoot = true;
                    figure.switchOnSpringBoots();
                }
                Game?.addInactiveItem(SceneObject);
                return;
        }
        StartFlight(other.SceneObject);
    }

    /// <summary>Ends the flight, <c>itemPower[kind]</c> seconds after it began: the figure falls again.</summary>
    public void stopJumping()
    {
        if (player is not null)
        {
            if (player.GetBehaviour<Rigidbody2D>() is { } body) body.IsKinematic = false;
            if (player.GetBehaviour<Collider>() is { } collider) collider.Enabled = true;
        }
        Effect()?.SetActive(false);
        jump = false;
        SFXManager?.stopSFX();
    }

    private void StartFlight(SceneObject figure)
    {
        SFXManager?.playSFX(SoundManager.FLIGHT);
        player = figure;
        if (figure.GetBehaviour<Rigidbody2D>() is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.IsKinematic = true;
        }
        jump = true;
        if (figure.GetBehaviour<Collider>() is { } collider) collider.Enabled = false;
        Effect()?.SetActive(true);
        // A deadline checked each frame rather than a timed sequence per flight: a flight makes no garbage.
        flightEnds = Time.GameSeconds + (itemType < itemPower.Length ? itemPower[itemType] : 0f);
        if (mySpriteRenderer is not null) mySpriteRenderer.Enabled = false;
    }

    private SceneObject? Effect() => itemType < myObjects.Length ? myObjects[itemType] : null;
}
