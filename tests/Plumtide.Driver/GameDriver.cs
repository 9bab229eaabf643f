namespace Plumtide.Driver;

/// <summary>How a driven game starts.</summary>
public sealed record GameSetup
{
    public int Seed { get; init; } = 1;
    public string Locale { get; init; } = "en";

    /// <summary>The name of an age range.</summary>
    public string Age { get; init; } = "From5To6";

    public Vec2 ScreenSize { get; init; } = (1920, 1080);

    /// <summary>A folder to keep between runs; without one, the run gets a temporary folder of its own.</summary>
    public string? DataFolder { get; init; }
}

/// <summary>The real game, driven with no window.</summary>
public sealed partial class GameDriver(GameSetup setup) : Headless(new EngineOptions { Seed = setup.Seed, ScreenSize = setup.ScreenSize })
{
    public GameDriver() : this(new GameSetup()) { }

    public GameSetup Setup => setup;
    public string DataFolder { get; } = setup.DataFolder ?? Directory.CreateTempSubdirectory("plumtide-").FullName;

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            if (setup.DataFolder is null && Directory.Exists(DataFolder))
                Directory.Delete(DataFolder, recursive: true);
        }
    }
}
