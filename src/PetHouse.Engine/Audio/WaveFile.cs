/*
 * Turns clips into WAV bytes and back, using one fixed header layout that both directions address
 * by byte offset. Write sends the header and then the samples, low byte first. Read checks the
 * header before it allocates or reads samples, then hands the array to AudioClip.FromPcm. Both
 * work from the stream's current position and leave it open.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace PetHouse.Engine.Audio;

/// <summary>Finished clips as 16-bit PCM WAV files, written and read back.</summary>
public static class WaveFile
{
    /// <summary>
    /// 12 bytes of RIFF preamble, 24 of format chunk and 8 of data chunk heading.
    /// </summary>
    private const int HeaderBytes = 44;
    private const short PcmFormat = 1;
    private const short BitsPerSample = 16;

    /// <summary>Writes the clip as a 16-bit WAV file.</summary>
    public static void Write(Stream stream, AudioClip clip)
    {
        var dataBytes = clip.SampleTotal * 2;
        var header = new byte[HeaderBytes];
        var h = header.AsSpan();
        "RIFF"u8.CopyTo(h);
        // This size leaves out the tag and itself, 8 bytes: 1000 samples give 2000 data bytes and
        // 2036 here.
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], HeaderBytes - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], clip.Frequency);
        // Bytes per second: 44100 Hz in stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], clip.Frequency * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], BitsPerSample);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
        stream.Write(header);
        var data = new byte[dataBytes];
        for (var i = 0; i < clip.SampleTotal; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(2 * i), AudioClip.ToPcm(clip[i]));
        stream.Write(data);
    }

    /// <summary>Reads a 16-bit WAV file this game wrote as a finished clip; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static AudioClip Read(Stream stream, string name)
    {
        var header = new byte[HeaderBytes];
        stream.ReadExactly(header);
        var h = header.AsSpan();
        // The tags must sit at these exact offsets, so a file with another chunk before its data
        // is refused.
        if (!h[..4].SequenceEqual("RIFF"u8) || !h[8..16].SequenceEqual("WAVEfmt "u8) || !h[36..40].SequenceEqual("data"u8))
            throw new InvalidDataException("not a WAV file of this game's");
        var channels = BinaryPrimitives.ReadInt16LittleEndian(h[22..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(h[24..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(h[34..]);
        var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(h[40..]);
        // The data must hold whole frames: in stereo 8 bytes pass, 6 do not.
        if (BinaryPrimitives.ReadInt16LittleEndian(h[20..]) != PcmFormat || bits != BitsPerSample || channels < 1 || rate < 1
            || dataBytes <= 0 || dataBytes % (2 * channels) != 0)
            throw new InvalidDataException("not 16-bit PCM");
        // Straight into the clip's samples: a music loop is megabytes, and a copy would be garbage.
        var pcm = new short[dataBytes / 2];
        stream.ReadExactly(MemoryMarshal.AsBytes(pcm.AsSpan()));
        // The bytes landed in file order, so a big-endian machine swaps each sample in place.
        if (!BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(pcm, pcm);
        return AudioClip.FromPcm(name, pcm, channels, rate);
    }
}
