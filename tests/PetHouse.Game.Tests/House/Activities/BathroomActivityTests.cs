using System.Numerics;
using PetHouse.Game.Sound;

namespace PetHouse.Game.Tests.House.Activities;

public sealed class BathroomActivityTests
{
    [Fact]
    public void A_toilet_visit_darkens_seats_the_pet_darkens_again_and_brings_it_back_with_the_flush()
    {
        using var bath = new ActivityRoom("BathRoom");
        var room = bath.Room;
        var c = bath.Controller;
        var hidden = new[] { c.danceButton!, room.Slots.Slot("Whistle").Button!, room.Slots.Slot("Flute").Button!, c.brushButton!, c.showerButton!, c.flushWater! };
        var doorX = c.toiletDoor!.Transform.Position.X;
        c.toiletDoor.Transform.Position = c.toiletDoor.Transform.Position with { X = doorX - 1f };
        var elapsed = 0f;
        void At(float t) { room.Wait(t - elapsed); elapsed = t; }

        c.Loo();
        Assert.True(bath.Fader.FadingToBlack);
        Assert.True(c.isInLoo);
        Assert.True(c.suspendActions);
        Assert.All(hidden, b => Assert.False(b.ActiveSelf));

        At(0.45f);
        Assert.NotEqual("Loo", room.Clip);
        At(0.55f);
        Assert.Equal("Loo", room.Clip);
        Assert.Equal(room.Touch.myPoitionInLoo, room.Pet.Transform.Position);
        Assert.True(bath.Fader.FadingToClear);
        Assert.Same(HouseSounds.loo, c.SoundChannel!.Clip);

        At(8.95f);
        Assert.False(bath.Fader.FadingToBlack);
        At(9.05f);
        Assert.True(bath.Fader.FadingToBlack);

        At(10.05f);
        Assert.False(c.suspendActions);
        Assert.True(c.isInLoo);
        Assert.Equal("Loo", room.Clip);
        Assert.All(hidden, b => Assert.False(b.ActiveSelf));

        At(10.85f);
        Assert.False(c.isInLoo);
        Assert.Equal("Idle", room.Clip);
        Assert.Equal(room.Touch.myPosInBathRoom, room.Pet.Transform.Position);
        Assert.Equal(Vector3.One, room.Pet.Transform.LocalScale);
        Assert.Equal(doorX, c.toiletDoor.Transform.Position.X);
        Assert.Same(HouseSounds.flush, c.SoundChannel.Clip);
        Assert.True(c.SoundChannel.IsPlaying);
        Assert.True(bath.Fader.FadingToClear);
        Assert.All(hidden, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void The_brush_button_brushes_until_pressed_again_and_its_look_flips_even_when_refused()
    {
        using var bath = new ActivityRoom("BathRoom");
        var c = bath.Controller;
        var look = c.brushButton!.GetBehaviour<PetHouse.Engine.Ui.Image>()!;

        bath.Room.Press("RoomSpecificButtons/Button - Brush");
        Assert.Equal("Brushing", bath.Room.Clip);
        Assert.True(c.toothBrush!.ActiveSelf);
        Assert.True(c.suspendActions);
        Assert.Same(c.brushOffSprite, look.OverrideSprite);

        bath.Room.Wait(30f);
        Assert.Equal("Brushing", bath.Room.Clip);

        bath.Room.Press("RoomSpecificButtons/Button - Brush");
        Assert.Equal("Idle", bath.Room.Clip);
        Assert.False(c.toothBrush.ActiveSelf);
        Assert.False(c.suspendActions);
        Assert.Same(c.brushOnSprite, look.OverrideSprite);

        c.isInLoo = true;
        bath.Room.Press("RoomSpecificButtons/Button - Brush");
        Assert.Same(c.brushOffSprite, look.OverrideSprite);
        Assert.False(c.toothBrush.ActiveSelf);
    }

    [Fact]
    public void The_shower_view_moves_the_pet_and_swaps_the_toilet_and_buttons_without_touching_the_animation()
    {
        using var bath = new ActivityRoom("BathRoom");
        var c = bath.Controller;
        bath.Room.Press("RoomSpecificButtons/Button - Shower");
        Assert.True(c.isShowerOn);
        Assert.True(c.showerCanvas!.ActiveSelf);
        Assert.Equal(bath.Room.Touch.myPosInShower, bath.Room.Pet.Transform.Position);
        Assert.False(c.toiletDoor!.ActiveSelf);
        Assert.False(c.danceButton!.ActiveSelf);
        Assert.False(bath.Room.Slots.Slot("Whistle").Button!.ActiveSelf);
        Assert.Equal("Idle", bath.Room.Clip);
        Assert.False(c.suspendActions);

        bath.Room.Press("RoomSpecificButtons/Button - Shower");
        Assert.False(c.showerCanvas.ActiveSelf);
        Assert.Equal(bath.Room.Touch.myPosInBathRoom, bath.Room.Pet.Transform.Position);
        Assert.True(c.toiletDoor.ActiveSelf);
        Assert.True(c.flushWater!.ActiveSelf);
        Assert.True(bath.Room.Slots.Slot("Whistle").Button!.ActiveSelf);

        c.isSoapOnBody = true;
        bath.Room.Press("RoomSpecificButtons/Button - Shower");
        Assert.False(c.isShowerOn);
    }
}
