using System.Numerics;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Physics;

namespace PetHouse.Engine.Tests.Physics;

/// <summary>A world with helpers to place boxes and bodies and to run physics steps one by one.</summary>
internal sealed class PhysicsScene
{
    public HeadlessHost Host { get; } = new();
    public World World => Host.World;
    public PhysicsWorld Physics => World.Physics;

    public BoxCollider2D Box(string name, float x, float y, float width = 1f, float height = 1f, int layer = 0, float z = 0f)
    {
        var obj = World.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = new Vector3(x, y, z);
        var box = obj.AddBehaviour<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        return box;
    }

    public Rigidbody2D Body(Collider collider, float gravityScale = 1f)
    {
        var body = collider.SceneObject.AddBehaviour<Rigidbody2D>();
        body.GravityScale = gravityScale;
        return body;
    }

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++) Physics.Step(0.02f);
    }
}

/// <summary>Writes down every contact and trigger moment its object receives, as "moment other".</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> Seen = [];
    public Contact? LastContact;
    public Vector2 EnterVelocity;

    protected override void OnContactEnter(Contact contact)
    {
        Write("enter", contact);
        EnterVelocity = contact.RelativeVelocity;
    }

    protected override void OnContactStay(Contact contact) => Write("stay", contact);
    protected override void OnContactExit(Contact contact) => Write("exit", contact);
    protected override void OnTriggerEnter(Collider other) => Seen.Add("trigger-enter " + other.SceneObject.Name);
    protected override void OnTriggerStay(Collider other) => Seen.Add("trigger-stay " + other.SceneObject.Name);
    protected override void OnTriggerExit(Collider other) => Seen.Add("trigger-exit " + other.SceneObject.Name);

    /// <summary>The moments with runs of the same one folded into one entry, so the order reads at a glance.</summary>
    public List<string> Folded()
    {
        var folded = new List<string>();
        foreach (var m in Seen)
            if (folded.Count == 0 || folded[^1] != m) folded.Add(m);
        return folded;
    }

    private void Write(string moment, Contact contact)
    {
        Seen.Add(moment + " " + contact.Other.SceneObject.Name);
        LastContact = contact;
    }
}
