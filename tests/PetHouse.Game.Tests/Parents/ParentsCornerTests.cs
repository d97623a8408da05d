/*
 * Drives the parents' corner through a headless game and checks what its settings do to saved
 * preferences, sound, microphone, play time and reminders. Tests of the corner's pages reach them
 * through ToCorner, then tap objects by path and step the host so that the taps take effect.
 * Results are read from the running world, or from the JSON files in the save folder where the
 * point is what reached the disk. The play-time and reminder tests replace the calendar's clock,
 * so a day can pass without waiting for it.
 */
using System.Text.Json;
using PetHouse.Engine.Audio;
using PetHouse.Game.Parents;
using PetHouse.Game.Shell;
using PetHouse.Game.Tests.Voice;

namespace PetHouse.Game.Tests.Parents;

/// <summary>The corner's settings as a parent uses them, and what each does to the game.</summary>
public class ParentsCornerTests
{
    /// <summary>
    /// Six in the evening is late enough that 23 hours on is already Tuesday, yet still less than a
    /// full day away. The date must agree with the "2025-03-03" stored as the day of play in the
    /// bedtime test.
    /// </summary>
    private static readonly DateTime Monday = new(2025, 3, 3, 18, 0, 0);

    /// <summary>
    /// Opens the corner directly on the wanted page, without going through the parents' gate. The
    /// two steps come before any tap, so callers can look up the page's buttons straight away.
    /// </summary>
    private static void ToCorner(TestGame game, CornerPage page)
    {
        game.Load(SceneNames.Title);
        ParentsCorner.Open(game.World, page);
        game.Host.Step(2);
    }

