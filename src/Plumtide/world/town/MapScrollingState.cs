using Vantolo.Ludra.Core.StateManagment;

namespace Vantolo.Plumtide.World;

/// <summary>A town being dragged.</summary>
public sealed class MapScrollingState : ReactiveBaseComponent, IStateEnterHandler
{
    public required MapArea Area { get; init; }
    public required CameraFraming Framing { get; init; }

    /// <summary>Set after building, since the two states know each other.</summary>
    public MapNavigationState? NavigationState { get; set; }

    /// <summary>Multiplied by the frame's time: 60 keeps the town under the finger at 60 frames a second.</summary>
    public float ScrollSensitivity { get; init; } = 60;

    /// <summary>Takes over from where the camera looks now, so that the view does not jump when it stops following.</summary>
    public void Activate()
    {
        Node.Require<State>().Set();
        Area.ScrollTo(Camera.Main.ViewportToWorld(((1 + Framing.GetBodyScreenOffsetX()) / 2, 0.5f)).X);
    }

    // Not on activation, which comes later in the frame: a quick flick would have ended unheard by then.
    public void OnEnterState()
    {
        Area.Scroller.IsFollowingCharacterOnMap = false;
        var input = PointerTrigger.On(Area.InputArea.Node);
        input.BeginDrag.Subscribe(_ => Activate()).AddTo(Subscriptions);
        input.Drag.Subscribe(OnDrag).AddTo(Subscriptions);
        input.EndDrag.Subscribe(_ => HandBack().Forget()).AddTo(Subscriptions);
    }

    void OnDrag(PointerEvent pointer)
    {
        var moved = Camera.Main.ScreenToWorld(pointer.Position).X - Camera.Main.ScreenToWorld(pointer.Position - pointer.Delta).X;
        Area.ScrollTo(Area.Scroller.Node.Position.X - ScrollSensitivity * moved * Time.Delta);
    }

    // A frame later, so that the release that ended the drag is not taken for a tap.
    async Task HandBack()
    {
        await Wait.NextFrame(DestroyToken);
        NavigationState?.Activate();
    }
}
