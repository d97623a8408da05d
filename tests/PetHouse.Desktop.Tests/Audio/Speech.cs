namespace PetHouse.Desktop.Tests.Audio;

/// <summary>Spoken words for the microphone tests: made by espeak-ng, then resampled by sox.</summary>
internal static class Speech
{
    /// <summary>The words as a mono 16-bit WAV at <paramref name="rate"/> Hz, written as NAME.wav in the folder, and its samples as floats.</summary>
    public static (string Wav, float[] Samples) Make(string words, string folder, string name, int rate)
    {
        var spoken = Path.Combine(folder, $"{name}-spoken.wav");
        var wav = Path.Combine(folder, $"{name}.wav");
        var raw = Path.Combine(folder, $"{name}.raw");
        Tool("espeak-ng", $"-w \"{spoken}\" \"{words}\"");
        Tool("sox", $"\"{spoken}\" -r {rate} -c 1 -b 16 -e signed-integer \"{wav}\"");
        Tool("sox", $"\"{wav}\" -t raw \"{raw}\"");
        var bytes = File.ReadAllBytes(raw);
        var samples = new float[bytes.Length / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, 2 * i) / 32768f;
        return (wav, samples);
    }

    private static void Tool(string file, string arguments)
    {
        var (code, output) = VirtualAudio.Run(file, arguments, TimeSpan.FromSeconds(30));
        Assert.True(code == 0, $"{file} failed: {output}");
    }
}
