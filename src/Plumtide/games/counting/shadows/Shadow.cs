namespace Vantolo.Tasks.ShadowTheater;

/// <summary>One shadow on the screen, in a holder whose place the game shuffles.</summary>
public sealed class Shadow : Component, IPress
{
    public required Sprite ShadowSprite { get; init; }
    public required int Identifier { get; init; }
    public required Node Parent { get; init; }
    public required Color CorrectColor { get; init; }
    public required Color WrongColor { get; init; }
    public required BoxCollider BoxCollider { get; init; }

    public event Action<Shadow>? AnswerChoice;

    public void Highlight(bool isCorrect, CancellationToken token)
    {
        ShadowSprite.ColorTo(isCorrect ? CorrectColor : WrongColor, 0.35f).Play(token).Forget();
        // The node carries the scale that fits its picture to the screen: the bounce is relative to it.
        var fitted = Node.LocalScale.XY;
        Tween.Sequence(Node.ScaleTo(fitted * 1.07f, 0.15f), Node.ScaleTo(fitted, 0.1f)).Play(token).Forget();
    }

    public void EnableCollider(bool enabled) => BoxCollider.Enabled = enabled;

    void IPress.OnPress() => AnswerChoice?.Invoke(this);
}
