/*
 * Binds the native OpenAL entry points and decides which copy of the library they come from. The
 * static constructor registers the resolver before the first native call, and the resolver then
 * tries the candidate paths in order. Device and capture calls take a device handle, but source
 * and buffer calls act on the current context, so one must be made current first. A failed open
 * returns 0 rather than throwing, while a library that cannot be loaded throws when it is first
 * called.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace PetHouse.Desktop.Audio;

/// <summary>
/// The few OpenAL Soft calls the speaker (a streaming source) and the microphone need. The library ships with the game in
/// runtimes/&lt;rid&gt;/native as libopenal.so (openal.dll, libopenal.dylib); a system copy is the fallback.
/// </summary>
internal static partial class OpenAl
{
    /// <summary>
    /// Asked through GetIntegerv: the sample frames waiting in a capture device, and so the most
    /// CaptureSamples may be asked for.
    /// </summary>
    public const int CaptureSampleCount = 0x312;

    /// <summary>ALC_CONNECTED (the disconnect extension): 0 once the device has gone.</summary>
    public const int Connected = 0x313;
    public const int CaptureDefaultDeviceSpecifier = 0x311;
    public const int SourceState = 0x1010;
    public const int Playing = 0x1012;
    public const int BuffersProcessed = 0x1016;
    public const int StereoFloat32 = 0x10011;
    public const int Mono16 = 0x1101;

    private const string Library = "openal";

    /// <summary>
    /// The runtime accepts one resolver per assembly and throws on a second, so registering belongs
    /// here, where it runs once.
    /// </summary>
    static OpenAl()
    {
        AlsaMessages.Silence();
        NativeLibrary.SetDllImportResolver(typeof(OpenAl).Assembly, Resolve);
    }

    /// <summary>
    /// A null name picks the default device; bufferSize counts sample frames, not bytes.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alcCaptureOpenDevice", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint CaptureOpenDevice(string? deviceName, uint frequency, int format, int bufferSize);

    /// <summary>
    /// OpenAL's boolean is one byte, hence U1: a four-byte read could take in stray bits.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alcCaptureCloseDevice")]
    [return: MarshalAs(UnmanagedType.U1)]
    public static partial bool CaptureCloseDevice(nint device);

    [LibraryImport(Library, EntryPoint = "alcCaptureStart")]
    public static partial void CaptureStart(nint device);

    [LibraryImport(Library, EntryPoint = "alcCaptureStop")]
    public static partial void CaptureStop(nint device);

    [LibraryImport(Library, EntryPoint = "alcCaptureSamples")]
    public static unsafe partial void CaptureSamples(nint device, short* buffer, int samples);

    /// <summary>
    /// Returned as a raw pointer because OpenAL owns the text; a string return would have the
    /// marshaller free it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alcGetString")]
    public static partial nint GetString(nint device, int parameter);

    [LibraryImport(Library, EntryPoint = "alcGetIntegerv")]
    public static unsafe partial void GetIntegerv(nint device, int parameter, int size, int* values);

    [LibraryImport(Library, EntryPoint = "alcOpenDevice", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint OpenDevice(string? deviceName);

    [LibraryImport(Library, EntryPoint = "alcCloseDevice")]
    [return: MarshalAs(UnmanagedType.U1)]
    public static partial bool CloseDevice(nint device);

    [LibraryImport(Library, EntryPoint = "alcCreateContext")]
    public static unsafe partial nint CreateContext(nint device, int* attributes);

    [LibraryImport(Library, EntryPoint = "alcDestroyContext")]
    public static partial void DestroyContext(nint context);

    [LibraryImport(Library, EntryPoint = "alcMakeContextCurrent")]
    [return: MarshalAs(UnmanagedType.U1)]
    public static partial bool MakeContextCurrent(nint context);

    [LibraryImport(Library, EntryPoint = "alcGetCurrentContext")]
    public static partial nint GetCurrentContext();

    [LibraryImport(Library, EntryPoint = "alGenSources")]
    public static unsafe partial void GenSources(int count, uint* sources);

    [LibraryImport(Library, EntryPoint = "alDeleteSources")]
    public static unsafe partial void DeleteSources(int count, uint* sources);

    [LibraryImport(Library, EntryPoint = "alGenBuffers")]
    public static unsafe partial void GenBuffers(int count, uint* buffers);

    [LibraryImport(Library, EntryPoint = "alDeleteBuffers")]
    public static unsafe partial void DeleteBuffers(int count, uint* buffers);

    /// <summary>
    /// The size is in bytes: 2048 stereo float frames make 2048 * 2 * 4 = 16384. OpenAL copies the
    /// data, so the caller's array need only stay pinned during the call.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alBufferData")]
    public static unsafe partial void BufferData(uint buffer, int format, void* data, int bytes, int frequency);

    [LibraryImport(Library, EntryPoint = "alSourceQueueBuffers")]
    public static unsafe partial void SourceQueueBuffers(uint source, int count, uint* buffers);

    /// <summary>
    /// Only played buffers can be taken back, so BuffersProcessed is read first.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alSourceUnqueueBuffers")]
    public static unsafe partial void SourceUnqueueBuffers(uint source, int count, uint* buffers);

    [LibraryImport(Library, EntryPoint = "alGetSourcei")]
    public static unsafe partial void GetSourcei(uint source, int parameter, int* value);

    [LibraryImport(Library, EntryPoint = "alSourcePlay")]
    public static partial void SourcePlay(uint source);

    [LibraryImport(Library, EntryPoint = "alSourceStop")]
    public static partial void SourceStop(uint source);

    /// <summary>
    /// Called for every library this assembly imports. Returning 0 hands the name to the runtime's
    /// own search, which ends in DllNotFoundException if that fails too.
    /// </summary>
    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return 0;
        foreach (var candidate in Candidates())
            if (NativeLibrary.TryLoad(candidate, assembly, path, out var handle)) return handle;
        return 0;
    }

    /// <summary>
    /// Order is priority: on linux-x64 runtimes/linux-x64/native/libopenal.so comes first, then the
    /// game's folder, then bare names the system loader looks up.
    /// </summary>
    private static IEnumerable<string> Candidates()
    {
        var file = OperatingSystem.IsWindows() ? "openal.dll" : OperatingSystem.IsMacOS() ? "libopenal.dylib" : "libopenal.so";
        yield return Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", file);
        yield return Path.Combine(AppContext.BaseDirectory, file);
        yield return "libopenal.so.1";
        yield return file;
    }
}
