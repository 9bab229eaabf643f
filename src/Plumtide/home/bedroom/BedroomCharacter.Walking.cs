using Oskary.Infrastructure.OsselExtensions;
using Vantolo.Plumtide.Memory;

namespace Vantolo.Plumtide.Bedroom;

/// <summary>How a creature finds its way about the floor: where it goes, and how it keeps out of the others' way.</summary>
public sealed partial class BedroomCharacter
{
    // Enough for a way out of any corner; an unlucky frame simply tries again in the next.
    public const int DirectionTriesPerFrame = 16;

    // Draws of a point on open floor for a walk that would end on another creature, before it goes on regardless.
    const int LooksForRoom = 12;

    // The share of one creature that another in front may hide while both can still be told apart.
    const float CrowdedShare = 0.3f;

    // Seconds of walking ahead that are looked at for another creature in the way.
    const float LookAhead = 0.3f;

    // Put down where the floor is kept clear, behind a bed or out of the way, it first walks to the nearest open floor.
    async Task StepOntoFloor(CancellationToken token)
    {
        await Wait.Until(() => NavMeshAgent.Surface.IsBuilt, token);
        if (NavMeshAgent.Surface.Nearest(Node.Position.XY) is not { } floor || floor == Node.Position.XY)
            return;
        CharacterController.SetAnimation(WalkAnimationName, isLoop: true);
        NavMeshAgent.Speed = RunSpeed / 2;
        NavMeshAgent.SetDestination(floor.WithZ(Node.Position.Z));
        await Wait.While(() => NavMeshAgent.PathPending, token);
        await Wait.While(IsNavMeshAgentMoving, token);
    }

    async Task DoPlayActivity(CancellationToken token)
    {
        UpdateOrientation(token).Forget();
        SetRandomPlayAnimation();
        while (!token.IsCancellationRequested && !DestroyToken.IsCancellationRequested)
        {
            if (IsCollidingWithOtherCharacter() || IsCrowded())
                await RunAwayToPlay(token);
            await Wait.NextFrame(token);
        }
    }

    async Task RunAwayToPlay(CancellationToken token)
    {
        while ((IsCollidingWithOtherCharacter() || IsCrowded()) && !token.IsCancellationRequested)
            await Move(BedroomMovementType.Run, token);
        SetRandomPlayAnimation();
    }

    void SetRandomPlayAnimation() => CharacterController.SetAnimation(PlayAnimationNames.TakeRandomItem(), isLoop: true);

    /// <summary>Whether another creature's body or grip is within the radius; its own do not count.</summary>
    public bool IsCollidingWithOtherCharacter() =>
        Physics.InCircle(Node.Position.XY, CollisionWithOthersRadius, CharacterLayerMask).Any(other => other.Node.GetInParents<BedroomCharacter>() != this);

    async Task DoMoveActivity(IReadOnlyList<BedroomMovementType> movementTypes, CancellationToken token)
    {
        UpdateOrientation(token).Forget();
        while (!token.IsCancellationRequested && !DestroyToken.IsCancellationRequested)
        {
            await Move(movementTypes.TakeRandomItem(), token);
            await Wait.NextFrame(token);
            if (ShouldIdle && !IsCrowded())
                await Idle();
        }
    }

    public async Task Move(BedroomMovementType type, CancellationToken token)
    {
        if (token.IsCancellationRequested || DestroyToken.IsCancellationRequested)
            return;
        await Wait.NextFrame(token);

        var (dx, dy) = (0f, 0f);
        while (!TryDirection(out dx, out dy))
            await Wait.NextFrame(token);

        var animation = type switch
        {
            BedroomMovementType.Run => RunAnimationNames.TakeRandomItem(),
            BedroomMovementType.Walk => WalkAnimationName,
            _ => throw NotSupported.Value(type),
        };
        var distance = Rng.Shared.Range(MinimumMoveDistance, MaximumMoveDistance);
        var direction = new Vec2(dx, dy);
        direction = direction.Length <= 0.00001f ? Vec2.Zero : direction / direction.Length;
        var at = Node.Position;
        var target = at.XY + distance * direction;
        // Where the way found would end on another creature, or set off into one, somewhere else on the open floor will do.
        if (!IsOpenWay(target))
            target = OpenFloor(at.XY) ?? target;
        CharacterController.SetAnimation(animation, isLoop: true);
        NavMeshAgent.Speed = type == BedroomMovementType.Run ? RunSpeed : WalkSpeed;
        NavMeshAgent.SetDestination(target.WithZ(at.Z));
        await Wait.While(() => NavMeshAgent.PathPending, token);
        // It stops short of walking into another, and waits a moment for the other to pass before it goes another way.
        await Wait.While(() => IsNavMeshAgentMoving() && !IsWalkingInto(Node.Position.XY + NavMeshAgent.Velocity * LookAhead), token);
        if (IsNavMeshAgentMoving())
        {
            NavMeshAgent.ResetPath();
            CharacterController.SetAnimation(IdleAnimationNames[0], isLoop: true);
            await Wait.Seconds(Rng.Shared.Range(0.4f, 0.9f), token);
        }
        NavMeshAgent.ResetPath();
    }

