using Plumtide.Desktop;
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide;

namespace Plumtide.Driver;

/// <summary>How a driven game starts.</summary>
public sealed record GameSetup
{
    public int Seed { get; init; } = 1;
    public string Locale { get; init; } = "en";

    /// <summary>
    /// The name of an age range, stored unless the data folder has one.
    /// Null leaves the child unknown, as at a first run.
    /// </summary>
    public string? Age { get; init; } = "From5To6";

    public Vec2 ScreenSize { get; init; } = (1920, 1080);

    /// <summary>A folder to keep between runs; without one, the run gets a temporary folder of its own.</summary>
    public string? DataFolder { get; init; }

    public BuildSettings Settings { get; init; } = new();

    /// <summary>Replaces the catalogue.</summary>
    public IReadOnlyList<ThemeAsset>? Themes { get; init; }

    /// <summary>Replaces services of the local platform.</summary>
    public Func<Platform, Platform> Platform { get; init; } = local => local;

    /// <summary>False leaves the call of <see cref="GameDriver.Launch"/> to a test of the boot itself.</summary>
    public bool Boots { get; init; } = true;
}

/// <summary>The real game, driven with no window. A new one has booted and stands on its first screen.</summary>
public sealed partial class GameDriver : Headless
{
    public GameDriver() : this(new GameSetup()) { }

    public GameDriver(GameSetup setup) : base(new EngineOptions { Seed = setup.Seed, ScreenSize = setup.ScreenSize })
    {
        Setup = setup;
        DataFolder = setup.DataFolder ?? Directory.CreateTempSubdirectory("plumtide-").FullName;
        try
        {
            if (setup.DataFolder is not null)
                PreferenceStore.Open(DataFolder);
            Locales.DeviceCulture = new(setup.Locale);
            if (setup.Age is not null && !Prefs.Has(GameState.AgeRangePreferencesKeyName))
                Prefs.SetEnum(GameState.AgeRangePreferencesKeyName, Enum.Parse<AgeRange>(setup.Age));
            if (!setup.Boots)
                return;
            Launch();
            WaitForFirstScreen();
        }
        catch
        {
            // Nobody else can, and an engine left running would fail every later test.
            Dispose();
            throw;
        }
    }

    public GameSetup Setup { get; }
    public string DataFolder { get; }

    public void Launch() =>
        PlumtideApp.Launch(Setup.Settings, Setup.Platform(HarmlessPlatform()), Setup.Themes);

    /// <summary>Steps until the boot is over and the loading screen has gone.</summary>
    public void WaitForFirstScreen() => Until(() => Scenes.Find<StartUp>() is null && Scenes.Find<LoadingScreen>() is null);

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            if (Setup.DataFolder is null && Directory.Exists(DataFolder))
                Directory.Delete(DataFolder, recursive: true);
        }
    }
}
