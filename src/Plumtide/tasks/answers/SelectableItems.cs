using Oskary.Infrastructure.Extensions;
using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide.Development;
using Vantolo.Plumtide.Navigation;

namespace Vantolo.Plumtide.Tasks;

/// <summary>A button that is simply right or wrong: a task made of such buttons needs no game of its own.</summary>
public sealed class AnswerOption : NavigationButton
{
    public required AnswerType AnswerType { get; init; }

    public override async Task NavigateTo()
    {
        try
        {
            await CompletedTask.ProcessAnswer(AnswerType, DestroyToken);
        }
        catch (OperationCanceledException)
        {
        }
    }
}

/// <summary>A picture that the child selects and deselects.</summary>
public sealed class SelectableItem : ReactiveBaseComponent
{
    readonly ReactiveProperty<bool> isSelected = new(false);

    public Button? Button { get; init; }
    public bool IsCorrectAnswer { get; init; }

    /// <summary>Only the item changes it.</summary>
    public ReadOnlyReactiveProperty<bool> IsSelected => isSelected;

    public bool Interactable
    {
        get => Button?.Interactable ?? false;
        set
        {
            if (Button is not null)
                Button.Interactable = value;
        }
    }

    public void Select() => isSelected.Value = true;

    public void Deselect() => isSelected.Value = false;

    protected override Task OnActivate()
    {
        Button?.Clicked.Subscribe(_ => isSelected.Value = !isSelected.Value).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}

public sealed class SelectableItemCheckmark : ReactiveBaseComponent
{
    public required Node CheckMark { get; init; }
    public required SelectableItem SelectableItem { get; init; }

    /// <summary>For scene events.</summary>
    public void DisableCheckmark() => SelectableItem.Deselect();

    protected override Task OnActivate()
    {
        SelectableItem.IsSelected.Subscribe(selected => CheckMark.Active = selected).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}

/// <summary>A selected item beats; every beat of a scene keeps time with the first.</summary>
public sealed class SelectableItemYoyoAnimation : ReactiveBaseComponent
{
    const float Swell = 0.05f, Seconds = 0.5f;

    Tween? tweenAnimation;
    Vec3 initialScale = Vec3.One;

    public required SelectableItem SelectableItem { get; init; }

    protected override Task OnActivate()
    {
        initialScale = SelectableItem.Node.LocalScale;
        SelectableItem.IsSelected.Subscribe(selected =>
        {
            if (selected)
                Pulse();
            else
                Rest();
        }).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    void Pulse()
    {
        var registry = SelectableItemYoyoAnimationRegistry.Instance
            ?? throw new InvalidOperationException($"{Node} pulses without a {nameof(SelectableItemYoyoAnimationRegistry)}");
        var swollen = new Vec3(initialScale.X + Swell, initialScale.Y + Swell, initialScale.Z);
        tweenAnimation = SelectableItem.Node.ScaleTo(swollen, Seconds).Forever(LoopKind.Yoyo);
        if (registry.TweenDict.Count > 0)
            tweenAnimation.Seek(registry.TweenDict.First().Value.Elapsed);
        registry.Register(this, tweenAnimation);
    }

    void Rest()
    {
        tweenAnimation?.Kill();
        tweenAnimation = null;
        SelectableItem.Node.LocalScale = initialScale;
    }
}

/// <summary>The scene's beats, which the answer view stops.</summary>
public sealed class SelectableItemYoyoAnimationRegistry : ReactiveBaseComponent
{
    static readonly PerRun<SelectableItemYoyoAnimationRegistry?> instance = new();

    // Insertion order matters: the first beat sets the time for the rest.
    readonly List<KeyValuePair<SelectableItemYoyoAnimation, Tween>> tweens = [];

    public required Button TaskModeSwitchButton { get; init; }

    /// <summary>The registry of the live scene, if it has one.</summary>
    public static SelectableItemYoyoAnimationRegistry? Instance => instance.Value.IsAlive() ? instance.Value : null;

    public IReadOnlyList<KeyValuePair<SelectableItemYoyoAnimation, Tween>> TweenDict => tweens;

    public void Register(SelectableItemYoyoAnimation owner, Tween tween)
    {
        var at = tweens.FindIndex(entry => entry.Key == owner);
        if (at >= 0)
            tweens[at] = new(owner, tween);
        else
            tweens.Add(new(owner, tween));
    }

    protected override Task OnActivate()
    {
        // Only on becoming the instance: a registry enabled again keeps its place but no longer listens.
        if (Instance is not null)
            return Task.CompletedTask;

        instance.Value = this;
        tweens.Clear();
        TaskModeSwitchButton.Clicked.Subscribe(_ =>
        {
            tweens.ForEach(entry => entry.Value.Kill());
            tweens.Clear();
        }).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}

/// <summary>The child picks up to a number of pictures and confirms with OK; right is exactly the correct ones.</summary>
public sealed class SelectableItemsTaskPanel : ReactiveBaseComponent
{
    readonly List<SelectableItem> selectedItems = [];
    SelectableItem[] items = [];

