using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PetHouse.Engine.Physics;

/// <summary>
/// Makes its scene object a moving body. A dynamic body falls with the world's gravity (times
/// <see cref="GravityScale"/>) and is pushed by forces and contacts; a kinematic body moves only by its
/// velocity and is not pushed. Moving the object's transform from game code teleports the body; after
/// every physics step the simulated x, y and z-rotation are written back to the transform.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private float mass = 1f;
    private bool isKinematic;
    private RigidbodyConstraints2D constraints;
    private Vector3 writtenPosition;
    private float writtenAngle;
    private bool placed;
    private Vector2? moveTarget;
    private AVector2 frozenPosition;
    private bool massDirty = true;

    /// <summary>Made with the behaviour so settings made before the object is first active are kept.</summary>
    internal Body Body { get; } = new()
    {
        BodyType = BodyType.Dynamic,
        SleepingAllowed = false,
        IgnoreGravity = true,
        Enabled = false,
    };

    /// <summary>The velocity as the latest physics step began; contacts report impacts with it.</summary>
    internal Vector2 StepStartVelocity { get; private set; }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            Body.BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
            massDirty = true;
        }
    }

    public float Mass
    {
        get => mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            mass = value;
            massDirty = true;
        }
    }

    /// <summary>How strongly the world's gravity pulls this body; 0 makes it float.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>How quickly the body's velocity dies away on its own, per second.</summary>
    public float Drag
    {
        get => Body.LinearDamping;
        set => Body.LinearDamping = value;
    }

    public Vector2 Velocity
    {
        get => Body.LinearVelocity.ToNumerics();
        set => Body.LinearVelocity = Mask(value).ToAether();
    }

    /// <summary>Turning speed in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => AetherMath.ToDegrees(Body.AngularVelocity);
        set => Body.AngularVelocity = (constraints & RigidbodyConstraints2D.FreezeRotation) != 0 ? 0f : AetherMath.ToRadians(value);
    }

    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            Body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            Velocity = Velocity;
            massDirty = true;
        }
    }

    /// <summary>The body's position in the world's x-y plane.</summary>
    public Vector2 Position => Body.Position.ToNumerics();

    /// <summary>Pushes a dynamic body: a force acts over the next physics step, an impulse changes the velocity now.</summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        if (mode == ForceMode.Impulse) Velocity += force / mass;
        else Push(Mask(force));
    }

    /// <summary>Moves the body to the point over the next physics step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 position) => moveTarget = position;

    /// <summary>Runs when the body is first active: it joins the physics world (placed at the next step or query).</summary>
    protected override void OnCreated()
    {
        World.Physics.Aether.Add(Body);
        World.Physics.Add(this);
    }

    /// <summary>Runs when the body is enabled on an active object: it takes part in the simulation again.</summary>
    protected override void OnEnabled()
    {
        placed = false;
        Body.Enabled = true;
    }

    /// <summary>Runs when the body is disabled or its object deactivated: it stops simulating.</summary>
    protected override void OnDisabled() => Body.Enabled = false;

    /// <summary>Runs when the body is destroyed: it leaves the physics world.</summary>
    protected override void OnDestroyed()
    {
        World.Physics.Remove(this);
        Body.World.Remove(Body);
    }

    internal void MarkMassDirty() => massDirty = true;

    /// <summary>Teleports the body when game code moved the transform since the last write-back.</summary>
    internal void FollowTransform()
    {
        var position = Transform.Position;
        var angle = Transform.WorldAngleZ;
        if (placed && position == writtenPosition && angle == writtenAngle) return;
        placed = true;
        writtenPosition = position;
        writtenAngle = angle;
        Body.SetTransform(new AVector2(position.X, position.Y), AetherMath.ToRadians(angle));
    }

    /// <summary>Gives the body its mass: the shapes' areas set how the mass spreads, <see cref="Mass"/> its total.</summary>
    internal void ApplyMass()
    {
        if (!massDirty) return;
        massDirty = false;
        if (Body.BodyType != BodyType.Dynamic) return;
        Body.ResetMassData();
        var areaMass = Body.Mass;
        var inertia = Body.Inertia;
        Body.Mass = mass;
        if (!Body.FixedRotation && areaMass > 0f) Body.Inertia = inertia * mass / areaMass;
    }

    internal void BeforeStep(Vector2 gravity, float dt)
    {
        StepStartVelocity = Velocity;
        if (!isKinematic && GravityScale != 0f) Push(gravity * (GravityScale * mass));
        frozenPosition = Body.Position;
        if (moveTarget is { } target) Body.LinearVelocity = ((target - Position) / dt).ToAether();
    }

    internal void AfterStep()
    {
        if (moveTarget is { } target)
        {
            // The library limits how far a body may travel in one step; the move still ends on the target.
            moveTarget = null;
            Body.SetTransform(target.ToAether(), Body.Rotation);
            Body.LinearVelocity = StepStartVelocity.ToAether();
        }
        if ((constraints & RigidbodyConstraints2D.FreezePosition) == 0) return;
        var p = Body.Position;
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) p.X = frozenPosition.X;
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) p.Y = frozenPosition.Y;
        Body.SetTransform(p, Body.Rotation);
        Velocity = Velocity;
    }

    /// <summary>Writes the simulated pose to the transform (x, y and z-rotation; z is left alone).</summary>
    internal void WriteToTransform()
    {
        var t = Transform;
        var p = Body.Position;
        t.Position = new Vector3(p.X, p.Y, t.Position.Z);
        if (!Body.FixedRotation)
        {
            var parentAngle = t.Parent?.WorldAngleZ ?? 0f;
            t.LocalEulerAngles = t.LocalEulerAngles with { Z = AetherMath.ToDegrees(Body.Rotation) - parentAngle };
        }
        writtenPosition = t.Position;
        writtenAngle = t.WorldAngleZ;
    }

    /// <summary>Forces act at the centre of mass, so they never turn the body.</summary>
    private void Push(Vector2 force) => Body.ApplyForce(force.ToAether(), Body.WorldCenter);

    private Vector2 Mask(Vector2 v)
    {
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
        return v;
    }
}
