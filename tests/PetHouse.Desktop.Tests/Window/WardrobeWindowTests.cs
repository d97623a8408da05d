/*
 * Plays one scripted purchase in the game window and judges it from three sides: the dumped scene
 * objects, the saved preferences and the colours in named screenshots. The taps must keep their
 * order, since each builds on the screen left by the one before. The run stays open until the test
 * ends because its pictures are read last.
 */
using System.Text.Json;
using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>The skin chooser in the real window: the "White Tiger" chosen, bought with 600 coins and worn in the main room.</summary>
public sealed class WardrobeWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private const int LastFrame = 320;
    private static readonly SKColor TigerWhite = new(0xFA, 0xFA, 0xF7);

    [WindowFact]
    public void The_tiger_is_chosen_bought_and_worn_in_the_main_room()
    {
        // Play is tapped twice: at 80 the tiger is still locked and an offer follows, at 170 it is
        // owned and the main room opens. The shots at 15, 75, 105 and 135 come five frames before
        // the next tap.
        using var run = new ScriptedRun(display, "Wardrobe").Scene("Texture").Frames(LastFrame).Prefs("""{"MyCoins": 600}""").Script(
            """
            at 20 tap Button - Right Arrow
            at 80 tap Button - Play
            at 110 tap Button - Yes
            at 140 tap Button - Ok
            at 170 tap Button - Play
            """)
            .ShotsAt((15, "chooser-yellow"), (75, "chooser-tiger-locked"), (105, "offer"), (135, "bought"))
            .ShotAtEnd("main-room-tiger").Run();

        var dump = run.Dump;
        Assert.Equal("MainRoom", dump.Scene);
        // Objects without a sprite are dropped, and ToDictionary throws on a repeated name, so
        // sprite-bearing parts under the rig need unique names.
        var petParts = dump.Objects
            .Where(o => DumpedScene.PathOf(o)!.StartsWith("Character(Clone)/Rig", StringComparison.Ordinal)
                && o.GetProperty("sprite").ValueKind == JsonValueKind.String)
            .ToDictionary(o => DumpedScene.NameOf(o)!, o => o.GetProperty("sprite").GetString());
        foreach (var part in new[] { "Tail", "Hair", "Body", "Head", "ArmLeft", "EarRight" })
            Assert.Equal($"Pet/WhiteTiger/{part}", petParts[part]);
        // The skin costs 500: of 600 coins, 100 must remain on the label and in the preferences.
        Assert.Equal("100", dump.Objects.Single(o => DumpedScene.NameOf(o) == "CoinsNumber").GetProperty("text").GetString());

        Assert.Equal(100, run.Prefs.GetProperty("MyCoins").GetInt32());
        Assert.Equal(1, run.Prefs.GetProperty("Texture_1").GetInt32());
        Assert.Equal(1, run.Prefs.GetProperty("TextureMaterial").GetInt32());

        var head = dump.RectOf("Character(Clone)/Rig/Body/Head");
        using (var room = run.Picture("main-room-tiger"))
        {
            // White pixels alone would not prove that the yellow fur is gone, so both colours are
            // counted.
            Assert.True(room.CountNear(head, 540, TigerWhite, 10) > 800, "the pet in the room is not white");
            Assert.True(room.CountNear(head, 540, ArtColours.PetYellow, 20) < 50, "the pet in the room still shows yellow fur");
        }
        using var yellow = run.Picture("chooser-yellow");
        Assert.True(yellow.CountNear([150, 300, 240, 400], 540, ArtColours.PetYellow, 20) > 800, "the chooser does not open on the yellow pet");
        using var tiger = run.Picture("chooser-tiger-locked");
        Assert.True(tiger.CountNear([150, 300, 240, 400], 540, TigerWhite, 10) > 800, "the chooser does not show the tiger");
    }
}
