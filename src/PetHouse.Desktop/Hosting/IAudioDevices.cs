using PetHouse.Engine;

namespace PetHouse.Desktop.Hosting;

/// <summary>The sound output and the microphone, as the host drives them.</summary>
public interface IAudioDevices : IDisposable
{
    /// <summary>Runs once after the window opened: opens the devices and hands the microphone to the world.</summary>
    void Start(World world);

    /// <summary>Runs once a frame, after the world's frame: feeds the speaker what the mixer made.</summary>
    void Pump();
}
