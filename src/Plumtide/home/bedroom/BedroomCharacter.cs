/*
 * Keeps a creature busy in the bedroom and holds the settings that its movements read. On
 * activation it hooks the drag events and starts RunGame, which launches one activity after
 * another; before the next it waits until the last is cancelled, the pause is over and the
 * creature is awake. Two token sources steer this: cancelling the activity's ends what the
 * creature is doing, and cancelling the inactivity's lets the next activity begin. RestartActivity
 * does both and supplies a fresh activity source, while deactivation cancels both and ends the
 * loop.
 */
using Vantolo.Plumtide.Memory;
using Vantolo.Tobble;

namespace Vantolo.Plumtide.Bedroom;

/// <summary>
/// A creature that plays or wanders about the bedroom until the child carries it to its bed.
/// A bed that does not fit it puts it beside that bed, where it teases and then goes back to play.
/// </summary>
public sealed partial class BedroomCharacter : ReactiveBaseComponent, ITrigger
{
    /// <summary>
    /// A cancelled source stays cancelled, so a new run of an activity needs a new source.
    /// </summary>
    CancellationTokenSource activityTokenSource = new(), inactivityTokenSource = new();
    int initialLayerSortingOrder;
    /// <summary>
    /// Lets the rays of the direction search pass through creatures: with bits 1 and 2 set in
    /// CharacterLayerMask, all bits but those two are set here.
    /// </summary>
    int inverseCharacterLayerMask;
    bool isSleeping, isTeasing;
    BedroomBed? attachedBed;
    CharacterDudeColor color;

    public BedroomCharacterActivity Activity { get; set; }
    /// <summary>
    /// Also the least free distance that a ray of the direction search must find, and the least
    /// distance to a point drawn on open floor.
    /// </summary>
    public float MinimumMoveDistance { get; init; } = 1.5f;
    /// <summary>
    /// Twice this is the radius in which Others looks for neighbours, so raising it widens that
    /// search as well as lengthening walks.
    /// </summary>
    public float MaximumMoveDistance { get; init; } = 4;
    public float WalkSpeed { get; set; } = 1;
    public float RunSpeed { get; set; } = 4;
    public bool ShouldIdle { get; set; }
    public required CharacterDude CharacterController { get; init; }
    public required int CharacterLayerMask { get; init; }
    public required DragObject2D DragObject { get; init; }
    public string CharacterSortingLayerName { get; init; } = nameof(SortingLayer.Default);
    public string BedSortingLayerName { get; init; } = nameof(SortingLayer.Foreground);
    /// <summary>Above the back of its bed, under its blanket.</summary>
    public int BedSortingOrder { get; init; } = 1;
    public required NavMeshAgent NavMeshAgent { get; init; }
    /// <summary>
    /// Sideways speed must exceed this before the creature turns, so that a walk almost straight up
    /// or down keeps its facing.
    /// </summary>
    public float OrientationVelocityThreshold { get; init; } = 0.1f;
    public float CollisionWithOthersRadius { get; init; } = 0.5f;

    /// <summary>The body that others bump into; the finger grabs the drag object's larger collider.</summary>
    public required Collider CharacterCollider { get; init; }

    public required IReadOnlyList<string> IdleAnimationNames { get; init; }
    public required IReadOnlyList<string> PlayAnimationNames { get; init; }
    public required IReadOnlyList<string> RunAnimationNames { get; init; }
    public required string WalkAnimationName { get; init; }
    public required string DragAnimationName { get; init; }
    public required string SleepAnimationRightName { get; init; }
    public required string SleepAnimationLeftName { get; init; }
    public required string WrongBedAnimationName { get; init; }
    public required AudioSource PickUpSFX { get; init; }
    public required AudioSource PutDownSFX { get; init; }
    public IReadOnlyList<BedroomMovementType> SupportedMovementTypes { get; init; } = [BedroomMovementType.Walk, BedroomMovementType.Run];

    public event Action? OnPutInBed;
    public event Action? OnTakeOutOfBed;

    /// <summary>
    /// Set by whoever asks for an idle and completed by Idle once the animation has ended; null
    /// when nobody waits.
    /// </summary>
    public TaskCompletionSource? IdleCompletionSource { get; set; }

    public CharacterDudeType Type => CharacterController.Type;
    public CharacterDudeColor Color => color;
    public bool IsDragged => DragObject.IsDragged;
    public bool IsSleeping => isSleeping;
    public bool IsTeasing => isTeasing;
    public BedroomBed? AttachedBed => attachedBed;

    /// <summary>Tries of the direction search so far; a way to see that it gives up rather than hangs.</summary>
    public int DirectionTries { get; private set; }

    public float GetSpeed() => RunSpeed;

