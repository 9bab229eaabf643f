using System.Globalization;
using System.Runtime.InteropServices;
using Vantolo.Plumtide;

namespace Plumtide.Desktop;

/// <summary>One run of the game in a window, from opening the data folder to the last save.</summary>
static class DesktopGame
{
    /// <param name="opened">Sees the window before its first frame.</param>
    public static void Run(CommandLine commandLine, Action<GameWindow>? opened = null)
    {
        var settings = SettingsFile.Load(commandLine.SettingsFile);
        var dataFolder = commandLine.DataFolder ?? CommandLine.UsersDataFolder;

        using var engine = new Engine(new() { Seed = Random.Shared.Next() });
        Log.Received += ShowFailure;
        Locales.DeviceCulture = CultureInfo.CurrentUICulture;
        PreferenceStore.Open(dataFolder);

        using var window = GameWindow.Open(engine);
        using var sound = new SoundDevice();
        using var interrupt = QuitOn(PosixSignal.SIGINT, engine);
        using var terminate = QuitOn(PosixSignal.SIGTERM, engine);

        var groupFolder = commandLine.DataFolder ?? LocalPlatform.SharedGroupFolder;
        PlumtideApp.Launch(settings, LocalPlatform.Create(dataFolder, settings, groupFolder));
        opened?.Invoke(window);
        window.Run();
    }

    static void ShowFailure(LogEntry entry)
    {
        if (entry.IsFailure)
            Console.Error.WriteLine(entry.Message);
    }

    // Ending through the frame loop lets the store save.
    static PosixSignalRegistration QuitOn(PosixSignal signal, Engine engine) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !engine.IsQuitRequested;
        engine.Quit();
    });
}
