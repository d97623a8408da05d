/*
 * Drives the real game with timed input scripts to check that wrong answers at the parental gate
 * start no program, while the right answer leads on to the way out. The theory plays a row of
 * WaysOut twice: the first run dumps the gate's question, Answer works out its product, and the
 * second run types that product in. This holds only while both runs ask the same question, so
 * their scene, seed and opening taps must stay alike. A separate test takes the screenshots and
 * makes a few checks on the final dumps.
 */
using System.Globalization;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// The ways out of the game in the real window, with an <c>xdg-open</c> on the PATH that only records:
/// a child's taps and key mashing open nothing; a grown-up's right answer and second tap open the address.
/// Screenshots of the gate, the corner, the privacy page and the bedtime screen go to window-shots/Parents/.
/// </summary>
public sealed class ParentsWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private const int Seed = 7;
    /// <summary>
    /// The question is read at this frame and the later taps are timed from it. The longest row of
    /// WaysOut taps at 30, 50 and 70; a fourth tap would land on 90, too late for the gate to be
    /// open.
    /// </summary>
    private const int GateOpen = 90;
    private const string Gate = "ParentalGate(Clone)/Dim/AskBox";

    private static readonly string[] Numbers = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    /// <summary>Each way out: its scene, the taps that reach it (one every 20 frames from frame 30) and what it opens.</summary>
    public static TheoryData<string, string, string[], string> WaysOut => new()
    {
        { "privacy", "MainScene", ["MainCanvas/Button - Privacy"], "" },
        { "rate-me store", "MainScene", ["MainCanvas/Button - RateMe", "RateMePanel/Box/Button - Rate"], "xdg-open https://play.google.com/store/apps/details?id=com.pethouse.game" },
        { "support mail", "MainScene", ["MainCanvas/Button - RateMe", "RateMePanel/Box/2", "RateMePanel/Box/Button - Rate"], "xdg-open mailto:support@pethouse.example.com?subject=Pet%20House%20feedback&body=" },
        { "more apps", "MainScene", ["MainCanvas/Button - RateMe", "Button - MoreApps"], "xdg-open https://play.google.com/store/apps/developer?id=Pet+House+Studio" },
        { "hub store", "MiniGamesScene", ["Button - App1"], "xdg-open https://play.google.com/store/apps/details?id=com.pethouse.coloring" },
    };

    private ScriptedRun Run(string scene, int frames) =>
        new ScriptedRun(display, "Parents").Scene(scene).Frames(frames).Seed(Seed).GrantPermissions().RecordingPrograms();

    private static string Taps(string[] taps) =>
        string.Join('\n', taps.Select((tap, i) => $"at {30 + i * 20} tap {tap}"));

    [WindowTheory]
    [MemberData(nameof(WaysOut))]
    public void A_way_out_opens_nothing_for_a_child_and_the_address_on_a_grown_ups_second_tap(string way, string scene, string[] taps, string opens)
    {
        // Enters 1 and OK three times, at frames 100/110, 130/140 and 160/170. These count as
        // wrong answers only while the seeded question's product is not 1.
        var child = Taps(taps) + "\n" + string.Join('\n', Enumerable.Range(0, 3).Select(i =>
            $"at {GateOpen + 10 + i * 30} tap {Gate}/Button - 1\nat {GateOpen + 20 + i * 30} tap {Gate}/Button - OK"));
        int answer;
        using (var run = Run(scene, 220).Script(child).DumpAt(GateOpen).Run())
        {
            Assert.Empty(run.StartedPrograms);
            Assert.False(run.Dump.Has("ParentalGate(Clone)"), $"{way}: the gate stayed after three wrong answers");
            answer = Answer(run.DumpAt(GateOpen).TextOf(Gate + "/Question"));
        }

        var digits = answer.ToString(CultureInfo.InvariantCulture);
        // Digits go in ten frames apart: a product of 12 taps 1 at frame 100 and 2 at 110. Even
        // 81, the largest product of two single digits, is typed before OK at 130.
        var parent = Taps(taps) + "\n" + string.Concat(digits.Select((d, i) => $"at {GateOpen + 10 + i * 10} tap {Gate}/Button - {d}\n"))
            + $"at {GateOpen + 40} tap {Gate}/Button - OK\n";
        if (opens != "") parent += $"at {GateOpen + 70} tap ParentalGate(Clone)/Dim/LeaveBox/Button - Open\n";
        // The extra dump at frame 150 falls between OK at 130 and Open at 160, so it catches the
        // leave box still waiting for the second tap.
        using var through = Run(scene, 240).Script(parent).DumpAt(GateOpen + 60).Run();
        if (opens == "")
        {
            Assert.Empty(through.StartedPrograms);
            Assert.Equal("ParentsCorner", through.Dump.Scene);
            Assert.True(through.Dump.Has("ParentsCanvas/PrivacyPage/Body"));
            return;
        }
        Assert.True(through.DumpAt(GateOpen + 60).Has("ParentalGate(Clone)/Dim/LeaveBox"), $"{way}: no second tap was asked for");
        Assert.Single(through.StartedPrograms);
        // A prefix match lets more text follow the expected address, such as a mail body after
        // "body=".
        Assert.StartsWith(opens, through.StartedPrograms[0]);
    }

    [WindowFact]
    public void Screenshots_of_the_gate_the_corner_the_privacy_page_and_the_bedtime_screen()
    {
        using (var gate = Run("MainScene", 120).Script(Taps(["MainCanvas/Button - Privacy"])).ShotAtEnd("1-gate").Run())
            Assert.True(gate.Dump.Has(Gate + "/Question"));
        using (var corner = Run("ParentsCorner", 140).Script("at 70 tap Tab - Privacy").ShotsAt((60, "2-corner-sound"), (139, "4-privacy"))
                   .ShotAt(30, "3-corner-sound-early").Run())
            Assert.True(corner.Dump.Has("ParentsCanvas/PrivacyPage"));
        using (var play = Run("ParentsCorner", 60).Script("at 20 tap Tab - Play\nat 40 tap Button - Copy").ShotAtEnd("5-corner-play").Run())
            Assert.True(play.Dump.Has("ParentsCanvas/PlayPage/SavesFolder"));

        var today = DateTime.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        // Fifteen minutes are 900 seconds, so 898 already played today leave two, about 120 frames
        // at 60 a second; both shots come after that.
        using var bedtime = Run("MainRoom", 400)
            .Prefs($$"""{ "PlayLimitMinutes": 15, "PlayDay": "{{today}}", "PlaySecondsToday": 898, "Sound": 0 }""")
            .ShotsAt((240, "6-good-night"), (399, "7-bedtime")).Run();
        Assert.True(bedtime.Dump.Has("BedtimeCanvas(Clone)/Button - Parents"));
        Assert.Equal("Time for bed!\nSee you tomorrow.", bedtime.Dump.TextOf("BedtimeCanvas(Clone)/Bubble/Words"));
    }

    /// <summary>The product a gate asks for, read from its question in words.</summary>
    private static int Answer(string question)
    {
        // The factors must be the third and fifth words: "three" and "four" there give 3 * 4 = 12.
        // A word's index in Numbers is its value, so that array has to stay in counting order.
        var words = question.Replace("\n", " ", StringComparison.Ordinal).TrimEnd('?').Split(' ');
        return Array.IndexOf(Numbers, words[2]) * Array.IndexOf(Numbers, words[4]);
    }
}

/// <summary>A window test run once for each row of its data; skipped with the reason where Xvfb is missing.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        // The system is checked first, so the Xvfb path matters only on Linux.
        if (!OperatingSystem.IsLinux()) Skip = "The window tests run under Xvfb, on Linux.";
        else if (VirtualDisplay.XvfbPath is null) Skip = VirtualDisplay.MissingReason;
    }
}
