/*
 * Runs parecord as a child process and gathers its output in memory from the moment it starts.
 * Start launches it, a background task copies the pipe, and Stop ends both and converts the bytes
 * to samples.
 */
using System.Diagnostics;

namespace PetHouse.Desktop.Tests.Audio;

/// <summary>Records a PulseAudio source with parecord as raw mono 44100 Hz floats, read as they come.</summary>
public sealed class MonitorRecording : IDisposable
{
    private readonly Process process;
    private readonly MemoryStream bytes = new();
    private readonly Task reader;

    private MonitorRecording(Process process)
    {
        this.process = process;
        reader = process.StandardOutput.BaseStream.CopyToAsync(bytes);
    }

    public static MonitorRecording Start(string source)
    {
        var process = Process.Start(new ProcessStartInfo("parecord",
            $"--raw --device={source} --format=float32le --rate=44100 --channels=1 --latency-msec=20")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        return new MonitorRecording(process);
    }

    /// <summary>Ends the recording and returns what it captured.</summary>
    public float[] Stop()
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit(5000);
        // Killing the process closes its end of the pipe, which lets the copy finish; the bytes
        // are read only after that.
        reader.Wait(5000);
        var raw = bytes.ToArray();
        // Four bytes make one float, and a sample cut off by the kill is dropped: 10 bytes give 2
        // samples.
        var samples = new float[raw.Length / 4];
        Buffer.BlockCopy(raw, 0, samples, 0, samples.Length * 4);
        return samples;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
    }
}
