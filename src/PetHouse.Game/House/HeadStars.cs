using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.House;

/// <summary>The stars that circle over the pet's head after a fall, at the room's star place.</summary>
public sealed class HeadStars : Behaviour
{
    public const string Resource = "Headstars";

    /// <summary>Where the stars circle while the pet stands in the shower.</summary>
    public required Vector3 ShowerPlace { get; init; }

    /// <summary>The stars, made from <see cref="Resource"/> the first time they show.</summary>
    public SceneObject? Stars { get; private set; }

    /// <summary>Shows the stars with the head-hit sound.</summary>
    public void Show()
    {
        Stars ??= Instantiate(Resource);
        Place();
        Stars.GetBehaviour<ParticleEmitter>()?.Play();
        PetChannel.Play(World, World.SceneServices.Find<InGameSoundManager>()?.headhit);
    }

    /// <summary>Puts the stars at the current room's star place; in the shower over the showering pet.</summary>
    public void Place()
    {
        if (Stars is null) return;
        var room = HouseRooms.Find(Scenes.ActiveSceneName);
        var inShower = room?.Scene == Shell.SceneNames.BathRoom && World.SceneServices.Find<PetController>()?.IsShowerOn == true;
        Stars.Transform.Position = inShower ? ShowerPlace : room?.StarPlace ?? HouseRooms.Find(Shell.SceneNames.BedRoom)!.StarPlace;
    }

    public void Stop() => Stars?.GetBehaviour<ParticleEmitter>()?.Stop();
}
