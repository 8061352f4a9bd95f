using System.Runtime.InteropServices;

namespace Vantrel.Engine.Platform;

/// <summary>
/// The C library's heap, where the drawing libraries and the GL driver keep their memory, tuned where it is glibc's;
/// elsewhere this does nothing. Textures and rasterised art come and go in blocks of a few megabytes; by default
/// glibc soon starts carving such blocks from its main heap, which only shrinks from the top, so freed art leaves
/// holes that the process keeps for good. Giving each large block a mapping of its own hands it back to the system
/// when it is freed; what the smaller ones leave free is handed back by <see cref="Trim"/>.
/// </summary>
public static partial class NativeHeap
{
    // glibc's mallopt option for the size from which a block gets its own mapping; setting it also stops glibc
    // from raising that size by itself.
    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 256 * 1024;

    private static int s_tuned;
    private static volatile bool s_untrimmable = !OperatingSystem.IsLinux();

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

    /// <summary>Hands the free pages inside the heap back to the system.</summary>
    public static void Trim()
    {
        if (s_untrimmable)
            return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            s_untrimmable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
