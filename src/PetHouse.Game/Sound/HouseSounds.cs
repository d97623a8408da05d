using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Game.House;
using PetHouse.Game.Sound.Sampled;
using PetHouse.Game.Sound.Synthesis;

namespace PetHouse.Game.Sound;

/// <summary>
/// Every sound and tune of the house, by the sound table's field names; the instruments' music comes
/// from their rows in <see cref="HouseInstruments"/>. Clips are made the first time
/// they are asked for and kept; <see cref="All"/> builds the whole bank in parallel. Music is stereo,
/// short effects mono, all at 44.1 kHz, all at an even loudness (<see cref="Leveller"/>). With a
/// SoundFont on the machine the music loops are its sampled instruments (<see cref="SampledLoops"/>):
/// from the cache when rendered before, else the built-in loop plays while the sampled one is rendered
/// and takes its place when ready. <see cref="Prepare"/> makes a room's loops ready as the room loads.
/// </summary>
public static class HouseSounds
{
    /// <summary>
    /// Build is only a reference to the synthesis method, so creating the table renders nothing.
    /// Loop is reported by IsLoop and does not alter the rendering; a seamless join has to come
    /// from the builder itself.
    /// </summary>
    sealed record Entry(string Name, bool Loop, bool Mono, Func<SoundBuffer> Build);

    static readonly Entry[] Entries =
    [
        .. HouseInstruments.All.Select(instrument => Music(instrument.Sound, instrument.Tune)),
        Music("dance", SongTunes.Dance),
        Music("gym", SongTunes.Gym),
        Music("titleMusic", SongTunes.Title),
        LoopEffect("snoring", BodySounds.Snoring),
        Effect("fart", BodySounds.Fart),
        Effect("yippee", BodySounds.Yippee),
        Effect("tickling", BodySounds.Tickling),
        LoopEffect("feetJump", BodySounds.FeetJump),
        Effect("punch", BodySounds.Punch),
        Effect("slap", BodySounds.Slap),
        Effect("headhit", BodySounds.HeadHit),
        Effect("fall", BodySounds.Fall),
        Effect("loo", BathroomSounds.Loo),
        Effect("flush", BathroomSounds.Flush),
        Effect("jump", PropSounds.Jump),
        LoopEffect("clockRing", PropSounds.ClockRing),
        Effect("tvCount", PropSounds.TvCount),
        Effect("tvSwitch", PropSounds.TvSwitch),
        Effect("football", PropSounds.Football),
        Effect("toySqueak", PropSounds.ToySqueak),
        Effect("toyPop", PropSounds.ToyPop),
        Effect("toyRattle", PropSounds.ToyRattle),
        Effect("birdChirp", PropSounds.BirdChirp),
        Effect("eggCrack", PropSounds.EggCrack),
        Effect("bonusCoin", InterfaceSounds.BonusCoin),
        Effect("starTwinkle", InterfaceSounds.StarTwinkle),
        Effect("buttonClick", InterfaceSounds.ButtonClick),
        Effect("purchaseSuccess", InterfaceSounds.PurchaseSuccess),
        Effect("refusal", InterfaceSounds.Refusal),
    ];

    static readonly Dictionary<string, Entry> ByName = Entries.ToDictionary(e => e.Name);
    // Each clip is made the first time it plays: a room holds every sound, and plays few of them.
    static readonly Dictionary<string, AudioClip> Clips = Entries.ToDictionary(
        e => e.Name, e => new AudioClip(e.Name, () => Make(e), e.Mono ? 1 : 2, Osc.SampleRate)
        {
            Kind = IsMusic(e) ? SoundKind.Music : SoundKind.Effects,
        });

    /// <summary>The sampled music loops, from the SoundFont and cache folder the environment names.</summary>
    public static SampledLoops Sampled { get; } = SampledLoops.FromEnvironment(Finish);

    /// <summary>
    /// Copied into an array once, at class initialisation, from the table above.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = Entries.Select(e => e.Name).ToArray();

    /// <summary>The clip of that name; throws for a name the house does not have.</summary>
    public static AudioClip Get(string name) => Clips[name];

    /// <summary>Synthesises a fresh copy of the clip with the built-in instruments, bypassing every cache (for measuring the synthesis).</summary>
    public static AudioClip Render(string name)
    {
        var entry = ByName[name];
        var buffer = entry.Build();
        Finish(name, buffer);
        return buffer.ToClip(entry.Name, entry.Mono);
    }

    /// <summary>True for the stereo music loops, the clips a SoundFont plays; the effects stay synthesised.</summary>
    public static bool IsMusic(string name) => IsMusic(ByName[name]);

    private static bool IsMusic(Entry entry) => entry is { Loop: true, Mono: false };

    /// <summary>
    /// Makes the loops of the instruments a room offers ready on a worker thread, as the room loads, so
    /// the first press of an instrument plays at once, and lets go of the other rooms' instrument loops
    /// (they come back from the cache, or are made again, in their own rooms); writes any SoundFont
    /// warning into the log. Runs as the room is built, when the last room's sources are gone.
    /// </summary>
    public static void Prepare(Log log, Func<string, bool> offers)
    {
        Sampled.WarnInto(log);
        var released = false;
        foreach (var instrument in HouseInstruments.All.Where(i => !offers(i.Name)))
            released |= Get(instrument.Sound).Release();
        if (released | Sampled.TakeCollectDue()) SynthesisGarbage.Collect();
        MakeInBackground([.. HouseInstruments.All.Where(i => offers(i.Name)).Select(i => Get(i.Sound)).Where(c => !c.IsMade)]);
    }

