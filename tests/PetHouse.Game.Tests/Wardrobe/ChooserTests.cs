/*
 * Plays through the skin chooser: browsing with the arrows, buying, wearing, turning the pet and
 * leaving for the main room. OpenChooser writes the stored coins and skins before the scene loads,
 * and the tests then tap buttons and compare the scene, the popup and the preferences. Skin 0 is
 * the default and skin 1 the White Tiger; "Texture_1" records that the tiger is owned and
 * "TextureMaterial" which skin is worn. The last test loads the main room directly to see how a
 * stored skin reaches the pet there.
 */
using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.Art;
using PetHouse.Game.Pet;
using PetHouse.Game.Wardrobe;

namespace PetHouse.Game.Tests.Wardrobe;

public class ChooserTests
{
    /// <summary>
    /// Compared with the whole popup text, so a change of name, price or wording in the game has to
    /// be made here too.
    /// </summary>
    private const string Offer = "Do you want to buy the White Tiger for 500 coins?";

    /// <summary>
    /// Leaves the keys for owning and wearing unset unless asked for, so that tests can tell by
    /// HasKey whether the game wrote them. The caller disposes the game.
    /// </summary>
    private static TestGame OpenChooser(int coins, bool owned = false, int? worn = null)
    {
        var game = new TestGame();
        game.Prefs.SetInt("MyCoins", coins);
        if (owned) game.Prefs.SetInt("Texture_1", 1);
        if (worn is { } skin) game.Prefs.SetInt("TextureMaterial", skin);
        game.Load("Texture");
        game.Host.Step();
        return game;
    }

    private static ChooseTextureButtons Chooser(TestGame game) => game.World.SceneServices.Get<ChooseTextureButtons>();

    private static SceneObject Model(TestGame game) => Chooser(game).MaterialHolder!;

    /// <summary>
    /// Null when no popup is open, which makes a missing popup fail the comparison instead of
    /// throwing.
    /// </summary>
    private static string? PopupText(TestGame game) => game.World.Find("PopupCanvas(Clone)/PopupPanel/Panel/Text")?.GetBehaviour<Text>()?.Value;

    /// <summary>
    /// The skin changes partway through the slide, so a check straight after the tap would still
    /// find the old one. The wait lets the slide finish.
    /// </summary>
    private static void ShowTiger(TestGame game)
    {
        game.Tap("Button - Right Arrow");
        game.Wait(0.8f);
    }

    /// <summary>
    /// Exactly the price, one coin short, and more than enough: 500 leaves 0, 499 stays 499, and
    /// 1200 leaves 700.
    /// </summary>
    [Theory]
    [InlineData(500, true, 0)]
    [InlineData(499, false, 499)]
    [InlineData(1200, true, 700)]
    public void Buying_the_white_tiger_takes_exactly_500_coins_or_changes_nothing(int coins, bool bought, int left)
    {
        using var game = OpenChooser(coins);
        ShowTiger(game);
        Assert.Equal(1, PetRig.SkinOf(Model(game)));
        Assert.NotNull(game.World.Find("Lock Indicator"));

        game.Tap("Button - Play");
        Assert.Equal(Offer, PopupText(game));
        game.Tap("Button - Yes");
        game.Host.Step();

        Assert.Equal(left, game.Prefs.GetInt("MyCoins"));
        Assert.Equal(bought, game.Prefs.HasKey("Texture_1"));
        // Buying also puts the tiger on, so both keys appear together or not at all.
        Assert.Equal(bought, game.Prefs.HasKey("TextureMaterial"));
        Assert.Equal(bought ? "White Tiger Purchased Successfully..!" : "You do not have enough coins to buy the White Tiger!", PopupText(game));
        Assert.Equal(bought, game.World.Find("Lock Indicator") is null);
        Assert.Equal(left.ToString(), game.Object("CoinsNumber").GetBehaviour<Text>()!.Value);
        // Neither outcome leaves the chooser; going to the main room takes another tap on play.
        Assert.Equal("Texture", game.Scene);
    }

    [Fact]
    public void Opening_while_wearing_the_tiger_shows_it_first_unlocked_and_play_goes_straight_to_the_main_room_in_it()
    {
        using var game = OpenChooser(20, owned: true, worn: 1);
        Assert.Equal(1, Chooser(game).TextureNumber);
        Assert.Equal(1, PetRig.SkinOf(Model(game)));
        Assert.Null(game.World.Find("Lock Indicator"));

        game.Tap("Button - Play");
        // An owned skin must not bring up the offer, so this is looked at before the step that
        // changes the scene.
        Assert.Null(game.World.Find("PopupCanvas(Clone)"));
        game.Host.Step();
        Assert.Equal("MainRoom", game.Scene);
        Assert.Equal(1, game.Prefs.GetInt("TextureMaterial"));
        game.Host.Step();
        Assert.Equal(1, PetRig.SkinOf(game.Object("Character(Clone)")));
    }

