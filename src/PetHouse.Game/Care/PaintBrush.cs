using PetHouse.Engine;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;
using PetHouse.Game.House;
using PetHouse.Game.SceneBuilders.Props;

namespace PetHouse.Game.Care;

/// <summary>
/// The sponge's soaping: while it is held, every hidden foam blob it rubs against shows its foam and
/// stops being touchable. The first blob on a clean pet starts the bubbles and makes the pet soaped.
/// </summary>
public sealed class PaintBrush : Behaviour
{
    public bool IsMoving;
    public SceneObject? Bubble;

    /// <summary>Runs when the finger presses the sponge.</summary>
    protected override void OnPointerDown() => IsMoving = true;

    /// <summary>Runs when the finger lets go of the sponge.</summary>
    protected override void OnPointerUp() => IsMoving = false;

    /// <summary>Runs in the physics step the sponge starts touching another collider.</summary>
    protected override void OnContactEnter(Contact contact) => Soap(contact);

    /// <summary>Runs every physics step the sponge keeps touching another collider.</summary>
    protected override void OnContactStay(Contact contact) => Soap(contact);

    private void Soap(Contact contact)
    {
        var points = contact.Points;
        for (var i = 0; i < points.Count; i++)
        {
            var other = contact.Other;
            if (other.SceneObject.Name != BathRoomProps.FoamName || !IsMoving) continue;
            var blob = other.GetBehaviour<SpriteRenderer>();
            if (blob is null || blob.Enabled) continue;
            CharacterSoap.Show(blob);
            other.Enabled = false;
            var handler = World.SceneServices.Find<PetController>();
            if (handler is null) continue;
            if (!handler.IsSoapOnBody) Bubble?.GetBehaviour<ParticleEmitter>()?.Play();
            handler.IsSoapOnBody = true;
        }
    }
}
