using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.PT.Maths;

/// <summary>Which level a math scene is being built for. The problems come from the level table, not from here.</summary>
public readonly record struct MathLevel(MathSection Sums, int Number, int Count)
{
    /// <summary>From 0 at a house's first level to 1 at its last.</summary>
    public float Progress => (Number - 1f) / (Count - 1);

    /// <summary>Shares stages out over the house's levels, in order, and gives this level's.</summary>
    public T Stage<T>(params IReadOnlyList<T> stages) => stages[(Number - 1) * stages.Count / Count];
}

/// <summary>The house of a math game, which stands in every town of the theme.</summary>
public static class MathHouse
{
    /// <summary>A math level locks pause as play ends and shows the dialogs that count the answers.</summary>
    public static TaskFrame Frame { get; } = new() { SuccessDialog = ResultDialogs.MathSuccess, FailureDialog = ResultDialogs.MathFailure };

    /// <summary>The house for one town, with one section.</summary>
    public static SectionGroupAsset For(
        MathSection sums,
        string id,
        LocalizedString title,
        string folder,
        Action<Scene, MathLevel> build,
        int levels = LevelProblemsController.LevelsCount,
        SceneAsset? levelsMap = null,
        TaskFrame? frame = null) => SectionGroupAsset.Of(
            folder, id, title, frame ?? Frame, [SectionAsset.Of(1, MathTowns.AgesFor(sums), Levels(sums, levels), build)], levelsMap);

    /// <summary>Bowling and the shooter have five levels up to ten, as they had in the layout that old saves come from.</summary>
    public static int FewerLevelsUpToTen(MathSection sums) =>
        sums is MathSection.AdditionTo10 or MathSection.SubtractionTo10 ? 5 : LevelProblemsController.LevelsCount;

    static IEnumerable<MathLevel> Levels(MathSection sums, int count) =>
        Enumerable.Range(1, count).Select(number => new MathLevel(sums, number, count));
}
