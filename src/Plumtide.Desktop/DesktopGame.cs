using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Xml.Linq;
using Vantolo.Ludra.Core.ApplicationGroup;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Characters;

namespace Plumtide.Desktop;

/// <summary>One run of the game in a window, from opening the data folder to the last save.</summary>
static class DesktopGame
{
    // From the first frame to a first screen that has settled, with time to spare.
    static readonly TimeSpan StartLasts = TimeSpan.FromSeconds(5);

    /// <param name="launched">Runs in the game, before its first frame.</param>
    /// <param name="opened">Sees the window before its first frame.</param>
    public static void Run(CommandLine commandLine, Action? launched = null, Action<GameWindow>? opened = null)
    {
        CompileAhead.Begin();

        // First uses that cost the boot tens of milliseconds each and need nothing of it.
        var shown = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Task.Run(() => WarmUp(shown.Task));
        var settings = SettingsFile.Load(commandLine.SettingsFile);
        var dataFolder = commandLine.DataFolder ?? CommandLine.UsersDataFolder;

        using var engine = new Engine(new() { Seed = Random.Shared.Next() });
        Log.Received += Show;
        var warnings = new BoundedLog(Path.Combine(dataFolder, "logs", "warnings.log"));
        Log.Received += entry => Keep(entry, warnings);
        Locales.DeviceCulture = CultureInfo.CurrentUICulture;
        PreferenceStore.Open(dataFolder);

        var local = LocalPlatform.Create(dataFolder, settings, commandLine.DataFolder ?? LocalPlatform.SharedGroupFolder);
        var platform = local with { Shown = shown.Task };
        (platform.CrashReporting as LocalCrashReporting)?.FetchInstallIdEarly();
        using var interrupt = QuitOn(PosixSignal.SIGINT, engine);
        using var terminate = QuitOn(PosixSignal.SIGTERM, engine);
        using var window = OpenWhileBooting(engine, () =>
        {
            PlumtideApp.Launch(settings, platform);
            launched?.Invoke();
        });
        // A display without what the game needs may give a window and fail at its first frame.
        window.FrameEnded += cost =>
        {
            if (cost.WasDrawn && shown.TrySetResult())
                Task.Delay(StartLasts).ContinueWith(_ => CompileAhead.StartIsOver(), TaskScheduler.Default);
        };
        using var sound = new SoundDevice();
        opened?.Invoke(window);
        window.Run();
    }

    // Opening the window and booting each take a few tenths of a second, and need nothing of each other.
    // The engine still has one thread at a time: the window takes it over only once the other has let go.
    static GameWindow OpenWhileBooting(Engine engine, Action launch)
    {
        var context = SynchronizationContext.Current;
        using var open = new ManualResetEventSlim();
        var booting = new Thread(() =>
        {
            SynchronizationContext.SetSynchronizationContext(context);
            Log.Guard(launch);
            for (var frame = Stopwatch.StartNew(); !open.Wait(millisecondsTimeout: 4);)
            {
                var seconds = (float)frame.Elapsed.TotalSeconds;
                frame.Restart();
                engine.Step(seconds);
            }
        });

        booting.Start();
        try
        {
            return GameWindow.Open(engine);
        }
        finally
        {
            open.Set();
            booting.Join();
        }
    }

    // Each takes some hundredths, so those that the boot needs first have threads of their own: the painting code, compiled
    // for the first frame; the unicorn's rig, which the loading screen reads first, into the same cache, so that the boot
    // finds it read rather than reading a copy of its own, and its friends' in each of the loading screen's pictures, one of
    // which is chosen only as the screen is built; the system's cipher library for the first encrypted ids and the
    // JSON reader for the app group's store. Then, in the order that the boot needs them, the XML reader for the first
    // picture, the font for the logo, and every level of the catalogue, which the boot loads just after the loading screen's
    // first frame, and would otherwise hold its second up.
    static void WarmUp(Task shown)
    {
        Task.Run(Blit.Warm);
        // Held weakly by the cache, they are held here until the loading screen that shows them is on the screen.
        Task.Run(() => HoldUntil(shown, RigData.Load(Cast.UnicornRig)));
        Task.Run(() => HoldUntil(shown, PlumtideApp.LoadingScreenRigs.Select(RigData.Load).ToArray()));
        Task.Run(() =>
        {
            using var aes = Aes.Create();
            aes.EncryptEcb(new byte[16], PaddingMode.PKCS7);
            new WindowsAppGroupPreferences(new EmptyGroup()).GetKeys();
        });
        XElement.Parse("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><g id="a"><path d="M0 0h8v8z" fill="#fff"/></g></svg>""");
        Label.CanShow("Plumtide", Locale.English);
        _ = Catalogue.Themes;
    }

    static void HoldUntil(Task shown, object read) => shown.ContinueWith(_ => GC.KeepAlive(read), TaskScheduler.Default);

    sealed class EmptyGroup : ITextFile
    {
        public string Read() => """{"Items":[]}""";

        public void Write(string text)
        {
        }
    }

    // A warning is something set right that a grown-up may want to know of, such as a damaged save kept aside.
    static void Show(LogEntry entry)
    {
        if (entry.IsFailure || entry.Type == LogType.Warning)
            Console.Error.WriteLine(entry.Message);
    }

    static void Keep(LogEntry entry, BoundedLog warnings)
    {
        if (entry.Type == LogType.Warning)
            warnings.Append(entry.Message);
    }

    // Ending through the frame loop lets the store save.
    static PosixSignalRegistration QuitOn(PosixSignal signal, Engine engine) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !engine.IsQuitRequested;
        engine.Quit();
    });
}
