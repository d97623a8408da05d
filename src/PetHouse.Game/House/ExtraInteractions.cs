using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// A prop that sounds when tapped. The flush is heard once, from its own source, and not over an
/// instrument or the dance; it also keeps the pet from hearing its noise for two seconds.
/// </summary>
public sealed class ExtraInteractions : Behaviour
{
    /// <summary>How long the flush's noise keeps the pet from hearing.</summary>
    private const float FlushSeconds = 2f;

    /// <summary>Runs in the frame a tap lands on this prop's collider.</summary>
    protected override void OnPointerDown()
    {
        var pet = World.SceneServices.Find<PetController>();
        if (pet?.CoinsPanelActive == true || HouseFlags.Of(World).PanelOpen) return;
        var source = GetBehaviour<AudioSource>();
        if (source is null || !HouseSound.IsOn(Prefs)) return;
        var isFlush = SceneObject.Name == "Flush";
        if (isFlush && pet is not null && (pet.IsPlayingInstrument() || pet.IsPlaying("Dance"))) return;
        source.Play();
        if (!isFlush) return;
        HouseFlags.Of(World).FlushSounding = true;
        Schedule(nameof(EndFlush), FlushSeconds);
    }

    /// <summary>The flush has gone quiet: the pet may take what it hears for a voice again.</summary>
    public void EndFlush() => HouseFlags.Of(World).FlushSounding = false;
}
