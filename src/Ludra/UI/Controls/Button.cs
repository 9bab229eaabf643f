namespace Ludra;

public class Button : Selectable, IPointerClick
{
    readonly Subject<Unit> clicked = new();
    TaskCompletionSource? nextClick;

    public Observable<Unit> Clicked => clicked;

    /// <summary>One click ends every wait for it; destroying the button cancels them.</summary>
    public Task NextClick(CancellationToken token = default) =>
        IsDestroyed ? Task.FromCanceled(new(canceled: true)) : (nextClick ??= new()).Task.WaitAsync(token);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!AcceptsInput)
            return;

        // Taken first, so that a wait which a handler starts is for the click after this one.
        var waiting = nextClick;
        nextClick = null;
        clicked.OnNext(default);
        waiting?.SetResult();
    }

    protected internal override void OnDestroy() => nextClick?.TrySetCanceled();
}

public static class ButtonExtensions
{
    /// <summary>Runs an action at every click for as long as the button lives, and returns the button.</summary>
    public static T OnClick<T>(this T button, Action action) where T : Button
    {
        button.Clicked.Subscribe(_ => action());
        return button;
    }
}
