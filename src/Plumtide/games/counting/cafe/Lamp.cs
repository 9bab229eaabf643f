namespace Vantolo.Plumtide.Cafe;

/// <summary>
/// A numbered lamp that the child carries with a finger: from its place in the lamp row into a gap of the number row, from gap to
/// gap, or back. The game decides where a released lamp goes.
/// </summary>
public sealed class Lamp : ReactiveBaseComponent, IPress
{
    public const int Track = 10;
    const int sortingPriorityDelta = 40;

    bool isInteractive, isDragging;
    Node originalParent = null!;
    Vec3 originalPosition;
    Vec2 grip;
    Tween? showing;
    TrackEntry? currentAnimation;
    int sortingOrderLamp, sortingOrderText;

    public required Label LampText { get; init; }
    public required Node Shadow { get; init; }
    public float TakeDuration { get; init; } = 0.25f;

    /// <summary>What is drawn of the lamp's body, under its number.</summary>
    public required SortingGroup LampMesh { get; init; }

    public required Color MainColor { get; init; }
    public required Color CorrectColor { get; init; }
    public required Color WrongColor { get; init; }

    /// <summary>The bulb, which hangs from the lamp's node and tilts about it; null for a lamp that never lights.</summary>
    public Rig? Bulb { get; init; }

    public string IdleAnimation { get; init; } = "idle";
    public string TurnOnAnimation { get; init; } = "turn-on";
    public string LightAnimation { get; init; } = "lit";
    public required AudioSource PickSound { get; init; }
    public required AudioSource ShowSound { get; init; }

    /// <summary>The finger has let go of the lamp.</summary>
    public event Func<Lamp, CancellationToken, Task>? OnReleased;

    public event Action? OnPressed;

    public int Number { get; private set; }

    public bool IsDragging => isDragging;

    /// <summary>
    /// Whether the lamp reacts to the finger. Locking a lamp that is being carried ends the carrying: it goes back to where it stood,
    /// as the release that would have ended it will be ignored.
    /// </summary>
    public bool IsInteractive
    {
        get => isInteractive;
        set
        {
            isInteractive = value;
            if (!value && isDragging)
                PutBack(DeactivateCancellationToken).Forget();
        }
    }

