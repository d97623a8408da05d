using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PetHouse.Engine.Physics;

/// <summary>
/// A shape on a scene object that takes part in contacts, triggers, picking and casts. It moves with the
/// nearest enabled <see cref="Rigidbody2D"/> on its object or an ancestor; without one it is static and
/// follows its own object's transform. Sizes are in the object's local units, scaled by its world scale.
/// </summary>
public abstract class Collider : Behaviour
{
    private Body? staticBody;
    private Vector2 staticPosition;
    private float staticAngle;
    private Placement built;
    private Fixture? spare;
    private Body? spareBody;
    private bool everBuilt;

    /// <summary>A trigger reports overlaps but does not push (the physics world keeps its pairs out of the solver).</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The rigid body this collider moves with, or null when it is static.</summary>
    public Rigidbody2D? AttachedRigidbody { get; private set; }

    /// <summary>The order of creation in the world; a later collider has a larger id.</summary>
    internal int Id { get; private set; }

    internal Fixture? Fixture { get; private set; }

    /// <summary>Runs when the collider first becomes active: it takes its place in the creation order.</summary>
    protected sealed override void OnCreated() => Id = World.Physics.NextColliderId();

    /// <summary>Runs when the collider is enabled on an active object: it joins contacts and queries.</summary>
    protected sealed override void OnEnabled() => World.Physics.Add(this);

    /// <summary>Runs when the collider is disabled or its object deactivated: it leaves contacts and queries.</summary>
    protected sealed override void OnDisabled()
    {
        World.Physics.Remove(this);
        if (!everBuilt) BuildAhead();
        RemoveFixture();
    }

    /// <summary>
    /// A pooled copy is switched on and off as the pool is filled, before any step has built its shape;
    /// the shape is built now and kept, so the copy's first use in play takes it back instead of building
    /// one then.
    /// </summary>
    private void BuildAhead()
    {
        var owner = FindOwner(switchingOff: true);
        var body = owner?.Body ?? StaticBody(World.Physics);
        if (owner is null) FollowTransform(body);
        built = ComputePlacement(owner?.Transform ?? Transform);
        Fixture = CreateFixture(body, built);
        Fixture.Tag = this;
        everBuilt = true;
    }

    /// <summary>Runs when the collider is destroyed: its static body goes too, and its shapes forget it.</summary>
    protected sealed override void OnDestroyed()
    {
        DropStaticBody();
        if (spare is not null) Forget(spare);
        spare = null;
        spareBody = null;
    }

    /// <summary>
    /// The physics library's broad phase keeps its freed tree nodes pointing at the shapes they last held;
    /// a shape that still named its collider would keep the collider's whole scene, sounds and all,
    /// alive after the scene has gone.
    /// </summary>
    private static void Forget(Fixture fixture) => fixture.Tag = null;

    /// <summary>The shape's extent in body units: half sizes of a box, or the radius twice for a circle.</summary>
    internal abstract Vector2 Extent(Vector2 worldScale);

    internal abstract Fixture CreateFixture(Body body, in Placement placement);

    internal bool Contains(Vector2 point)
    {
        if (Fixture is null) return false;
        var p = point.ToAether();
        return Fixture.TestPoint(ref p);
    }

    /// <summary>Brings the shape, its body and its pose up to date with the scene; called before steps and queries.</summary>
    internal void Sync(PhysicsWorld physics)
    {
        var owner = FindOwner(switchingOff: false);
        if (owner != AttachedRigidbody)
        {
            AttachedRigidbody?.MarkMassDirty();
            AttachedRigidbody = owner;
            RemoveFixture();
        }
        if (owner is not null) DropStaticBody();
        var body = owner?.Body ?? StaticBody(physics);
        if (owner is null) FollowTransform(body);
        var placement = ComputePlacement(owner?.Transform ?? Transform);
        if (Fixture is not null && Fixture.Body == body && placement == built) return;
        if (Fixture is not null && Fixture.Body == body && Reshape(body, placement, owner)) return;
        RemoveFixture();
        everBuilt = true;
        if (Readd(body, placement, owner)) return;
        built = placement;
        Fixture = CreateFixture(body, placement);
        Fixture.Tag = this;
        owner?.MarkMassDirty();
    }

