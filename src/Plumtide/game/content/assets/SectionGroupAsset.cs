using Vantolo.Plumtide.Tasks;
namespace Vantolo.Plumtide;

/// <summary>A house, as authored: all that the town, the levels map and the album need to know of a mini-game.</summary>
public sealed class SectionGroupAsset
{
    /// <summary>Part of the key of saved progress: never change it once it has shipped.</summary>
    public required string Id { get; init; }

    public required LocalizedString Title { get; init; }
    public LocalizedString MapTitle { get => field ?? Title; init; }
    public LocalizedString AchievementTitle { get => field ?? Title; init; }

    /// <summary>The key of the house's picture in the town; its origin is the middle of the doorstep.</summary>
    public required string Picture { get; init; }

    /// <summary>The key of the sticker that each finished section earns.</summary>
    public required string AchievementPhoto { get; init; }

    public required IReadOnlyList<SectionAsset> Sections { get; init; }

    /// <summary>How its levels end: the pause lock, the closing delay, whether they can be lost, and the result dialogs.</summary>
    public required TaskFrame Frame { get; init; }

    /// <summary>A levels map of the house's own, in place of the one that the others share.</summary>
    public SceneAsset? LevelsMap { get; init; }

    /// <summary>A retired house, whose achievements the album files apart.</summary>
    public bool IsArchived { get; init; }

    public IReadOnlyList<string> ArchivedAchievementPhotos { get; init; } = [];

    /// <summary>
    /// A game's house, whose pictures are <c>art/house</c> and <c>art/sticker</c> in the game's <paramref name="folder"/>.
    /// </summary>
    public static SectionGroupAsset Of(
        string folder,
        string id,
        LocalizedString title,
        TaskFrame frame,
        IReadOnlyList<SectionAsset> sections,
        SceneAsset? levelsMap = null,
        bool isArchived = false) => new()
        {
            Id = id,
            Title = title,
            Picture = $"{folder}/art/house",
            AchievementPhoto = $"{folder}/art/sticker",
            Frame = frame,
            Sections = sections,
            LevelsMap = levelsMap,
            IsArchived = isArchived,
        };
}
