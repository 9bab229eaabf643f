/*
 * Walks the character from the entrance of the last selected house to its stop, then activates
 * navigation, which happens without a walk if no house matches.
 */
namespace Vantolo.Plumtide.World;

/// <summary>The opening of a town: the character comes out of the house it was in last.</summary>
public sealed class MapNonInitializedState : Component
{
    public required MapArea Area { get; init; }
    public required MapTrack Track { get; init; }
    public required MapNavigationCharacter Character { get; init; }
    public required MapNavigationState NavigationState { get; init; }

    protected override void OnStart() => Open(DestroyToken).Forget();

    async Task Open(CancellationToken token)
    {
        Area.Scroller.IsFollowingCharacterOnMap = true;
        // MapTrack fills HouseSections in its own OnStart; searched before that, the list is
        // empty.
        await Wait.NextFrame(token);

        if (Whereabouts.Town.SelectedSectionGroup is { } visited
            && Track.HouseSections.FirstOrDefault(stop => stop.Item.SectionGroup == visited.Config) is { } stop)
        {
            await Character.MoveOnMapTo(Track, stop.RoadToHouse.HouseEntrance.Position, stop.Node.Position);
            // A cancelled walk returns normally, so a destroyed town has to be caught here.
            token.ThrowIfCancellationRequested();
            Character.TurnRight();
        }
        NavigationState.Activate();
    }
}
