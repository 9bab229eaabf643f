namespace Oskary.Infrastructure.Mobile;

/// <summary>Recognises quick drags on its node. A diagonal one is two swipes, the horizontal one first.</summary>
public sealed class SwipeGesture : Component, IDrag
{
    readonly Subject<Unit> onSwipeLeft = new(), onSwipeRight = new(), onSwipeDown = new(), onSwipeUp = new();
    Vec2 beginPosition;
    DateTime beginTime;

    /// <summary>A swipe takes less than this, by the wall clock.</summary>
    public float ThresholdSenconds { get; init; } = 1;

    /// <summary>A swipe covers at least this many screen pixels along its axis.</summary>
    public float ThresholdDistance { get; init; } = 100;

    public Observable<Unit> OnSwipeLeft => onSwipeLeft;
    public Observable<Unit> OnSwipeRight => onSwipeRight;
    public Observable<Unit> OnSwipeDown => onSwipeDown;
    public Observable<Unit> OnSwipeUp => onSwipeUp;

    void IDrag.OnBeginDrag(PointerEvent pointer) => (beginPosition, beginTime) = (pointer.Position, Time.UtcNow);

    void IDrag.OnDrag(PointerEvent pointer) { }

    void IDrag.OnEndDrag(PointerEvent pointer)
    {
        if ((Time.UtcNow - beginTime).TotalSeconds >= ThresholdSenconds)
            return;
        var moved = pointer.Position - beginPosition;
        Raise(moved.X, onSwipeLeft, onSwipeRight);
        Raise(moved.Y, onSwipeDown, onSwipeUp);
    }

    void Raise(float moved, Subject<Unit> back, Subject<Unit> forward)
    {
        if (moved != 0 && MathF.Abs(moved) >= ThresholdDistance)
            (moved < 0 ? back : forward).OnNext(Unit.Default);
    }
}
