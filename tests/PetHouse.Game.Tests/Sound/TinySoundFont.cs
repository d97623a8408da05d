using System.Text;

namespace PetHouse.Game.Tests.Sound;

/// <summary>
/// A SoundFont small enough to make in a test: every General MIDI program and the drum kit play one
/// looped sample (a tone with a few harmonics, its pitch following the key), so tunes render in
/// milliseconds and the 148 MB system font is never needed.
/// </summary>
static class TinySoundFont
{
    const int Rate = 44100;
    const int SampleFrames = 441 * 20;
    const int Padding = 46;
    // The tone's period is 100 frames, so a loop of whole hundreds joins without a step.
    const int LoopStart = 1000;
    const int LoopEnd = 8000;

    /// <summary>The font's bytes; <paramref name="harmonic"/> changes its sound (a "different" SoundFont).</summary>
    public static byte[] Build(double harmonic = 0.3)
    {
        var info = List("INFO", Chunk("ifil", [2, 0, 1, 0]), Chunk("isng", Text("EMU8000", 8)), Chunk("INAM", Text("Tiny", 6)));
        var sdta = List("sdta", Chunk("smpl", Samples(harmonic)));
        var pdta = List("pdta", Chunk("phdr", Presets()), Chunk("pbag", Bags(129)), Chunk("pmod", new byte[10]),
            Chunk("pgen", PresetGenerators()), Chunk("inst", Instruments()), Chunk("ibag", Concat(U16(0), U16(0), U16(2), U16(0))), Chunk("imod", new byte[10]),
            Chunk("igen", InstrumentGenerators()), Chunk("shdr", SampleHeaders()));
        var body = Concat(Encoding.ASCII.GetBytes("sfbk"), info, sdta, pdta);
        return Concat(Encoding.ASCII.GetBytes("RIFF"), BitConverter.GetBytes(body.Length), body);
    }

    /// <summary>128 programs of bank 0 and the drum kit (bank 128), each with one zone.</summary>
    static byte[] Presets()
    {
        var records = new List<byte[]>();
        for (int p = 0; p <= 128; p++)
        {
            var (program, bank) = p < 128 ? (p, 0) : (0, 128);
            records.Add(Concat(Text("P" + p, 20), U16(program), U16(bank), U16(p), new byte[12]));
        }
        records.Add(Concat(Text("EOP", 20), U16(0), U16(0), U16(129), new byte[12]));
        return Concat([.. records]);
    }

    /// <summary>One zone per preset, each with one generator, and the terminal bag.</summary>
    static byte[] Bags(int zones) => Concat([.. Enumerable.Range(0, zones + 1).Select(i => Concat(U16(i), U16(0)))]);

    static byte[] PresetGenerators()
    {
        // Generator 41 picks the instrument: every preset plays instrument 0.
        var gens = Enumerable.Range(0, 129).Select(_ => Concat(U16(41), U16(0))).ToList();
        gens.Add(new byte[4]);
        return Concat([.. gens]);
    }

    static byte[] Instruments() => Concat(Text("Tone", 20), U16(0), Text("EOI", 20), U16(1));

    // Loop the sample (54 = 1), then name it (53 = sample 0, always last).
    static byte[] InstrumentGenerators() => Concat(U16(54), U16(1), U16(53), U16(0), new byte[4]);

    static byte[] SampleHeaders() =>
        Concat(Text("Tone", 20), U32(0), U32(SampleFrames), U32(LoopStart), U32(LoopEnd), U32(Rate), [69, 0], U16(0), U16(1),
            Text("EOS", 20), new byte[26]);

    /// <summary>A 441 Hz tone (near A4), a whole number of cycles so it loops cleanly, and the padding a SoundFont wants after each sample.</summary>
    static byte[] Samples(double harmonic)
    {
        var data = new byte[(SampleFrames + Padding) * 2];
        for (int i = 0; i < SampleFrames; i++)
        {
            double t = 2 * Math.PI * 441 * i / Rate;
            var value = (short)(12000 * (Math.Sin(t) + harmonic * Math.Sin(2 * t) + 0.1 * Math.Sin(3 * t)) / (1.1 + harmonic));
            BitConverter.GetBytes(value).CopyTo(data, 2 * i);
        }
        return data;
    }

    static byte[] Chunk(string id, byte[] data)
    {
        var padded = data.Length % 2 == 0 ? data : Concat(data, [0]);
        return Concat(Encoding.ASCII.GetBytes(id), U32(data.Length), padded);
    }

    static byte[] List(string type, params byte[][] chunks)
    {
        var body = Concat([Encoding.ASCII.GetBytes(type), .. chunks]);
        return Concat(Encoding.ASCII.GetBytes("LIST"), U32(body.Length), body);
    }

    static byte[] Text(string text, int length)
    {
        var bytes = new byte[length];
        Encoding.ASCII.GetBytes(text).AsSpan(0, Math.Min(text.Length, length - 1)).CopyTo(bytes);
        return bytes;
    }

    static byte[] U16(int value) => BitConverter.GetBytes((ushort)value);

    static byte[] U32(int value) => BitConverter.GetBytes((uint)value);

    static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();
}
