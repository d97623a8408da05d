using PetHouse.Engine;
using PetHouse.Engine.Physics;

namespace PetHouse.Game.Care;

/// <summary>Marks a foam blob and keeps its collider, which the shower switches back on when it rinses the blob.</summary>
public sealed class Paste : Behaviour
{
    public BoxCollider2D? PasteCollider;
}
