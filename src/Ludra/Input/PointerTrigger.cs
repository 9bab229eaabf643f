/*
 * Turns the pointer callbacks of a node into streams that other code can subscribe to. Each
 * explicit interface method pushes its event into the private subject of the same name, and a
 * property shows that subject as a plain observable. On reuses the trigger a node already has, so
 * its callers share one set of streams. A subject replays nothing: a late subscriber misses
 * earlier events.
 */
namespace Ludra;

/// <summary>The pointer events of a node with blocking UI or a collider, as streams.</summary>
public sealed class PointerTrigger : Component, IPointerDown, IPointerUp, IPointerClick, IDrag
{
    readonly Subject<PointerEvent> down = new(), up = new(), click = new(), beginDrag = new(), drag = new(), endDrag = new();

    public Observable<PointerEvent> Down => down;
    public Observable<PointerEvent> Up => up;
    public Observable<PointerEvent> Click => click;
    public Observable<PointerEvent> BeginDrag => beginDrag;
    public Observable<PointerEvent> Drag => drag;
    public Observable<PointerEvent> EndDrag => endDrag;

    /// <summary>The node's trigger, attached now if it has none.</summary>
    public static PointerTrigger On(Node node) => node.Get<PointerTrigger>() ?? node.Attach(new PointerTrigger());

    void IPointerDown.OnPointerDown(PointerEvent pointer) => down.OnNext(pointer);
    void IPointerUp.OnPointerUp(PointerEvent pointer) => up.OnNext(pointer);
    void IPointerClick.OnPointerClick(PointerEvent pointer) => click.OnNext(pointer);
    void IDrag.OnBeginDrag(PointerEvent pointer) => beginDrag.OnNext(pointer);
    void IDrag.OnDrag(PointerEvent pointer) => drag.OnNext(pointer);
    void IDrag.OnEndDrag(PointerEvent pointer) => endDrag.OnNext(pointer);
}