    /// <summary>
    /// A run of 2.8 gives a walk of 0.7. The agent is given its speed at the start of a move, so a
    /// move under way keeps the old one.
    /// </summary>
    public void SetSpeed(float speed) => (RunSpeed, WalkSpeed) = (speed, speed * 0.25f);

    public void SetShouldIdle(bool value) => ShouldIdle = value;

    public void SetColor(CharacterDudeColor value)
    {
        color = value;
        CharacterController.SetSkin(value);
    }

    /// <summary>
    /// Without a restart the running loop goes on unchanged, because DoActivity reads Activity only
    /// once, after the step onto the floor.
    /// </summary>
    public void SetActivity(BedroomCharacterActivity activity, bool restartActivity)
    {
        Activity = activity;
        if (restartActivity)
            RestartActivity();
    }

    /// <summary>
    /// The old source is cancelled before it is replaced, since the running activity holds its
    /// token and could not be reached through the field afterwards. Cancelling the inactivity
    /// source releases RunGame's second wait.
    /// </summary>
    public void RestartActivity()
    {
        if (!activityTokenSource.IsCancellationRequested)
            activityTokenSource.Cancel();
        inactivityTokenSource.Cancel();
        activityTokenSource = new();
        NavMeshAgent.Enabled = true;
    }

    public void ResetRotation() => Node.Angle = 0;

    protected override Task OnActivate()
    {
        inverseCharacterLayerMask = ~CharacterLayerMask;
        ResetRotation();
        (NavMeshAgent.UpdateRotation, NavMeshAgent.UpdateUpAxis) = (false, false);
        initialLayerSortingOrder = CharacterController.LayerOrder;
        (activityTokenSource, inactivityTokenSource) = (new(), new());

        DragObject.OnBeginDragEvent += OnTake;
        DragObject.OnEndDragEvent += OnDrop;
        DragObject.OnReturnToBeforeDragPositionEvent += OnReturnToBeforeDragPosition;
        // Undoes the three hooks above; a handler added there needs its removal here, or it would
        // outlive the activation.
        Subscriptions.Add(Disposable.Create(() =>
        {
            DragObject.OnBeginDragEvent -= OnTake;
            DragObject.OnEndDragEvent -= OnDrop;
            DragObject.OnReturnToBeforeDragPositionEvent -= OnReturnToBeforeDragPosition;
        }));
        RunGame(DeactivateCancellationToken).Forget();
        return Task.CompletedTask;
    }

    protected override void OnDeactivate()
    {
        inactivityTokenSource.Cancel();
        activityTokenSource.Cancel();
        base.OnDeactivate();
    }

    /// <summary>
    /// One unit of height is twenty orders: from an initial order of 0, y 1 gives -20 and y -1.5
    /// gives 30. A sleeping or dragged creature is left out, so that its order is not overwritten
    /// each frame.
    /// </summary>
    protected override void OnUpdate()
    {
        // Nearer the front of the room is drawn in front.
        if (!isSleeping && !IsDragged)
            CharacterController.Skeleton.Order = initialLayerSortingOrder - (int)MathF.Round(Node.Position.Y * 20);
    }

    async Task RunGame(CancellationToken alive)
    {
        try
        {
            while (!alive.IsCancellationRequested)
            {
                // Kept because RestartActivity cancels and replaces the source in one go: a wait
                // that read the field would see only the fresh token and miss the cancellation.
                var current = activityTokenSource.Token;
                // The frame's delay lets an Activity that is set just after the node is added take
                // effect.
                await Wait.NextFrame(alive);
                DoActivity(activityTokenSource.Token).Forget();
                await Wait.Until(() => current.IsCancellationRequested, alive);
                // Reads the field anew at each check, so that a source put in its place meanwhile
                // is the one that counts.
                await Wait.Until(() => inactivityTokenSource.Token.IsCancellationRequested, alive);
                await Wait.While(() => isSleeping, alive);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>
    /// Every activity begins by reaching open floor, then loops until its token is cancelled.
    /// Cancellation is the normal end and is swallowed here; an unsupported Activity still throws.
    /// </summary>
    public async Task DoActivity(CancellationToken token)
    {
        try
        {
            await StepOntoFloor(token);
            await (Activity switch
            {
                BedroomCharacterActivity.OnlyPlaying => DoPlayActivity(token),
                BedroomCharacterActivity.OnlyWalking => DoMoveActivity([BedroomMovementType.Walk], token),
                BedroomCharacterActivity.OnlyRunning => DoMoveActivity([BedroomMovementType.Run], token),
                BedroomCharacterActivity.WalkingAndRunning => DoMoveActivity([BedroomMovementType.Walk, BedroomMovementType.Run], token),
                _ => throw NotSupported.Value(Activity),
            });
        }
        catch (OperationCanceledException)
        {
        }
    }
}
