/*
 * Carries the inherited look of an element while SvgPainter walks down the tree. With lays one
 * element's attributes over the style and returns the result, leaving the original as it was, so
 * siblings do not affect one another. Colours stay text until the painter makes a brush of them.
 * Opacity, transform and clip-path are not kept here, because the painter applies them element by
 * element.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Ludra;

/// <summary>The presentation attributes that an element inherits from those above it.</summary>
sealed record SvgStyle
{
    public string Fill { get; init; } = "#000";
    public float FillOpacity { get; init; } = 1;
    public bool EvenOdd { get; init; }
    public string Stroke { get; init; } = "none";
    public float StrokeOpacity { get; init; } = 1;
    public float StrokeWidth { get; init; } = 1;
    /// <summary>
    /// Left unset, this is Skia's zero value, Butt, and the join is Miter, which are also SVG's
    /// defaults.
    /// </summary>
    public SKStrokeCap Cap { get; init; }
    public SKStrokeJoin Join { get; init; }
    public float[] Dashes { get; init; } = [];

    /// <summary>The colour of the crescent at the lower right of a filled shape.</summary>
    public string Shade { get; init; } = "none";

    /// <summary>How deep the crescent is; without it, that follows the shape's size.</summary>
    public float[] ShadeOffset { get; init; } = [];

    /// <summary>
    /// Unknown attributes are ignored, but style, class, filter and mask are refused, since
    /// skipping them would change the look unnoticed.
    /// </summary>
    public SvgStyle With(XElement element) => element.Attributes().Aggregate(this, (style, attribute) => attribute.Name.LocalName switch
    {
        "fill" => style with { Fill = attribute.Value },
        "fill-opacity" => style with { FillOpacity = element.Number("fill-opacity") },
        "fill-rule" => style with { EvenOdd = attribute.Value == "evenodd" },
        "stroke" => style with { Stroke = attribute.Value },
        "stroke-opacity" => style with { StrokeOpacity = element.Number("stroke-opacity") },
        "stroke-width" => style with { StrokeWidth = element.Number("stroke-width") },
        "stroke-linecap" => style with { Cap = Keyword<SKStrokeCap>(attribute) },
        "stroke-linejoin" => style with { Join = Keyword<SKStrokeJoin>(attribute) },
        "stroke-dasharray" => style with { Dashes = attribute.Value == "none" ? [] : SvgSyntax.Numbers(attribute.Value) },
        "data-shade" => style with { Shade = attribute.Value },
        "data-shade-offset" => style with { ShadeOffset = SvgSyntax.Numbers(attribute.Value) },
        "style" or "class" or "filter" or "mask" => throw new FormatException($"the attribute '{attribute.Name}' is not supported"),
        _ => style,
    });

    /// <summary>
    /// SVG's lower-case words match Skia's names once case is ignored: "round" gives Round.
    /// </summary>
    static T Keyword<T>(XAttribute attribute) where T : struct, Enum =>
        Enum.TryParse<T>(attribute.Value, ignoreCase: true, out var value) ? value : throw new FormatException($"{attribute} is not supported");
}
