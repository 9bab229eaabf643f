/*
 * Starts a complete game in memory for tests that need themes, saved preferences or reported
 * events. The constructor sets up preferences, build settings, platform and assets, then creates
 * the host, registers this object as its analytics and diagnostics services, and loads the game.
 * What the game reports from then on lands in Events and Reports as plain lines that a test can
 * compare. The helpers at the end build the default catalogue and wardrobe, which a test can
 * replace through the constructor.
 */
using Plumtide.Desktop;
using Vantolo.App.Localization;
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Ludra.Core.Diagnostics;
using Vantolo.Ludra.Core.RemoteConfiguration;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Navigation;
using Vantolo.Plumtide.Outfits;
using Vantolo.Plumtide.RemoteSettings;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Plumtide.Tests;

/// <summary>A loaded game with a small catalogue, which records what it reports. Another on the same disk is a restart.</summary>
sealed class SmallGame : Headless, IAnalyticsService, IDiagnosticsService
{
    /// <summary>
    /// Belongs to this instance and goes with it in Dispose. A restart therefore keeps what is in
    /// the MemoryFiles passed to it, not what was in this folder.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("plumtide-");

    public SmallGame(
        MemoryFiles? disk = null, BuildSettings? settings = null, Func<InventoryAsset>? wardrobe = null, ThemeAsset[]? themes = null)
    {
        PreferenceStore.Open(disk ?? new MemoryFiles());
        // Set before the platform is created from it and before the app info factory, which reads
        // it when called.
        BuildSettings.Current = settings ?? new();
        Platform.Current = LocalPlatform.Create(folder.FullName, BuildSettings.Current);
        Assets.Register(AppInfoSettings.Key, () => AppInfoSettings.Of(BuildSettings.Current));
        Assets.Register(NavigationService.ProgressSceneKey, () => EmptyScene("Loading"));
        Assets.Register(InventoryAsset.Key, wardrobe ?? Wardrobe);
        ApplicationAudio.RegisterAssets();
        Catalogue.Register(themes ?? Themes());

        // Registered before Game.Load, so that reports made while loading are recorded too.
        Await(GameHost.CreateDefaultHost(default))
            .RegisterService<IAnalyticsService>(this).RegisterService<IDiagnosticsService>(this);
        LocalizationSetup.Initialize();
        // One empty scene serves the four registry entries, so going to any of them shows nothing.
        var scene = EmptyScene("Any");
        Await(Game.Load(
            new SceneRegistry { ThemesList = scene, PersonalInfo = scene, FirstRunQuestionnaire = scene, Shop = scene },
            new RemoteConfigService(
                new LudraServicesProvider(this, "live", default),
                new RemoteConfigEnvironment("live", "id-1", RemoteConfigEnvironmentReleaseType.Production))));
    }

    /// <summary>Each event as "Name key=value key=value".</summary>
    public List<string> Events { get; } = [];

    /// <summary>
    /// Holds the message alone, or the message followed by key=value pairs, depending on which
    /// Report overload was called.
    /// </summary>
    public List<string> Reports { get; } = [];

    /// <summary>
    /// Read through Game.Instance, so it follows the current game and not necessarily this object.
    /// </summary>
    public GameState State => Game.Instance.State;

    public static SceneAsset EmptyScene(string name) => new(name, _ => { });

    /// <summary>
    /// Compares with the section's text form. Single throws when no section matches or when several
    /// do, so a mistyped id fails here.
    /// </summary>
    public Section Section(string id) =>
        State.Themes.SelectMany(theme => theme.AllSections).Single(section => $"{section}" == id);

    /// <summary>
    /// The first property is dropped from the line, so a test sees "CityOpened cityId=Sums" with
    /// nothing between the name and cityId.
    /// </summary>
    public void TrackEvent(string eventName, AnalyticsEventProperties properties) =>
        Events.Add(Line(eventName, properties.ToDictionary().Skip(1)));

    public void Report(Exception exception, IDictionary<string, string> properties) =>
        Reports.Add(Line(exception.Message, properties));

    public void Report(Exception exception) => Reports.Add(exception.Message);

    /// <summary>
    /// The base goes first, so the folder still exists while the game shuts down.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Without properties the result is the head alone, with no trailing space.
    /// </summary>
    static string Line(string head, IEnumerable<KeyValuePair<string, string>> properties) =>
        string.Join(' ', [head, .. properties.Select(property => $"{property.Key}={property.Value}")]);

    /// <summary>
    /// Logic holds its house directly, while Sums has theme sections between. The same race asset
    /// sits in Plus and Times, so just the full id tells the two apart. Times is not supported at
    /// five to six.
    /// </summary>
    static ThemeAsset[] Themes()
    {
        var notAtFive = new AgeRangeSectionItemConfiguration(From5To6: NotSupported);
        var race = House("Race", Levels(1, new()));
        // Ages decide what is left of this house: at nine to ten none of its three sections is
        // supported, and at zero to four just the first is. The second is also ruled out in
        // English.
        var cubes = House("Cubes",
            Levels(1, new(From9To10: NotSupported)),
            Levels(2, new(From0To4: NotSupported, From9To10: NotSupported), SystemLanguage.English),
            Levels(3, new(From0To4: NotSupported, From9To10: NotSupported)));
        return
        [
            new() { Id = "Logic", Title = "", SectionGroups = [cubes] },
            new()
            {
                Id = "Sums",
                Title = "",
                ThemeSections =
                [
                    new() { Id = "Plus", Title = "", SectionGroups = [race] },
                    new() { Id = "Times", Title = "", SectionGroups = [race], AgeRangeConfiguration = notAtFive },
                ],
            },
        ];
    }

    static SectionGroupAsset House(string id, params SectionAsset[] sections) =>
        new() { Id = id, Title = "", Picture = "", AchievementPhoto = "", Sections = sections, Frame = TaskFrame.Default };

    static SectionAsset Levels(int number, AgeRangeSectionItemConfiguration ages, params SystemLanguage[] notIn) => new()
    {
        ItemNumber = number,
        AgeRangeConfiguration = ages,
        LocalizationConfiguration = new(notIn),
        Tasks = [EmptyScene("Level 1"), EmptyScene("Level 2")],
    };

    static InventoryAsset Wardrobe()
    {
        var (casual, costumes) = (Category("casual", "bare", "shirt"), Category("costumes", "none", "pirate"));
        (casual.Conflicts, costumes.Conflicts) = ([costumes], [casual]);
        return new() { Casual = casual, Costumes = costumes, Glasses = Category("glasses", "eyes", "round") };

        // The price is three times the index, so the first item of a category is free and the
        // second costs 3.
        static InventoryCategoryAsset Category(string id, params string[] items) => new()
        {
            Id = id,
            Items = [.. items.Select((item, index) => new InventoryItemAsset { Id = item, Image = "", Price = 3 * index })],
        };
    }
}
