using System.Runtime.InteropServices;

namespace Plumtide.Desktop;

/// <summary>
/// Feeds the engine's sound to the OpenAL that ships with MonoGame. MonoGame's own streaming is refilled from the frame loop and
/// would stutter whenever a scene loads, so this has a thread of its own.
/// </summary>
sealed unsafe partial class SoundDevice : IDisposable
{
    const string Library = "openal";
    const int BufferCount = 4;
    const int FramesPerBuffer = 512;
    const int BufferMilliseconds = FramesPerBuffer * 1000 / IAudioStream.SampleRate;
    const int SourceState = 0x1010, Playing = 0x1012, BuffersProcessed = 0x1016, Stereo16 = 0x1103;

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

        var context = alcCreateContext(device, null);
        if (context != 0 && alcMakeContextCurrent(context) != 0)
            Stream();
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

    void Stream()
    {
        var buffers = stackalloc uint[BufferCount];
        var free = stackalloc uint[BufferCount];
        alGenBuffers(BufferCount, buffers);
        alGenSources(1, out var source);
        var freeCount = 0;
        for (; freeCount < BufferCount; freeCount++)
            free[freeCount] = buffers[freeCount];

        while (!closing)
        {
            // A source that has run dry stops; its state is read first, so that it never restarts on buffers it has played.
            alGetSourcei(source, SourceState, out var state);
            alGetSourcei(source, BuffersProcessed, out var played);
            for (; played > 0; played--)
            {
                alSourceUnqueueBuffers(source, 1, out var buffer);
                free[freeCount++] = buffer;
            }

            // Silence is not queued: under the pause the source runs dry and stops, and the thread sleeps until a sound comes.
            while (freeCount > 0 && !stream.IsSilent)
                Enqueue(source, free[--freeCount]);

            if (freeCount == BufferCount)
                stream.WaitUntilAudible(closed.Token);
            else
            {
                if (state != Playing)
                    alSourcePlay(source);

                // Waking once a buffer keeps the others queued, and the processor quiet.
                Thread.Sleep(BufferMilliseconds);
            }
            awake.Wait();
        }

        alDeleteSources(1, in source);
        alDeleteBuffers(BufferCount, buffers);
    }

    void Enqueue(uint source, uint buffer)
    {
        stream.Read(samples);
        alBufferData(buffer, Stereo16, samples, samples.Length * sizeof(short), IAudioStream.SampleRate);
        alSourceQueueBuffers(source, 1, in buffer);
    }

    [LibraryImport(Library)] private static partial nint alcOpenDevice(byte* name);
    [LibraryImport(Library)] private static partial byte alcCloseDevice(nint device);
    [LibraryImport(Library)] private static partial nint alcCreateContext(nint device, int* attributes);
    [LibraryImport(Library)] private static partial byte alcMakeContextCurrent(nint context);
    [LibraryImport(Library)] private static partial void alcDestroyContext(nint context);
    [LibraryImport(Library)] private static partial void alGenSources(int count, out uint source);
    [LibraryImport(Library)] private static partial void alDeleteSources(int count, in uint source);
    [LibraryImport(Library)] private static partial void alGenBuffers(int count, uint* buffers);
    [LibraryImport(Library)] private static partial void alDeleteBuffers(int count, uint* buffers);
    [LibraryImport(Library)] private static partial void alBufferData(uint id, int format, [In] short[] data, int size, int rate);
    [LibraryImport(Library)] private static partial void alSourceQueueBuffers(uint source, int count, in uint buffer);
    [LibraryImport(Library)] private static partial void alSourceUnqueueBuffers(uint source, int count, out uint buffer);
    [LibraryImport(Library)] private static partial void alGetSourcei(uint source, int parameter, out int value);
    [LibraryImport(Library)] private static partial void alSourcePlay(uint source);
}
