using System.Runtime.InteropServices;

namespace Vantrel.Desktop.Platform;

/// <summary>
/// Tunes the C library's allocator where it is glibc's. Textures and rasterised art come and go in blocks of a few
/// megabytes; by default glibc soon starts carving such blocks from its main heap, which only shrinks from the top,
/// so freed art leaves holes that the process keeps for good. Giving each large block a mapping of its own hands it
/// back to the system when it is freed. Elsewhere this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    // glibc's mallopt option for the size from which a block gets its own mapping; setting it also stops glibc
    // from raising that size by itself.
    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 256 * 1024;

    private static int s_tuned;

    public static void Tune()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref s_tuned, 1) == 1)
            return;
        try
        {
            MallOpt(MmapThresholdOption, LargeBlockBytes);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own allocator's habits stand.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
