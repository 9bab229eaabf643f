/*
 * Holds an equation with gaps and judges when the child has filled it. DisplayProblem locks the
 * given blocks into their slots and deals out the answers; each drop then runs CheckAnswer, which
 * raises OnProblemAnswered once the row is full and the last block has settled. Collapse undoes a
 * wrong row: it shakes the blocks, drowns the placed answers, returns them to their places and
 * frees the slots. OnActivate must run before that, as it stores the position to which the answers
 * float back.
 */
namespace Vantolo.PT.Maths;

/// <summary>A row of slots that spells an equation, and below it the answer blocks for its gaps.</summary>
public sealed class Bridge : BaseComponent
{
    const string NotEqualSign = "≠";

    Vec3 answersHolderInitialPosition;
    /// <summary>
    /// True from the moment the row is full until its last block has settled. ReleaseAnswers reads
    /// it to keep the answers still.
    /// </summary>
    bool isAwaitingLastBlock;

    /// <summary>Raised with the row's texts when every slot holds a block.</summary>
    public event Func<string[], CancellationToken, Task>? OnProblemAnswered;

    /// <summary>Raised for each block as it starts to fall.</summary>
    public event Action<BridgeButton>? BlockFalling;

    /// <summary>Where the player stands to work on this bridge.</summary>
    public required Node Point { get; init; }

    /// <summary>From left to right, each with an inactive block under it.</summary>
    public required IReadOnlyList<DropObject2D> ProblemSlots { get; init; }

    public required Node AnswersHolder { get; init; }

    /// <summary>Each under an inactive parent of its own, which is its place in the answer row.</summary>
    public required IReadOnlyList<BridgeButton> AnswerButtons { get; init; }

    public required Node UnderWaterLevel { get; init; }
    public required float PlacedButtonsDrownDuration { get; init; }
    public required float DrownAnswersFadeOutDuration { get; init; }
    public required float DrownAnswersFadeInDuration { get; init; }
    public required float DrownAnswersDropDuration { get; init; }
    public required float DrownAnswersFloatOutDuration { get; init; }
    public required AudioSource FallBlockSound { get; init; }
    public required AudioSource ShakeBridgeSound { get; init; }

    public bool IsLocked { get; private set; }

    /// <summary>
    /// Leaves out the buttons whose parent was never activated. An answer placed in an active slot
    /// still counts.
    /// </summary>
    IEnumerable<BridgeButton> ShownAnswers => AnswerButtons.Where(button => button.Node.ActiveInHierarchy);
    /// <summary>
    /// A gap adds nothing, because its given block is inactive and is not found. A row shorter than
    /// the slots is therefore unfinished.
    /// </summary>
    BridgeButton[] Row => [.. ProblemSlots.Select(slot => slot.Node.GetInChildren<BridgeButton>()).OfType<BridgeButton>()];

    public void DisplayProblem(BridgesArithmeticProblem problem)
    {
        foreach (var (index, slot) in ProblemSlots.Index())
        {
            // An empty or null text marks a gap: its slot stays open and its given block hidden.
            // The problem needs one text for each slot.
            if (problem.ProblemText[index] is not { Length: > 0 } block)
                continue;

            var given = slot.Node.GetInChildren<BridgeButton>(includeInactive: true)!;
            given.Node.Active = true;
            given.Setup(block, isLocked: true);
            slot.SetLocked(true);
            slot.SetInteractable(false);
        }

        // There may be no more options than answer buttons. With fewer, the spare buttons stay
        // hidden under their inactive parents.
        foreach (var (index, option) in problem.Options.Shuffle().Index())
        {
            AnswerButtons[index].Node.Parent!.Active = true;
            AnswerButtons[index].Setup(option, isLocked: false);
        }
    }

    public void SetLocked(bool isLocked)
    {
        IsLocked = isLocked;
        // Changes only whether the answers can be dragged, not their picture, so they don't take
        // on the look of given blocks.
        ShownAnswers.ForEach(button => button.SetInteractionState(isLocked));
        ProblemSlots.ForEach(slot => slot.SetLocked(isLocked));
    }

