/*
 * Colours and toggles the two sprites under a character, each by its own enum, so that one
 * DrawShadow call sets the whole state. The shadow changes at once, and so does the disc when it
 * turns white for a task. A verdict instead fades the disc from its present colour, over
 * HighlightSpeed seconds. A value outside the enums throws.
 */
namespace Vantolo.Logic.Sequence;

public enum ShadowType { Task, Answer, None }

public enum HighlightType { Correct, Wrong, Task, None }

/// <summary>What a character stands on: a shadow, and a disc that turns the colour of the verdict.</summary>
public sealed class Shadow : ReactiveBaseComponent
{
    public static readonly Color Blue = new(0.196f, 0.3137f, 0.5843138f, 0.8f);

    public required Sprite ShadowSprite { get; init; }
    public required Sprite HighlightSprite { get; init; }
    public Color ShadowColorTask { get; init; } = Blue;
    public Color ShadowColorAnswer { get; init; } = Blue;
    public required Color CorrectColor { get; init; }
    public required Color WrongColor { get; init; }
    public required Color WhiteColor { get; init; }

    /// <summary>How many seconds the disc takes to turn.</summary>
    public float HighlightSpeed { get; init; } = 1.8f;

    /// <summary>
    /// Either sprite can be hidden without the other by passing None for it; a later call with
    /// another value shows it again.
    /// </summary>
    public void DrawShadow(ShadowType shadowType, HighlightType highlightType)
    {
        ShadowColor(shadowType);
        ShadowHighlight(highlightType);
    }

    void ShadowColor(ShadowType type)
    {
        switch (type)
        {
            case ShadowType.Task:
                SetSpriteColor(ShadowSprite, ShadowColorTask);
                break;
            case ShadowType.Answer:
                SetSpriteColor(ShadowSprite, ShadowColorAnswer);
                break;
            case ShadowType.None:
                ShadowSprite.Node.Active = false;
                break;
            default:
                throw Unsupported(type);
        }
    }

    void ShadowHighlight(HighlightType type)
    {
        // Set before the switch, so None needs no case of its own: the disc is already off, and
        // the last case catches just the values that are not defined.
        HighlightSprite.Node.Active = type != HighlightType.None;
        switch (type)
        {
            case HighlightType.Correct:
                ChangeSpriteColor(HighlightSprite, CorrectColor, HighlightSpeed);
                break;
            case HighlightType.Wrong:
                ChangeSpriteColor(HighlightSprite, WrongColor, HighlightSpeed);
                break;
            case HighlightType.Task:
                SetSpriteColor(HighlightSprite, WhiteColor);
                break;
            case not HighlightType.None:
                throw Unsupported(type);
        }
    }

    static void SetSpriteColor(Sprite sprite, Color color)
    {
        sprite.Color = color;
        sprite.Node.Active = true;
    }

    /// <summary>
    /// The fade is tied to the deactivation token, so it stops when this component is deactivated
    /// and does not go on colouring the sprite.
    /// </summary>
    void ChangeSpriteColor(Sprite sprite, Color color, float seconds)
    {
        sprite.Node.Active = true;
        sprite.ColorTo(color, seconds).KillOn(DeactivateCancellationToken);
    }

    static NotSupportedException Unsupported(Enum value) => new($"{value.GetType().Name}: {value} is not supported.");
}
