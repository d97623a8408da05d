/*
 * Leaves the bathroom with the sponge still held, then checks that the main room's pet reacts to a
 * tap and repeats what it hears. VoiceFixture supplies the game, the microphone input and the
 * record of clip starts.
 */
using PetHouse.Engine;
using PetHouse.Game.Art;
using PetHouse.Game.Pet;
using PetHouse.Game.Tests.Voice;

namespace PetHouse.Game.Tests.House;

/// <summary>What a room left in the middle of play leaves behind for the next one: nothing.</summary>
public class LeavingARoomTests
{
    [Fact]
    public void A_bathroom_object_held_while_leaving_does_not_keep_the_next_rooms_pet_deaf()
    {
        using var room = new VoiceFixture("BathRoom");
        room.Step(2);
        var sponge = room.World.MainCamera!.WorldToScreenPoint(room.World.Find("Sponge")!.Transform.Position);
        // Pressed without a release, so the sponge is still in hand when the back key is used.
        room.Host.Press(sponge.X, sponge.Y);
        room.Step();
        Assert.True(room.Flags.BathroomObjectHeld);

        room.Game.Back();
        Assert.True(room.StepUntil(() => room.Game.Scene == "MainScene", 10), "the back key did not leave the bathroom");
        // The release comes only after the scene has changed, so the bathroom never receives it
        // and the flag must be cleared some other way.
        room.Host.Release();
        room.Game.Load("MainRoom");
        room.Step(30);

        Assert.False(room.Flags.BathroomObjectHeld);
        var head = room.Pet.Transform.Find(PetRig.PathOf(PetPart.Head) + "/Head")!.SceneObject;
        var p = room.World.MainCamera!.WorldToScreenPoint(head.Transform.Position);
        room.Host.Tap(p.X, p.Y);
        Assert.Equal("Hit", room.PetAnimation.CurrentClipName);

        Assert.True(room.StepUntil(() => room.PetAnimation.CurrentClipName == PetClips.Idle, 300), "the pet never stood up again");
        room.UntilListening();
        // Only Listen clips started from this frame on count as an answer to the noise.
        var from = room.FrameCount;
        room.Say(VoiceFixture.Noise(0.3));
        Assert.True(room.StepUntil(() => room.VoiceSource.IsPlaying, 300), "the pet did not repeat what it heard");
        Assert.Contains(room.StartsOf(PetClips.Listen), f => f >= from);
    }
}
