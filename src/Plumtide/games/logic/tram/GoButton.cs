using Vantolo.Plumtide.Tasks;

namespace Vantolo.Logic.TramStop;

/// <summary>The lever that sends the tram off. Only its collider keeps it from being pressed while it is hidden.</summary>
public sealed class GoButton : ReactiveBaseComponent, IPress
{
    const float ShowDelay = 1, PulledAngle = -38;

    Node? hand;
    Tween? showButtonTween;
    bool buttonActive;

    public event Func<Task>? OnClicked;

    /// <summary>With true when the count was already right, so that the child should be told to pull.</summary>
    public event Action<bool>? OnShownFirstTime;

    public required Tram Tram { get; init; }
    public required Node Handle { get; init; }
    public required AudioSource TaskPushAudio { get; init; }
    public required AudioSource TaskAppearAudio { get; init; }
    public required Func<HandPointerStatic> HandPointerGoButton { get; init; }
    public required Collider ButtonCollider { get; init; }

    public void Show(CancellationToken token)
    {
        (ButtonCollider.Enabled, Handle.Angle) = (true, 0);
        TaskAppearAudio.PlayDelayed(ShowDelay);
        showButtonTween = Node.ScaleTo(1, 0.75f).Delay(ShowDelay).Ease(Ease.OutBounce).OnComplete(ButtonEnabled);
        showButtonTween.KillOn(token);
    }

    public async Task ShowOnStart(CancellationToken token)
    {
        Show(token);
        var isReady = Tram.HasRightCount;
        if (isReady)
            await Wait.Seconds(4, token);
        OnShownFirstTime?.Invoke(isReady);
    }

    public void Hide(CancellationToken token)
    {
        buttonActive = ButtonCollider.Enabled = false;
        showButtonTween?.Kill();
        Node.ScaleTo(0, 0.5f).Ease(Ease.InSine).KillOn(token);
        DestroyHandPointer();
    }

    public void DestroyHandPointer()
    {
        hand?.Destroy();
        hand = null;
    }

    void IPress.OnPress()
    {
        TaskPushAudio.Play();
        Node.Scale = 0.96f;
        Handle.LocalRotateTo(PulledAngle, 0.15f);
        OnClicked.Raise();
    }

    void IPress.OnRelease()
    {
        // After a long press the lever has shrunk away, and must not come back dead.
        if (ButtonCollider.Enabled)
            Node.Scale = 1;
    }

    protected override Task Start()
    {
        Node.Scale = 0;
        return base.Start();
    }

    // Every seating and removal rebuilds the first level's hand; until the first show there is none to rebuild.
    protected override Task OnActivate()
    {
        Bind(() => Tram.OnPassengerSeat += HandPointer, () => Tram.OnPassengerSeat -= HandPointer);
        Bind(() => Tram.OnPassengerRemove += HandPointer, () => Tram.OnPassengerRemove -= HandPointer);
        return Task.CompletedTask;
    }

    void ButtonEnabled()
    {
        buttonActive = true;
        HandPointer().Forget();
    }

    Task HandPointer()
    {
        DestroyHandPointer();
        if (TaskKit.IsFirstLevel && buttonActive && Tram.HasRightCount)
            hand = Scenes.Active.Spawn(HandPointerGoButton(), Node.Position.XY + (0, 1.8f)).Node;
        return Task.CompletedTask;
    }
}