    /// <summary>
    /// Makes the clips one after another on one worker: from the cache each takes a millisecond or two, and
    /// every extra thread would keep a native heap of its own for the rest of the game. The worker holds the
    /// clips alone, never the room that asked for them, so a room left while its loops are made is let go.
    /// </summary>
    private static void MakeInBackground(AudioClip[] clips)
    {
        if (clips.Length > 0) Task.Run(() => Array.ForEach(clips, clip => _ = clip.SampleTotal));
    }

    /// <summary>
    /// Renders the named music loops with the SoundFont into the cache, here and now on workers (the
    /// loops' own clips are left as they are); finishes when they are written or given up.
    /// </summary>
    public static Task RenderSampled(IEnumerable<string> tunes)
    {
        foreach (var tune in tunes.Where(IsMusic))
        {
            var buffer = ByName[tune].Build();
            Finish(tune, buffer);
            Sampled.RenderLater(tune, buffer, _ => { });
        }
        return Sampled.Idle;
    }

    /// <summary>A finished buffer brought to the house's even loudness, in place.</summary>
    static void Finish(string name, SoundBuffer buffer)
    {
        if (IsMusic(name))
        {
            Leveller.LevelMusic(buffer.Samples, 2, Osc.SampleRate);
            return;
        }
        // A mono effect is heard as its downmix, which scales with the buffer.
        var mono = ByName[name].Mono;
        buffer.Scale(Leveller.EffectGain(mono ? buffer.Downmix() : buffer.Samples, mono ? 1 : 2, Osc.SampleRate));
    }

    /// <summary>
    /// A music loop from the SoundFont's cache (read straight into its samples, leaving nothing to
    /// collect), else synthesised and sampled in the background; an effect synthesised.
    /// </summary>
    static AudioClip Make(Entry entry)
    {
        if (!IsMusic(entry.Name)) return SynthesisGarbage.CollectAfter(Render(entry.Name));
        if (Sampled.Cached(entry.Name) is { } cached) return cached;
        var buffer = entry.Build();
        Finish(entry.Name, buffer);
        Sampled.RenderLater(entry.Name, buffer, sampled => Clips[entry.Name].Improve(sampled));
        return SynthesisGarbage.CollectAfter(buffer.ToClip(entry.Name));
    }

    /// <summary>True for the clips made to play in a loop (their ends join without a click).</summary>
    public static bool IsLoop(string name) => ByName[name].Loop;

    /// <summary>Every clip, in catalogue order, built in parallel where not built yet.</summary>
    public static IReadOnlyList<AudioClip> All
    {
        // Each read returns a new array, but the clips in it are the shared ones that Get returns.
        get
        {
            var clips = new AudioClip[Entries.Length];
            // Reading SampleTotal is what makes each clip synthesise its samples; fetching the
            // clip alone would leave it unbuilt. Each iteration writes only its own index, so the
            // result keeps table order whichever build finishes first. Builders run at the same
            // time here and must not share mutable state. If one throws, Parallel.For reports it
            // as an AggregateException.
            Parallel.For(0, Entries.Length, i => _ = (clips[i] = Get(Entries[i].Name)).SampleTotal);
            return clips;
        }
    }

    public static AudioClip dance => Get(nameof(dance));
    public static AudioClip gym => Get(nameof(gym));
    public static AudioClip titleMusic => Get(nameof(titleMusic));
    public static AudioClip snoring => Get(nameof(snoring));
    public static AudioClip fart => Get(nameof(fart));
    public static AudioClip yippee => Get(nameof(yippee));
    public static AudioClip tickling => Get(nameof(tickling));
    public static AudioClip feetJump => Get(nameof(feetJump));
    public static AudioClip punch => Get(nameof(punch));
    public static AudioClip slap => Get(nameof(slap));
    public static AudioClip headhit => Get(nameof(headhit));
    public static AudioClip fall => Get(nameof(fall));
    public static AudioClip loo => Get(nameof(loo));
    public static AudioClip flush => Get(nameof(flush));
    public static AudioClip jump => Get(nameof(jump));
    public static AudioClip clockRing => Get(nameof(clockRing));
    public static AudioClip tvCount => Get(nameof(tvCount));
    public static AudioClip tvSwitch => Get(nameof(tvSwitch));
    public static AudioClip football => Get(nameof(football));
    public static AudioClip toySqueak => Get(nameof(toySqueak));
    public static AudioClip toyPop => Get(nameof(toyPop));
    public static AudioClip toyRattle => Get(nameof(toyRattle));
    public static AudioClip birdChirp => Get(nameof(birdChirp));
    public static AudioClip eggCrack => Get(nameof(eggCrack));
    public static AudioClip bonusCoin => Get(nameof(bonusCoin));
    public static AudioClip starTwinkle => Get(nameof(starTwinkle));
    public static AudioClip buttonClick => Get(nameof(buttonClick));
    public static AudioClip purchaseSuccess => Get(nameof(purchaseSuccess));
    public static AudioClip refusal => Get(nameof(refusal));

    /// <summary>
    /// Music rows are looped and stereo: Mono is false, which gives the clip two channels.
    /// </summary>
    static Entry Music(string name, Func<SoundBuffer> build) => new(name, true, false, build);

    /// <summary>
    /// One-shot rows are mono and do not loop, so IsLoop returns false for them.
    /// </summary>
    static Entry Effect(string name, Func<SoundBuffer> build) => new(name, false, true, build);

    /// <summary>
    /// Looped effects keep the single channel of an effect but report true from IsLoop, as
    /// "snoring" does.
    /// </summary>
    static Entry LoopEffect(string name, Func<SoundBuffer> build) => new(name, true, true, build);
}
