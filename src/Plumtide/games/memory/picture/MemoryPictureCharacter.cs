/*
 * Answers a press on one figure: while its collider is enabled, it tints and shows the highlight
 * and raises OnSelected. MemoryPictureTask clones these components into the crowd, listens for
 * that event and keeps the score. It also locks, unlocks and resets the figures through
 * EnableControl and EnableHighlight.
 */
using Vantolo.Plumtide.Characters;
using Oskary.Infrastructure.OsselExtensions;
using Vantolo.Plumtide.Memory;
using Async = System.Threading.Tasks;

namespace Vantolo.Memory.Picture;

/// <summary>The phase of the game.</summary>
public enum Task { First, Second }

/// <summary>A character that the child can pick: it lights green when it was in the photo, red when it was not.</summary>
public sealed class MemoryPictureCharacter : ReactiveBaseComponent, IPress
{
    public required CharacterDudeType Type { get; init; }

    /// <summary>True on the photo's characters; a copy keeps it.</summary>
    public bool Correct { get; set; }

    public required Node Shadow { get; init; }
    public required Node Highlight { get; init; }
    public required Sprite HighlightInner { get; init; }
    public required Color HighlightCorrect { get; init; }
    public required Color HighlightIncorrect { get; init; }
    public required CharacterDude Dude { get; init; }
    public required BoxCollider Collider { get; init; }
    public string LoseAnimation { get; init; } = CreatureMoves.Lose;

    public event Action<MemoryPictureCharacter, bool, CancellationToken>? OnSelected;

    /// <summary>
    /// The shadow comes on whichever value is passed; only the collider follows it. Copies of photo
    /// characters, whose shadow and collider are off, get both back here.
    /// </summary>
    public void EnableControl(bool enabled)
    {
        Shadow.Active = true;
        Collider.Enabled = enabled;
    }

    public void EnableHighlight(bool enabled)
    {
        Highlight.Active = enabled;
        Shadow.Active = !enabled;
    }

    public async Async.Task Lose(CancellationToken token)
    {
        // The lose animation runs once to its end before the idle loop replaces it.
        await Dude.SetAnimation(LoseAnimation).OnCompleteAsync(token);
        Dude.SetAnimation(Dude.IdleAnimation ?? CreatureMoves.Idle, isLoop: true);
    }

    void IPress.OnPress()
    {
        if (!Collider.Enabled)
            return;
        HighlightInner.Color = Correct ? HighlightCorrect : HighlightIncorrect;
        EnableHighlight(true);
        OnSelected?.Invoke(this, Correct, DeactivateCancellationToken);
        // Switched off after a pick, so one character cannot be counted twice.
        Collider.Enabled = false;
    }
}
