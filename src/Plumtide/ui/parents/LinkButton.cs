using Oskary.Ravelin.App.UI;

namespace Oskary.App.UI.Buttons;

/// <summary>Opens a link, behind the parental gate if it is given one.</summary>
public sealed class LinkButton : ClickAction
{
    public required string Link { get; init; }
    public Func<Node>? ParentGateTemplate { get; init; }
    public string ParentGateContext { get; init; } = "ParentsArea";

    public async Task NavigateToUrl()
    {
        if (ParentGateTemplate is null || await ParentGateScenesGuard.ChallengeUser(ParentGateTemplate, ParentGateContext))
            LinkOpener.Open(Link);
    }

    protected override void OnClick() => NavigateToUrl().Forget();
}
