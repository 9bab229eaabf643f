using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Logic.Painting;

/// <summary>The pictures of one section, and the paints whose pots are offered beside the right one.</summary>
public sealed class PaintingSectionSettings(SectionAsset section, IReadOnlyList<PaintColors> paintColors) : SectionRows<PaintLevel>(section)
{
    public IReadOnlyList<PaintColors> PaintColors => paintColors;

    public int Levels => Table.Count;

    /// <param name="currentLevelId">The level's number less one.</param>
    public Func<PaintPicture> GetPicture(int currentLevelId) => Table[currentLevelId].Create;
}

/// <summary>Finds the picture of the level that has been selected, and the paints of a question.</summary>
public sealed class TaskGenerator : Component
{
    PaintingSectionSettings? paintingSection;

    /// <summary>One entry for each section that plays this scene, all of one house.</summary>
    public required IReadOnlyList<PaintingSectionSettings> PaintingSectionSettings { get; init; }

    public PaintPicture GenerateTask()
    {
        (paintingSection, var level) = SectionRows.Selected(PaintingSectionSettings);
        var template = paintingSection.GetPicture(level - 1);
        return Node.Spawn(template());
    }

    /// <summary>The right colour first, then <paramref name="colorsAmount"/> - 1 others drawn from the section's paints.</summary>
    public List<PaintColors> GenerateColors(PaintColors currentColor, int colorsAmount)
    {
        var settings = paintingSection ?? throw new InvalidOperationException("No picture has been generated yet.");
        List<PaintColors> colors = [currentColor];
        var pool = settings.PaintColors.ToList();
        pool.Remove(currentColor);
        for (var i = 1; i < colorsAmount; i++)
            colors.Add(pool.TakeAndRemoveRandomItem());
        return colors;
    }
}
