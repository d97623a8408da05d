using System.Numerics;
using PetHouse.Game.Pet;
using PetHouse.Game.Shell;
using PetHouse.Game.Sound;

namespace PetHouse.Game.House;

/// <summary>
/// The house's instruments and singing, one row each, in the order their buttons stack up the rooms'
/// right side and their props are built. A row names the instrument's tune and the pet's clip, so the
/// sound bank and the pet's clips follow the table: a new instrument is a row here, its art, its props'
/// placement, its tune and the pet's clip.
/// </summary>
public static class HouseInstruments
{
    /// <summary>An instrument costs this many coins; singing is cheaper.</summary>
    private const int InstrumentPrice = 300;
    private const int SingingPrice = 200;

    /// <summary>One play lasts three passes of the pet's clip; the whistle's, shorter, two.</summary>
    private const int Passes = 3;

    /// <summary>From its place in the room to the piano's keys.</summary>
    private static readonly Vector3 PianoStep = new(0.6f, 0, 0);
    private const int WhistlePasses = 2;

    /// <summary>The drummer's clip runs half as fast again, to keep up with the beat.</summary>
    private const float DrumsSpeed = 1.5f;

    public static readonly IReadOnlyList<Instrument> All =
    [
        new("Drums", "Drums", "AnimationDrums", InstrumentPrice, "PlayDrums", "Drums", ["Drums"], "DrumStick",
            Passes, DrumsSpeed, true, "drums", InstrumentTunes.Drums, PetClipBook.Drums,
            [SceneNames.MainRoom]),
        new("Synthesizer", "Synthesizer", "AnimationSynthesizer", InstrumentPrice, "PlaySynthesizer", "Synthesizer",
            ["Synthesizer"], null, Passes, 1f, true, "synthesizer", InstrumentTunes.Synthesizer, PetClipBook.Synthesizer,
            [SceneNames.Gym]),
        new("Violin", "Violin", "AnimationViolin", InstrumentPrice, "PlayViolin", "Violin", ["Violin", "Gudalo"], null,
            Passes, 1f, true, "violin", InstrumentTunes.Violin, PetClipBook.Violin,
            [SceneNames.Gym]),
        new("Guitar", "Guitar", "AnimationGuitar", InstrumentPrice, "PlayGuitar", "Guitar", ["Guitar", "GuitarAmp"], null,
            Passes, 1f, true, "guitar", InstrumentTunes.Guitar, PetClipBook.Guitar,
            [SceneNames.MainRoom]),
        new("Trumpet", "Trumpet", "AnimationTrumpet", InstrumentPrice, "PlayTrumpet", "Trumpet", ["Trumpet"], null,
            Passes, 1f, true, "trumpet", InstrumentTunes.Trumpet, PetClipBook.Trumpet,
            [SceneNames.BathRoom]),
        new("Whistle", "Whistle", "AnimationWhistle", InstrumentPrice, "PlayWhistle", "Whistle", ["Whistle"], null,
            WhistlePasses, 1f, false, "whistle", InstrumentTunes.Whistle, PetClipBook.Whistle,
            [SceneNames.BathRoom]),
        // The pet steps one unit to the right to reach the harp's strings.
        new("Harp", "Harp", "AnimationHarp", InstrumentPrice, "PlayHarp", "Harp", ["Harp"], null,
            Passes, 1f, false, "harp", InstrumentTunes.Harp, PetClipBook.Harp,
            [SceneNames.PlayGround]) { Pose = pet => pet.Transform.Position += Vector3.UnitX },
        // The pet steps up to the keys, turns to them and sits a little smaller on its stool.
        new("Piano", "Piano", "AnimationPiano", InstrumentPrice, "PlayPiano", "Piano", ["Piano"], null,
            Passes, 1f, true, "piano", InstrumentTunes.Piano, PetClipBook.Piano,
            [SceneNames.MainRoom])
        {
            Pose = pet =>
            {
                pet.Transform.Position += PianoStep;
                pet.Transform.LocalEulerAngles = new Vector3(0, 135, 0);
                pet.Transform.LocalScale = new Vector3(0.8f);
            },
        },
        new("Saxophone", "Saxophone", "AnimationSaxophone", InstrumentPrice, "PlaySaxophone", "Saxophone", ["Saxophone"],
            null, Passes, 1f, true, "saxophone", InstrumentTunes.Saxophone, PetClipBook.Saxophone,
            [SceneNames.BathRoom]),
        new("Xylophone", "Xylophone", "AnimationXylophone", InstrumentPrice, "PlayXylophone", "Xylophone", ["Xylophone"],
            "XylophoneStick", Passes, 1f, true, "xylophone", InstrumentTunes.Xylophone, PetClipBook.Xylophone,
            [SceneNames.PlayGround]),
        new("Mixer", "Mixer", "AnimationMixer", InstrumentPrice, "PlayMixer", "Mixer", ["Mixer"], null,
            Passes, 1f, true, "mixer", InstrumentTunes.Mixer, PetClipBook.Mixer,
            [SceneNames.Gym]),
        new("Flute", "Flute", "AnimationFlute", InstrumentPrice, "PlayFlute", "Flute", ["Flute"], null,
            Passes, 1f, true, "flute", InstrumentTunes.Flute, PetClipBook.Flute,
            [SceneNames.BathRoom]),
        new("Balaphone", "Balaphone", "AnimationBalaphone", InstrumentPrice, "PlayBalaphone", "Balaphone", ["Balaphone"],
            "BalaphoneStick", Passes, 1f, true, "balaphone", InstrumentTunes.Balaphone, PetClipBook.Balaphone,
            [SceneNames.PlayGround]),
        // Singing has no prop of its own: the pet's rig shows the microphone with the clip.
        new("Sing", "Singing", "AnimationSing", SingingPrice, "Sing", "Microphone", [], null,
            Passes, 1f, true, "sing", SongTunes.Sing, PetClipBook.Sing,
            [SceneNames.MainRoom]),
    ];

    /// <summary>The row of that name ("Violin", "Sing").</summary>
    public static Instrument Get(string name)
    {
        foreach (var instrument in All)
            if (instrument.Name == name) return instrument;
        throw new ArgumentException($"The house has no instrument \"{name}\".", nameof(name));
    }
}