    [Fact]
    public void Play_on_the_default_skin_writes_0_and_returns_to_the_main_room()
    {
        // Starts in the tiger, so the stored 1 has to be overwritten for the test to pass.
        using var game = OpenChooser(900, owned: true, worn: 1);
        game.Tap("Button - Left Arrow");
        game.Wait(0.8f);
        Assert.Equal(0, PetRig.SkinOf(Model(game)));

        game.Tap("Button - Play");
        game.Host.Step();
        Assert.Equal("MainRoom", game.Scene);
        Assert.Equal(0, game.Prefs.GetInt("TextureMaterial"));
        // Shows that the 0 was really written, which the number by itself would not prove if the
        // key were missing.
        Assert.True(game.Prefs.HasKey("TextureMaterial"));
    }

    [Fact]
    public void The_arrows_rest_at_the_ends_and_the_new_skin_goes_on_only_while_the_pet_is_out_of_sight()
    {
        using var game = OpenChooser(0);
        var left = game.Object("Button - Left Arrow").GetBehaviour<Button>()!;
        var right = game.Object("Button - Right Arrow").GetBehaviour<Button>()!;
        Assert.False(left.Interactable);
        Assert.True(right.Interactable);

        // Calls the handler directly, past the disabled button, to show that the handler itself
        // stops at the first skin.
        Chooser(game).OnButtonLeftArrow();
        Assert.Equal(0, Chooser(game).TextureNumber);

        game.Wait(0.8f);
        game.Tap("Button - Right Arrow");
        var holder = game.Object("CharacterHolder");
        Assert.Equal(0, PetRig.SkinOf(Model(game)));
        Assert.False(right.Interactable);
        // Halts in the very frame the skin changes, so that the position checked next is the one
        // at which it happened.
        game.Host.StepUntil(() => PetRig.SkinOf(Model(game)) == 1, 60);
        Assert.True(MathF.Abs(holder.Transform.LocalPosition.X) > 3.5f, "the skin changed while the pet was in view");

        game.Wait(0.5f);
        Assert.Equal(0f, holder.Transform.LocalPosition.X, 2);
        // The tiger is the last skin, so now the left arrow works and the right one rests, the
        // reverse of the start.
        Assert.True(left.Interactable);
        Assert.False(right.Interactable);
    }

    [Fact]
    public void A_flick_keeps_the_pet_turning_with_the_last_speed_which_eases_to_2_degrees_a_frame()
    {
        using var game = OpenChooser(0);
        var holder = game.Object("CharacterHolder").Transform;
        // Gives the turntable time to settle at its resting speed before the drag.
        game.Wait(8f);
        Assert.Equal(2f, TurnOfNextFrame(game, holder), 1);

        game.Host.Press(100, 480);
        game.Host.Step();
        // Eight moves of 30 with a frame after each, so the drag has a speed when the finger
        // lifts.
        for (var x = 130; x <= 340; x += 30)
        {
            game.Host.MoveTo(x, 480);
            game.Host.Step();
        }
        var flick = game.World.FindBehaviour<WardrobeTurntable>()!.Speed.X;
        Assert.True(flick < -1f);
        game.Host.Release();
        game.Host.Step();
        // A backward turn comes back from the helper as nearly 360, so -8 reads as 352 and the
        // subtraction restores it. A speed of -2 must turn the pet by -8.1 to -7.2 degrees: four
        // degrees per unit, less up to a tenth for easing.
        Assert.InRange(TurnOfNextFrame(game, holder) - 360f, flick * 4f - 0.1f, flick * 4f * 0.9f);

        game.Wait(10f);
        Assert.Equal(2f, TurnOfNextFrame(game, holder), 1);
    }

    /// <summary>Degrees the holder turns about the vertical in one frame, 0 to 360.</summary>
    private static float TurnOfNextFrame(TestGame game, PetHouse.Engine.Transform holder)
    {
        var before = holder.LocalEulerAngles.Y;
        game.Host.Step();
        var turn = holder.LocalEulerAngles.Y - before;
        // Carries the angle over the full circle: from 359 to 1 the difference is -358, which
        // becomes 2.
        return turn < 0 ? turn + 360f : turn;
    }

    [Fact]
    public void The_back_key_leaves_the_chooser_for_the_main_room()
    {
        using var game = OpenChooser(0);
        game.Back();
        Assert.Equal("MainRoom", game.Scene);
    }

    /// <summary>
    /// Null leaves the key unset, and 7 stands for a number without a skin; both must end in skin
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 0)]
    public void The_room_pet_wears_the_stored_skin_and_other_values_leave_the_scene_skin(int? stored, int skin)
    {
        using var game = new TestGame();
        if (stored is { } value) game.Prefs.SetInt("TextureMaterial", value);
        game.Load("MainRoom");
        var pet = game.Object("Character(Clone)");
        Assert.Equal(skin, PetRig.SkinOf(pet));
        // Compares several parts, since a skin is made up of separate sprites and one matching
        // part would not show that the rest changed.
        foreach (var part in new[] { PetPart.Tail, PetPart.Hair, PetPart.Body, PetPart.Head, PetPart.ArmLeft, PetPart.EarRight })
            Assert.Equal(PetRig.Skins[skin].Part(part), PetRig.Renderer(pet, part).Sprite);
    }
}