    public void SetNumber(int number)
    {
        Number = number;
        LampText.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetupLamp(CancellationToken token)
    {
        SetupBulb(token, withAnimation: false);
        IsInteractive = true;
    }

    public void TurnOffShadow() => Shadow.Scale = 0;

    public async Task ShowLamp(CancellationToken token)
    {
        ShowSound.Play();
        TurnOffShadow();

        // Its place in the row is where it is laid out, wherever a finger may have taken it during the show.
        var home = Node.Parent!.ToWorld(Node.LocalPosition with { Y = 0 });
        showing = Node.LocalMoveYTo(0, 0.5f).Ease(Ease.InOutBack);
        await showing.Play(token);
        showing = null;
        Shadow.ScaleTo(1, TakeDuration).Play(token).Forget();
        originalPosition = home;
    }

    public void TurnOnLight(CancellationToken token)
    {
        LampText.ColorTo(CorrectColor, 0.42f).Play(token).Forget();
        SetAnimation(TurnOnAnimation, loop: false);
        Bulb?.Queue(Track, LightAnimation, loop: true);
    }

    public void HighlightCorrect(CancellationToken token) => LampText.ColorTo(CorrectColor, 0.3f).Play(token).Forget();

    public async Task HighlightWrong(CancellationToken token)
    {
        await LampText.ColorTo(WrongColor, 0.25f).Play(token);
        await Wait.Seconds(1, token);
        LampText.ColorTo(MainColor, 0.15f).Play(token).Forget();
    }

    /// <summary>Into a holder's container, or with none back to the lamp's place in the row.</summary>
    public Task Release(CancellationToken token, Node? holder) => holder is not null ? SetInHolder(token, holder) : ResetBulb(token);

    public void PrioritizeVisibility()
    {
        LampMesh.Order = sortingOrderLamp + sortingPriorityDelta;
        LampText.Order = sortingOrderText + sortingPriorityDelta;
    }

    public void ResetVisibilityOrder()
    {
        LampMesh.Order = sortingOrderLamp;
        LampText.Order = sortingOrderText;
    }

    protected override Task OnActivate()
    {
        if (originalParent is null)
        {
            (originalPosition, originalParent) = (Node.Position, Node.Parent!);
            (sortingOrderLamp, sortingOrderText) = (LampMesh.Order, LampText.Order);
            SetAnimation(IdleAnimation, loop: true);
        }
        isDragging = false;
        return Task.CompletedTask;
    }

    void IPress.OnPress()
    {
        if (!IsInteractive || isDragging)
            return;
        OnPressed?.Invoke();
        isDragging = true;
        showing?.Kill();
        showing = null;
        grip = Node.Position.XY - Input.PointerInWorld;
        PrioritizeVisibility();
        Take();
    }

    void IPress.OnRelease()
    {
        if (!IsInteractive || !isDragging)
            return;
        isDragging = false;
        OnReleased?.Invoke(this, DeactivateCancellationToken).Forget();
    }

    protected override void OnUpdate()
    {
        if (isDragging)
            Node.Position = (Input.PointerInWorld + grip).WithZ(0);
    }

    void Take()
    {
        PickSound.Play();
        if (Bulb is not null && MathF.Abs(Bulb.Node.Angle) > 0.01f)
            Bulb.Node.LocalRotateTo(0, TakeDuration).Play(DestroyToken).Forget();
        Shadow.ScaleTo(0, TakeDuration).Play(DestroyToken).Forget();
    }

    // A carried lamp that is locked goes home: into the holder it was taken from, or to its place in the row.
    async Task PutBack(CancellationToken token)
    {
        isDragging = false;
        if (Node.Parent is { } parent && parent != originalParent && parent.GetInParents<LampHolder>() is not null)
        {
            await Node.LocalMoveTo(Vec3.Zero, TakeDuration).Play(token);
            ResetVisibilityOrder();
        }
        else
        {
            SetupBulb(token, withAnimation: true);
            await Node.MoveTo(originalPosition, 0.35f).Ease(Ease.InCubic).Play(token);
            Shadow.ScaleTo(1, TakeDuration).Play(token).Forget();
            ResetVisibilityOrder();
        }
    }

    async Task SetInHolder(CancellationToken token, Node holder)
    {
        Node.SetParent(holder);
        await Node.LocalMoveTo(Vec3.Zero, TakeDuration).Play(token);
        ResetVisibilityOrder();
        IsInteractive = true;
    }

    async Task ResetBulb(CancellationToken token)
    {
        SetupBulb(token, withAnimation: true);
        await Node.MoveTo(originalPosition, 0.35f).Ease(Ease.InCubic).Play(token);
        Shadow.ScaleTo(1, TakeDuration).Play(token).Forget();
        Node.SetParent(originalParent);
        ResetVisibilityOrder();
        IsInteractive = true;
    }

    /// <summary>A random tilt of the bulb, from -15 to 15 degrees.</summary>
    void SetupBulb(CancellationToken token, bool withAnimation)
    {
        if (Bulb is null)
            return;
        var angle = Rng.Shared.Range(-15f, 15f);
        if (withAnimation)
            Bulb.Node.LocalRotateTo(angle, TakeDuration).Play(token).Forget();
        else
            Bulb.Node.Angle = angle;
    }

    void SetAnimation(string name, bool loop)
    {
        if (Bulb is null || currentAnimation?.Animation.Name == name && Bulb.State.Current(Track) == currentAnimation)
            return;
        Bulb.State.Clear();
        currentAnimation = Bulb.Play(Track, name, loop);
    }
}
