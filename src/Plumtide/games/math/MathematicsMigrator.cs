using System.Globalization;
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide;

namespace Vantolo.PT.Maths;

/// <summary>
/// Once in an installation, carries progress over from the older layout, in which one long section ran through four games,
/// into the towns where each of those games has a house.
/// </summary>
public sealed class MathematicsMigrator : Component
{
    public const string MigrationStateKey = "App.IsMigratedToNewMath";

    public required ThemeAsset ThemeAsset { get; init; }

    /// <summary>Houses of the default theme section. Each bears the id of the town that has taken its place.</summary>
    public required IReadOnlyList<SectionGroupAsset> OldSectionGroups { get; init; }

    /// <summary>The id of each game's house, which is the same in every town.</summary>
    public required IReadOnlyDictionary<MathTask, string> NewHouses { get; init; }

    /// <summary>
    /// Adds the migration of the shipped catalogue, and returns the step that the scene's cover should wait for.
    /// </summary>
    public static SceneInitializationTaskRunner AddTo(Scene scene) => scene.Spawn(new MathematicsMigrator
    {
        ThemeAsset = Catalogue.Mathematics,
        OldSectionGroups = MathTowns.Retired,
        NewHouses = new Dictionary<MathTask, string>
        {
            [MathTask.Snowmen] = BowlingScene.HouseId,
            [MathTask.Run] = "Race",
            [MathTask.Shooting] = ShooterScene.HouseId,
            [MathTask.CarsRace] = "CarRace",
        },
    }).Node.Attach(new SceneInitializationTaskRunner());

    public void Migrate()
    {
        var theme = Game.Instance.State.GetTheme(new ThemeId(ThemeAsset.Id));
        foreach (var house in OldSectionGroups.Select(theme.DefaultThemeSection.GetSectionGroupFor))
        {
            if (house.GetNumberOfCompletedTasks() > 0)
                Migrate(house.AllSections.Single(), theme.GetThemeSectionBy(new ThemeSectionId(theme.Id, house.Id.Value)));
        }
    }

    public SectionGroup GetSectionGroupForMathTask(MathTask task, ThemeSection town) => NewHouses.TryGetValue(task, out var id)
        ? town.GetSectionGroupBy(new SectionGroupId(town.Id, id))
        : throw new MathTaskNotSupportedException(task);

    // The flag is set last, so that a migration that fails is tried again. Marking a level twice does no harm.
    protected override void OnStart()
    {
        if (!Prefs.GetFlag(MigrationStateKey, false))
        {
            Migrate();
            Prefs.SetFlag(MigrationStateKey, true);
        }
        Node.Require<SceneInitializationTaskRunner>().SetTaskAsCompleted();
    }

    void Migrate(Section old, ThemeSection town)
    {
        var completed = old.NumberOfCompletedTasks;
        var sums = Enum.Parse<MathSection>(old.Id.Value);
        foreach (var (task, first, last) in LevelProblemsController.GetOldMathTaskPositions(sums))
        {
            var target = GetSectionGroupForMathTask(task, town).AllSections.Single();
            var share = completed >= last ? target.NumberOfTasks : completed - first + 1;
            target.MarkLevelsAsCompleted(
                Enumerable.Range(1, share).Select(level => level.ToString(CultureInfo.InvariantCulture)));
            target.SelectLevel(Math.Min(share + 1, target.NumberOfTasks));
            if (completed < last)
                return;
        }
    }
}
