namespace PetHouse.Desktop.Audio;

/// <summary>
/// An open OpenAL playback device with one streaming source and its ring of buffers. Opened and
/// closed on a device thread (closing can wait on a sound server that went away); refilled on the
/// frame thread, where the calls only touch OpenAL's own queues and never wait on the server.
/// </summary>
internal sealed unsafe class Playback
{
    /// <summary>Buffers queued on the source: enough to ride out a slow frame.</summary>
    public const int BufferCount = 3;

    private readonly nint device;
    private readonly nint context;
    private readonly uint source;
    private readonly uint[] buffers = new uint[BufferCount];

    private Playback(nint device, nint context)
    {
        this.device = device;
        this.context = context;
        uint id;
        OpenAl.GenSources(1, &id);
        source = id;
        fixed (uint* ids = buffers) OpenAl.GenBuffers(BufferCount, ids);
    }

    /// <summary>Opens the default output and starts the source on silence; null when there is no device.</summary>
    public static Playback? Open(int rate, int bufferFrames)
    {
        var device = OpenAl.OpenDevice(null);
        if (device == 0) return null;
        var context = OpenAl.CreateContext(device, null);
        if (context == 0 || !OpenAl.MakeContextCurrent(context))
        {
            if (context != 0) OpenAl.DestroyContext(context);
            OpenAl.CloseDevice(device);
            return null;
        }
        var playback = new Playback(device, context);
        var silence = new float[bufferFrames * 2];
        foreach (var buffer in playback.buffers) playback.Queue(buffer, silence, rate);
        OpenAl.SourcePlay(playback.source);
        return playback;
    }

    /// <summary>False once the device has disconnected (its server went away, the card was unplugged).</summary>
    public bool IsConnected
    {
        get
        {
            var connected = 1;
            OpenAl.GetIntegerv(device, OpenAl.Connected, 1, &connected);
            return connected != 0;
        }
    }

    /// <summary>How many queued buffers the source has played (all of them once it ran dry).</summary>
    public int PlayedCount
    {
        get
        {
            int processed;
            OpenAl.GetSourcei(source, OpenAl.BuffersProcessed, &processed);
            return processed;
        }
    }

    /// <summary>Takes back the oldest played buffer.</summary>
    public uint TakePlayed()
    {
        uint buffer = 0;
        OpenAl.SourceUnqueueBuffers(source, 1, &buffer);
        return buffer;
    }

    /// <summary>Queues interleaved stereo samples behind what is playing.</summary>
    public void Queue(uint buffer, ReadOnlySpan<float> samples, int rate)
    {
        fixed (float* data = samples) OpenAl.BufferData(buffer, OpenAl.StereoFloat32, data, samples.Length * sizeof(float), rate);
        OpenAl.SourceQueueBuffers(source, 1, &buffer);
    }

    /// <summary>Starts the source again when it ran dry (a frame took longer than the queue lasts).</summary>
    public void KeepPlaying()
    {
        int state;
        OpenAl.GetSourcei(source, OpenAl.SourceState, &state);
        if (state != OpenAl.Playing) OpenAl.SourcePlay(source);
    }

    public void Close()
    {
        var id = source;
        OpenAl.SourceStop(id);
        OpenAl.DeleteSources(1, &id);
        fixed (uint* ids = buffers) OpenAl.DeleteBuffers(BufferCount, ids);
        // A late close of a lost device must not take the current context away from its replacement.
        if (OpenAl.GetCurrentContext() == context) OpenAl.MakeContextCurrent(0);
        OpenAl.DestroyContext(context);
        OpenAl.CloseDevice(device);
    }
}
