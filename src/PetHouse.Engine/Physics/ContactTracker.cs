using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace PetHouse.Engine.Physics;

/// <summary>
/// Turns the touching pairs of each physics step into enter, stay and exit reports on both sides. Pairs
/// and their contact objects are pooled, and made ready up front, so a scene allocates nothing per step.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>Pairs made ready from the start: the busiest scene has had fewer than half this many touching at once.</summary>
    private const int ReadyPairs = 64;

    private readonly Dictionary<long, Pair> pairs = new(ReadyPairs);
    private readonly List<Pair> touching = new(ReadyPairs);
    private readonly List<Pair> ended = new(ReadyPairs);
    private readonly Stack<Pair> pool = new(ReadyPairs);
    private int step;

    public ContactTracker()
    {
        for (var i = 0; i < ReadyPairs; i++) pool.Push(new Pair());
    }

    /// <summary>Reads the pairs the physics library found touching in the step just run.</summary>
    public void Collect(ContactListHead list)
    {
        step++;
        for (var c = list.Next; c != list; c = c.Next)
        {
            if (!c.IsTouching || c.FixtureA.Tag is not Collider a || c.FixtureB.Tag is not Collider b) continue;
            var flipped = a.Id > b.Id;
            if (flipped) (a, b) = (b, a);
            var key = ((long)a.Id << 32) | (uint)b.Id;
            if (!pairs.TryGetValue(key, out var pair))
            {
                pair = Rent(a, b, key);
                pairs.Add(key, pair);
                touching.Add(pair);
            }
            pair.Seen = step;
            if (!pair.Trigger) Measure(pair, c, flipped);
        }
    }

    /// <summary>Reports this step's enters and stays, then the exits of pairs no longer touching.</summary>
    public void Dispatch()
    {
        for (var i = touching.Count - 1; i >= 0; i--)
        {
            var pair = touching[i];
            if (pair.Seen == step) continue;
            touching.RemoveAt(i);
            pairs.Remove(pair.Key);
            ended.Add(pair);
        }
        for (var i = 0; i < touching.Count; i++)
        {
            var pair = touching[i];
            var moment = pair.Fresh ? Moment.Enter : Moment.Stay;
            pair.Fresh = false;
            Report(pair, moment);
        }
        for (var i = 0; i < ended.Count; i++)
        {
            Report(ended[i], Moment.Exit);
            ended[i].Release();
            pool.Push(ended[i]);
        }
        ended.Clear();
    }

    private Pair Rent(Collider a, Collider b, long key)
    {
        var pair = pool.Count > 0 ? pool.Pop() : new Pair();
        pair.Reset(a, b, key);
        return pair;
    }

    private static void Measure(Pair pair, AContact c, bool flipped)
    {
        c.GetWorldManifold(out var normal, out FixedArray2<AVector2> points);
        // The library's normal points from its first fixture to its second; each side is pushed away from the other.
        var towardA = flipped ? normal.ToNumerics() : -normal.ToNumerics();
        var relative = VelocityOf(pair.B) - VelocityOf(pair.A);
        var count = c.Manifold.PointCount;
        var p1 = points[0].ToNumerics();
        var p2 = points[1].ToNumerics();
        pair.ForA.Set(towardA, relative, p1, p2, count);
        pair.ForB.Set(-towardA, -relative, p1, p2, count);
    }

    private static Vector2 VelocityOf(Collider collider) => collider.AttachedRigidbody?.StepStartVelocity ?? Vector2.Zero;

    private static void Report(Pair pair, Moment moment)
    {
        if (pair.Trigger)
        {
            Notify(pair.A, moment, null, pair.B);
            Notify(pair.B, moment, null, pair.A);
            return;
        }
        Notify(pair.A, moment, pair.ForA, null);
        Notify(pair.B, moment, pair.ForB, null);
    }

    /// <summary>Tells the collider's object and, when it is another one, its rigid body's object.</summary>
    private static void Notify(Collider self, Moment moment, Contact? contact, Collider? other)
    {
        NotifyObject(self.SceneObject, moment, contact, other);
        var bodyObject = self.AttachedRigidbody?.SceneObject;
        if (bodyObject is not null && bodyObject != self.SceneObject) NotifyObject(bodyObject, moment, contact, other);
    }

    private static void NotifyObject(SceneObject target, Moment moment, Contact? contact, Collider? other)
    {
        var list = target.Behaviours;
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (!b.Moments.Contacts || !b.IsActiveAndEnabled) continue;
            if (contact is not null) NotifyContact(b, moment, contact);
            else NotifyTrigger(b, moment, other!);
        }
    }

    private static void NotifyContact(Behaviour b, Moment moment, Contact contact)
    {
        switch (moment)
        {
            case Moment.Enter: b.CallContactEnter(contact); break;
            case Moment.Stay: b.CallContactStay(contact); break;
            default: b.CallContactExit(contact); break;
        }
    }

    private static void NotifyTrigger(Behaviour b, Moment moment, Collider other)
    {
        switch (moment)
        {
            case Moment.Enter: b.CallTriggerEnter(other); break;
            case Moment.Stay: b.CallTriggerStay(other); break;
            default: b.CallTriggerExit(other); break;
        }
    }

    private enum Moment { Enter, Stay, Exit }

    /// <summary>Two colliders that touch, the lower id first, with the contact each side is given.</summary>
    private sealed class Pair
    {
        public Collider A { get; private set; } = null!;
        public Collider B { get; private set; } = null!;
        public Contact ForA { get; } = new();
        public Contact ForB { get; } = new();
        public long Key { get; private set; }
        public bool Trigger { get; private set; }
        public bool Fresh { get; set; }
        public int Seen { get; set; }

        public void Reset(Collider a, Collider b, long key)
        {
            A = a;
            B = b;
            Key = key;
            Trigger = a.IsTrigger || b.IsTrigger;
            Fresh = true;
            ForA.Reset(a, b);
            ForB.Reset(b, a);
        }

        /// <summary>A pooled pair lets go of its colliders: held there, a scene that has gone would stay alive.</summary>
        public void Release()
        {
            A = B = null!;
            ForA.Reset(null!, null!);
            ForB.Reset(null!, null!);
        }
    }
}
