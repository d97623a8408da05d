/*
 * Checks the pet built by PetRig: its animation clips, tap colliders and swappable skins. Each
 * test takes a fresh pet from NewPet and queries it through PetRig's lookups, the Animation
 * behaviour or a physics ray. The clip tests also compare the rig with the PetClips tables, so
 * names, lengths and curves have to stay in step with the parts. Skin tests compare the sprites
 * being shown with the PetArt sets by reference or equality.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;
using PetHouse.Game.Pet;

namespace PetHouse.Game.Tests.Pet;

public class PetRigTests
{
    /// <summary>
    /// Clip names the house relies on. Those written as plain strings must match the rig exactly,
    /// so renaming a clip there fails the lookup test.
    /// </summary>
    private static readonly string[] HouseClips =
    [
        "Idle", "LookAround", "Listen", "Success", "Dance", "Fart", "FeetJump", "Hit", "Fall", "Jump", "Walk", "Run",
        "PlayDrums", "PlaySynthesizer", "PlayViolin", "PlayGuitar", "PlayTrumpet", "PlayWhistle", "PlayHarp", "PlayPiano",
        "PlaySaxophone", "PlayXylophone", "PlayMixer", "PlayBalaphone", "PlayFlute", "Sing", "Sleep", "Loo", "Brushing",
        PetClips.HeadHit, PetClips.HitFall, PetClips.HitStandUp, PetClips.Tickle, PetClips.SlapLeft, PetClips.SlapRight, PetClips.Towel,
    ];

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so worlds and logs are not
    /// shared between cases.
    /// </summary>
    private readonly HeadlessHost host = new();

    private SceneObject NewPet(int skin = 0)
    {
        var pet = PetRig.Build(host.World, skin);
        // One frame runs before the pet is handed out, so tests see it after its first update,
        // already playing Idle.
        host.Step();
        return pet;
    }

    [Fact]
    public void The_pet_has_every_clip_the_house_plays_with_a_positive_length_and_starts_idle()
    {
        var pet = NewPet();
        var animation = pet.GetBehaviour<Engine.Animation.Animation>()!;
        foreach (var name in HouseClips)
        {
            Assert.True(animation.HasClip(name), name);
            Assert.True(animation.GetLength(name) > 0, name);
            Assert.Equal(animation.GetLength(name), PetClips.Lengths[name]);
        }
        Assert.Equal("Idle", animation.CurrentClipName);
        Assert.True(PetClips.TalkClips.Count >= 3);
        Assert.All(PetClips.TalkClips, n => Assert.True(animation.HasClip(n)));
        Assert.Contains("Slap", PetClips.SlapLeft);
        Assert.Contains("Slap", PetClips.SlapRight);
        Assert.Contains("Towel", PetClips.Towel);
        // These counts keep the name fragments unambiguous: one clip contains Towel and exactly
        // two contain Slap.
        Assert.Single(PetClips.Names, n => n.Contains("Towel"));
        Assert.Equal(2, PetClips.Names.Count(n => n.Contains("Slap")));
    }

    [Fact]
    public void Every_clip_finds_all_the_parts_it_moves()
    {
        var pet = NewPet();
        var animation = pet.GetBehaviour<Engine.Animation.Animation>()!;
        foreach (var name in PetClips.Names)
        {
            animation.Play(name);
            host.Step(3);
        }
        // The loop itself asserts nothing; a clip that cannot find a part is expected to show up
        // here as a log entry above Info level.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void Looping_clips_end_in_the_pose_they_start_with()
    {
        foreach (var clip in PetClips.All.Where(c => c.WrapMode == WrapMode.Loop))
            foreach (var track in clip.Curves)
                Assert.True(MathF.Abs(track.Curve.Evaluate(0) - track.Curve.Evaluate(clip.Length)) < 1e-4f,
                    $"{clip.Name}: {track.Path} {track.Property} jumps at the loop");
    }

    [Theory]
    [InlineData("Head", 0f, 1.64f)]
    [InlineData("LeftCheek", -0.5f, 1.36f)]
    [InlineData("RightCheek", 0.5f, 1.36f)]
    [InlineData("Tummy", 0f, 0.57f)]
    [InlineData("Feet", 0f, 0.1f)]
    public void A_tap_from_the_camera_hits_the_part_drawn_there(string collider, float x, float y)
    {
        var pet = NewPet();
        // Moving the pet off the origin proves that the colliders follow it. For the head the ray
        // passes through x = 1 and y = -2 + 1.64 = -0.36.
        pet.Transform.Position = new Vector3(1f, -2f, 0f);
        // The ray starts ten units in front and runs along +Z. The mask 1 << 8 admits layer 8
        // alone, so colliders on other layers cannot take the hit.
        var hit = host.World.Physics.Raycast(new Vector3(1f + x, -2f + y, -10f), Vector3.UnitZ, 100f, 1 << 8);
        Assert.Equal(collider, hit.Collider?.SceneObject.Name);
    }

    [Fact]
    public void The_five_tap_colliders_sit_on_layer_8_over_their_parts()
    {
        var colliders = PetRig.Colliders(NewPet());
        // Body has to stay last: the slice of the first five below leaves it out of the name
        // check, while the layer check includes it.
        var all = new[] { colliders.Head, colliders.Tummy, colliders.Feet, colliders.LeftCheek, colliders.RightCheek, colliders.Body };
        Assert.All(all, c => Assert.Equal(8, c.SceneObject.Layer));
        Assert.Equal(["Head", "Tummy", "Feet", "LeftCheek", "RightCheek"], all[..5].Select(c => c.SceneObject.Name));
        float Y(Engine.Physics.Collider c) => Centre(c).Y;
        Assert.True(Y(colliders.Head) > Y(colliders.Tummy) && Y(colliders.Tummy) > Y(colliders.Feet));
        Assert.True(Centre(colliders.LeftCheek).X < Centre(colliders.Head).X && Centre(colliders.Head).X < Centre(colliders.RightCheek).X);
    }

    [Fact]
    public void A_skin_swap_changes_the_four_slot_parts_and_back_and_clips_keep_it()
    {
        var pet = NewPet();
        var slotParts = new[] { PetPart.Tail, PetPart.Hair, PetPart.Body, PetPart.Head };
        // Reads the renderers anew on each call, so every comparison sees the sprites showing at
        // that moment.
        Sprite[] Showing() => slotParts.Select(p => PetRig.Renderer(pet, p).Sprite!).ToArray();
        Assert.Equal(slotParts.Select(PetArt.Yellow.Part), Showing());

        PetRig.ApplySkin(pet, 1);
        // Ten frames of a moving clip show that animation does not put the old sprites back.
        pet.GetBehaviour<Engine.Animation.Animation>()!.Play(PetClips.Dance);
        host.Step(10);
        Assert.Equal(slotParts.Select(PetArt.WhiteTiger.Part), Showing());
        Assert.Equal(1, PetRig.SkinOf(pet));

        PetRig.ApplySkin(pet, 0);
        Assert.Equal(slotParts.Select(PetArt.Yellow.Part), Showing());
        // 7 is not a skin the pet can wear, and it goes on reporting skin 0.
        PetRig.ApplySkin(pet, 7);
        Assert.Equal(0, PetRig.SkinOf(pet));
    }

    [Fact]
    public void Material_slots_0_3_4_5_dress_tail_hair_body_and_head_one_at_a_time()
    {
        var pet = NewPet();
        Assert.Equal([0, 3, 4, 5], PetRig.MaterialSlots.Keys.Order());
        PetRig.ApplySlot(pet, 3, 1);
        Assert.Same(PetArt.WhiteTiger.Hair, PetRig.Renderer(pet, PetPart.Hair).Sprite);
        Assert.Same(PetArt.Yellow.Head, PetRig.Renderer(pet, PetPart.Head).Sprite);
        PetRig.ApplySlot(pet, 5, 1);
        Assert.Same(PetArt.WhiteTiger.Head, PetRig.Renderer(pet, PetPart.Head).Sprite);
        // Slot 5 dresses the ears along with the head, so a head swap never leaves ears of the
        // other skin.
        Assert.Same(PetArt.WhiteTiger.EarLeft, PetRig.Renderer(pet, PetPart.EarLeft).Sprite);
    }

    private static Vector2 Centre(Engine.Physics.Collider c)
    {
        // The collider's offset is in local space, so it goes through the object's matrix to give
        // a world position that can be compared between parts.
        var p = Vector3.Transform(new Vector3(c.Offset, 0), c.Transform.LocalToWorld);
        return new Vector2(p.X, p.Y);
    }
}
