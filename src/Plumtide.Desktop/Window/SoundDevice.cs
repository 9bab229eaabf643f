using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Plumtide.Desktop;

/// <summary>
/// Feeds the engine's sound to the OpenAL that ships with MonoGame. MonoGame's own streaming is refilled from the frame loop and
/// would stutter whenever a scene loads, so this has a thread of its own.
/// </summary>
sealed unsafe partial class SoundDevice : IDisposable
{
    const string Library = "openal";
    const int MaxBuffers = 16;
    const int FramesPerBuffer = 512;
    const int BufferMilliseconds = FramesPerBuffer * 1000 / IAudioStream.SampleRate;
    const int SourceState = 0x1010, Playing = 0x1012, BuffersProcessed = 0x1016, Stereo16 = 0x1103;
    const int Frequency = 0x1007, Refresh = 0x1008, DeviceClock = 0x1600;
    const int MonotonicClock = 1;

    readonly IAudioStream stream = AudioOutput.Connect();
    readonly short[] samples = new short[FramesPerBuffer * 2];
    readonly ManualResetEventSlim awake = new(true);
    readonly CancellationTokenSource closed = new();
    readonly IDisposable suspension;
    readonly Thread thread;
    volatile bool closing;

    /// <summary>Starts to play the running engine's sound. Where there is no device the game goes on in silence.</summary>
    public SoundDevice()
    {
        suspension = Engine.Current.IsSuspended.Subscribe(suspended => (suspended ? (Action)awake.Reset : awake.Set)());
        thread = new(Play) { Name = "Sound", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        thread.Start();
    }

    public void Dispose()
    {
        suspension.Dispose();
        closing = true;
        closed.Cancel();
        awake.Set();
        // A sound server that hangs must not keep the game from quitting.
        thread.Join(TimeSpan.FromSeconds(1));
    }

    // Opening the device can take a good part of a second, so that happens here too.
    void Play()
    {
        if (!NativeLibrary.TryLoad(Library, typeof(SoundDevice).Assembly, null, out _))
            return;

        HushAlsa();
        var device = alcOpenDevice(null);
        if (device == 0)
            return;

        // At the mixer's own rate the library need not resample, to 48 kHz as it would choose.
        var attributes = stackalloc int[] { Frequency, IAudioStream.SampleRate, 0 };
        var context = alcCreateContext(device, attributes);
        if (context != 0 && alcMakeContextCurrent(context) != 0)
            Stream(device);
        alcMakeContextCurrent(0);
        alcDestroyContext(context);
        alcCloseDevice(device);
    }

    // With no sound card ALSA prints a screenful of complaints.
    static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    void Stream(nint device)
    {
        // The library mixes a period at a time: enough is queued to last through one more than that, in the mixer's blocks,
        // so that a wake that comes a period late still finds the source playing.
        int rate = 0, refresh = 0;
        alcGetIntegerv(device, Frequency, 1, &rate);
        alcGetIntegerv(device, Refresh, 1, &refresh);
        var periodFrames = rate > 0 && refresh > 0 ? rate / refresh : FramesPerBuffer;
        var count = Math.Clamp(2 + (periodFrames + FramesPerBuffer - 1) / FramesPerBuffer, 4, MaxBuffers);
        var clock = (delegate* unmanaged<nint, int, int, long*, void>)
            Extension(device, "ALC_SOFT_device_clock", "alcGetInteger64vSOFT");
        var pause = (delegate* unmanaged<nint, void>)Extension(device, "ALC_SOFT_pause_device", "alcDevicePauseSOFT");
        var resume = (delegate* unmanaged<nint, void>)Extension(device, "ALC_SOFT_pause_device", "alcDeviceResumeSOFT");
        var rhythm = new MixRhythm(refresh > 0 ? TimeSpan.NanosecondsPerTick * TimeSpan.TicksPerSecond / refresh : 0);

        var buffers = stackalloc uint[count];
        var free = stackalloc uint[count];
        alGenBuffers(count, buffers);
        alGenSources(1, out var source);
        var freeCount = 0;
        for (; freeCount < count; freeCount++)
            free[freeCount] = buffers[freeCount];

        while (!closing)
        {
            // The clock is read before the buffers, so that a mix which comes in between is not taken for one already answered.
            var wake = clock is null || refresh <= 0 ? Now() + BufferMilliseconds * 1_000_000L : NextMix();

            // A source that has run dry stops; its state is read first, so that it never restarts on buffers it has played.
            alGetSourcei(source, SourceState, out var state);
            alGetSourcei(source, BuffersProcessed, out var played);
            if (played > 0)
            {
                alSourceUnqueueBuffers(source, played, free + freeCount);
                freeCount += played;
            }

            // Silence is not queued: under the pause the source runs dry and stops, and the thread sleeps until a sound comes.
            var filled = 0;
            while (filled < freeCount && !stream.IsSilent)
                Fill(free[filled++]);
            if (filled > 0)
            {
                alSourceQueueBuffers(source, filled, free);
                freeCount -= filled;
                new Span<uint>(free + filled, freeCount).CopyTo(new Span<uint>(free, freeCount));
            }

            if (freeCount == count)
                Rest(() => stream.WaitUntilAudible(closed.Token));
            else
            {
                if (state != Playing)
                    alSourcePlay(source);
                Nap(Milliseconds(wake - Now()));
            }
            if (!awake.IsSet)
                Rest(awake.Wait);
        }

        alDeleteSources(1, in source);
        alDeleteBuffers(count, buffers);

        long NextMix()
        {
            long mixed;
            clock(device, DeviceClock, 1, &mixed);
            var now = Now();
            return now + rhythm.Wait(now, mixed);
        }

        // While nothing is fed the library would go on mixing silence, on a thread of its own.
        void Rest(Action wait)
        {
            if (pause is not null && resume is not null)
                pause(device);
            wait();
            if (pause is not null && resume is not null)
                resume(device);
            rhythm.Reset();
        }
    }

    static long Now() => (long)Stopwatch.GetElapsedTime(0).TotalNanoseconds;

    static int Milliseconds(long nanoseconds) => (int)Math.Max(1, (nanoseconds + 999_999) / 1_000_000);

    // One system call: the runtime's sleep takes a lock and waits on a condition of its own, at every one of fifty wakes a second.
    static void Nap(int milliseconds)
    {
        if (!OperatingSystem.IsLinux())
        {
            Thread.Sleep(milliseconds);
            return;
        }
        var span = stackalloc long[] { milliseconds / 1000, milliseconds % 1000 * 1_000_000 };
        clock_nanosleep(MonotonicClock, 0, span, null);
    }

    static nint Extension(nint device, string extension, string function) =>
        alcIsExtensionPresent(device, extension) != 0 ? alcGetProcAddress(device, function) : 0;

    void Fill(uint buffer)
    {
        stream.Read(samples);
        alBufferData(buffer, Stereo16, samples, samples.Length * sizeof(short), IAudioStream.SampleRate);
    }

    [LibraryImport(Library)] private static partial nint alcOpenDevice(byte* name);
    [LibraryImport(Library)] private static partial byte alcCloseDevice(nint device);
    [LibraryImport(Library)] private static partial nint alcCreateContext(nint device, int* attributes);
    [LibraryImport(Library)] private static partial byte alcMakeContextCurrent(nint context);
    [LibraryImport(Library)] private static partial void alcDestroyContext(nint context);
    [LibraryImport(Library)] private static partial void alcGetIntegerv(nint device, int parameter, int size, int* values);
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial byte alcIsExtensionPresent(nint device, string name);
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint alcGetProcAddress(nint device, string name);
    [LibraryImport(Library)] private static partial void alGenSources(int count, out uint source);
    [LibraryImport(Library)] private static partial void alDeleteSources(int count, in uint source);
    [LibraryImport(Library)] private static partial void alGenBuffers(int count, uint* buffers);
    [LibraryImport(Library)] private static partial void alDeleteBuffers(int count, uint* buffers);
    [LibraryImport(Library)] private static partial void alBufferData(uint id, int format, [In] short[] data, int size, int rate);
    [LibraryImport(Library)] private static partial void alSourceQueueBuffers(uint source, int count, uint* buffers);
    [LibraryImport(Library)] private static partial void alSourceUnqueueBuffers(uint source, int count, uint* buffers);
    [LibraryImport(Library)] private static partial void alGetSourcei(uint source, int parameter, out int value);
    [LibraryImport(Library)] private static partial void alSourcePlay(uint source);
    [LibraryImport("libc")] private static partial int clock_nanosleep(int clock, int flags, long* request, long* remaining);
}
