/*
 * Holds one sticker of an album page, either shown at once or kept hidden until it flies in.
 * AddAchievement sets the picture and the visibility, and should have finished before Animate
 * reveals a hidden sticker. Animate raises the place's canvas for the flight and then puts its
 * settings back.
 */
using Oskary.Infrastructure.Extensions;

namespace Vantolo.Plumtide.Achievements;

/// <summary>A place for one sticker. Its node has a canvas, switched off, by which a flying sticker passes over all else.</summary>
public sealed class AchievementStickerPlaceholder : ReactiveBaseComponent
{
    const int FlyingOrder = 500;

    public required AchievementStickerItem AchievementItem { get; init; }
    public required TimelinePlayer Timeline { get; init; }
    public bool UseDefaultSticker { get; init; }

    /// <summary>The houses whose stickers go here; none means any.</summary>
    public IReadOnlyList<SectionGroupAsset> CompatibleSectionGroups { get; init; } = [];

    public bool Accepts(CompletedAchievement sticker) => CompatibleSectionGroups.Count == 0
        || CompatibleSectionGroups.Any(house => house.Id == sticker.SectionId.SectionGroupId.Value);

    public Task AddAchievement(CompletedAchievement achievement, CancellationToken cancellationToken, bool visible)
    {
        // Only the node is hidden; the picture loads all the same.
        AchievementItem.Node.Active = visible;
        return AchievementItem.SetupFor(achievement, cancellationToken, UseDefaultSticker);
    }

    /// <summary>Lets the hidden sticker fly in.</summary>
    public async Task Animate()
    {
        var canvas = Node.Require<Canvas>();
        // Kept before the next line overwrites them, and written back once the timeline ends.
        var resting = (canvas.Enabled, canvas.Order);
        (AchievementItem.Node.Active, canvas.Enabled, canvas.Order) = (true, true, FlyingOrder);
        // Applies the timeline's pose at once, so that the sticker just activated does not first
        // appear at rest in its place.
        Timeline.Evaluate();
        await Timeline.PlayAsync(DeactivateCancellationToken);
        (canvas.Enabled, canvas.Order) = resting;
    }
}

/// <summary>A sticker.</summary>
public sealed class AchievementStickerItem : Component
{
    public required Image Sticker { get; init; }
    public required AssetReference DefaultStickerReference { get; init; }

    public async Task SetupFor(CompletedAchievement achievement, CancellationToken cancellationToken, bool useDefaultSticker)
    {
        var house = achievement.GetSectionGroup();
        await Sticker.Load(useDefaultSticker ? DefaultStickerReference : house.Config.AchievementPhoto, cancellationToken);
    }
}
