using MeltySynth;
using PetHouse.Game.Sound.Synthesis;

namespace PetHouse.Game.Sound.Sampled;

/// <summary>
/// Plays a tune's performance again on a SoundFont's instruments. Each part (one instrument at one
/// level and place in the stereo picture) is rendered on a synthesizer of its own and mixed in at its
/// exact gain and pan, as the score mixed its synthesised notes; voices without a General MIDI
/// instrument and hits no drum kit has are mixed in as they were synthesised. The tune's reverb is
/// applied after, as it was to the built-in tune; the SoundFont's own effects stay off so the two
/// sound in the same room.
/// </summary>
public static class SampledRenderer
{
    /// <summary>Room after a loop's end for the last notes to ring out; it wraps round onto the start.</summary>
    private const double TailSeconds = 2.5;

    private const int NoteOnCommand = 0x90;
    private const int ProgramChangeCommand = 0xC0;

    private readonly record struct Part(int Program, float Gain, float Pan);

    private readonly record struct MidiEvent(int Frame, bool On, int Key, int Velocity);

    /// <summary>The tune of <paramref name="played"/>, <paramref name="frames"/> long, as a loop when <paramref name="loop"/>.</summary>
    public static SoundBuffer Render(SoundFont font, Performance played, int frames, bool loop)
    {
        var buffer = new SoundBuffer(frames, loop);
        // One pair of channels serves every part in turn: a tune's parts, rendered side by side, would hold megabytes each.
        var left = new float[frames + SoundBuffer.FrameAt(TailSeconds)];
        var right = new float[left.Length];
        foreach (var (part, events) in Parts(played))
        {
            RenderPart(font, part.Program, events, left, right);
            buffer.MixStereo(left, right, 0, part.Gain, part.Pan);
        }
        foreach (var note in played.Notes.Where(n => GeneralMidi.Program(n.Voice) is null))
            buffer.Mix(note.Voice.Render(note.Hz, note.Gate, note.Velocity), note.Seconds, note.Gain, note.Pan);
        foreach (var hit in played.Hits.Where(h => h.Key == 0))
            buffer.Mix(hit.Samples, hit.Seconds, hit.Gain, hit.Pan);
        if (played.Reverb is { } room) Reverb.Apply(buffer, room.Wet, room.RoomSize, room.Damping);
        // Finished as the built-in tune is (its mean removed, turned to the same start), so one can take the other's place.
        return buffer.Master();
    }

    /// <summary>The notes and drum hits grouped by part, each part's events in time order (a note's end before a note's start at the same frame).</summary>
    private static IEnumerable<(Part Part, List<MidiEvent> Events)> Parts(Performance played)
    {
        var parts = new Dictionary<Part, List<MidiEvent>>();
        List<MidiEvent> EventsOf(Part part)
        {
            if (!parts.TryGetValue(part, out var list)) parts[part] = list = [];
            return list;
        }
        foreach (var note in played.Notes)
        {
            if (GeneralMidi.Program(note.Voice) is not { } program) continue;
            var events = EventsOf(new Part(program, note.Gain, note.Pan));
            var key = GeneralMidi.Key(note.Hz);
            var start = SoundBuffer.FrameAt(note.Seconds);
            events.Add(new MidiEvent(start, true, key, GeneralMidi.Velocity(note.Velocity)));
            events.Add(new MidiEvent(Math.Max(start + 1, SoundBuffer.FrameAt(note.Seconds + note.Gate)), false, key, 0));
        }
        foreach (var hit in played.Hits.Where(h => h.Key != 0))
        {
            var events = EventsOf(new Part(-1, hit.Gain, hit.Pan));
            var start = SoundBuffer.FrameAt(hit.Seconds);
            events.Add(new MidiEvent(start, true, hit.Key, GeneralMidi.Velocity(1)));
            events.Add(new MidiEvent(start + SoundBuffer.FrameAt(0.1), false, hit.Key, 0));
        }
        foreach (var (part, events) in parts)
        {
            events.Sort((a, b) => a.Frame != b.Frame ? a.Frame.CompareTo(b.Frame) : a.On.CompareTo(b.On));
            yield return (part, events);
        }
    }

    /// <summary>One part on a fresh synthesizer, into <paramref name="left"/> and <paramref name="right"/> (overwritten).</summary>
    private static void RenderPart(SoundFont font, int program, List<MidiEvent> events, float[] left, float[] right)
    {
        var synthesizer = new Synthesizer(font, new SynthesizerSettings(Osc.SampleRate) { EnableReverbAndChorus = false });
        var channel = program < 0 ? GeneralMidi.DrumChannel : 0;
        if (program >= 0) synthesizer.ProcessMidiMessage(channel, ProgramChangeCommand, program, 0);
        var frames = left.Length;
        var done = 0;
        foreach (var e in events)
        {
            var until = Math.Min(e.Frame, frames);
            if (until > done) synthesizer.Render(left.AsSpan(done, until - done), right.AsSpan(done, until - done));
            done = Math.Max(done, until);
            if (e.On) synthesizer.ProcessMidiMessage(channel, NoteOnCommand, e.Key, e.Velocity);
            else synthesizer.NoteOff(channel, e.Key);
        }
        if (done < frames) synthesizer.Render(left.AsSpan(done), right.AsSpan(done));
    }
}
