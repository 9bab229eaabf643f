using System.Runtime.InteropServices;

namespace Ludra;

/// <summary>
/// Memory for pixels whose rows lie a page of memory or more apart, as a texture page's or a wide layer's do: painting a small
/// part of them waited on the processor finding where each row is. Asked for before it is first written, the system gives it
/// in large pages (on Linux), each of which holds hundreds of rows.
/// </summary>
static unsafe class LargePages
{
    const int Large = 2 << 20;
    const int HugePages = 14;

    /// <summary>At least the bytes asked for, from a large page's edge; <see cref="Free"/> gives it back.</summary>
    public static nint Allocate(long bytes)
    {
        if (!OperatingSystem.IsLinux())
            return (nint)NativeMemory.AlignedAlloc((nuint)bytes, 64);
        // Only whole large pages are given as such: the last one is asked for whole.
        var whole = (bytes + Large - 1) / Large * Large;
        var memory = (nint)NativeMemory.AlignedAlloc((nuint)whole, Large);
        madvise(memory, (nint)whole, HugePages);
        return memory;
    }

    public static void Free(nint memory) => NativeMemory.AlignedFree((void*)memory);

    [DllImport("libc")]
    static extern int madvise(nint address, nint length, int advice);
}
