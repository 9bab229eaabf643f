using Vantolo.Ludra.Core.Analytics;
using Vantolo.Plumtide.Analytics;

namespace Vantolo.Plumtide.SceneComponents;

/// <summary>Reports that the selected theme's town was opened.</summary>
public sealed class SectionGroupsOpened : Component
{
    protected override void OnStart()
    {
        if (Game.Instance.State.SelectedTheme is { } theme) GameHost.Instance.Analytics().CityOpened(theme.Id.ToString());
    }
}
