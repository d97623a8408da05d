/*
 * Feeds an InputState pointer samples and touches at two fixed points, one that the open keyboard
 * claims and one that it leaves to the game. The first test follows a press that begins on the
 * keyboard and leaves it, and the second shows when the same kinds of press do count.
 */
using System.Numerics;
using PetHouse.Engine;

namespace PetHouse.Engine.Tests.Input;

/// <summary>The open keyboard keeps the presses that land on it, as a phone's keyboard does.</summary>
public class OnScreenKeyboardTests
{
    private static readonly Vector2 OnTheBar = new(270, 60);
    private static readonly Vector2 AboveTheBar = new(270, 400);

    [Fact]
    public void A_press_on_the_open_keyboard_never_reaches_the_game_even_when_it_slides_off()
    {
        var input = new InputState();
        input.Keyboard.Open();

        input.SetPointer(OnTheBar, true);
        Assert.False(input.PointerDown);
        Assert.Equal(0, input.TouchCount);
        // The press keeps the owner it began with, so neither the slide nor the release outside
        // may surface as a held or released pointer.
        input.SetPointer(AboveTheBar, true);
        input.SetPointer(AboveTheBar, false);
        Assert.False(input.PointerHeld);
        Assert.False(input.PointerUp);

        input.AddTouch(new Touch(3, OnTheBar, TouchPhase.Began));
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void A_press_above_the_keyboard_or_with_it_closed_is_the_games()
    {
        var input = new InputState();
        input.Keyboard.Open();
        input.SetPointer(AboveTheBar, true);
        Assert.True(input.PointerDown);
        // Ends this press first, so that the one after closing is a new press and not a
        // continuation.
        input.SetPointer(AboveTheBar, false);

        input.Keyboard.Close();
        input.SetPointer(OnTheBar, true);
        Assert.True(input.PointerHeld);
        Assert.Equal(1, input.TouchCount);
    }
}
