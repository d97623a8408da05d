using System.Runtime.InteropServices;

namespace PetHouse.Desktop.Audio;

/// <summary>
/// On Linux, OpenAL Soft tries ALSA when no sound server answers, and ALSA prints its own
/// "ALSA lib ... cannot find card" lines to stderr for every device it cannot open, before the game's
/// single line that says there is no sound. ALSA sends those lines through an error handler that a
/// program may replace; the game puts one that drops them in place before OpenAL loads ALSA, and
/// says in its own words what it could not open.
/// </summary>
internal static unsafe class AlsaMessages
{
    private const string Library = "libasound.so.2";

    /// <summary>Loads ALSA (the copy OpenAL Soft will find loaded) and gives it the silent handler; nothing where there is no ALSA.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad(Library, out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Drop);
    }

    // ALSA declares the handler with a trailing "...": the fixed arguments arrive as they would for a
    // function without it, and a handler that reads none of the rest is safe to give.
    [UnmanagedCallersOnly]
    private static void Drop(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
