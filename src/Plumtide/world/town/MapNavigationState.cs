/*
 * Turns presses on the town's input area into walks. A press squeezes the houses under it;
 * dragging sideways past the threshold lets them go and activates the scrolling state, while a
 * release walks the character to the selected house and opens its scene, or along the road if no
 * house is selected. The pointer handlers are subscribed on each activation.
 */
using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Navigation;

namespace Vantolo.Plumtide.World;

/// <summary>A town at rest: a tap walks along the road or into a house, a drag hands over to scrolling.</summary>
public sealed class MapNavigationState : ReactiveBaseComponent
{
    Vec2 initialPointerPosition;
    bool smallAge;

    public required MapArea Area { get; init; }
    public required MapTrack Track { get; init; }
    public required MapNavigationCharacter Character { get; init; }
    public required MapScrollingState ScrollingState { get; init; }

    /// <summary>In world units.</summary>
    public float ScrollingThresholdDistance { get; init; } = 0.1f;

    public void Activate() => Node.Require<State>().Set();

    public void NavigateToPointOnRoad(Vec3 position)
    {
        // Must come before the path is built: the walk starts on its first point, which is the
        // position read next.
        if (smallAge)
            Character.ChangePosition(position);
        MoveCharacterTo(Character.GetCurrentPosition(), position with { Y = Track.MinPosition.Y }).Forget();
    }

    public async Task NavigateToMapPoint(HouseSection houseSection)
    {
        // Both are read before the walk, so the check after it asks about the activation in which
        // the house was chosen.
        var (item, token) = (houseSection.Item, DeactivateCancellationToken);
        Subscriptions.Clear();
        if (item.SectionGroup is { } asset)
            Whereabouts.Town.SelectedSectionGroup = Whereabouts.Town.GetSectionGroupFor(asset);

        if (smallAge)
            Character.ChangePosition(houseSection.Node.Position);
        await MoveCharacterTo(
            Character.GetCurrentPosition(), houseSection.Node.Position, houseSection.RoadToHouse.HouseEntrance.Position);

        // The child may have pressed Back on the way: then the map is gone, or about to go.
        if (!token.IsCancellationRequested)
            NavigationButton.RunExclusively(() => Enter(item)).Forget();
    }

    public Task MoveCharacterTo(params IEnumerable<Vec3> path)
    {
        // Brings the view back to the character after scrolling. For the youngest the view stays
        // where it is and the character comes to it instead.
        if (!smallAge)
            Area.Scroller.IsFollowingCharacterOnMap = true;
        return Character.MoveOnMapTo(Track, path);
    }

    protected override Task OnActivate()
    {
        smallAge = Game.Instance.State.SelectedAgeRange == AgeRange.From0To4;
        var input = PointerTrigger.On(Area.InputArea.Node);
        input.Down.Subscribe(OnDown).AddTo(Subscriptions);
        input.Drag.Subscribe(OnDrag).AddTo(Subscriptions);
        input.Up.Subscribe(OnUp).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    static Task Enter(SectionGroupItem house)
    {
        Sfx.Open.Play();
        return Game.Instance.Navigation.GoTo(house.SectionGroupDetailsScene);
    }

    static Vec2 InWorld(PointerEvent pointer) => Camera.Main.ScreenToWorld(pointer.Position);

    void OnDown(PointerEvent pointer)
    {
        initialPointerPosition = InWorld(pointer);
        foreach (var hit in Physics.AllAt(initialPointerPosition))
            hit.Node.Get<HouseOnMap>()?.Select();
    }

    void OnDrag(PointerEvent pointer)
    {
        // Only sideways movement counts: at the default threshold, 0.1 units or any purely
        // vertical drag is still a tap.
        if (MathF.Abs(initialPointerPosition.X - InWorld(pointer).X) <= ScrollingThresholdDistance)
            return;
        DeselectHouses();
        ScrollingState.Activate();
    }

    void OnUp(PointerEvent pointer)
    {
        // Looked up before the houses are let go, which clears Selected. If several overlap, the
        // first in the track's list wins.
        var pressed = Track.HouseSections.FirstOrDefault(stop => stop.House.Selected);
        DeselectHouses();
        (pressed is null ? Sfx.Step : Sfx.Pop).Play();
        if (pressed is null)
            NavigateToPointOnRoad(InWorld(pointer));
        else
            NavigateToMapPoint(pressed).Forget();
    }

    void DeselectHouses() => Track.HouseSections.ForEach(stop => stop.House.Deselect());
}
