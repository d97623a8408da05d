namespace PetHouse.Phone;

/// <summary>Delivers the ad networks' events, as real ad SDKs do, away from the game's main thread.</summary>
public abstract class AdEventPump
{
    /// <summary>Runs the event after <paramref name="delaySeconds"/> real seconds, in posting order for equal delays.</summary>
    public abstract void Post(Action adEvent, float delaySeconds = 0f);
}
