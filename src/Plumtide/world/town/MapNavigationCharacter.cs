using Vantolo.Ludra.Core.StateManagment;

namespace Vantolo.Plumtide.World;

/// <summary>The child's character in a town. It takes one walk at a time: a new one ends the old.</summary>
public sealed class MapNavigationCharacter : Component
{
    CancellationTokenSource? walk;

    public required MapCharacterWalkController WalkController { get; init; }
    public required State Right { get; init; }

    /// <summary>In units a second.</summary>
    public float Speed { get; init; } = 4;

    public Vec3 GetCurrentPosition() => WalkController.GetCurrentPosition();

    public void TurnRight() => Right.Set();

    /// <summary>Puts a character that is out of sight at the edge of the view, to spare a small child the wait.</summary>
    public void ChangePosition(Vec3 destination)
    {
        var (position, view) = (GetCurrentPosition(), Camera.Main.View);
        if (position.X <= view.Min.X || position.X >= view.Max.X)
            WalkController.Target.Position = (destination.X < position.X ? view.Max.X : view.Min.X, position.Y);
    }

    public Task MoveOnMapTo(MapTrack mapTrack, params IEnumerable<Vec3> pointsToFollow) => Move(
        pointsToFollow.Select(point => point with { X = Math.Clamp(point.X, mapTrack.MinPosition.X, mapTrack.MaxPosition.X) }));

    /// <summary>Ends quietly when the walk is cut short.</summary>
    public async Task Move(params IEnumerable<Vec3> pointsToFollow)
    {
        Vec3[] path = [.. pointsToFollow.Select(point => point with { Z = 0 })];

        // The new walk is noted before the wait, so that a third one in the same frame ends this one in turn.
        var previous = walk;
        var token = (walk = new()).Token;
        if (previous is not null)
        {
            previous.Cancel();
            await Wait.NextFrame();
        }
        if (!token.IsCancellationRequested)
            await WalkController.Move(path, Speed, token).WasCancelled();
    }

    protected override void OnStart() => WalkController.Idle();

    protected override void OnDestroy() => walk?.Cancel();
}
