/*
 * Shows one level as a button on the map and starts that level when it is tapped. The band that
 * spawns a point calls Setup and then sets Kind and IsInteractable, which switch groups of nodes
 * on and off. A tap runs LoadLevel, which selects the section and the level, and then either
 * navigates to the level or, with fast task resolving on, completes it without leaving the map.
 * Section throws until Setup has run, so a point must be set up before it can be tapped.
 */
using System.Globalization;
using Vantolo.Plumtide.Navigation;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Plumtide.World;

public enum LevelMapPointKind { Default, Achievement, Coin }

/// <summary>The numbered stone that starts one level.</summary>
public sealed class LevelsMapPoint : ReactiveBaseComponent
{
    Section? section;
    Tween? pulse;

    public required Label Number { get; init; }
    public required Button Button { get; init; }
    public required IReadOnlyList<Node> OpenElements { get; init; }
    public required IReadOnlyList<Node> ClosedElements { get; init; }
    public required IReadOnlyList<Node> GenericElements { get; init; }
    public required IReadOnlyList<Node> PrizeElements { get; init; }
    public required IReadOnlyList<Node> CoinElements { get; init; }

    /// <summary>Laid over an open point whose level is behind the child.</summary>
    public required IReadOnlyList<Node> DoneElements { get; init; }

    /// <summary>Half a beat, in seconds.</summary>
    public float PulseDuration { get; init; } = 0.5f;

    public Section Section => section ?? throw new InvalidOperationException($"{this} has not been set up.");
    public int LevelIndex { get; private set; }

    /// <summary>How far along its band's path the point lies.</summary>
    public float SplinePosition { get; set; }

    /// <summary>
    /// Turns one of the three groups on and the other two off. A node that lies inside
    /// GenericElements and is also listed in DoneElements, as the star from Band is, therefore
    /// shows only on a completed level of the Default kind.
    /// </summary>
    public LevelMapPointKind Kind
    {
        get;
        set
        {
            field = value;
            GenericElements.SetActive(value == LevelMapPointKind.Default);
            PrizeElements.SetActive(value == LevelMapPointKind.Achievement);
            CoinElements.SetActive(value == LevelMapPointKind.Coin);
        }
    }

    public bool IsInteractable
    {
        get => Button.Interactable;
        set
        {
            Button.Interactable = value;
            OpenElements.SetActive(value);
            ClosedElements.SetActive(!value);
        }
    }

    public void Setup(Section section, int levelIndex, int levelDisplayIndex)
    {
        ArgumentNullException.ThrowIfNull(section);
        (this.section, LevelIndex) = (section, levelIndex);
        Number.Text = levelDisplayIndex.ToString(CultureInfo.InvariantCulture);
        // Levels count as completed from the first one on: with 3 completed tasks, indices 0, 1
        // and 2 are done and index 3 is not.
        DoneElements.SetActive(levelIndex < section.NumberOfCompletedTasks);
    }

    public void StartPulseAnimation()
    {
        // The tween is made on the first call and kept, so that later calls resume it instead of
        // adding a second one to the same scale.
        pulse ??= Node.ScaleTo(1.1f, PulseDuration).Ease(Ease.Linear).Forever(LoopKind.Yoyo);
        pulse.Resume();
    }

    public void StopPulseAnimation() => pulse?.Pause();

    public async Task LoadLevel(CancellationToken cancellationToken)
    {
        // Set on the button itself and not through IsInteractable, which would also swap the open
        // stone for the closed one.
        Button.Interactable = false;
        Section.Group.SelectSection(Section);
        // LevelIndex counts from 0 and levels from 1, so the first point selects level 1.
        Section.SelectLevel(LevelIndex + 1);
        if (!DevelopmentSettings.IsFastTaskResolvingEnabled)
        {
            await Game.Instance.Navigation.GoToCurrentActiveLevel();
            return;
        }

        await CompleteOnTheSpot(Section.SelectedLevel, cancellationToken);
        Button.Interactable = true;
    }

    // Exclusive, or a tap on a second point would change the selection under the first one's move.
    protected override Task OnActivate()
    {
        Button.Clicked.Subscribe(_ => NavigationButton.RunExclusively(() => LoadLevel(DeactivateCancellationToken)).Forget())
            .AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    async Task CompleteOnTheSpot(Level level, CancellationToken token)
    {
        var duration = Game.Instance.TaskManager.TaskDuration;
        level.UpdateProgress(LevelCompletionStatus.Completed, duration, new Dictionary<string, string>());
        // Settled before the achievement is awaited, so the coins depend on how things stood right
        // after the level was completed.
        var earnsCoins = level.IsMoneyLevel && !Section.IsCoinsCollected;
        if (Section.IsAllLevelsCompleted && !Section.IsAchievementCompleted)
            await CompletedTask.OnNewAchievementCompleted(Section, token, autoHide: true);

        if (earnsCoins)
        {
            Game.Instance.Player.CollectLevelCoins(Section);
            await ShoppingSuggestionPopup.ShowFor(level);
        }
    }
}