    /// <summary>Whether a step to a point would take it further into another creature, beyond what keeps them told apart.</summary>
    bool IsWalkingInto(Vec2 ahead)
    {
        var at = Node.Position.XY;
        return Others().Any(other => Overlap(other.Node.Position.XY, ahead) > Math.Max(CrowdedShare, Overlap(other.Node.Position.XY, at)));
    }

    bool IsOpenWay(Vec2 target)
    {
        var way = target - Node.Position.XY;
        return IsClear(target) && (way.Length < 0.001f || !IsWalkingInto(Node.Position.XY + way / way.Length * RunSpeed * LookAhead));
    }

    /// <summary>The other creatures that are about the room, neither asleep nor held.</summary>
    IEnumerable<BedroomCharacter> Others() =>
        Physics.InCircle(Node.Position.XY, MaximumMoveDistance * 2, 1 << CharacterCollider.Layer)
            .Select(other => other.Node.GetInParents<BedroomCharacter>())
            .Where(other => other is { IsSleeping: false, IsDragged: false } && other != this)!;

    /// <summary>How much of a creature's body, standing at one place, one standing at another would hide: 0 to 1.</summary>
    float Overlap(Vec2 one, Vec2 another)
    {
        var body = DragObject.DragObjectCollider.Bounds.Size * 1.2f;
        return MathF.Max(0, 1 - MathF.Abs(one.X - another.X) / body.X) * MathF.Max(0, 1 - MathF.Abs(one.Y - another.Y) / body.Y);
    }

    /// <summary>Whether a creature that walked to a point would stand clear of every other, where it stands and where it goes.</summary>
    bool IsClear(Vec2 point)
    {
        var at = NavMeshAgent.Surface.Nearest(point) ?? point;
        return Others().All(other => Overlap(other.Node.Position.XY, at) <= CrowdedShare && Overlap(other.NavMeshAgent.Goal, at) <= CrowdedShare);
    }

    /// <summary>A point of the walkable floor, a walk away and clear of the others, if a few draws find one.</summary>
    Vec2? OpenFloor(Vec2 from)
    {
        for (var i = 0; i < LooksForRoom; i++)
        {
            if (NavMeshAgent.Surface.AnyWalkable() is { } point && Vec2.Distance(from, point) >= MinimumMoveDistance && IsOpenWay(point))
                return point;
        }
        return null;
    }

    /// <summary>Whether another creature stands so close that one of them hides too much of the other.</summary>
    public bool IsCrowded() => Others().Any(other => Overlap(other.Node.Position.XY, Node.Position.XY) > CrowdedShare);

    /// <summary>Looks for open floor towards the middle of the room, a bounded number of times.</summary>
    bool TryDirection(out float dx, out float dy)
    {
        var (x, y) = (Node.Position.X, Node.Position.Y);
        for (var i = 0; i < DirectionTriesPerFrame; i++)
        {
            DirectionTries++;
            (dx, dy) = (x > 0 ? Rng.Shared.Range(-1f, 0f) : Rng.Shared.Range(0f, 1f), y > 0 ? Rng.Shared.Range(-1f, 0f) : Rng.Shared.Range(0f, 1f));
            if (dx == 0 && dy == 0)
                continue;
            var hit = Physics.Raycast((x + dx, y + dy), (dx, dy), inverseCharacterLayerMask);
            if (hit.Collider is not null && hit.Distance >= MinimumMoveDistance)
                return true;
        }
        (dx, dy) = (0, 0);
        return false;
    }

    public bool IsNavMeshAgentMoving() => NavMeshAgent.RemainingDistance > NavMeshAgent.StoppingDistance;

    async Task UpdateOrientation(CancellationToken token)
    {
        try
        {
            while (!token.IsCancellationRequested && !DestroyToken.IsCancellationRequested)
            {
                var velocity = NavMeshAgent.Velocity.X;
                if (NavMeshAgent.Enabled && IsNavMeshAgentMoving() && MathF.Abs(velocity) > OrientationVelocityThreshold)
                {
                    var facing = velocity >= 0 ? CharacterOrientation.RIGHT : CharacterOrientation.LEFT;
                    if (facing != CharacterController.CurrentOrientation)
                        CharacterController.SetOrientaton(facing);
                }
                await Wait.NextFrame(token);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    public async Task Idle()
    {
        var entry = CharacterController.SetAnimation(IdleAnimationNames.TakeRandomItem());
        await entry.OnCompleteAsync(DestroyToken);
        IdleCompletionSource?.TrySetResult();
    }
}
