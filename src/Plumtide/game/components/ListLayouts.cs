using Vantolo.Plumtide.World;

namespace Vantolo.Plumtide.SceneComponents;

/// <summary>Lays its box out at once whenever it is activated.</summary>
public sealed class ForceRebuildLayout : ReactiveBaseComponent
{
    protected override Task OnActivate()
    {
        Layout.Rebuild(Node);
        return Task.CompletedTask;
    }
}

/// <summary>Opens a list at its top left.</summary>
public sealed class SetScrollRectToStart : Component
{
    public required ScrollView ScrollRect { get; init; }

    protected override void OnStart() => ScrollRect.ScrollToStart();
}

/// <summary>Shifts the two rows of a list on a screen narrower than 16:9.</summary>
public sealed class ThemesSectionsList : Component
{
    public required ScrollView ScrollRect { get; init; }

    public required Node RowTop { get; init; }

    public required Node RowBottom { get; init; }

    public float RowTopPadding { get; init; }

    public float RowBottomPadding { get; init; }

    public void SetLayout()
    {
        var isWide = Camera.Main.Aspect >= 16f / 9;
        RowTop.LocalPosition = RowTop.LocalPosition with { X = isWide ? 0 : RowTopPadding };
        RowBottom.LocalPosition = RowBottom.LocalPosition with { X = isWide ? 0 : RowBottomPadding };
        ScrollRect.NormalizedPosition = (0, 0);
    }

    protected override void OnStart() => SetLayout();
}
