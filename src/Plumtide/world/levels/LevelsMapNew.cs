using Vantolo.Ludra.Core.Analytics;
using Vantolo.Plumtide.Analytics;

namespace Vantolo.Plumtide.World;

/// <summary>The inside of a house: its sections as bands, one below the other, with the next level to play beating.</summary>
public sealed class LevelsMapNew : ReactiveBaseComponent
{
    LevelsMapSectionNew[] sectionMapItems = [];

    /// <summary>Its content holds the bands, anchored at the top.</summary>
    public required ScrollView ScrollView { get; init; }

    public required Label Title { get; init; }
    public bool UseThemeSectionTitle { get; init; }

    /// <summary>Raised just before the bands are laid out: the moment to replace the house's active sections.</summary>
    public event Action? OnBeforeSetup;

    /// <summary>Raised with the band of the selected section once its points are up to date.</summary>
    public event Action<LevelsMapSectionNew>? ActiveBandShown;

    Box Content => ScrollView.Content;

    public async Task<LevelsMapSectionNew[]> SetupContentLayout(CancellationToken cancellationToken)
    {
        var (group, bands) = (Whereabouts.House, Content.GetAllInChildren<LevelsMapSectionNew>());
        var height = Content.Size.Y;
        foreach (var (band, section, firstNumber, isOpen) in Pair(bands, group))
        {
            await Wait.NextFrame(cancellationToken);
            await band.SetupFor(section, firstNumber, isOpen, cancellationToken);
            height = MathF.Abs(band.Box.AnchoredPosition.Y + band.Box.Rect.Min.Y);
        }

        Content.Size = Content.Size with { Y = height };
        bands.Skip(group.ActiveSections.Count).Select(band => band.Node).DisableAll();
        return bands;
    }

    public async Task ScrollContentTo(LevelsMapSectionNew activeSection, CancellationToken cancellationToken, bool withAnimation)
    {
        var depth = MathF.Abs(Content.ToLocal(activeSection.Node.Position).Y);
        var target = Math.Clamp(depth - ScrollView.Viewport.Size.Y / 2, 0, ScrollView.Range.Y);
        var start = Content.AnchoredPosition;
        if (!withAnimation)
        {
            Content.AnchoredPosition = start with { Y = target };
            return;
        }

        var seconds = 0.5f + 1.5f * Maths.InverseLerp(0, Content.Size.Y, MathF.Abs(start.Y - target));
        await Content.AnchoredMoveTo(start with { Y = target }, seconds).Ease(Ease.InOutQuart).Play(cancellationToken);
    }

    /// <summary>Redraws after a level was completed without leaving the map, which only a developer can do.</summary>
    public async Task OnActiveLevelChanged(CancellationToken cancellationToken)
    {
        await Wait.NextFrame(cancellationToken);
        var group = Whereabouts.House;
        foreach (var (band, section, firstNumber, isOpen) in Pair(Content.GetAllInChildren<LevelsMapSectionNew>(), group))
            band.UpdateStateFor(section, firstNumber, isOpen);
        await ShowActiveLevel(group, cancellationToken);
    }

    protected override async Task OnActivate()
    {
        var (group, token) = (Whereabouts.House, DeactivateCancellationToken);
        Log.Info($"[LevelsMapNew.OnActivate]: themeSection: {group.ThemeSection}, sectionGroup: {group}");
        Title.Localized = UseThemeSectionTitle ? group.ThemeSection.Config.Title : group.Config.MapTitle;
        GameHost.Instance.Analytics().HouseOpened(group.ThemeId, group.Id);

        await Wait.NextFrame(token);
        OnBeforeSetup?.Invoke();
        sectionMapItems = await SetupContentLayout(token);

        if (DevelopmentSettings.IsFastTaskResolvingEnabled)
        {
            group.SelectedSection.SelectMany(section => section.ActiveLevelId)
                .Subscribe(_ => OnActiveLevelChanged(token).Forget())
                .AddTo(Subscriptions);
        }

        Node.Require<SceneInitializationTaskRunner>().SetTaskAsCompleted();
        await ShowActiveLevel(group, token);
    }

    /// <summary>Numbers run on from band to band, and a section opens when the one before it is done.</summary>
    static IEnumerable<(LevelsMapSectionNew Band, Section Section, int FirstNumber, bool IsOpen)> Pair(
        LevelsMapSectionNew[] bands, SectionGroup group)
    {
        var (firstNumber, previousIsDone) = (1, true);
        foreach (var (band, section) in bands.Zip(group.ActiveSections))
        {
            yield return (band, section, firstNumber, previousIsDone || section.IsAllLevelsCompleted);
            (firstNumber, previousIsDone) = (firstNumber + section.NumberOfTasks, section.IsAllLevelsCompleted);
        }
    }

    Task ShowActiveLevel(SectionGroup group, CancellationToken token)
    {
        // A house with nothing for this age still selects a section, but shows no band for it.
        if (sectionMapItems.FirstOrDefault(band => band.Section == group.SelectedSection.CurrentValue) is not { } active)
            return Task.CompletedTask;

        sectionMapItems.ForEach(band => band.DisablelLevelPointAnimations());
        if (!group.ActiveSections.All(section => section.IsAllLevelsCompleted))
            active.GetActiveLevelPoint().StartPulseAnimation();
        ActiveBandShown?.Invoke(active);
        return ScrollContentTo(active, token, withAnimation: true);
    }
}