    /// <summary>
    /// Fits the existing shape to a new size or centre in place (a breathing or tweened object changes
    /// its scale every frame), so no new shape is built; false when the shape must be built anew.
    /// </summary>
    private bool Reshape(Body body, in Placement placement, Rigidbody2D? owner)
    {
        if (!ReshapeInPlace(Fixture!, built, placement)) return false;
        built = placement;
        // The broad phase keeps each shape's bounds; placing the body where it is brings them up to date.
        body.SetTransform(body.Position, body.Rotation);
        owner?.MarkMassDirty();
        return true;
    }

    /// <summary>Changes the fixture's shape to <paramref name="placement"/> without allocating; false when it cannot.</summary>
    internal abstract bool ReshapeInPlace(Fixture fixture, in Placement from, in Placement placement);

    /// <summary>
    /// The nearest enabled body on the object or an ancestor. While the object is being switched off its
    /// body counts when <paramref name="switchingOff"/>: it is the one the collider moves with once back.
    /// </summary>
    private Rigidbody2D? FindOwner(bool switchingOff)
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var list = t.SceneObject.Behaviours;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody2D rb && (switchingOff ? rb.Enabled && !rb.IsDestroyed : rb.IsActiveAndEnabled)) return rb;
        }
        return null;
    }

    private Body StaticBody(PhysicsWorld physics)
    {
        if (staticBody is not null) return staticBody;
        staticPosition = new Vector2(Transform.Position.X, Transform.Position.Y);
        staticAngle = Transform.WorldAngleZ;
        staticBody = physics.Aether.CreateBody(staticPosition.ToAether(), AetherMath.ToRadians(staticAngle), BodyType.Static);
        return staticBody;
    }

    private void DropStaticBody()
    {
        if (staticBody is null) return;
        staticBody.World.Remove(staticBody);
        staticBody = null;
    }

    private void FollowTransform(Body body)
    {
        var position = new Vector2(Transform.Position.X, Transform.Position.Y);
        var angle = Transform.WorldAngleZ;
        if (position == staticPosition && angle == staticAngle) return;
        staticPosition = position;
        staticAngle = angle;
        body.SetTransform(position.ToAether(), AetherMath.ToRadians(angle));
    }

    /// <summary>
    /// The shape's place in its body's frame, composed from the local transforms between this object and
    /// the body's, so a body turning in the world does not make the shape look changed.
    /// </summary>
    private Placement ComputePlacement(Transform frame)
    {
        var center = Offset;
        var angle = 0f;
        for (var t = Transform; t != frame && t is not null; t = t.Parent)
        {
            var scale = new Vector2(t.LocalScale.X, t.LocalScale.Y);
            var radians = AetherMath.ToRadians(t.LocalEulerAngles.Z);
            center = new Vector2(t.LocalPosition.X, t.LocalPosition.Y) + AetherMath.Rotate(center * scale, radians);
            angle += radians;
        }
        var frameScale = new Vector2(frame.LossyScale.X, frame.LossyScale.Y);
        var worldScale = new Vector2(MathF.Abs(Transform.LossyScale.X), MathF.Abs(Transform.LossyScale.Y));
        return new Placement(center * frameScale, angle, Extent(worldScale));
    }

    private void RemoveFixture()
    {
        if (Fixture is null) return;
        // A destroyed body has already left the physics world, and its shapes with it.
        var body = Fixture.Body;
        if (body?.World is not null)
        {
            body.Remove(Fixture);
            (spare, spareBody) = (Fixture, body);
        }
        else Forget(Fixture);
        Fixture = null;
        AttachedRigidbody?.MarkMassDirty();
    }

    /// <summary>
    /// Puts back the shape this collider last took off the same body (a pooled bullet or bug switched off
    /// and on again), fitted to the placement, instead of building a new one; false when there is none.
    /// </summary>
    private bool Readd(Body body, in Placement placement, Rigidbody2D? owner)
    {
        var fixture = spare;
        if (fixture is null || spareBody != body || body.World is null) return false;
        spare = null;
        spareBody = null;
        if (placement != built && !ReshapeInPlace(fixture, built, placement)) return false;
        built = placement;
        body.Add(fixture);
        Fixture = fixture;
        owner?.MarkMassDirty();
        return true;
    }

    internal static AVector2 Clamp(Vector2 extent) => new(MathF.Max(extent.X, 1e-3f), MathF.Max(extent.Y, 1e-3f));
}

/// <summary>A shape's centre, turn (radians) and extent in its body's frame.</summary>
internal readonly record struct Placement(Vector2 Center, float Angle, Vector2 Extent);