    /// <summary>Shakes a wrong row into the water and floats the answers up again. When cancelled, the bridge stays locked.</summary>
    public async Task Collapse(CancellationToken cancellationToken)
    {
        // Both are read before anything moves: the blocks leave their slots further on, and a
        // bridge that was already locked must stay locked at the end.
        var (wasLocked, row) = (IsLocked, Row);
        SetLocked(true);
        // The tasks start as the list is built, so the flashing sign, the shaking and the sinking
        // of the unused answers run side by side. Single throws unless the row has exactly one
        // equality sign.
        var trembling = Wait.All(
        [
            row.Single(block => block.Value == ArithmeticOperationExtensions.EqualitySign).HighlightWrongAnswer(NotEqualSign, cancellationToken),
            MoveAnswers(UnderWaterLevel.Position, DrownAnswersDropDuration, DrownAnswersFadeOutDuration, alpha: 0, cancellationToken),
            .. row.Select(block => block.Shake(cancellationToken)),
        ]);
        ShakeBridgeSound.Play();
        await trembling;

        await Drown([.. row.Where(block => block.IsPlaced)], cancellationToken);
        ShownAnswers.ForEach(button => button.ResetSortingOrder());
        // The blocks went home without being dragged out, so each slot that still holds one is
        // told that it has been taken.
        ProblemSlots.Where(slot => slot.HasDragObject.Value).ForEach(slot => slot.OnTake(slot.AttachedDragObject!));
        SetLocked(wasLocked);
    }

    protected override Task OnActivate()
    {
        answersHolderInitialPosition = AnswersHolder.Position;
        ProblemSlots.ForEach(slot => slot.OnDropEvent += CheckAnswer);
        foreach (var button in AnswerButtons)
        {
            button.DragObject.OnBeginDragEvent += HoldOtherAnswers;
            button.DragObject.OnAfterDragPositionSetEvent += ReleaseAnswers;
        }
        return Task.CompletedTask;
    }

    protected override void OnDeactivate()
    {
        ProblemSlots.ForEach(slot => slot.OnDropEvent -= CheckAnswer);
        foreach (var button in AnswerButtons)
        {
            button.DragObject.OnBeginDragEvent -= HoldOtherAnswers;
            button.DragObject.OnAfterDragPositionSetEvent -= ReleaseAnswers;
        }
    }

    Task HoldOtherAnswers()
    {
        // One block at a time: while one is dragged, the others cannot be picked up.
        AnswerButtons.Where(button => !button.DragObject.IsDragged).ForEach(button => button.SetDraggable(false));
        return Task.CompletedTask;
    }

    // Not while the last block glides in: the row is judged as it stands, and a block picked up now would hang in the air.
    Task ReleaseAnswers()
    {
        AnswerButtons.ForEach(button => button.SetDraggable(!IsLocked && !isAwaitingLastBlock));
        return Task.CompletedTask;
    }

    async Task CheckAnswer()
    {
        var (row, token) = (Row, DeactivateCancellationToken);
        if (row.Length < ProblemSlots.Count)
            return;

        isAwaitingLastBlock = true;
        // Waits only for blocks still marked as dragged, as OnPlaced ends when the glide into the
        // slot is over. Given blocks are never picked up, so waiting for theirs would not end.
        await Wait.All(row.Where(block => block.DragObject.IsDragged).Select(block => block.OnPlaced));
        isAwaitingLastBlock = false;
        await ReleaseAnswers();
        OnProblemAnswered?.Invoke([.. row.Select(block => block.Value)], token).Forget();
    }

    async Task Drown(BridgeButton[] placed, CancellationToken token)
    {
        FallBlockSound.Play();
        foreach (var block in placed)
        {
            // Clears IsPlaced, so that the last MoveAnswers fades these blocks in with the rest.
            // It also notes their place in the answer row, which by now has sunk; they slide there
            // under water and then rise with the holder.
            block.ResetDragState();
            BlockFalling?.Invoke(block);
        }

        await Wait.All(placed.Select(block => block.Node.MoveYTo(UnderWaterLevel.Position.Y, PlacedButtonsDrownDuration).Play(token)));
        await Wait.All(placed.Select(block => block.ReturnToBeforeDragPosition(token)));
        await MoveAnswers(answersHolderInitialPosition, DrownAnswersFloatOutDuration, DrownAnswersFadeInDuration, alpha: 1, token);
    }

    async Task MoveAnswers(Vec3 target, float moveSeconds, float fadeSeconds, float alpha, CancellationToken token)
    {
        await Wait.All(ShownAnswers.Where(button => !button.IsPlaced).Select(button => button.FadeTo(alpha, fadeSeconds)));
        // The fades do not take this token, so a cancellation during them is noticed only here,
        // before the holder moves.
        token.ThrowIfCancellationRequested();
        await AnswersHolder.MoveTo(target, moveSeconds).Ease(Ease.Linear).Play(token);
    }
}
