/*
 * Covers what a source reports about its own recent sound: the raw samples and their spectrum. A
 * source keeps a history only once measuring has begun, through StartMeasuring or a first read,
 * and only what it renders afterwards gets in. Tests play known levels, ramps or tones, step the
 * host or call the mixer directly, and compare the readings. Several of them guard the reuse of
 * histories between sources, where old samples must not leak and no new buffer should be
 * allocated.
 */
using PetHouse.Engine.Audio;
using PetHouse.Engine.Hosting;
using static PetHouse.Engine.Tests.Audio.AudioKit;

namespace PetHouse.Engine.Tests.Audio;

public class OutputDataTests
{
    [Theory]
    [InlineData(256)]
    [InlineData(8192)]
    public void Output_data_is_the_latest_samples_the_source_produced_oldest_first(int count)
    {
        // A ramp is used because samples that came back reversed or shifted would differ from the
        // captured output, which a constant level would hide.
        var (host, source) = HostWithSource(Ramp(44100));
        source.StartMeasuring();
        source.Volume = 0.5f;
        source.Play();
        host.Step(15);

        var latest = new float[count];
        source.GetOutputData(latest, 0);
        var heard = host.AudioOutput.Channel(0);
        // The source's own volume of 0.5 is part of the measurement, since the readings must equal
        // what was heard.
        Assert.Equal(heard[^count..], latest);
    }

    [Fact]
    public void A_source_that_stopped_reports_silence_once_its_silence_fills_the_window()
    {
        var (host, source) = HostWithSource(Level(0.5f, 44100));
        source.StartMeasuring();
        source.Play();
        host.Step(2);
        source.Stop();
        // This step adds one frame of silence to the history. The 256-sample window lies wholly
        // inside it, while the 2048-sample window below reaches back to the sound before the stop.
        host.Step();

        var latest = new float[256];
        source.GetOutputData(latest, 0);
        Assert.All(latest, s => Assert.Equal(0f, s));
        var older = new float[2048];
        source.GetOutputData(older, 1);
        Assert.Equal(0.5f, older[0]);
    }

