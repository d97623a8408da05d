using PetHouse.Engine.Tests.Audio;

namespace PetHouse.Desktop.Tests.Audio;

/// <summary>What the microphone tests add to the engine tests' synthetic sounds: level changes, mixing, and a writer for what paplay plays.</summary>
internal static class RoomSounds
{
    private const int Rate = SyntheticSound.Rate;

    /// <summary>A hand clap peaking just under full scale, so that its 16-bit copy does not clip.</summary>
    public static float[] ClapUnderFullScale() => SyntheticSound.Clap().Select(s => s * 0.97f).ToArray();

    /// <summary>The sound made <paramref name="db"/> decibels louder (quieter when negative).</summary>
    public static float[] Louder(float[] samples, double db)
    {
        var scale = (float)Math.Pow(10, db / 20);
        return samples.Select(s => s * scale).ToArray();
    }

    /// <summary>The second sound played over the first from <paramref name="atSeconds"/> on.</summary>
    public static float[] Over(float[] under, float[] over, double atSeconds)
    {
        var mixed = (float[])under.Clone();
        var at = (int)(atSeconds * Rate);
        for (var i = 0; i < over.Length && at + i < mixed.Length; i++) mixed[at + i] += over[i];
        return mixed;
    }

    /// <summary>Writes mono 16-bit PCM at <see cref="Rate"/> Hz.</summary>
    public static void WriteWav(string path, float[] samples)
    {
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Rate);
        writer.Write(Rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var s in samples) writer.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32768, 32767));
    }
}
