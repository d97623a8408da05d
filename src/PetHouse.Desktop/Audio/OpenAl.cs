using System.Reflection;
using System.Runtime.InteropServices;

namespace PetHouse.Desktop.Audio;

/// <summary>
/// The few OpenAL Soft capture calls the microphone needs. The library ships with the game in
/// runtimes/&lt;rid&gt;/native as libopenal.so (openal.dll, libopenal.dylib); a system copy is the fallback.
/// </summary>
internal static partial class OpenAl
{
    public const int CaptureSampleCount = 0x312;

    /// <summary>ALC_CONNECTED (the disconnect extension): 0 once the device has gone.</summary>
    public const int Connected = 0x313;
    public const int CaptureDefaultDeviceSpecifier = 0x311;
    public const int Mono16 = 0x1101;

    private const string Library = "openal";

    static OpenAl() => NativeLibrary.SetDllImportResolver(typeof(OpenAl).Assembly, Resolve);

    [LibraryImport(Library, EntryPoint = "alcCaptureOpenDevice", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint CaptureOpenDevice(string? deviceName, uint frequency, int format, int bufferSize);

    [LibraryImport(Library, EntryPoint = "alcCaptureCloseDevice")]
    [return: MarshalAs(UnmanagedType.U1)]
    public static partial bool CaptureCloseDevice(nint device);

    [LibraryImport(Library, EntryPoint = "alcCaptureStart")]
    public static partial void CaptureStart(nint device);

    [LibraryImport(Library, EntryPoint = "alcCaptureStop")]
    public static partial void CaptureStop(nint device);

    [LibraryImport(Library, EntryPoint = "alcCaptureSamples")]
    public static unsafe partial void CaptureSamples(nint device, short* buffer, int samples);

    [LibraryImport(Library, EntryPoint = "alcGetString")]
    public static partial nint GetString(nint device, int parameter);

    [LibraryImport(Library, EntryPoint = "alcGetIntegerv")]
    public static unsafe partial void GetIntegerv(nint device, int parameter, int size, int* values);

    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return 0;
        foreach (var candidate in Candidates())
            if (NativeLibrary.TryLoad(candidate, assembly, path, out var handle)) return handle;
        return 0;
    }

    private static IEnumerable<string> Candidates()
    {
        var file = OperatingSystem.IsWindows() ? "openal.dll" : OperatingSystem.IsMacOS() ? "libopenal.dylib" : "libopenal.so";
        yield return Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", file);
        yield return Path.Combine(AppContext.BaseDirectory, file);
        yield return "libopenal.so.1";
        yield return file;
    }
}
