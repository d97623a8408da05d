using System.Globalization;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Game.MiniGames;
using PetHouse.Game.Sound;

namespace PetHouse.Desktop.Audio;

/// <summary>
/// <c>--export-sounds DIR</c>: every sound of the house and of the five games as a 16-bit WAV file named
/// after its clip, the house's music loops as they play (sampled ones rendered first when a SoundFont is
/// found), and a line per clip with its loudness and peak.
/// </summary>
public static class SoundExport
{
    private const int Failed = 1;

    public static int Run(string folder, TextWriter output, TextWriter errors)
    {
        var log = new Log(() => 0);
        log.Written += entry => errors.WriteLine($"PetHouse: {entry.Text}");
        try
        {
            Directory.CreateDirectory(folder);
            _ = HouseSounds.All;
            HouseSounds.Sampled.Idle.Wait();
            HouseSounds.Sampled.WarnInto(log);
            var sampled = HouseSounds.Sampled.Font is not null;
            output.WriteLine("clip\tkind\tLUFS\tpeak_dBFS\tseconds");
            foreach (var clip in HouseSounds.All)
            {
                Write(folder, clip);
                output.WriteLine(Line(clip, Kind(clip.Name, sampled)));
            }
            foreach (var clip in new MiniGameSounds().AllClips().DistinctBy(c => c.Name))
            {
                Write(folder, clip);
                output.WriteLine(Line(clip, "game"));
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"PetHouse: cannot write the sounds into \"{folder}\" ({e.Message}).");
            return Failed;
        }
    }

    private static void Write(string folder, AudioClip clip)
    {
        using var file = File.Create(Path.Combine(folder, clip.Name + ".wav"));
        WaveFile.Write(file, clip);
    }

    private static string Kind(string name, bool sampled) =>
        !HouseSounds.IsMusic(name) ? "effect" : sampled ? "sampled" : "built-in";

    private static string Line(AudioClip clip, string kind)
    {
        var samples = clip.ToFloats();
        var lufs = Loudness.Of(samples, clip.Channels, clip.Frequency);
        return string.Create(CultureInfo.InvariantCulture,
            $"{clip.Name}\t{kind}\t{lufs:0.0}\t{Loudness.PeakDb(samples):0.0}\t{clip.Length:0.00}");
    }
}
