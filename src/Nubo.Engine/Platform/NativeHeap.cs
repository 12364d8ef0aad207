using System.Runtime.InteropServices;

namespace Nubo.Engine;

/// <summary>How the C allocator under Skia, SQLite and the runtime gives back what they free. Set once, as the program starts.</summary>
public static class NativeHeap
{
    // glibc's own number for the setting, and the size at which it starts by default.
    const int MmapThreshold = -3;
    const int LargeBlock = 128 << 10;

    /// <summary>
    /// Has every large block, such as the pixels of a baked picture or of a drawing surface, go back to the system when it is freed.
    /// By default glibc raises the size of a large block to that of the largest one freed so far. After one full-screen picture, the
    /// smaller pictures then come from its heaps, and what they leave when freed stays there: some 20 MB that the app holds for good.
    /// </summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception other) when (other is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps its own rules.
        }
    }

    [DllImport("libc")]
    static extern int mallopt(int setting, int value);
}
