namespace Vantolo.Logic.Sequence;

public enum ShadowType { Task, Answer, None }

public enum HighlightType { Correct, Wrong, Task, None }

/// <summary>What a character stands on: a shadow, and a disc that turns the colour of the verdict.</summary>
public sealed class Shadow : ReactiveBaseComponent
{
    public static readonly Color Blue = new(0.196f, 0.3137f, 0.5843138f, 0.8f);

    public required Sprite ShadowSprite { get; init; }
    public required Sprite ShadowHighlight { get; init; }
    public Color ShadowColorTask { get; init; } = Blue;
    public Color ShadowColorAnswer { get; init; } = Blue;
    public required Color CorrectColor { get; init; }
    public required Color WrongColor { get; init; }
    public required Color WhiteColor { get; init; }

    /// <summary>How many seconds the disc takes to turn.</summary>
    public float HighlightSpeed { get; init; } = 1.8f;

    public void DrawShadow(ShadowType shadowType, HighlightType highlightType)
    {
        ShadowSprite.Node.Active = shadowType != ShadowType.None;
        ShadowSprite.Color = shadowType switch
        {
            ShadowType.Task => ShadowColorTask,
            ShadowType.Answer => ShadowColorAnswer,
            ShadowType.None => ShadowSprite.Color,
            _ => throw Unsupported(shadowType),
        };

        ShadowHighlight.Node.Active = highlightType != HighlightType.None;
        switch (highlightType)
        {
            case HighlightType.Correct or HighlightType.Wrong:
                var verdict = highlightType == HighlightType.Correct ? CorrectColor : WrongColor;
                ShadowHighlight.ColorTo(verdict, HighlightSpeed).KillOn(DeactivateCancellationToken);
                break;
            case HighlightType.Task:
                ShadowHighlight.Color = WhiteColor;
                break;
            case not HighlightType.None:
                throw Unsupported(highlightType);
        }
    }

    static NotSupportedException Unsupported(Enum value) => new($"{value.GetType().Name}: {value} is not supported.");
}
