/*
 * Checks three small behaviours of the wash that run by themselves once attached: the spinning
 * stars, the sinking water and the drain that removes what falls into it. Each test adds the
 * behaviour to a bare object in a RoomFixture, lets simulated time run, and compares the result
 * with the behaviour's own constants.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Physics;
using PetHouse.Game.Care;
using PetHouse.Game.Tests.House;
using Xunit;

namespace PetHouse.Game.Tests.Care;

public sealed class WashEffectsTests
{
    [Theory]
    [InlineData("BedRoom", false)]
    [InlineData("MainRoom", true)]
    public void Wash_stars_spin_and_vanish_after_half_a_second_only_in_the_bedroom(string scene, bool stay)
    {
        using var room = new RoomFixture(scene);
        var stars = room.World.CreateObject("Stars");
        stars.AddBehaviour<WashStars>();
        room.Host.Run(0.25f);
        Assert.Equal(WashStars.SpinSpeed * 0.25f, stars.Transform.LocalEulerAngles.Z, 1f);
        // Brings the total to 0.25 + 0.35 = 0.6 seconds, just past the half second after which the
        // bedroom's stars are gone; in the main room they must still exist.
        room.Host.Run(0.35f);
        Assert.Equal(stay, !stars.IsDestroyed);
    }

    [Fact]
    public void The_water_surface_sinks_slowly_and_never_below_its_lowest_height()
    {
        using var room = new RoomFixture();
        var water = room.World.CreateObject("Water");
        water.Transform.Position = new Vector3(0, -0.2f, 0);
        water.AddBehaviour<WaterMotion>();
        room.Host.Run(1f);
        Assert.Equal(-0.2f - WaterMotion.SinkSpeed, water.Transform.Position.Y, 0.002f);
        room.Host.Run(3f);
        // Compared exactly, without a tolerance, because the water must stop on LowestHeight
        // itself and not merely close to it.
        Assert.Equal(WaterMotion.LowestHeight, water.Transform.Position.Y);
    }

    [Fact]
    public void What_falls_into_the_drain_is_removed()
    {
        using var room = new RoomFixture();
        // Beside the pet, so the drop falls past its colliders.
        var drain = room.World.CreateObject("Drain");
        drain.Transform.Position = new Vector3(2.5f, -4f, 0);
        drain.AddBehaviour(new BoxCollider2D { Size = new Vector2(2, 0.5f), IsTrigger = true });
        drain.AddBehaviour<PasteRemoval>();
        var drop = room.World.CreateObject("Drop");
        drop.Transform.Position = new Vector3(2.5f, -2f, 0);
        drop.AddBehaviour(new BoxCollider2D { Size = new Vector2(0.2f, 0.2f) });
        // The body makes the drop fall into the trigger below it; the drain has none and stays in
        // place.
        drop.AddBehaviour<Rigidbody2D>();
        room.Host.Run(1.5f);
        Assert.True(drop.IsDestroyed);
        Assert.False(drain.IsDestroyed);
    }
}
