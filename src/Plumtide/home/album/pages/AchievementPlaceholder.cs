/*
 * Puts a freshly instantiated photo item into Content, after releasing whatever was there, so that
 * the place holds the newest photo and HasAchievement can go by the child count.
 */
namespace Vantolo.Plumtide.Achievements;

/// <summary>A place for one photo.</summary>
public sealed class AchievementPlaceholder : Component
{
    public required Node Content { get; init; }

    public bool HasAchievement => Content.Children.Count > 0;

    public async Task AddAchievement(CompletedAchievement achievement, bool isArchivePhoto, CancellationToken cancellationToken)
    {
        // Walks a copy, since releasing a child may change the list.
        foreach (var child in Content.Children.ToArray())
        {
            Log.Info($"[AchievementPlaceholder]: release instance for '{child.Name}' game object.");
            Assets.ReleaseInstance(child);
        }
        var item = await Assets.Instantiate(AchievementItem.Key, Content, cancellationToken);
        await item.Require<AchievementItem>().SetupFor(achievement, isArchivePhoto, cancellationToken);
    }
}
