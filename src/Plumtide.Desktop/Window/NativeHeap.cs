using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Plumtide.Desktop;

/// <summary>How glibc's heap is set up, before the window and its driver start their threads.</summary>
static unsafe class NativeHeap
{
    const int MmapThreshold = -3, ArenaMax = -8;

    [ModuleInitializer]
    internal static void Limit()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)
            || !NativeLibrary.TryGetExport(libc, "mallopt", out var export))
            return;

        var mallopt = (delegate* unmanaged<int, int, int>)export;

        // glibc gives each thread that allocates a heap of its own, up to eight for each core, and each keeps the pages
        // it freed. The software driver draws on a thread for each core: two heaps shared by all are tens of megabytes smaller.
        mallopt(ArenaMax, 2);

        // Otherwise the threshold rises with the first large block freed, and a scene's textures then live in the heap,
        // where what the next scene leaves between them is never given back.
        mallopt(MmapThreshold, 256 << 10);
    }
}
