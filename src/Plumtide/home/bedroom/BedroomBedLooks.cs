using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Bedroom;

/// <summary>One look of a bed, made or slept in. It keeps the shape and colour, so that both looks show the same.</summary>
public sealed class BedroomBedState : Component
{
    public required BedroomBedTuckedState TuckedState { get; init; }
    public required State State { get; init; }
    public required IReadOnlyList<State> ShapeStates { get; init; }

    /// <summary>The quilt or blanket of this look, drawn in plum and dyed the bed's colour.</summary>
    public IReadOnlyList<Sprite> Covers { get; init; } = [];

    public State? ShapeState { get; private set; }
    public CharacterDudeType? CurrentShape { get; private set; }
    public CharacterDudeColor? CurrentColor { get; private set; }

    public void SetShape(CharacterDudeType kind)
    {
        CurrentShape = kind;
        if (!Node.ActiveInHierarchy)
            return;
        ShapeState = ShapeStates.Single(state => state.Node.Require<BedroomBedShape>().Shape == kind);
        ShapeState.Set();
    }

    public void SetColor(CharacterDudeColor color)
    {
        CurrentColor = color;
        foreach (var cover in Covers.Where(cover => cover.Picture is not null))
            cover.Picture = BedroomBedShape.Dyed(cover.Picture!, color);
        if (Node.ActiveInHierarchy)
            ShapeState?.Node.Require<BedroomBedShape>().SetColor(color);
    }

    protected override void OnEnable()
    {
        if (CurrentShape is { } shape)
            SetShape(shape);
        if (CurrentColor is { } color)
            SetColor(color);
    }
}

/// <summary>The sign of a creature's shape on a bed, in the creature's colour.</summary>
public sealed class BedroomBedShape : Component
{
    public required CharacterDudeType Shape { get; init; }
    public required Sprite SpriteRenderer { get; init; }

    /// <summary>Tinted to red, green or blue.</summary>
    public required Picture GreySprite { get; init; }

    /// <summary>Tinted to orange, or shown as it is for yellow.</summary>
    public required Picture YellowSprite { get; init; }

    public required Sprite Outline { get; init; }
    public float OutlineHighlightFadeDuration { get; init; } = 0.2f;
    public int OutlineHighlightCount { get; init; } = 2;

    public static Color Tint(CharacterDudeColor color) => color switch
    {
        CharacterDudeColor.red => Color.Hex(0xFD3150),
        CharacterDudeColor.green => Color.Hex(0x50D068),
        CharacterDudeColor.blue => Color.Hex(0x39A4FB),
        CharacterDudeColor.orange => Color.Hex(0xFDA12A),
        CharacterDudeColor.yellow => Color.White,
        _ => throw NotSupported.Value(color),
    };

    /// <summary>The colours of a creature's skin, so that a quilt matches whoever sleeps under it.</summary>
    public static Ramp Skin(CharacterDudeColor color) => color switch
    {
        CharacterDudeColor.red => Palette.Red,
        CharacterDudeColor.green => Palette.Green,
        CharacterDudeColor.blue => Palette.Blue,
        CharacterDudeColor.orange => Palette.Orange,
        CharacterDudeColor.yellow => Palette.Yellow,
        _ => throw NotSupported.Value(color),
    };

    public static Picture Dyed(Picture plum, CharacterDudeColor color) => plum.Recolored(new Dictionary<Color, Color>
    {
        [Palette.Plum.Light] = Skin(color).Light,
        [Palette.Plum.Base] = Skin(color).Base,
        [Palette.Plum.Shade] = Skin(color).Shade,
    });

    public void SetColor(CharacterDudeColor color)
    {
        var tint = Tint(color);
        SpriteRenderer.Picture = color is CharacterDudeColor.orange or CharacterDudeColor.yellow ? YellowSprite : GreySprite;
        SpriteRenderer.Color = tint;
    }

    /// <summary>Blinks slowly, to say "not this one" without words.</summary>
    public async Task HighlightOutline(CancellationToken cancellationToken)
    {
        for (var i = 0; i < OutlineHighlightCount; i++)
        {
            await Outline.FadeTo(1, OutlineHighlightFadeDuration).Play(cancellationToken);
            await Outline.FadeTo(0, OutlineHighlightFadeDuration).Play(cancellationToken);
        }
    }
}
