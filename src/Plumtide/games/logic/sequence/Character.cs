/*
 * Runs the characters of the sequence game: how they stand, take a tap, walk into the row or back,
 * and cheer or lose. SetUpCharacter has to come first, because it records the place and drawing
 * order that MoveBackward returns to. A tap only raises CharacterChoice; the listener judges the
 * pick and calls the moves. Idle, win and lose animations share track 0, while the walk has a
 * track of its own. YetiAnimation merely loops one animation from its start.
 */
using Oskary.Infrastructure.OsselExtensions;

namespace Vantolo.Logic.Sequence;

/// <summary>One of the row, or one that can be tapped to walk into it.</summary>
public sealed class Character : ReactiveBaseComponent, IPress
{
    /// <summary>
    /// Apart from track 0, so that a walk can begin and stop without ending the idle animation
    /// there.
    /// </summary>
    const int WalkTrack = 1;

    Vec3 startPos;
    /// <summary>
    /// Set only for the answers; a character of the row is not given the layer passed to
    /// SetUpCharacter.
    /// </summary>
    int startOrder;
    /// <summary>
    /// Set by Win and Lose, and not reset. It keeps an idle start that is still waiting from
    /// cutting off their animation; they queue an idle of their own instead.
    /// </summary>
    bool gameOver;

    public event Action<Character>? CharacterChoice;

    public required Rig SkeletonAnimation { get; init; }
    public required BoxCollider BoxCollider { get; init; }
    public required string LooseAnimation { get; init; }
    public required string WalkAnimation { get; init; }
    public required IReadOnlyList<string> IdleAnimations { get; init; }

    /// <summary>The first two are used.</summary>
    public required IReadOnlyList<string> WinAnimations { get; init; }

    public required Shadow Shadow { get; init; }

    /// <summary>How many seconds a walk takes.</summary>
    public float MoveSpeed { get; init; } = 0.9f;

    public required CharacterType CharacterType { get; init; }
    public required CharacterColor CharacterColor { get; init; }

    /// <summary>
    /// Compares looks, not instances: an answer is right if it has the type and colour of the
    /// hidden character.
    /// </summary>
    public bool Matches(Character other) => CharacterType == other.CharacterType && CharacterColor == other.CharacterColor;

    /// <summary>Stands it in the row (<paramref name="top"/>) or, at a drawing order, among the answers.</summary>
    public void SetUpCharacter(Vec3 size, Node parent, Vec3 position, bool top, int layer)
    {
        CommonSettings(size, parent, position);
        if (top)
        {
            // Characters of the row cannot be tapped, so only the answers keep their collider.
            DestroyCollider();
            Shadow.DrawShadow(ShadowType.Answer, HighlightType.None);
        }
        else
        {
            ChangeLayer(startOrder = layer);
        }
    }

    /// <summary>Walks to where a hidden <paramref name="character"/> stands.</summary>
    public async Task MoveForward(Node parent, bool correct, Vec3 characterSize, Character character)
    {
        // The hidden character still marks the place in the row. Its drawing order is taken over
        // only after the walk, as is the shadow, which Move clears at the start.
        await Move(parent, characterSize, character.Node.Position);
        Shadow.DrawShadow(ShadowType.Answer, correct ? HighlightType.Correct : HighlightType.Wrong);
        ChangeLayer(character.GetOrderInLayer());
    }

    public async Task MoveBackward(Node parent, Vec3 characterSize)
    {
        await Move(parent, characterSize, startPos);
        Shadow.DrawShadow(ShadowType.Task, HighlightType.Task);
        ChangeLayer(startOrder);
    }

    public async Task Lose(CancellationToken token)
    {
        gameOver = true;
        await SkeletonAnimation.Play(0, LooseAnimation).OnCompleteAsync(token);
        AddIdleAnimation();
    }

    public void Win()
    {
        gameOver = true;
        // Picks entry 0 or 1, so the list needs at least two.
        SkeletonAnimation.Play(0, WinAnimations[Rng.Shared.Range(0, 2)]);
        AddIdleAnimation();
    }

    public void EnableCollider(bool isEnabled) => BoxCollider.Enabled = isEnabled;
    public void ChangeLayer(int order) => SkeletonAnimation.Order = order;
    public int GetOrderInLayer() => SkeletonAnimation.Order;

    void IPress.OnPress() => CharacterChoice?.Invoke(this);

    protected override Task OnActivate() => SetIdleAnimation();

    // Each starts at a moment of its own, so that the row does not move in step.
    async Task SetIdleAnimation()
    {
        // Waits from 0.1 to about 5 seconds; a draw of 2500 gives 2.5. The game may end meanwhile,
        // hence the check after it.
        await Wait.Seconds(Rng.Shared.Range(100, 5000) / 1000f, DeactivateCancellationToken);
        if (!gameOver)
            SkeletonAnimation.Play(0, IdleAnimations.TakeRandomItem(), loop: true);
    }

    void CommonSettings(Vec3 size, Node parent, Vec3 position)
    {
        Node.LocalScale = size;
        Node.SetParent(parent);
        startPos = Node.Position = position;
    }

    void DestroyCollider() => BoxCollider.Detach();

    void AddIdleAnimation() => SkeletonAnimation.Queue(0, IdleAnimations.TakeRandomItem(), loop: true);

    /// <summary>
    /// Changes the parent before the first wait, so the walker counts among the children of its new
    /// parent during the whole walk. Moving and scaling take the same time and end together.
    /// </summary>
    async Task Move(Node parent, Vec3 size, Vec3 endPos)
    {
        var token = DeactivateCancellationToken;
        Node.SetParent(parent);
        Shadow.DrawShadow(ShadowType.None, HighlightType.None);
        SkeletonAnimation.Play(WalkTrack, WalkAnimation, loop: true);
        await Wait.All(Node.MoveTo(endPos, MoveSpeed).Play(token), Node.ScaleTo(size, MoveSpeed).Play(token));
        SkeletonAnimation.State.Stop(WalkTrack, 0.15f);
    }
}

/// <summary>The yeti who watches over the parade.</summary>
public sealed class YetiAnimation : Component
{
    public required Rig SkeletonAnimation { get; init; }

    /// <summary>One of the first two is played.</summary>
    public required IReadOnlyList<string> AnimationsName { get; init; }

    protected override void OnStart() => SkeletonAnimation.Play(0, AnimationsName[Rng.Shared.Range(0, 2)], loop: true);
}
