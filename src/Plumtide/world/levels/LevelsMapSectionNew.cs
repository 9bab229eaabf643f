/*
 * Builds a section's points along the path and keeps their look in step with its progress.
 * SetupFor comes first: it replaces the points, waits a frame and then calls UpdateStateFor, which
 * can later be called alone to redraw the same points. GetActiveLevelPoint picks from those points
 * and throws while no section is set.
 */
namespace Vantolo.Plumtide.World;

/// <summary>One band of the levels map: the points of a section, spread along a path.</summary>
public sealed class LevelsMapSectionNew : Component
{
    public required Node LevelPointsContainer { get; init; }
    public required Func<LevelsMapPoint> LevelPointTemplate { get; init; }
    public required Spline Path { get; init; }

    /// <summary>The part of the path that the points stand on.</summary>
    public required SplinePathSection Stretch { get; init; }

    public Label? Title { get; init; }
    public SectionItemComplexity? Complexity { get; init; }
    public Section? Section { get; private set; }
    public IReadOnlyList<LevelsMapPoint> LevelPoints { get; private set; } = [];

    /// <summary>From one point to the next, as a fraction of the path.</summary>
    public float Spacing { get; private set; }

    public async Task SetupFor(
        Section section, int levelItemStartIndex, bool sectionIsActive, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(section);
        Section = section;
        Title?.Localized = section.Config.Title;
        Complexity?.SetComplexity(
            section.Config.AgeRangeConfiguration.SectionComplexityFor(Game.Instance.State.SelectedAgeRange).ToComplexity());

        // A repeated setup removes the earlier points first, or they would stay on the path
        // beneath the new ones.
        LevelPoints.ForEach(point => point.Node.Destroy());
        // Points stand on both ends of the stretch, so 8 tasks leave 7 gaps: from 0.125 to 0.895
        // the spacing is 0.77 / 7 = 0.11. The lower bound of 1 avoids a division by zero for a
        // single task, whose point stands at the start.
        Spacing = (Stretch.EndPosition - Stretch.StartPosition) / Math.Max(1, section.NumberOfTasks - 1);
        LevelPoints = [.. section.Tasks.Select((_, index) => AddPoint(index, levelItemStartIndex + index))];

        await Wait.NextFrame(cancellationToken);
        UpdateStateFor(section, levelItemStartIndex, sectionIsActive);
    }

    public void UpdateStateFor(Section section, int levelItemStartIndex, bool sectionIsActive)
    {
        foreach (var (index, point) in LevelPoints.Index())
        {
            point.Setup(section, index, levelItemStartIndex + index);
            point.Kind = KindOf(section, index);
            // Opens the completed levels and the next one: with 2 completed, indices 0, 1 and 2. A
            // closed section opens none, unless all levels are unlocked.
            point.IsInteractable =
                DevelopmentSettings.AllLevelsUnlocked || (sectionIsActive && section.NumberOfCompletedTasks >= index);
        }
    }

    public void DisablelLevelPointAnimations() => LevelPoints.ForEach(point => point.StopPulseAnimation());

    public LevelsMapPoint GetActiveLevelPoint() => Section is { } section
        ? LevelPoints[section.ActiveLevelId.CurrentValue - 1]
        : throw new InvalidOperationException($"{this} has not been set up.");

    /// <summary>
    /// The order decides when the last level is also the money level: the achievement shows until
    /// it is completed, then the coin until it is collected.
    /// </summary>
    static LevelMapPointKind KindOf(Section section, int index) =>
        index == section.NumberOfTasks - 1 && !section.IsAchievementCompleted ? LevelMapPointKind.Achievement
        : index + 1 == Level.MoneyLevelId && !section.IsCoinsCollected ? LevelMapPointKind.Coin
        : LevelMapPointKind.Default;

    LevelsMapPoint AddPoint(int index, int number)
    {
        var point = LevelPointsContainer.Spawn(LevelPointTemplate());
        point.Node.Name = $"LevelPoint_{number}";
        // Needs Spacing, so SetupFor works that out before it adds points.
        point.SplinePosition = Stretch.StartPosition + index * Spacing;
        Path.Place(point.Node, point.SplinePosition);
        return point;
    }
}
