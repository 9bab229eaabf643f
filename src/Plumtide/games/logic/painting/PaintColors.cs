using Vantolo.Plumtide.UI;
using Ramps = Vantolo.Plumtide.UI.Palette;

namespace Vantolo.Logic.Painting;

/// <summary>The paints. The value is also the index of a colour's picture in the lists of the brush and of every pot.</summary>
public enum PaintColors
{
    RED = 0,
    GREEN = 1,
    YELLOW = 2,
    BLUE = 3,
    VIOLET = 4,
    ORANGE = 5,
    BLACK = 6,
    WHITE = 7,
}

/// <summary>How each paint looks, and what it is called.</summary>
public static class Paints
{
    /// <summary>The art of the pots, the brush, the blot and the pictures' parts is drawn in this ramp, to be recoloured.</summary>
    public static readonly Ramp Template = Ramps.Plum;

    public static readonly IReadOnlyList<PaintColors> All = Enum.GetValues<PaintColors>();

    public static Ramp RampOf(PaintColors color) => color switch
    {
        PaintColors.RED => Ramps.Red,
        PaintColors.GREEN => Ramps.Green,
        PaintColors.YELLOW => Ramps.Yellow,
        PaintColors.BLUE => Ramps.Blue,
        PaintColors.VIOLET => Ramps.Plum,
        PaintColors.ORANGE => Ramps.Orange,
        PaintColors.BLACK => new(0x6E6788, 0x4A4263, 0x2E2940),
        PaintColors.WHITE => Ramps.Snow with { Base = Color.White, Light = Color.White },
        _ => throw new NotSupportedException($"{nameof(PaintColors)} {color} is not supported"),
    };

    /// <summary>The key of the colour's name in the strings.</summary>
    public static LocalizedString NameOf(PaintColors color) => $"painting.{color.ToString().ToLowerInvariant()}";

    /// <summary>A picture drawn in <see cref="Template"/>, in that paint.</summary>
    public static Picture In(this Picture picture, PaintColors color)
    {
        var ramp = RampOf(color);
        return picture.Recolored(new Dictionary<Color, Color>
        {
            [Template.Light] = ramp.Light,
            [Template.Base] = ramp.Base,
            [Template.Shade] = ramp.Shade,
        });
    }

    /// <summary>The picture in each paint, in the order of the values.</summary>
    public static Picture[] InEvery(Picture picture) => [.. All.Select(picture.In)];
}
