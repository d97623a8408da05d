/*
 * Checks that links out of the game stay shut until a grown-up answers a multiplication question
 * and then confirms. The tests reach the gate by tapping real buttons or by calling
 * ParentalGate.Ask, and answer it through the GateSteps helpers, which read the expected number
 * from the gate. Opened addresses and started programs are recorded by the test game, so a test
 * can prove that nothing left the app.
 */
using PetHouse.Game.Parents;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.Parents;

/// <summary>The gate before every way out of the game, tapped as a child would and answered as a parent would.</summary>
public class ParentalGateTests
{
    /// <summary>Every way out, as the child reaches it: the scene, then the taps.</summary>
    public static TheoryData<string, string, string[]> WaysOut => new()
    {
        { "privacy", SceneNames.Title, ["MainCanvas/Button - Privacy"] },
        { "credits", SceneNames.Title, ["MainCanvas/Button - Info", "PopupCanvasInfo(Clone)/InfoPanel/Button - Autor1"] },
        { "rate-me store", SceneNames.Title, ["MainCanvas/Button - RateMe", "MainCanvas/RateMePanel/Box/Button - Rate"] },
        { "support mail", SceneNames.Title, ["MainCanvas/Button - RateMe", "MainCanvas/RateMePanel/Box/1", "MainCanvas/RateMePanel/Box/Button - Rate"] },
        { "more apps", SceneNames.Title, ["MainCanvas/Button - RateMe", "MainCanvas/RateMePanel/Box/Button - MoreApps"] },
        { "hub store", SceneNames.MiniGames, ["MiniGamesCanvas/Button - App1"] },
        { "hub store 2", SceneNames.MiniGames, ["MiniGamesCanvas/Button - App2"] },
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void A_child_tapping_a_way_out_and_mashing_the_keys_opens_nothing_and_the_gate_closes(string way, string scene, string[] taps)
    {
        using var game = new TestGame(randomSeed: 3);
        game.Load(scene);
        foreach (var tap in taps)
        {
            game.Tap(tap);
            // A frame after each tap lets a popup appear before the next tap looks for a button
            // inside it.
            game.Host.Step();
        }
        Assert.True(ParentalGate.IsOpen(game.World), $"{way}: no gate");
        var gate = game.OpenGate();
        // Expected is read again on each attempt because a wrong answer brings a new question. The
        // guess is 11, or 12 when 11 happens to be right, so it is wrong each time, and the last
        // one closes the gate.
        for (var attempt = 0; attempt < ParentalGate.MaxWrongAnswers; attempt++) game.AnswerGate(gate.Expected == 11 ? 12 : 11);

        Assert.False(ParentalGate.IsOpen(game.World));
        Assert.Equal(scene, game.Scene);
        // Two outlets are checked, the phone's address opener and started programs, since a link
        // could leave by either.
        Assert.Empty(game.Phone.Addresses.Opened);
        Assert.Empty(game.Started);
    }

    [Fact]
    public void A_right_answer_shows_the_address_and_only_the_second_tap_opens_it()
    {
        using var game = new TestGame();
        game.Load(SceneNames.MiniGames);
        game.Tap("MiniGamesCanvas/Button - App1");
        // PassGate only answers the question; the confirming tap is left out so that the state
        // between the two can be checked.
        game.PassGate();
        Assert.Empty(game.Started);
        Assert.Contains("play.google.com", game.Object($"{GateSteps.Gate}/LeaveBox/Address").GetBehaviour<Engine.Ui.Text>()!.Value);

        game.Tap($"{GateSteps.Gate}/LeaveBox/Button - Open");
        game.Host.Step();
        Assert.Equal([("xdg-open", new[] { "https://play.google.com/store/apps/details?id=com.pethouse.coloring" })],
            game.Started.Select(s => (s.Program, s.Arguments)));
        Assert.False(ParentalGate.IsOpen(game.World));
    }

    [Fact]
    public void A_wrong_answer_asks_a_new_question_the_back_key_closes_and_delete_takes_back_a_digit()
    {
        using var game = new TestGame(randomSeed: 1);
        game.Load(SceneNames.Title);
        var passed = 0;
        // The callback counts its own runs, which shows that a right answer fires it once and that
        // closing the gate doesn't.
        var gate = ParentalGate.Ask(game.World, () => passed++);
        game.Host.Step();
        // The factors are spelled out in letters, and the next check confirms that no digit
        // appears.
        Assert.Matches("^What is [a-z]+\ntimes [a-z]+\\?$", gate.Question.Value);
        Assert.DoesNotMatch("[0-9]", gate.Question.Value);

        game.AnswerGate(gate.Expected == 99 ? 98 : 99);
        Assert.Equal(1, gate.WrongAnswers);
        Assert.Equal("", gate.Answer.Value);
        // Had Delete not removed the 7, it would lead the next answer: 42 would be entered as 742
        // and fail.
        game.Tap($"{GateSteps.Gate}/AskBox/Button - 7");
        game.Tap($"{GateSteps.Gate}/AskBox/Button - Delete");
        game.AnswerGate(gate.Expected);
        Assert.Equal(1, passed);

        ParentalGate.Ask(game.World, () => passed++);
        game.Host.Step();
        game.Back();
        game.Host.Step();
        Assert.False(ParentalGate.IsOpen(game.World));
        // The back key must reach the gate alone, not the title screen underneath as well.
        Assert.False(game.World.Find("ExitPanel") is not null, "the title's back key opened the exit panel under the gate");
        Assert.Equal(1, passed);
    }
}
