/*
 * Holds a dancer's look, its animations and the glow that shows its state. CharacterSpawner clones
 * a base dancer and calls SetUp, which gives the copy its rig, skin and dance. A press turns the
 * glow to the selected colour and raises CharacterChoice; Selected shows the verdict, and
 * RestartDance clears the glow and goes back to dancing. The animations share track 0, so a newly
 * played one replaces the current one.
 */
using Vantolo.Plumtide.Characters;

namespace Vantolo.Attention.Disco;

/// <summary>
/// One dancer: a kind, a colour and an accessory. A tap lights the glow under it and tells the game; the game then judges it
/// with a win or a droop.
/// </summary>
public sealed class Character : ReactiveBaseComponent, IPress
{
    public enum CharacterState { Wrong = 0, Correct = 1, Selected = 2 }

    /// <summary>The glow under the dancer, hidden until it is tapped.</summary>
    public required Sprite Shadow { get; init; }
    public required BoxCollider BoxCollider { get; init; }
    public required Rig Skeleton { get; init; }

    public string IdleAnimation { get; init; } = CreatureMoves.Idle;
    public string LooseAnimation { get; init; } = CreatureMoves.Lose;

    /// <summary>Only the first two are ever played.</summary>
    public IReadOnlyList<string> WinAnimations { get; init; } = [CreatureMoves.Win, CreatureMoves.WinCheer];

    public required Color CorrectColor { get; init; }
    public required Color WrongColor { get; init; }
    public required Color SelectedColor { get; init; }

    /// <summary>Seconds that the glow takes to change colour.</summary>
    public float HighlightSpeed { get; init; } = 1.8f;

    public string DanceAnimation { get; private set; } = CreatureMoves.Dance;
    public CharacterType CharacterType { get; private set; }
    public CharacterColor CharacterColor { get; private set; }
    public CharacterAccessories CharacterAccessories { get; private set; }

    /// <summary>
    /// Kept so that the next highlight or a reset can stop a change of colour that is still under
    /// way.
    /// </summary>
    Tween? highlightTween;

    public event Action<Character>? CharacterChoice;

    protected override void OnCloned(Component original)
    {
        var dancer = (Character)original;
        (CharacterType, CharacterColor, CharacterAccessories, DanceAnimation) =
            (dancer.CharacterType, dancer.CharacterColor, dancer.CharacterAccessories, dancer.DanceAnimation);
    }

    /// <summary>Makes this dancer of the combination, from the kind's rig, dancing the floor's dance.</summary>
    public void SetUp(CharacterType type, CharacterColor color, CharacterAccessories accessories, string skeletonDataAsset, string danceAnimation)
    {
        // The rig comes first, because SetSkin looks up its skins in Skeleton.Data.
        Skeleton.Data = RigData.Load(skeletonDataAsset);
        SetSkin(color, accessories);
        (CharacterColor, CharacterType, CharacterAccessories, DanceAnimation) = (color, type, accessories, danceAnimation);
        Node.Name = $"{type}.{color}.{accessories}";
        Skeleton.Play(0, danceAnimation, loop: true);
    }

    public void SetSkin(CharacterColor color, CharacterAccessories accessories)
    {
        CharacterColor = color;
        // The parts are joined in a new skin: red with hat_1 combines accessories/hat_1 and
        // colors/red, while none leaves the colour alone.
        var custom = new Skin("dude-custom");
        if (accessories != CharacterAccessories.none)
            custom.Add(Skeleton.Data.Skin($"accessories/{accessories}"));
        custom.Add(Skeleton.Data.Skin($"colors/{color}"));
        Skeleton.Skeleton.Skin = custom;
    }

    public void ShadowHighlight(CharacterState state)
    {
        Shadow.Node.Active = true;
        var target = state switch
        {
            CharacterState.Wrong => WrongColor,
            CharacterState.Correct => CorrectColor,
            CharacterState.Selected => SelectedColor,
            _ => throw new NotSupportedException($"{nameof(CharacterState)}: {state} is not supported."),
        };
        // A verdict can come before the selected colour has finished its 1.8 seconds; without the
        // kill, two tweens would drive the same glow.
        highlightTween?.Kill();
        highlightTween = Shadow.ColorTo(target, HighlightSpeed);
        highlightTween.Play(DeactivateCancellationToken).Forget();
    }

    /// <summary>
    /// The tween is stopped before the reset, or it could go on tinting the glow after it has been
    /// set to white.
    /// </summary>
    public void DeactivateShadow()
    {
        highlightTween?.Kill();
        highlightTween = null;
        Shadow.Color = Color.White;
        Shadow.Node.Active = false;
    }

    public void Selected(bool correct)
    {
        if (correct)
        {
            Win();
            ShadowHighlight(CharacterState.Correct);
        }
        else
        {
            Loose();
            ShadowHighlight(CharacterState.Wrong);
        }
    }

    /// <summary>
    /// The upper bound is exclusive, so the draw is 0 or 1 and WinAnimations needs at least two
    /// entries. Nothing is queued behind the cheer, whereas Loose goes on to the idle loop.
    /// </summary>
    public void Win() => Skeleton.Play(0, WinAnimations[Rng.Shared.Range(0, 2)]);

    public void Loose()
    {
        Skeleton.Play(0, LooseAnimation);
        Skeleton.Queue(0, IdleAnimation, loop: true);
    }

    public void RestartDance()
    {
        DeactivateShadow();
        Skeleton.Play(0, DanceAnimation, loop: true);
    }

    public void EnableCollider(bool enabled) => BoxCollider.Enabled = enabled;

    void IPress.OnPress()
    {
        if (!BoxCollider.Enabled)
            return;
        // The glow is set before the event is raised, so a handler that judges at once replaces
        // the selected colour with its verdict, not the other way round.
        ShadowHighlight(CharacterState.Selected);
        CharacterChoice?.Invoke(this);
    }
}
