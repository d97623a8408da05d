using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;
using PetHouse.Game.Pet;

namespace PetHouse.Game.House;

/// <summary>The dance and the fart, the two tricks on the room's left buttons.</summary>
public sealed class PetTricks(PetController pet) : Behaviour
{
    /// <summary>The puff billows a little in front of the pet, so the pet does not hide it.</summary>
    private static readonly Vector3 InFront = new(0, 0, -0.5f);

    private bool Blocked => pet.IsInLoo || pet.PanelOpen || pet.BrushShown;

    /// <summary>The dance button: dances to the dance music, or stops dancing.</summary>
    public void Dance()
    {
        if (pet.IsPlaying("Dance"))
        {
            pet.RevertToIdle();
            return;
        }
        if (Blocked) return;
        pet.RevertToIdle();
        pet.PlayReaction("Dance", pet.Actions?.DanceSeconds ?? 0f, 1f);
        pet.PlaySound(pet.Sounds?.dance, loop: true);
    }

    public void Fart()
    {
        if (pet.IsPlaying("Fart") || Blocked) return;
        pet.RevertToIdle();
        pet.Actions?.StopStar();
        pet.StopSound();
        var length = pet.Actions?.fartAnim?.Length ?? 0f;
        pet.PlayReaction("Fart", length, 1f);
        CancelScheduled(nameof(FartParticles));
        Schedule(nameof(FartParticles), length / 4f);
    }

    /// <summary>The puff of the fart, a quarter into the clip, only if the pet still farts.</summary>
    public void FartParticles()
    {
        if (!pet.IsPlaying("Fart") || pet.Pet is not { } body) return;
        pet.PlaySound(pet.Sounds?.fart, loop: false);
        var puff = Instantiate("FartParticles");
        puff.Transform.Position = TailOf(body).Position + InFront;
        puff.GetBehaviour<ParticleEmitter>()?.Play();
        Destroy(puff, 1f);
    }

    /// <summary>Where the tail joins the body, wherever the pet stands or lies; a pet without a tail puffs from its feet.</summary>
    private static Transform TailOf(SceneObject body) => body.Transform.Find(PetRig.PathOf(PetPart.Tail)) ?? body.Transform;
}
