namespace Plumtide.Driver;

/// <summary>A picture that <c>./dev shot</c> can take: its name, and the steps that bring it onto the screen.</summary>
public sealed record Shot(string Name, Action<GameDriver> Arrange)
{
    /// <summary>Larger than the game's for a sheet, which is then saved at its full size.</summary>
    public Vec2? ScreenSize { get; init; }

    /// <inheritdoc cref="GameSetup.Themes"/>
    public IReadOnlyList<Vantolo.Plumtide.ThemeAsset>? Themes { get; init; }

    public BuildSettings Settings { get; init; } = new();

    /// <summary>The screens and dialogs of the game, and the first level of each mini-game.</summary>
    public static IEnumerable<Shot> All => Lists.SelectMany(list => list.Shots);

    static IEnumerable<IShotList> Lists => Discover.All<IShotList>();

    /// <summary>The set-up, changed to what this shot needs.</summary>
    public GameSetup Adjust(GameSetup setup) =>
        setup with { ScreenSize = ScreenSize ?? setup.ScreenSize, Themes = Themes, Settings = Settings };

    public static Shot? Find(string name) =>
        All.FirstOrDefault(shot => shot.Name == name) ?? Lists.Select(list => list.Make(name)).FirstOrDefault(shot => shot is not null);
}

/// <summary>The shots of one subject. Every class that implements this is found by itself.</summary>
public interface IShotList
{
    IEnumerable<Shot> Shots { get; }

    /// <summary>A shot that is named by a pattern rather than listed, such as any one level.</summary>
    Shot? Make(string name) => null;
}
