namespace Vantolo.Plumtide.Tasks;

/// <summary>When a level's end locks the pause button.</summary>
public enum PauseLock
{
    /// <summary>As the end begins, before the closing delay.</summary>
    BeforeClosing,

    /// <summary>Once the closing delay is over, just before the result.</summary>
    AfterClosing,

    /// <summary>Before the closing delay of a won level; a lost one leaves pause open.</summary>
    BeforeClosingWhenWon,

    /// <summary>Pause stays open until the result dialog covers it.</summary>
    Never,
}

/// <summary>
/// How a house's levels end, declared beside the house: the one row that the frame of every mini-game follows,
/// so that no game calls the completion flow by itself.
/// </summary>
public sealed record TaskFrame
{
    public PauseLock PauseLock { get; init; } = PauseLock.BeforeClosing;

    /// <summary>What plays between the end of play and the result, on top of the game's own closing.</summary>
    public float ClosingSeconds { get; init; }

    /// <summary>False where the closing delay runs on whatever happens, as the pause is locked already.</summary>
    public bool ClosingHasToken { get; init; } = true;

    /// <summary>False where the end leaves the question button as play left it, and the game hides it where it must.</summary>
    public bool EndHidesQuestionButton { get; init; } = true;

    /// <summary>False where every level ends won; a wrong end is then a fault of the game.</summary>
    public bool CanLose { get; init; } = true;

    public string SuccessDialog { get; init; } = ResultDialogs.Success;
    public string FailureDialog { get; init; } = ResultDialogs.Failure;

    /// <summary>Right or wrong, locking pause before a closing delay, with the shared dialogs.</summary>
    public static TaskFrame Default { get; } = new();
}
