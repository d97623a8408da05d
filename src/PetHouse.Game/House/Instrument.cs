using PetHouse.Engine;
using PetHouse.Game.Pet;
using PetHouse.Game.Sound.Synthesis;

namespace PetHouse.Game.House;

/// <summary>
/// One instrument the pet plays (or its singing): everything the house needs to offer it in its rooms,
/// sell it, show its props and play it.
/// </summary>
/// <param name="Name">The button's name after "Button - Animation ", the main prop's name and the name the sound table knows it by.</param>
/// <param name="ShopName">How the shop's texts call it ("Do you want to buy the Drums for 300 coins?").</param>
/// <param name="OwnershipKey">The saved key that says it was bought; also the shop's purchase tag.</param>
/// <param name="Price">Its price in coins.</param>
/// <param name="Clip">The pet's clip while it plays.</param>
/// <param name="Icon">The picture on its button.</param>
/// <param name="Props">The props shown while it plays, the instrument first (then its bow or amplifier); none for singing.</param>
/// <param name="StickTag">The tag of its two sticks or mallets, when it is played with them.</param>
/// <param name="ClipPasses">How many passes of its clip one play lasts.</param>
/// <param name="Speed">The speed of the pet's clip.</param>
/// <param name="LoopsSound">Whether its music loops for as long as it plays.</param>
/// <param name="Sound">The name of its music in the house's sound table.</param>
/// <param name="Tune">Writes its music.</param>
/// <param name="Motion">Writes the pet's clip while it plays, under the clip's name.</param>
/// <param name="Rooms">The scenes of the rooms that offer it.</param>
public sealed record Instrument(
    string Name,
    string ShopName,
    string OwnershipKey,
    int Price,
    string Clip,
    string Icon,
    string[] Props,
    string? StickTag,
    int ClipPasses,
    float Speed,
    bool LoopsSound,
    string Sound,
    Func<SoundBuffer> Tune,
    Func<string, PetMotion> Motion,
    string[] Rooms)
{
    /// <summary>How the pet stands to play it, when it must move from its place (the harp, the piano).</summary>
    public Action<SceneObject>? Pose { get; init; }

    /// <summary>Whether the room of that scene offers it.</summary>
    public bool IsIn(string scene) => Array.IndexOf(Rooms, scene) >= 0;
}
