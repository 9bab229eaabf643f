namespace Vantolo.Plumtide.Achievements;

static class AlbumExtensions
{
    /// <summary>The house in which the achievement was earned.</summary>
    public static SectionGroup GetSectionGroup(this CompletedAchievement achievement)
    {
        var house = achievement.SectionId.SectionGroupId;
        var town = house.ThemeSectionId;
        return Game.Instance.State.GetTheme(town.ThemeId).GetThemeSectionBy(town).GetSectionGroupBy(house);
    }

    /// <summary>Shows a keyed picture, which is released when the image is destroyed.</summary>
    public static async Task Load(this Image image, AssetReference reference, CancellationToken cancellationToken)
    {
        var handle = Assets.Acquire<Picture>(reference);
        handle.Until(image.Node);
        image.Picture = await handle.Task.WaitAsync(cancellationToken);
    }
}
