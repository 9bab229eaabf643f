using System.Runtime.InteropServices;

namespace Ludra;

/// <summary>
/// Room for a tune's samples outside the collector's heap, given back to the system the moment it is freed: as garbage, the
/// tunes of the last few scenes would stay resident until the collector next looks at the large objects.
/// </summary>
sealed unsafe class SampleMemory
{
    const int ProtectReadWrite = 3, MapPrivate = 2;

    readonly int length;
    readonly nuint bytes;
    readonly void* start;
    bool freed;

    public SampleMemory(int length)
    {
        this.length = length;
        bytes = Math.Max((nuint)length * sizeof(short), 1);
        start = Allocate(bytes);
    }

    // What is dropped without being freed, as by a mixer let go in the tests, goes with the collector.
    ~SampleMemory() => Free();

    public Span<short> Samples => freed ? throw new ObjectDisposedException(nameof(SampleMemory)) : new(start, length);

    public void Free()
    {
        if (freed)
            return;
        freed = true;
        GC.SuppressFinalize(this);
        if (OperatingSystem.IsWindows())
            NativeMemory.Free(start);
        else
            munmap(start, bytes);
    }

    static void* Allocate(nuint bytes)
    {
        if (OperatingSystem.IsWindows())
            return NativeMemory.Alloc(bytes);

        // Not the C library's heap, which keeps what is freed for later once blocks this large have come and gone.
        var anonymous = OperatingSystem.IsLinux() ? 0x20 : 0x1000;
        var memory = mmap(null, bytes, ProtectReadWrite, MapPrivate | anonymous, -1, 0);
        return memory == (void*)-1 ? throw new OutOfMemoryException($"No room for {bytes} bytes of samples.") : memory;
    }

    [DllImport("libc")]
    static extern void* mmap(void* address, nuint length, int protection, int flags, int descriptor, nint offset);

    [DllImport("libc")]
    static extern int munmap(void* address, nuint length);
}