    public required Button OkButton { get; init; }
    public required Node ItemsContainer { get; init; }
    public int MaximumSelectedItems { get; init; } = 1;

    public IReadOnlyList<SelectableItem> SelectedItems => selectedItems;

    protected override Task OnActivate()
    {
        selectedItems.Clear();
        items = ItemsContainer.GetAllInChildren<SelectableItem>();
        foreach (var item in items)
            item.IsSelected.Skip(1).Subscribe(selected => OnSelectionChanged(item, selected)).AddTo(Subscriptions);
        Serve(DeactivateCancellationToken).Forget();
        return Task.CompletedTask;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        foreach (var item in items)
            item.Deselect();
        selectedItems.Clear();
    }

    void OnSelectionChanged(SelectableItem item, bool selected)
    {
        if (!selected)
        {
            selectedItems.Remove(item);
            return;
        }
        if (selectedItems.Count >= MaximumSelectedItems)
            selectedItems[0].Deselect();
        selectedItems.Add(item);
    }

    async Task Serve(CancellationToken token)
    {
        try
        {
            while (true)
            {
                await OkButton.NextClick(token);
                OkButton.Interactable = false;
                try
                {
                    await CheckAnswer(token);
                }
                finally
                {
                    OkButton.Interactable = true;
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    Task CheckAnswer(CancellationToken token)
    {
        var isRight = selectedItems.Count == items.Count(item => item.IsCorrectAnswer)
            && selectedItems.All(item => item.IsCorrectAnswer);
        return CompletedTask.ProcessAnswer(isRight ? AnswerType.CorrectAnswer : AnswerType.WrongAnswer, token);
    }
}

/// <summary>The solution, shown by selecting the correct pictures, which cannot be changed meanwhile.</summary>
public sealed class SelectableItemsAnswerPanel : ReactiveBaseComponent
{
    SelectableItem[] allItems = [], correctOptionItems = [];

    public required Node ItemsContainer { get; init; }

    protected override Task OnActivate()
    {
        allItems = ItemsContainer.GetAllInChildren<SelectableItem>();
        foreach (var item in allItems)
        {
            item.Deselect();
            item.Interactable = false;
        }
        correctOptionItems = [.. allItems.Where(item => item.IsCorrectAnswer)];
        correctOptionItems.ForEach(item => item.Select());
        return Task.CompletedTask;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        correctOptionItems.ForEach(item => item.Deselect());
        allItems.ForEach(item => item.Interactable = true);
    }
}

/// <summary>A tester's button between a task's question and its answer; only the development switch shows it.</summary>
public sealed class TaskModeSwitchButton : ReactiveBaseComponent
{
    Action? switchStateAction;

    public required Button Button { get; init; }
    public Button? BackButton { get; init; }
    public required State[] QuestionStates { get; init; }
    public required State[] AnswerStates { get; init; }
    public string SettingKey { get; init; } = "show_answer_button";

    protected override Task OnActivate()
    {
        // A value left by a tester's build must not show the answers to a child.
        var isEnabled = DevelopmentSettings.IsAvailable
            && bool.TryParse(Prefs.GetEncryptedString(SettingKey, bool.FalseString), out var on) && on;
        Button.Node.Active = isEnabled;
        if (!isEnabled)
            return Task.CompletedTask;

        switchStateAction = ShowAnswer;
        Button.Clicked.Subscribe(_ => switchStateAction()).AddTo(Subscriptions);
        BackButton?.Clicked.Subscribe(_ => ShowQuestion()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    void ShowAnswer()
    {
        AnswerStates.ForEach(state => state.Set());
        switchStateAction = ShowQuestion;
    }

    void ShowQuestion()
    {
        QuestionStates.ForEach(state => state.Set());
        switchStateAction = ShowAnswer;
    }
}

/// <summary>Deals its slots' answers out again at random, as evenly as they go.</summary>
public sealed class ShuffleAnswers : Component
{
    protected override void OnStart()
    {
        var slots = Node.Children.ToArray();
        var answers = slots.SelectMany(slot => slot.Children).ToList();
        ListExtensions.Shuffle(answers);

        var (share, remainder) = Math.DivRem(answers.Count, slots.Length);
        var next = 0;
        for (var i = 0; i < slots.Length; i++)
        {
            // Each goes after the slot's other children, so a slot ends up holding just its share, in order.
            var count = share + (i < remainder ? 1 : 0);
            answers.Skip(next).Take(count).ForEach(answer => answer.SetParent(slots[i]));
            next += count;
        }
    }
}

/// <summary>Scrolling, and the mask that goes with it, only where the scene asks for it.</summary>
public sealed class ScrollableArea : Component
{
    public bool SupportScrolling { get; init; }
    public required ScrollView ScrollRect { get; init; }
    public required Mask Mask { get; init; }

    protected override void OnStart() => (ScrollRect.Enabled, Mask.Enabled) = (SupportScrolling, SupportScrolling);
}
