using Vantolo.Ludra.Core.Analytics;
using Vantolo.Plumtide.Analytics;

namespace Vantolo.Plumtide;

/// <summary>Reports each visit to the unicorn's home.</summary>
public sealed class UnicornHouseAnalyticsComponent : BaseComponent
{
    protected override Task OnActivate()
    {
        GameHost.Instance.Analytics().UnicornHouseOpened();
        return Task.CompletedTask;
    }
}
