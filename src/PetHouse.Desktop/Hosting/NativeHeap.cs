using System.Runtime.InteropServices;

namespace PetHouse.Desktop.Hosting;

/// <summary>
/// Keeps the C allocator from holding on to freed pixel memory. glibc serves blocks above a threshold
/// from their own mappings, which go back to the system when freed, but it raises the threshold to the
/// size of each such block freed: after the first sprite bitmap, every texture and bitmap of a scene
/// change comes from the shared heap, whose freed middle stays resident. A fixed threshold keeps big
/// blocks in their own mappings. Fixing it also fixes the heap's trim threshold at the same 128 KB, and
/// the software rasteriser frees and takes back more than that at the top of the heap every frame: each
/// frame then gave the pages back and faulted them in again (half the main room's frame rate), so the
/// trim threshold is set apart, at 8 MB.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MmapThresholdOption = -3;
    private const int TrimThresholdBytes = 8 * 1024 * 1024;
    private const int MmapThresholdBytes = 128 * 1024;

    /// <summary>Runs once at start-up, before the window and the GL library: fixes glibc's thresholds unless the user has set one.</summary>
    public static void KeepBigBlocksSeparate(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux()) return;
        if (environment("MALLOC_MMAP_THRESHOLD_") is not null) return;
        if (environment("MALLOC_TRIM_THRESHOLD_") is not null) return;
        if (environment("GLIBC_TUNABLES") is { } tunables
            && (tunables.Contains("mmap_threshold", StringComparison.Ordinal) || tunables.Contains("trim_threshold", StringComparison.Ordinal))) return;
        try
        {
            Mallopt(MmapThresholdOption, MmapThresholdBytes);
            Mallopt(TrimThresholdOption, TrimThresholdBytes);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc: that allocator has its own policy.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int option, int value);
}
