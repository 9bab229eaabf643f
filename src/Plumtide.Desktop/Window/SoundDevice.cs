using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Plumtide.Desktop;

/// <summary>
/// Feeds the engine's sound to the OpenAL that ships with MonoGame. MonoGame's own streaming is refilled from the frame loop and
/// would stutter whenever a scene loads; here the library's own mixing thread pulls the mixer as it mixes, through a buffer
/// that calls back, and a thread of this device's only opens it and pauses it while nothing is heard.
/// </summary>
sealed unsafe partial class SoundDevice : IDisposable
{
    const string Library = "openal";
    const int SourceState = 0x1010, Playing = 0x1012, Buffer = 0x1009, Stereo16 = 0x1103;
    const int Frequency = 0x1007, Refresh = 0x1008;
    const int DirectChannels = 0x1033, RemixUnmatched = 2;

    readonly IAudioStream stream = AudioOutput.Connect();
    readonly ManualResetEventSlim awake = new(true), quiet = new(false);
    readonly CancellationTokenSource closed = new();
    readonly IDisposable suspension;
    readonly Thread thread;
    ExceptionDispatchInfo? failure;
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
        quiet.Set();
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
        // Let go only once the library has closed, as its mixing thread calls back with it.
        var self = GCHandle.Alloc(this);
        if (context != 0 && alcMakeContextCurrent(context) != 0)
            Stream(device, GCHandle.ToIntPtr(self));
        alcMakeContextCurrent(0);
        alcDestroyContext(context);
        alcCloseDevice(device);
        self.Free();
        failure?.Throw();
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

    void Stream(nint device, nint self)
    {
        var calling = alIsExtensionPresent("AL_SOFT_callback_buffer") != 0
            ? (delegate* unmanaged<uint, int, int, delegate* unmanaged<nint, short*, int, int>, nint, void>)alGetProcAddress("alBufferCallbackSOFT")
            : null;
        if (calling is null)
            return;
        var pause = (delegate* unmanaged<nint, void>)Extension(device, "ALC_SOFT_pause_device", "alcDevicePauseSOFT");
        var resume = (delegate* unmanaged<nint, void>)Extension(device, "ALC_SOFT_pause_device", "alcDeviceResumeSOFT");
        var refresh = 0;
        alcGetIntegerv(device, Refresh, 1, &refresh);
        var period = refresh > 0 ? 1000 / refresh : 20;

        alGenBuffers(1, out var buffer);
        calling(buffer, Stereo16, IAudioStream.SampleRate, &Mix, self);
        alGenSources(1, out var source);
        alSourcei(source, Buffer, (int)buffer);
        // Our left and right go to the left and right speakers as they are: panned, the library would encode them into a sound
        // field and decode that back to two channels, each sample a little off. Where the speakers differ it mixes them in.
        if (alIsExtensionPresent("AL_SOFT_direct_channels_remix") != 0)
            alSourcei(source, DirectChannels, RemixUnmatched);

        while (!closing && failure is null)
        {
            if (!awake.IsSet)
                Rest(awake.Wait);
            if (stream.IsSilent)
                Rest(() => stream.WaitUntilAudible(closed.Token));
            if (closing)
                break;
            quiet.Reset();
            alSourcePlay(source);
            quiet.Wait();

            // What was mixed before the silence is still to be heard: the device is paused only once the source has played it.
            while (!closing && State(source) == Playing)
                Thread.Sleep(period);
        }

        alDeleteSources(1, in source);
        alDeleteBuffers(1, in buffer);

        // While nothing is heard the library would go on mixing silence, on a thread of its own.
        void Rest(Action wait)
        {
            if (pause is not null && resume is not null)
                pause(device);
            wait();
            if (pause is not null && resume is not null)
                resume(device);
        }
    }

    // On the library's mixing thread, as it mixes: what it is given is heard within a period. Given less than it asks for, the
    // source stops once it has played that, and the device's thread takes over.
    [UnmanagedCallersOnly]
    static int Mix(nint self, short* samples, int bytes) => ((SoundDevice)GCHandle.FromIntPtr(self).Target!).Mix(new Span<short>(samples, bytes / sizeof(short)));

    int Mix(Span<short> samples)
    {
        try
        {
            if (closing || !awake.IsSet || stream.IsSilent)
            {
                quiet.Set();
                return 0;
            }
            stream.Read(samples);
            return samples.Length * sizeof(short);
        }
        catch (Exception error)
        {
            // Thrown on the device's own thread, as it would be where the mixer is read there.
            failure = ExceptionDispatchInfo.Capture(error);
            quiet.Set();
            return 0;
        }
    }

    static int State(uint source)
    {
        alGetSourcei(source, SourceState, out var state);
        return state;
    }

    static nint Extension(nint device, string extension, string function) =>
        alcIsExtensionPresent(device, extension) != 0 ? alcGetProcAddress(device, function) : 0;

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
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial byte alIsExtensionPresent(string name);
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint alGetProcAddress(string name);
    [LibraryImport(Library)] private static partial void alGenBuffers(int count, out uint buffer);
    [LibraryImport(Library)] private static partial void alDeleteBuffers(int count, in uint buffer);
    [LibraryImport(Library)] private static partial void alSourcei(uint source, int parameter, int value);
    [LibraryImport(Library)] private static partial void alGetSourcei(uint source, int parameter, out int value);
    [LibraryImport(Library)] private static partial void alSourcePlay(uint source);
}
