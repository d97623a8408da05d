/*
 * Checks how an AudioSource plays, pauses, stops and mixes, by stepping a headless host and
 * measuring the sound it collects. Each step renders a fixed number of audio frames,
 * HeadlessHost.AudioFramesPerStep, so play positions can be predicted exactly. Clips of a constant
 * level make volumes and overlaps readable as sums, and ramps show which position was played. The
 * collected output grows until it is cleared, so cases clear it before they measure a later
 * stretch.
 */
using PetHouse.Engine.Audio;
using PetHouse.Engine.Hosting;
using static PetHouse.Engine.Tests.Audio.AudioKit;

namespace PetHouse.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The clip lasts one second whatever its rate, so only pitch changes the result: at 1.6 the
    /// 440 Hz tone is heard at 704 Hz for 0.625 s. The longest case, pitch 0.5, needs about 120
    /// steps of the 200 allowed.
    /// </summary>
    [Theory]
    [InlineData(44100, 1.0f)]
    [InlineData(44100, 1.6f)]
    [InlineData(22050, 1.0f)]
    [InlineData(22050, 1.6f)]
    [InlineData(48000, 0.5f)]
    public void Pitch_scales_frequency_and_divides_duration_whatever_the_clip_rate(int clipRate, float pitch)
    {
        var (host, source) = HostWithSource(Sine(440, 1f, clipRate));
        source.Pitch = pitch;
        source.Play();

        Assert.True(host.StepUntil(() => !source.IsPlaying, 200));
        host.Step(5);

        var left = host.AudioOutput.Channel(0);
        var (start, length) = Sounding(left);
        Assert.InRange(Frequency(left.AsSpan(start, length)), 440 * pitch * 0.99, 440 * pitch * 1.01);
        // The sine starts at zero, which Sounding does not count as sound, so the measured length
        // may miss a few samples at the edges.
        Assert.InRange(length, AudioMixer.OutputRate / pitch - 3, AudioMixer.OutputRate / pitch + 3);
        Assert.Equal(left, host.AudioOutput.Channel(1));
    }

    [Fact]
    public void The_play_position_moves_only_as_the_mixer_renders()
    {
        var (host, source) = HostWithSource(Ramp(44100));
        source.Play(1000);
        Assert.Equal(1000, source.TimeSamples);

        host.Step(3);
        Assert.Equal(1000 + 3 * HeadlessHost.AudioFramesPerStep, source.TimeSamples);
        // The first sample heard is the one at the position given to Play; the position moves on
        // only after it is read.
        Assert.Equal(1000f / 44100, host.AudioOutput.Channel(0)[0], 6);

        source.Pitch = 1.6f;
        var before = source.TimeSamples;
        host.Step(10);
        // At pitch 1.6 the true position falls between samples while TimeSamples is whole, hence
        // the tolerance of one.
        Assert.Equal(before + (int)(1.6 * 10 * HeadlessHost.AudioFramesPerStep), source.TimeSamples, 1f);

        var world = host.World;
        // The buffer interleaves two channels, so 200 floats are 100 frames and move the position
        // by 160 samples. Rendering directly, with no host step, shows that the mixer alone moves
        // it.
        world.Audio.Render(new float[200]);
        Assert.Equal(before + (int)(1.6 * (10 * HeadlessHost.AudioFramesPerStep + 100)), source.TimeSamples, 1f);
    }

    [Fact]
    public void Play_starts_from_the_beginning_unless_a_position_was_set_since_it_last_started()
    {
        var (host, source) = HostWithSource(Ramp(44100));
        source.Play();
        host.Step(2);
        source.Play();
        Assert.Equal(0, source.TimeSamples);

        // Setting the position marks it as the next start, so this Play keeps 20000 where the one
        // before it rewound to 0.
        source.TimeSamples = 20000;
        source.Play();
        Assert.Equal(20000, source.TimeSamples);

        source.Stop();
        Assert.Equal(0, source.TimeSamples);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_and_one_that_loops_wraps()
    {
        var (host, source) = HostWithSource(Ramp(500));
        source.Play();
        // One step renders more than the clip's 500 samples, so the clip ends within it; when
        // looping, the remainder is the new position.
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);

        source.Loop = true;
        source.Play();
        host.Step();
        Assert.True(source.IsPlaying);
        Assert.Equal(HeadlessHost.AudioFramesPerStep % 500, source.TimeSamples);
    }

    /// <summary>
    /// The level heard is 0.5 × volume × master, or nothing when muted. The position must advance
    /// in all four cases, so a silent source still keeps time.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 1f, 0.25f)]
    [InlineData(1f, false, 0.5f, 0.25f)]
    [InlineData(1f, true, 1f, 0f)]
    [InlineData(0f, false, 1f, 0f)]
    public void Volume_master_volume_and_mute_set_the_level_heard(float volume, bool mute, float master, float heard)
    {
        var (host, source) = HostWithSource(Level(0.5f, 44100));
        source.Volume = volume;
        source.Mute = mute;
        host.World.Audio.MasterVolume = master;
        source.Play();
        host.Step(2);

        Assert.Equal(heard, Peak(host.AudioOutput.Samples), 5);
        Assert.Equal(2 * HeadlessHost.AudioFramesPerStep, source.TimeSamples);
    }

    [Fact]
    public void A_muted_source_is_still_measured_at_its_volume()
    {
        var (host, source) = HostWithSource(Level(0.5f, 44100));
        // Output is kept only from the first reading on, so this has to come before the sound that
        // is to be measured.
        source.StartMeasuring();
        source.Volume = 0.5f;
        source.Mute = true;
        source.Play();
        host.Step();

        var latest = new float[256];
        source.GetOutputData(latest, 0);
        // The measurement is taken after volume, 0.5 × 0.5 = 0.25, but before mute.
        Assert.All(latest, s => Assert.Equal(0.25f, s, 6));
    }

    [Fact]
    public void Pausing_the_mixer_silences_everything_and_every_source_holds_its_position()
    {
        var (host, source) = HostWithSource(Level(0.5f, 44100));
        var other = host.World.CreateObject("Other").AddBehaviour<AudioSource>();
        other.Clip = Level(0.25f, 44100);
        source.Play();
        other.Play();
        host.Step(2);
        var held = (source.TimeSamples, other.TimeSamples);

        host.World.Audio.Paused = true;
        // Sound from before the pause would otherwise still count in the peak.
        host.AudioOutput.Clear();
        host.Step(10);
        Assert.Equal(0f, Peak(host.AudioOutput.Samples));
        Assert.Equal(held, (source.TimeSamples, other.TimeSamples));

        host.World.Audio.Paused = false;
        host.Step();
        Assert.Equal(held.Item1 + HeadlessHost.AudioFramesPerStep, source.TimeSamples);
        Assert.Equal(0.75f, Peak(host.AudioOutput.Samples), 5);
    }

    [Fact]
    public void Pausing_a_source_holds_its_position_until_it_is_unpaused()
    {
        var (host, source) = HostWithSource(Level(0.5f, 44100));
        source.Play();
        host.Step();
        source.Pause();
        host.AudioOutput.Clear();
        host.Step(5);

        Assert.False(source.IsPlaying);
        // Unlike Stop, which rewinds to 0, Pause keeps the position although IsPlaying is false.
        Assert.Equal(HeadlessHost.AudioFramesPerStep, source.TimeSamples);
        Assert.Equal(0f, Peak(host.AudioOutput.Samples));

        source.UnPause();
        host.Step();
        Assert.Equal(2 * HeadlessHost.AudioFramesPerStep, source.TimeSamples);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_clip_and_the_sum_is_limited()
    {
        var (host, source) = HostWithSource(Level(0.1f, 44100));
        var shot = Level(0.25f, 2 * HeadlessHost.AudioFramesPerStep);
        source.Play();
        source.PlayOneShot(shot);
        host.Step();
        // The first shot lasts two steps, so in this step all three sound: 0.1 + 0.25 + 3 × 0.25 =
        // 1.1. The step after holds 0.1 + 0.75 = 0.85, and the last only the clip's 0.1.
        source.PlayOneShot(shot, 3f);
        host.Step(3);

        var left = host.AudioOutput.Channel(0);
        var frame = HeadlessHost.AudioFramesPerStep;
        Assert.Equal(0.35f, left[frame / 2], 5);
        // 1.1 is held at the limit, and the level comes back smoothly after.
        Assert.Equal(AudioMixer.LimitLevel, left[frame + frame / 2], 5);
        // The lower bound is the 0.85 sum at the gain that held 1.1 to the limit, the upper bound
        // the same sum at full gain; the limiter must be somewhere between them as it recovers.
        Assert.InRange(left[2 * frame + frame / 2], 0.85f * AudioMixer.LimitLevel / 1.1f, 0.85f);
        Assert.InRange(left[3 * frame + frame / 2], 0.08f, 0.1f);
        Assert.Equal(4 * frame, source.TimeSamples);

        source.Stop();
        source.PlayOneShot(shot);
        // A one-shot alone makes the source count as playing, until its two steps are over.
        Assert.True(source.IsPlaying);
        host.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Many_loud_sounds_at_once_never_pass_the_limit_and_a_lone_sound_then_plays_at_its_own_level()
    {
        var host = new HeadlessHost();
        var sources = Enumerable.Range(0, 12).Select(i =>
        {
            var source = host.World.CreateObject("loud " + i).AddBehaviour(new AudioSource { Clip = Sine(220 + 30 * i, 1f, amplitude: 0.8f), Loop = true });
            source.Play();
            return source;
        }).ToList();
        host.Step(30);

        Assert.True(Peak(host.AudioOutput.Channel(0)) <= AudioMixer.LimitLevel + 1e-6f);
        Assert.True(Peak(host.AudioOutput.Channel(1)) <= AudioMixer.LimitLevel + 1e-6f);

        foreach (var source in sources.Skip(1)) source.Stop();
        // The limiter needs time to let its gain return to full, so the lone tone is measured only
        // after these 60 steps.
        host.Step(60);
        host.AudioOutput.Clear();
        host.Step(6);
        Assert.Equal(0.8f, Peak(host.AudioOutput.Channel(0)), 2);
    }

    [Fact]
    public void A_new_one_shot_beyond_the_most_a_source_sounds_at_once_takes_the_oldest_ones_place()
    {
        var (host, source) = HostWithSource(Level(0f, 44100));
        source.PlayOneShot(Level(0.5f, 44100));
        // These fill every place, so the 0.5 shot has to give way; if a newer one were dropped
        // instead, the first sample would still contain that 0.5.
        for (var i = 0; i < AudioSource.MaxOneShots; i++) source.PlayOneShot(Level(0.01f, 44100));
        host.Step();
        Assert.Equal(AudioSource.MaxOneShots * 0.01f, host.AudioOutput.Channel(0)[0], 5);
    }

    [Fact]
    public void A_source_that_is_stopped_inactive_or_destroyed_makes_no_sound()
    {
        var (host, source) = HostWithSource(Level(0.5f, 44100));
        source.Play();
        host.Step();
        source.Stop();
        host.AudioOutput.Clear();
        host.Step();
        Assert.Equal(0f, Peak(host.AudioOutput.Samples));

        source.Play();
        source.SceneObject.SetActive(false);
        host.Step();
        Assert.False(source.IsPlaying);
        // Play on an inactive object must have no audible effect.
        source.Play();
        host.Step();
        Assert.Equal(0f, Peak(host.AudioOutput.Samples));

        source.SceneObject.SetActive(true);
        source.Play();
        host.World.Destroy(source.SceneObject);
        // The destruction gets a step of its own, and only the step after it is measured.
        host.Step();
        host.AudioOutput.Clear();
        host.Step();
        Assert.Equal(0f, Peak(host.AudioOutput.Samples));
        Assert.DoesNotContain(source, host.World.Audio.Sources);
    }

    [Fact]
    public void A_source_set_to_play_on_start_plays_when_it_starts_and_when_re_enabled()
    {
        var host = new HeadlessHost();
        var source = host.World.CreateObject("Radio").AddBehaviour<AudioSource>();
        source.Clip = Level(0.5f, 44100);
        source.PlayOnStart = true;
        Assert.False(source.IsPlaying);
        host.Step();
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Enabled = true;
        // Re-enabling starts the sound at once, whereas the first start waits for a step.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Giving_a_source_another_clip_stops_it_and_rewinds()
    {
        var (host, source) = HostWithSource(Level(0.5f, 44100));
        source.Play();
        host.Step();
        source.Clip = Level(0.2f, 44100);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
    }
}
