/*
 * Loads each room through TestGame with the full pet instead of the fixture's box pet, and checks
 * that the controller, money counter, fader and hidden promotion button are in place. A second
 * test taps the pet's head through the camera and expects the Hit clip.
 */
using PetHouse.Game.House;

namespace PetHouse.Game.Tests.House;

/// <summary>The real rooms with the real pet: every room starts, and the pet answers a tap on its head.</summary>
public sealed class RoomSceneTests
{
    [Theory]
    [InlineData("MainRoom")]
    [InlineData("BathRoom")]
    [InlineData("BedRoom")]
    [InlineData("PlayGround")]
    [InlineData("Gym")]
    public void Every_room_creates_the_pet_and_binds_its_canvas(string scene)
    {
        using var game = new TestGame();
        // Stored before loading, so the counter can be checked against "100".
        game.Prefs.SetInt("MyCoins", 100);
        game.Load(scene);
        game.Host.Step();
        var controller = game.World.SceneServices.Get<PetController>();
        Assert.NotNull(controller.Pet);
        Assert.NotNull(controller.Actions);
        Assert.Equal("100", game.World.SceneServices.Get<RoomShop>().MoneyText!.Value);
        Assert.NotNull(game.World.Find("ScreenFader"));
        Assert.False(game.World.Find("CrossPromoCanvas")!.Transform.Find("CrossPromoButton")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_real_pet_head_hits_it()
    {
        using var game = new TestGame();
        game.Load("MainRoom");
        // Lets the room run for thirty frames before the head's place on screen is measured.
        game.Host.Step(30);
        var pet = game.World.SceneServices.Get<PetController>().Pet!;
        // The tap target is the child named "Head" beneath the rig's head part.
        var head = pet.Transform.Find(Game.Pet.PetRig.PathOf(Game.Art.PetPart.Head) + "/Head")!.SceneObject;
        var p = game.World.MainCamera!.WorldToScreenPoint(head.Transform.Position);
        game.Host.Tap(p.X, p.Y);
        Assert.Equal("Hit", pet.GetBehaviour<Engine.Animation.Animation>()!.CurrentClipName);
    }
}