    [Fact]
    public void Start_afresh_gives_a_new_games_state_and_keeps_the_old_save_as_bak()
    {
        // Saving to disk is needed here because the backup is read from the save folder. The three
        // values set next all differ from a new game's (555 against 100, sound 0 against 1, a Gym
        // key against none), so an incomplete reset fails.
        using var game = new TestGame(saveToDisk: true);
        game.Prefs.SetInt(Constants.MY_COINS, 555);
        game.Prefs.SetInt(HouseSound.Key, 0);
        game.Prefs.SetInt(SceneNames.Gym, 1);
        ToCorner(game, CornerPage.Play);
        game.Tap("PlayPage/Button - Start afresh");
        game.Host.Step();
        game.Tap("AfreshQuestion/Box/Button - Yes");
        game.Host.Step(3);

        Assert.Equal(SceneNames.Title, game.Scene);
        Assert.Equal(100, game.Prefs.GetInt(Constants.MY_COINS));
        Assert.Equal(1, game.Prefs.GetInt(HouseSound.Key));
        Assert.False(game.Prefs.HasKey(SceneNames.Gym));
        // The backup has to hold the values from before the reset: 555 coins and the Gym key that
        // the live preferences have just lost.
        var backup = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.SaveFolder!, "prefs.json.bak"))).RootElement;
        Assert.Equal(555, backup.GetProperty(Constants.MY_COINS).GetInt32());
        Assert.Equal(1, backup.GetProperty(SceneNames.Gym).GetInt32());
    }

    [Fact]
    public void Saying_no_to_start_afresh_keeps_everything()
    {
        using var game = new TestGame();
        game.Prefs.SetInt(Constants.MY_COINS, 555);
        ToCorner(game, CornerPage.Play);
        game.Tap("PlayPage/Button - Start afresh");
        game.Tap("AfreshQuestion/Box/Button - No");
        game.Host.Step();
        Assert.Null(game.World.Find("AfreshQuestion"));
        Assert.Equal(555, game.Prefs.GetInt(Constants.MY_COINS));
    }

    /// <summary>
    /// Each row stores one value its setting does not accept, such as 250 for a volume or 7 for the
    /// play limit. All six settings are compared together, so a bad value must neither show through
    /// nor disturb another setting.
    /// </summary>
    [Theory]
    [InlineData(ParentsSettings.MusicVolumeKey, 250)]
    [InlineData(ParentsSettings.VoiceVolumeKey, -3)]
    [InlineData(ParentsSettings.PlayLimitKey, 7)]
    [InlineData(GentlePlay.Key, 2)]
    [InlineData(ParentsSettings.NotificationsKey, -1)]
    [InlineData(Microphone.EnabledKey, 5)]
    public void A_bad_stored_value_reads_as_the_default(string key, int stored)
    {
        using var game = new TestGame();
        game.Prefs.SetInt(key, stored);
        var settings = new ParentsSettings(game.World);
        Assert.Equal(
            (100, 100, 0, false, false, true),
            (settings.Volume(SoundKind.Music), settings.Volume(SoundKind.Voice), settings.PlayLimitMinutes, settings.Gentle, settings.Notifications,
                settings.Microphone));
    }

    [Fact]
    public void The_switches_and_sliders_write_their_settings_to_disk_at_once()
    {
        using var game = new TestGame(saveToDisk: true);
        ToCorner(game, CornerPage.Play);
        game.Tap("PlayPage/Switch - Gentle");
        game.Tap("PlayPage/Limit - 30");
        game.Tap("Tab - Sound");
        game.Host.Step();
        // The slider is measured only after the Sound tab has been tapped and a step run. A tap a
        // quarter of the way along gives a volume of about 25; the range 20 to 30 leaves room for
        // the slider's exact geometry.
        var slider = game.Object("SoundPage/Volume - Music").GetBehaviour<Engine.Ui.UiRect>()!.ScreenRect;
        game.Host.Tap(slider.X + slider.Width / 4, slider.Center.Y);
        game.Tap("SoundPage/Switch - Microphone");

        // The file is read while the game still runs, with no save or shutdown called by the test,
        // so the taps alone must have written it.
        var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.SaveFolder!, "prefs.json"))).RootElement;
        Assert.Equal(1, saved.GetProperty("Gentle").GetInt32());
        Assert.Equal(30, saved.GetProperty("PlayLimitMinutes").GetInt32());
        Assert.InRange(saved.GetProperty("MusicVolume").GetInt32(), 20, 30);
        Assert.Equal(0, saved.GetProperty("Microphone").GetInt32());
        // The stored volume counts to 100 and the audio volume to 1, so 25 on disk is 0.25 here.
        // Effects stay at 1, which shows that the music slider moves only its own kind.
        Assert.InRange(game.World.Audio.GetVolume(SoundKind.Music), 0.2f, 0.3f);
        Assert.Equal(1f, game.World.Audio.GetVolume(SoundKind.Effects));
    }

    [Fact]
    public void The_level_meter_follows_the_microphone_and_the_sensitivity_is_saved()
    {
        using var game = new TestGame();
        var microphone = new TestMicrophone();
        game.World.Microphone.AddDevice(microphone);
        ToCorner(game, CornerPage.Sound);
        var meter = game.World.FindBehaviour<MicrophoneMeter>()!;
        // One step's worth of samples at a steady 0.3, fed before each of ten steps so that the
        // meter has time to rise.
        var loud = Enumerable.Repeat(0.3f, Engine.Hosting.HeadlessHost.AudioFramesPerStep).ToArray();
        for (var i = 0; i < 10; i++)
        {
            microphone.Feed(loud);
            game.Host.Step();
        }
        Assert.True(meter.Fill.FillAmount > 0.9f, $"fill {meter.Fill.FillAmount}");
        Assert.Equal("The pet hears this.", meter.Status.Value);

        game.Tap("SoundPage/Switch - Automatic gain");
        // With automatic gain off, the sensitivity becomes a fixed one taken from the gain slider.
        // The cast drops any fraction, and the label must show the same whole number.
        Assert.Equal(MicrophoneSensitivity.Fixed((int)meter.Gain.Value), game.World.Microphone.Sensitivity);
        Assert.Equal($"+{(int)meter.Gain.Value} dB", meter.GainLabel.Value);

        game.Tap("Button - Close");
        game.Host.Step(2);
        Assert.False(game.World.Microphone.IsRecording(null));
    }

    [Fact]
    public void With_the_microphone_off_the_pet_never_listens_and_no_device_is_opened()
    {
        using var room = new VoiceFixture(microphoneOn: false);
        room.Wait(2);
        room.Say(VoiceFixture.Tone(440, 0.6));
        // Silence alone could mean that the tone was heard and ignored, so the open count of zero
        // below is what proves the device stayed closed.
        Assert.False(room.StepUntil(() => room.VoiceSource.IsPlaying, 400), "the pet repeated with the microphone off");
        Assert.Equal(0, room.Microphone.OpenCount);
    }

    [Fact]
    public void The_title_shows_the_microphone_off_badge_only_while_it_is_off()
    {
        using var game = new TestGame();
        game.Load(SceneNames.Title);
        Assert.Null(game.World.Find("MicrophoneOff"));
        game.World.Microphone.Enabled = false;
        // The title is loaded again after the switch, so the badge is checked on a freshly built
        // scene.
        game.Load(SceneNames.Title);
        Assert.NotNull(game.World.Find("MainCanvas/MicrophoneOff"));
    }

    [Fact]
    public void Used_up_play_time_ends_in_the_bedtime_screen_only_the_gate_takes_away_and_the_next_day_plays_again()
    {
        // Both games use this folder, so the second starts from what the first saved. It is
        // deleted in the finally block even when an assertion fails.
        var folder = Directory.CreateTempSubdirectory("pethouse-bedtime-").FullName;
        try
        {
            using (var game = new TestGame(saveFolder: folder))
            {
                Calendar.Of(game.World).Now = () => Monday;
                new ParentsSettings(game.World).PlayLimitMinutes = 15;
                game.Prefs.SetString(PlayTime.DayKey, "2025-03-03");
                // Leaves 3 of the 900 seconds: after a wait of 2 the count is about 899 and play
                // goes on, and after 2 more it is about 901 and bedtime begins.
                game.Prefs.SetInt(PlayTime.SecondsKey, 15 * 60 - 3);
                game.Load(SceneNames.MainRoom);
                game.Wait(2);
                Assert.False(Bedtime.IsShowing(game.World));
                game.Wait(2);
                var bedtime = game.World.FindBehaviour<Bedtime>()!;
                Assert.Equal(Bedtime.GoodNight, bedtime.Words.Value);
                game.Wait(Bedtime.GoodNightSeconds + 0.1f);
                Assert.True(bedtime.Asleep);
                Assert.Equal(0f, game.World.Time.TimeScale);

                game.Load(SceneNames.Title);
                Assert.True(Bedtime.IsShowing(game.World), "a scene change took the bedtime screen away");
                game.Host.Tap(270, 480);
                game.Back();
                game.Host.Step();
                Assert.True(Bedtime.IsShowing(game.World), "a tap or the back key took the bedtime screen away");
                game.Tap("BedtimeCanvas(Clone)/Button - Parents");
                game.PassGate();
                Assert.False(Bedtime.IsShowing(game.World));
                Assert.Equal(1f, game.World.Time.TimeScale);
                // Shuts the first game down before the second one opens the same folder.
                game.World.Shutdown();
            }
            using (var nextDay = new TestGame(saveFolder: folder))
            {
                Calendar.Of(nextDay.World).Now = () => Monday.AddDays(1);
                nextDay.Load(SceneNames.MainRoom);
                nextDay.Wait(5);
                Assert.False(Bedtime.IsShowing(nextDay.World));
                // Five seconds of play on the new day must count from zero; a count carried over
                // from Monday, near 900, would fall far outside the range.
                Assert.InRange(PlayTime.Of(nextDay.World).SecondsToday, 4, 6);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Reminders_are_off_by_default_and_when_on_come_only_after_a_day_away_never_at_start()
    {
        using var game = new TestGame();
        // The clock's lambda captures this variable, so assigning to it later moves the game's
        // time.
        var now = Monday;
        Calendar.Of(game.World).Now = () => now;
        game.Launch();
        Assert.Null(game.Phone.Notifications.Pending);

        new ParentsSettings(game.World).Notifications = true;
        game.Load(SceneNames.Splash);
        game.Wait(1);
        Assert.Empty(game.Phone.Notifications.Sent);
        // Tuesday at 17:00: the date has changed but 24 hours have not passed, so no reminder may
        // come yet. The next time set is one minute past the full day.
        now = Monday.AddHours(23);
        game.Host.Step();
        Assert.Empty(game.Phone.Notifications.Sent);
        now = Monday.AddDays(1).AddMinutes(1);
        game.Host.Step(2);
        Assert.Equal([("Pet House", "Your pet misses you! Come and play.")], game.Phone.Notifications.Sent);
        Assert.Equal(LocalNotification.NEVER_SLEEP, game.World.Screen.SleepTimeout);
    }
}
