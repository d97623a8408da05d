using PetHouse.Engine;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// A tiny counter that outlives the jumper's scene: how many restarts and returns to the menu there have
/// been since the application started. 0 means this is the first visit.
/// </summary>
public sealed class EntryCounterScript : Behaviour
{
    public const string OBJECT_NAME = "EntryCounter";

    /// <summary>The single surviving copy.</summary>
    public static EntryCounterScript? instanceRef;

    public int myAwesomeCounter;

    /// <summary>
    /// Runs once, when the object is first active (before any start): a later copy removes itself at
    /// once, the first one stays for the rest of the application.
    /// </summary>
    protected override void OnCreated()
    {
        if (instanceRef is { IsDestroyed: false } live && live.World == World)
        {
            SceneObject.SetActive(false);
            Destroy(SceneObject);
            return;
        }
        instanceRef = this;
        World.KeepAcrossScenes(SceneObject);
    }

    public void incrementCounter() => myAwesomeCounter++;

    public int getCounter() => myAwesomeCounter;
}
