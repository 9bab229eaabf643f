using Oskary.Infrastructure.OsselExtensions;

namespace Vantolo.Tasks.FromBiggerToSmaller;

/// <summary>A numbered star that the child drags into a slot. Let go anywhere else, it flies back to its place in the row.</summary>
public sealed class Star : ReactiveBaseComponent
{
    const int LightTrack = 0, Resting = 20, Dragged = 40;
    const float SettleSeconds = 0.25f;

    bool placed;

    public required int StarAnswer { get; init; }
    public required Label StarAnswerText { get; init; }
    public required Rig SkeletonAnimation { get; init; }
    public required DragObject2D DragObject { get; init; }
    public required string LightOn { get; init; }
    public required string LightIdle { get; init; }
    public required AudioSource CorrectAudio { get; init; }
    public required AudioSource PickStarAudio { get; init; }
    public required AudioSource PutStarAudio { get; init; }
    public required IReadOnlyList<AudioClip> CorrectStars { get; init; }
    public required BoxCollider StarCollider { get; init; }

    /// <summary>Its place in the row, taken when it first starts.</summary>
    public Vec2 StartPos { get; private set; }

    /// <summary>Raised when the child picks the star up.</summary>
    public event Action<Star>? Picked;

    public void ChangeOrder(bool drag)
    {
        SkeletonAnimation.Order = drag ? Dragged : Resting;
        StarAnswerText.Order = (drag ? Dragged : Resting) + 10;
    }

    public void Correct(int number)
    {
        PlayCorrectSound(number);
        SkeletonAnimation.Play(LightTrack, LightOn);
        SkeletonAnimation.Queue(LightTrack, LightIdle, loop: true);
    }

    public void PlayCorrectSound(int number)
    {
        CorrectAudio.Clip = CorrectStars[number % CorrectStars.Count];
        CorrectAudio.Play();
    }

    protected override Task OnActivate()
    {
        Bind(() => DragObject.OnBeginDragEvent += BeginDrag, () => DragObject.OnBeginDragEvent -= BeginDrag);
        Bind(() => DragObject.OnEndDragEvent += EndDrag, () => DragObject.OnEndDragEvent -= EndDrag);
        Bind(() => DragObject.OnReturnToBeforeDragPositionEvent += OnReturnToInitialPosition,
            () => DragObject.OnReturnToBeforeDragPositionEvent -= OnReturnToInitialPosition);
        StarAnswerText.Text = $"{StarAnswer}";
        if (!placed)
            (StartPos, placed) = (Node.Position.XY, true);
        return Task.CompletedTask;
    }

    // A drag that begins over the UI still drags; it only goes without its sound and its place in front.
    Task BeginDrag()
    {
        Picked?.Invoke(this);
        if (!Input.IsPointerOverUi)
        {
            ChangeOrder(true);
            PickStarAudio.Play();
        }
        return Task.CompletedTask;
    }

    async Task EndDrag(Collider? obj)
    {
        if (obj?.Node.Get<Slot>() is not { } slot)
        {
            DragObject.SetBeforeDragPosition(StartPos);
            return;
        }

        PutStarAudio.Play();
        slot.SetAnswer(StarAnswer, remove: false);
        await Node.MoveTo(slot.Node.Position.XY, SettleSeconds).Ease(Ease.InQuad).Play(DestroyToken);
        ChangeOrder(false);
    }

    Task OnReturnToInitialPosition()
    {
        ChangeOrder(false);
        return Task.CompletedTask;
    }
}
