using PetHouse.Engine;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// A tiny counter that outlives the jumper's scene: how many restarts and returns to the menu there have
/// been since the application started. 0 means this is the first visit. The first copy is a service of
/// the world, as its object is kept across scenes.
/// </summary>
public sealed class EntryCounter : Behaviour
{
    public const string ObjectName = "EntryCounter";

    public int Count { get; private set; }

    /// <summary>
    /// Runs once, when the object is first active (before any start): a later copy removes itself at
    /// once, the first one stays for the rest of the application.
    /// </summary>
    protected override void OnCreated()
    {
        if (World.Services.Find<EntryCounter>() is not null)
        {
            SceneObject.SetActive(false);
            Destroy(SceneObject);
            return;
        }
        World.Services.Add(this);
        World.KeepAcrossScenes(SceneObject);
    }

    /// <summary>Runs when the first copy's object is destroyed after all: the world lets it go.</summary>
    protected override void OnDestroyed() => World.Services.Remove(this);

    public void Increment() => Count++;
}
