using Vantolo.Plumtide.Navigation;

namespace Vantolo.Plumtide.World;

/// <summary>Selects a theme and opens the screen that it has for the child's age.</summary>
public class ThemesListItem : NavigationButton, IPress
{
    public Label? LocalizedThemeTitle { get; init; }
    public required ThemeAsset Theme { get; init; }

    /// <summary>For a theme that is one town, with no list of sections before it.</summary>
    public required bool UseDefaultThemeSection { get; init; }

    public required SceneAsset From0To4SectionScreen { get; init; }
    public required SceneAsset From5To6SectionScreen { get; init; }
    public required SceneAsset From7To8SectionScreen { get; init; }
    public required SceneAsset From9To10SectionScreen { get; init; }
    public required SceneAsset From11AndUpSectionScreen { get; init; }

    public override Task NavigateTo() => Open(UseDefaultThemeSection);

    /// <summary>A press on the collider of an entry that stands in the world. It keeps the section chosen before.</summary>
    public void OnPress() => RunExclusively(() => Open(selectDefaultSection: false)).Forget();

    public SceneAsset GetSectionGroupMapScreenForCurrent(AgeRange ageRange) => ageRange switch
    {
        AgeRange.From0To4 => From0To4SectionScreen,
        AgeRange.From5To6 => From5To6SectionScreen,
        AgeRange.From7To8 => From7To8SectionScreen,
        AgeRange.From9To10 => From9To10SectionScreen,
        AgeRange.From11AndUp => From11AndUpSectionScreen,
        _ => throw new NotSupportedException($"The specified '{ageRange}' is not supported."),
    };

    protected override Task Start()
    {
        LocalizedThemeTitle?.Localized = Theme.Title;
        return base.Start();
    }

    Task Open(bool selectDefaultSection)
    {
        var state = Game.Instance.State;
        var theme = state.SelectedTheme = state.GetTheme(new ThemeId(Theme.Id));
        if (selectDefaultSection)
            theme.SelectedThemeSection = theme.DefaultThemeSection;
        return Game.Instance.Navigation.GoTo(GetSectionGroupMapScreenForCurrent(state.SelectedAgeRange));
    }
}

/// <summary>A developer's entry that opens its theme as the youngest children see it.</summary>
public sealed class Load4YearsSectionGroupMapDevButton : ThemesListItem
{
    public override Task NavigateTo()
    {
        Game.Instance.State.SelectAgeRange(AgeRange.From0To4);
        return base.NavigateTo();
    }
}
