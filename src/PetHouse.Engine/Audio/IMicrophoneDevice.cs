namespace PetHouse.Engine.Audio;

/// <summary>
/// A sound input the microphone service reads from once a frame. Implementations never block:
/// <see cref="Read"/> returns what has arrived, possibly nothing.
/// </summary>
public interface IMicrophoneDevice
{
    /// <summary>What <see cref="Read"/> returns once the device has gone.</summary>
    const int DeviceLost = -1;

    string Name { get; }

    /// <summary>The lowest and highest sample rates it records at; both 0 when it takes any rate.</summary>
    (int Min, int Max) FrequencyRange { get; }

    /// <summary>Starts capturing mono sound at <paramref name="frequency"/>; false when there is no device to open.</summary>
    bool Open(int frequency);

    /// <summary>
    /// Moves the samples captured since the last read (up to <c>into.Length</c>) into <paramref name="into"/>
    /// and returns their count, or <see cref="DeviceLost"/> once the device has gone (unplugged, or its sound
    /// server stopped); it may be opened again when it comes back.
    /// </summary>
    int Read(Span<float> into);

    void Close();
}
