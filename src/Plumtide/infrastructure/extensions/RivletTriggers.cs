namespace Oskary.Infrastructure.Extensions;

/// <summary>The presses on a node; none when it is missing or destroyed.</summary>
public static class RivletTriggers
{
    public static Observable<PointerEvent> OnPointerDownAsObservable(this Node? node) =>
        node.IsAlive() ? PointerTrigger.On(node).Down : Observable.Empty<PointerEvent>();

    public static Observable<PointerEvent> OnPointerDownAsObservable(this Component? component) =>
        OnPointerDownAsObservable(component.Checked()?.Node);
}
