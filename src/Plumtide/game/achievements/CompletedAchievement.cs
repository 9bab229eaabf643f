using System.Text.Json.Serialization;

namespace Vantolo.Plumtide.Achievements;

/// <summary>A house's sticker, or a town's photo. Stored by name.</summary>
public enum AchievementSectionKind { SectionGroup, ThemeSection }

public enum ArchivedAchievementType { DeprecatedAchievement, RemovedSectionGroupAchievement }

/// <summary>One earned achievement. The five stored fields are its identity; they are parsed on first use.</summary>
public sealed class CompletedAchievement : IEquatable<CompletedAchievement>
{
    [JsonInclude] string? sectionKindAsString;
    [JsonInclude] string? sectionIdAsString;
    [JsonInclude] string? ageRangeAsString;
    [JsonInclude] int photoIndex;

    // Records from before the field existed belong in the archive.
    [JsonInclude] bool isArchived = true;

    AchievementSectionKind? sectionKind;
    AgeRange? ageRange;

    public CompletedAchievement() { }

    public CompletedAchievement(AchievementSectionKind sectionKind, string sectionIdAsString, AgeRange ageRange, int photoIndex)
    {
        sectionKindAsString = sectionKind.ToString();
        this.sectionIdAsString = sectionIdAsString;
        ageRangeAsString = ageRange.ToString();
        this.photoIndex = photoIndex;
        isArchived = false;
    }

    public CompletedAchievement(AchievementSectionKind sectionKind, SectionId sectionId, AgeRange ageRange, int photoIndex)
        : this(sectionKind, sectionId.ToString(), ageRange, photoIndex) { }

    public CompletedAchievement(AchievementSectionKind sectionKind, Section section, AgeRange ageRange, int photoIndex)
        : this(sectionKind, section.Id, ageRange, photoIndex) { }

    [JsonIgnore]
    public AchievementSectionKind SectionKind
    {
        get
        {
            if (string.IsNullOrEmpty(sectionKindAsString))
                sectionKindAsString = nameof(AchievementSectionKind.SectionGroup);
            return sectionKind ??= Enum.Parse<AchievementSectionKind>(sectionKindAsString);
        }
    }

    [JsonIgnore] public SectionId SectionId => field ??= SectionId.Parse(sectionIdAsString ?? "");
    [JsonIgnore] public AgeRange AgeRange => ageRange ??= Enum.Parse<AgeRange>(ageRangeAsString ?? "");

    /// <summary>How many stickers the same house had earned before this one.</summary>
    [JsonIgnore] public int PhotoIndex => photoIndex;

    [JsonIgnore] public bool IsArchived => isArchived;

    /// <summary>Set only on the entries that the album makes up for its archive pages.</summary>
    [JsonIgnore] public ArchivedAchievementType? ArchivedAchievementType { get; set; }

    (string?, string?, string?, int, bool) Stored =>
        (sectionKindAsString, sectionIdAsString, ageRangeAsString, photoIndex, isArchived);

    public bool Equals(CompletedAchievement? other) => Stored == other?.Stored;

    public override bool Equals(object? other) => Equals(other as CompletedAchievement);

    public override int GetHashCode() => Stored.GetHashCode();
}

public static class CompletedAchievementExtensions
{
    /// <summary>The key of the achievement's picture; a theme's default town has none.</summary>
    public static string? GetPhotoReference(this CompletedAchievement achievement, SectionGroup sectionGroup) =>
        achievement.SectionKind switch
        {
            AchievementSectionKind.SectionGroup => sectionGroup.Config.AchievementPhoto,
            AchievementSectionKind.ThemeSection => sectionGroup.ThemeSection.Config.AchievementPhoto,
            var kind => throw new NotSupportedException($"{nameof(AchievementSectionKind)}: {kind} is not supported."),
        };
}
