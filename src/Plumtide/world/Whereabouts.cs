namespace Vantolo.Plumtide.World;

/// <summary>Where the child has gone. Each map may count on the choices of the screens before it.</summary>
static class Whereabouts
{
    public static Theme Theme => Game.Instance.State.SelectedTheme ?? throw NotChosen("theme");
    public static ThemeSection Town => Theme.SelectedThemeSection ?? throw NotChosen("theme section");
    public static SectionGroup House => Town.SelectedSectionGroup ?? throw NotChosen("section group");

    static InvalidOperationException NotChosen(string what) => new($"A map was opened with no {what} selected.");
}
