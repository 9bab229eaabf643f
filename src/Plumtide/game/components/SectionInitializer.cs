namespace Vantolo.Plumtide.SceneComponents;

/// <summary>Selects the content of a scene that always shows one theme.</summary>
public sealed class SectionInitializer : Component
{
    public required ThemeAsset Theme { get; init; }

    /// <summary>The theme's default section unless set.</summary>
    public ThemeSectionAsset? ThemeSection { get; init; }

    /// <summary>Unless set, the remembered house stays.</summary>
    public SectionGroupAsset? SectionGroup { get; init; }

    protected override void OnCreate()
    {
        var state = Game.Instance.State;
        var theme = state.GetTheme(new(Theme.Id));
        var section = ThemeSection is null ? theme.DefaultThemeSection : theme.GetThemeSectionFor(ThemeSection);
        theme.SelectedThemeSection = section;
        if (SectionGroup is not null) section.SelectedSectionGroup = section.GetSectionGroupFor(SectionGroup);
        state.SelectedTheme = theme;
    }
}
