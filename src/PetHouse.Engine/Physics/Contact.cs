namespace PetHouse.Engine.Physics;

/// <summary>Two colliders touching, as seen from <see cref="Collider"/>'s side.</summary>
public sealed class Contact
{
    public Contact(Collider collider, Collider other)
    {
        Collider = collider;
        Other = other;
    }

    public Collider Collider { get; }
    public Collider Other { get; }
}
