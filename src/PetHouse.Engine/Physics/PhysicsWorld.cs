using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace PetHouse.Engine.Physics;

/// <summary>
/// The 2D physics of a world, in the x-y plane: rigid bodies and colliders, their contacts and
/// triggers, and queries by point, ray and line. Queries see the scene as it is now: transforms moved
/// since the last step are taken into account.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Casts without an end stop here, far beyond any scene.</summary>
    private const float LongestCast = 100000f;

    private readonly List<Rigidbody2D> bodies = [];
    private readonly List<Collider> colliders = [];
    private readonly ContactTracker contacts = new();
    private int lastColliderId;

    /// <summary>
    /// Collisions are discrete, tested where the bodies stand after each step: the games' bodies move far
    /// less than their own size in a step, and the library's sweep between steps built new point arrays for
    /// every pair of a moving and a fixed shape on every step. The switch is the library's, one for the process.
    /// </summary>
    static PhysicsWorld() => nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;

    internal PhysicsWorld(World world)
    {
        World = world;
        FillLibraryContactPool();
        Aether.ContactManager.PreSolve = KeepTriggersFromPushing;
    }

    public World World { get; }

    /// <summary>The pull on every dynamic body, in units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Gravity is applied per body (each has its own scale), so the library's own is zero.</summary>
    internal AWorld Aether { get; } = new(default(nkast.Aether.Physics2D.Common.Vector2));

    /// <summary>Advances the simulation by one fixed step and reports contacts.</summary>
    internal void Step(float dt)
    {
        Sync();
        for (var i = 0; i < bodies.Count; i++)
            if (bodies[i].IsActiveAndEnabled) bodies[i].BeforeStep(Gravity, dt);
        Aether.Step(dt);
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsActiveAndEnabled) continue;
            body.AfterStep();
            body.WriteToTransform();
        }
        contacts.Collect(Aether.ContactList);
        contacts.Dispatch();
    }

    /// <summary>The collider nearest the camera at a world point: lowest z first, then the one created last.</summary>
    public Collider? PickTopmost(Vector2 point, int layerMask = Layers.Everything)
    {
        Sync();
        Collider? best = null;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (InMask(c, layerMask) && c.Contains(point) && (best is null || NearerCamera(c, best))) best = c;
        }
        return best;
    }

    /// <summary>Adds every collider at the point to <paramref name="into"/>, nearest the camera first; returns how many.</summary>
    public int OverlapPoint(Vector2 point, int layerMask, List<Collider> into)
    {
        Sync();
        var start = into.Count;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!InMask(c, layerMask) || !c.Contains(point)) continue;
            var at = into.Count;
            while (at > start && NearerCamera(c, into[at - 1])) at--;
            into.Insert(at, c);
        }
        return into.Count - start;
    }

    /// <summary>The nearest collider along a 2D ray; a collider the ray starts in is hit at distance 0.</summary>
    public RaycastHit Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = Layers.Everything)
    {
        Sync();
        direction = Unit(direction);
        var best = default(RaycastHit);
        for (var i = 0; i < colliders.Count; i++)
        {
            if (!Cast(colliders[i], origin, direction, distance, layerMask, out var hit)) continue;
            if (!best.Hit || Nearer(hit, best)) best = hit;
        }
        return best;
    }

    /// <summary>Adds every collider along a 2D ray to <paramref name="into"/>, nearest first; returns how many.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit> into)
    {
        Sync();
        direction = Unit(direction);
        var start = into.Count;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (!Cast(colliders[i], origin, direction, distance, layerMask, out var hit)) continue;
            var at = into.Count;
            while (at > start && Nearer(hit, into[at - 1])) at--;
            into.Insert(at, hit);
        }
        return into.Count - start;
    }

    /// <summary>The collider nearest <paramref name="from"/> on the segment to <paramref name="to"/>.</summary>
    public RaycastHit Linecast(Vector2 from, Vector2 to, int layerMask = Layers.Everything)
    {
        var length = Vector2.Distance(from, to);
        if (length > 0f) return Raycast(from, (to - from) / length, length, layerMask);
        var picked = PickTopmost(from, layerMask);
        return picked is null ? default : new RaycastHit(picked, from, 0f, Vector2.Zero);
    }

    /// <summary>
    /// A ray through the scene in 3D, such as a tap from the camera along +z. Each collider lies flat in
    /// its object's z plane; the nearest one the ray passes through within <paramref name="distance"/> is hit.
    /// </summary>
    public RaycastHit Raycast(Vector3 origin, Vector3 direction, float distance, int layerMask = Layers.Everything)
    {
        if (direction.Z == 0f) return default;
        Sync();
        direction = Vector3.Normalize(direction);
        var best = default(RaycastHit);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!InMask(c, layerMask)) continue;
            var along = (c.Transform.Position.Z - origin.Z) / direction.Z;
            if (along < 0f || along > distance) continue;
            var at = origin + direction * along;
            var point = new Vector2(at.X, at.Y);
            if (!c.Contains(point)) continue;
            var hit = new RaycastHit(c, point, along, new Vector2(-direction.X, -direction.Y));
            if (!best.Hit || Nearer(hit, best)) best = hit;
        }
        return best;
    }

    /// <summary>
    /// The library makes a new contact whenever more pairs overlap than ever before, and keeps it for
    /// reuse when they part. Twelve bodies crowded on one spot for a step make 66 pairs; removed, they
    /// leave that many contacts ready, more than the tracker's ready pairs, so no scene makes one in play.
    /// </summary>
    private void FillLibraryContactPool()
    {
        var crowd = new Body[12];
        for (var i = 0; i < crowd.Length; i++)
        {
            crowd[i] = Aether.CreateBody(default, 0f, BodyType.Dynamic);
            crowd[i].CreateCircle(1f, 1f);
        }
        Aether.Step(0f);
        foreach (var body in crowd) Aether.Remove(body);
    }

    /// <summary>
    /// Runs for every pair the library updates, before it solves the step. Triggers are ordinary shapes to
    /// the library, so their touching is found by the same narrow phase as solid shapes (its sensor test
    /// builds new point arrays for every overlapping pair on every step); here a pair with a trigger
    /// leaves the solver, so it never pushes.
    /// </summary>
    private static void KeepTriggersFromPushing(AContact contact, ref Manifold oldManifold)
    {
        if (IsTrigger(contact.FixtureA) || IsTrigger(contact.FixtureB)) contact.Enabled = false;
    }

    private static bool IsTrigger(Fixture fixture) => fixture.Tag is Collider { IsTrigger: true };

    internal int NextColliderId() => ++lastColliderId;

    internal void Add(Collider collider)
    {
        if (!colliders.Contains(collider)) colliders.Add(collider);
    }

    internal void Remove(Collider collider) => colliders.Remove(collider);

    internal void Add(Rigidbody2D body) => bodies.Add(body);

    internal void Remove(Rigidbody2D body) => bodies.Remove(body);

    /// <summary>Brings every body and shape up to date with the scene's transforms and settings.</summary>
    private void Sync()
    {
        for (var i = 0; i < bodies.Count; i++)
            if (bodies[i].IsActiveAndEnabled) bodies[i].FollowTransform();
        for (var i = 0; i < colliders.Count; i++) colliders[i].Sync(this);
        for (var i = 0; i < bodies.Count; i++)
            if (bodies[i].IsActiveAndEnabled) bodies[i].ApplyMass();
    }

    private static bool Cast(Collider c, Vector2 origin, Vector2 direction, float distance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!InMask(c, layerMask) || c.Fixture is null) return false;
        if (c.Contains(origin))
        {
            // A cast that starts inside a collider hits it at once, facing back along the cast.
            hit = new RaycastHit(c, origin, 0f, -direction);
            return true;
        }
        var length = MathF.Min(distance, LongestCast);
        if (direction == Vector2.Zero || length <= 0f) return false;
        var input = new RayCastInput
        {
            Point1 = origin.ToAether(),
            Point2 = (origin + direction * length).ToAether(),
            MaxFraction = 1f,
        };
        if (!c.Fixture.RayCast(out var output, ref input, 0)) return false;
        var along = output.Fraction * length;
        hit = new RaycastHit(c, origin + direction * along, along, output.Normal.ToNumerics());
        return true;
    }

    private static Vector2 Unit(Vector2 v) => v == Vector2.Zero ? v : Vector2.Normalize(v);

    private static bool InMask(Collider c, int layerMask) => Layers.Contains(layerMask, c.SceneObject.Layer);

    private static bool NearerCamera(Collider a, Collider b)
    {
        var za = a.Transform.Position.Z;
        var zb = b.Transform.Position.Z;
        return za < zb || (za == zb && a.Id > b.Id);
    }

    private static bool Nearer(in RaycastHit a, in RaycastHit b) =>
        a.Distance < b.Distance || (a.Distance == b.Distance && NearerCamera(a.Collider!, b.Collider!));
}
