/*
 * Acts as the button on a town's postcard: it shows the section's title and, when followed, stores
 * the section as the theme's selection and goes to the given scene.
 */
using Vantolo.Plumtide.Navigation;

namespace Vantolo.Plumtide.World;

/// <summary>Selects a section of the selected theme and opens its town.</summary>
public sealed class ThemeSectionsListItem : NavigationButton
{
    public required Label Title { get; init; }
    public required ThemeSectionAsset ThemeSection { get; init; }
    public required SceneAsset SectionGroupMapScreen { get; init; }

    public override Task NavigateTo()
    {
        var theme = Whereabouts.Theme;
        // Stored before GoTo, so that the scene it opens can already read the new selection.
        theme.SelectedThemeSection = theme.GetThemeSectionFor(ThemeSection);
        Log.Info($"[ThemeSectionsListItem]: ThemeSection selected: {theme.SelectedThemeSection}");
        return Game.Instance.Navigation.GoTo(SectionGroupMapScreen);
    }

    protected override Task Start()
    {
        Title.Localized = ThemeSection.Title;
        return base.Start();
    }
}