    [Fact]
    public void A_source_made_after_another_has_gone_keeps_only_its_own_output()
    {
        var (host, gone) = HostWithSource(Level(0.5f, 44100));
        gone.StartMeasuring();
        gone.Play();
        host.Step(15);
        host.World.Destroy(gone.SceneObject);
        // Lets the destruction take effect before the next source is made, so that the old history
        // can be handed on.
        host.Step();

        var next = host.World.CreateObject("Effect").AddBehaviour<AudioSource>();
        next.Clip = Level(0.25f, 44100);
        next.StartMeasuring();
        next.Play();
        host.Step();

        var latest = new float[AudioSource.MaxOutputData];
        next.GetOutputData(latest, 0);
        // The new source has sounded for a single step, so just the newest frame may hold 0.25. A
        // 0.5 anywhere earlier would be left over from the destroyed source.
        var sounded = HeadlessHost.AudioFramesPerStep;
        Assert.All(latest[..^sounded], s => Assert.Equal(0f, s));
        Assert.All(latest[^sounded..], s => Assert.Equal(0.25f, s, 6));
        // The array still holds the other source's samples, so this also shows that reading a
        // destroyed source overwrites it with zeros.
        gone.GetOutputData(latest, 0);
        Assert.All(latest, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_source_keeps_its_output_from_its_first_measurement_and_one_never_measured_keeps_none()
    {
        var (host, source) = HostWithSource(Level(0.5f, 44100));
        source.Play();
        var frame = new float[HeadlessHost.AudioFramesPerStep * AudioMixer.Channels];
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Rendering straight into a ready buffer keeps the host's own capture out of the
        // allocation count.
        host.World.Audio.Render(frame);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(made < SampleHistory.Length * sizeof(float), $"a source nobody measures made {made} bytes of history");

        var latest = new float[256];
        // The first read finds nothing, as nothing was kept, but it switches measuring on, so the
        // next render is recorded without a call to StartMeasuring.
        source.GetOutputData(latest, 0);
        Assert.All(latest, s => Assert.Equal(0f, s));
        host.World.Audio.Render(frame);
        source.GetOutputData(latest, 0);
        Assert.All(latest, s => Assert.Equal(0.5f, s, 6));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_source_sounding_for_the_first_time_takes_the_history_of_one_gone_quiet_or_switched_off(bool switchedOff)
    {
        // In one case the clip lasts about a step and the source then stays silent for the rest of
        // the 30. In the other it is still playing when its object is switched off.
        var (host, quiet) = HostWithSource(Level(0.5f, switchedOff ? 44100 : HeadlessHost.AudioFramesPerStep));
        var late = host.World.CreateObject("Late effect").AddBehaviour<AudioSource>();
        late.Clip = Level(0.25f, 44100);
        quiet.StartMeasuring();
        late.StartMeasuring();
        quiet.Play();
        host.Step(switchedOff ? 5 : 30);
        if (switchedOff) quiet.SceneObject.SetActive(false);

        var frame = new float[HeadlessHost.AudioFramesPerStep * AudioMixer.Channels];
        late.Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.World.Audio.Render(frame);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        // Less than one history's worth of bytes means that the late source took over an existing
        // buffer.
        Assert.True(made < SampleHistory.Length * sizeof(float), $"the late effect made {made} bytes of history");
        var latest = new float[AudioSource.MaxOutputData];
        late.GetOutputData(latest, 0);
        Assert.All(latest[..^HeadlessHost.AudioFramesPerStep], s => Assert.Equal(0f, s));
        Assert.All(latest[^HeadlessHost.AudioFramesPerStep..], s => Assert.Equal(0.25f, s, 6));
        // Having given up its history, the earlier source must read as silent and not show the
        // late effect's samples.
        quiet.GetOutputData(latest, 1);
        Assert.All(latest, s => Assert.Equal(0f, s));
    }

    [Theory]
    [InlineData(440f, 8192, FftWindow.BlackmanHarris)]
    [InlineData(1000f, 1024, FftWindow.Rectangular)]
    [InlineData(200f, 4096, FftWindow.Hanning)]
    [InlineData(3000f, 64, FftWindow.Blackman)]
    public void The_spectrum_peaks_at_the_bin_of_the_tone(float hz, int bins, FftWindow window)
    {
        var (host, source) = HostWithSource(Sine(hz, 2f));
        source.StartMeasuring();
        source.Play();
        // Forty steps let the tone fill the widest window: 8192 bins are computed from 16384
        // samples.
        host.Step(40);

        var spectrum = new float[bins];
        source.GetSpectrumData(spectrum, 0, window);
        var peak = Array.IndexOf(spectrum, spectrum.Max());
        // The bins divide the range from zero to half the output rate. At 44100 Hz, 64 bins are
        // about 344.5 Hz wide, so 3000 Hz falls at 8.7 and a peak in bin 8 or 9 passes.
        var binWidth = AudioMixer.OutputRate / (2.0 * bins);
        Assert.InRange(peak, hz / binWidth - 1, hz / binWidth + 1);
        Assert.InRange(spectrum[peak], 0.2f, 0.55f);
    }

    [Fact]
    public void Spectrum_sizes_that_are_not_powers_of_two_in_range_are_refused()
    {
        var (_, source) = HostWithSource();
        Assert.Throws<ArgumentException>(() => source.GetSpectrumData(new float[1000], 0, FftWindow.Rectangular));
        // 16384 is a power of two, so it is refused for its size alone; 8192 is accepted in the
        // test above.
        Assert.Throws<ArgumentException>(() => source.GetSpectrumData(new float[16384], 0, FftWindow.Rectangular));
        Assert.Throws<ArgumentOutOfRangeException>(() => source.GetOutputData(new float[16], 2));
    }
}
