/*
 * Reads SVG attributes into numbers, ids, matrices and Skia paths for SvgDocument, SvgStyle and
 * SvgPainter. Transform and Geometry build on Text, Number and Numbers, and each number ends in
 * the private Number. What cannot be read throws a FormatException, which SvgDocument rethrows as
 * a ContentException that names the picture.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Ludra;

/// <summary>The small languages inside SVG attributes: numbers, transforms and the geometry of shapes.</summary>
static class SvgSyntax
{
    static readonly char[] Separators = [' ', ',', '\n', '\r', '\t'];

    public static string? Text(this XElement element, string attribute) => element.Attribute(attribute)?.Value;

    /// <summary>
    /// The fallback stands in only for an absent attribute; an empty one fails to parse and throws.
    /// </summary>
    public static float Number(this XElement element, string attribute, float fallback = 0) =>
        element.Text(attribute) is { } text ? Number(text) : fallback;

    /// <summary>
    /// Runs of separators count as one, so "1, 2" gives two numbers and an empty text gives an
    /// empty array, which callers take as "not set".
    /// </summary>
    public static float[] Numbers(string text) => Array.ConvertAll(text.Split(Separators, StringSplitOptions.RemoveEmptyEntries), Number);

    /// <summary>The id in "#id" or "url(#id)".</summary>
    public static string Reference(string text) => text[(text.IndexOf('#') + 1)..].TrimEnd(')');

    /// <summary>
    /// Matching the local name accepts both href and the older xlink:href.
    /// </summary>
    public static string? Href(this XElement element) =>
        element.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href") is { } href ? Reference(href.Value) : null;

    public static SKMatrix Transform(this XElement element, string attribute = "transform")
    {
        var matrix = SKMatrix.Identity;
        foreach (var step in (element.Text(attribute) ?? "").Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = step.Split('(');
            // PreConcat makes the last step in the list act on a point first, as SVG asks:
            // "translate(10 0) scale(2)" takes 1, 0 to 12, 0. The name is trimmed of separators
            // because a comma may stand between steps. SVG lists a matrix by columns and SKMatrix
            // takes rows, hence the order a, c, e, b, d, f.
            matrix = matrix.PreConcat((parts[0].Trim(Separators), Numbers(parts[^1])) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                ("skewX", [var degrees]) => SKMatrix.CreateSkew(float.TanPi(degrees / 180), 0),
                ("skewY", [var degrees]) => SKMatrix.CreateSkew(0, float.TanPi(degrees / 180)),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
                _ => throw new FormatException($"'{step})' is not a transform"),
            });
        }
        // The x and y of a use element act as one more translation after its own list, so they are
        // scaled and turned by that list.
        return element.Name.LocalName == "use"
            ? matrix.PreConcat(SKMatrix.CreateTranslation(element.Number("x"), element.Number("y")))
            : matrix;
    }

    public static SKPath Geometry(this XElement shape)
    {
        if (shape.Name.LocalName == "path")
            return SKPath.ParseSvgPathData(shape.Text("d") ?? "") ?? throw new FormatException($"'{shape.Text("d")}' is not a path");

        using var path = new SKPathBuilder();
        // Each radius falls back on the other, so rx="4" alone rounds a rect by 4 both ways; with
        // neither, the corners are square.
        var (rx, ry) = (shape.Number("rx", shape.Number("ry")), shape.Number("ry", shape.Number("rx")));
        var (cx, cy) = (shape.Number("cx"), shape.Number("cy"));
        switch (shape.Name.LocalName)
        {
            case "rect":
                path.AddRoundRect(SKRect.Create(shape.Number("x"), shape.Number("y"), shape.Number("width"), shape.Number("height")), rx, ry);
                break;
            case "circle":
                path.AddCircle(cx, cy, shape.Number("r"));
                break;
            case "ellipse":
                path.AddOval(new(cx - rx, cy - ry, cx + rx, cy + ry));
                break;
            case "line":
                path.MoveTo(shape.Number("x1"), shape.Number("y1"));
                path.LineTo(shape.Number("x2"), shape.Number("y2"));
                break;
            case "polygon" or "polyline":
                SKPoint[] points = [.. Numbers(shape.Text("points") ?? "").Chunk(2).Select(pair => new SKPoint(pair[0], pair[^1]))];
                path.AddPoly(points, close: shape.Name.LocalName == "polygon");
                break;
            default:
                throw new FormatException($"<{shape.Name.LocalName}> is not supported");
        }
        // The caller owns the path and must dispose of it; only the builder is disposed here.
        return path.Detach();
    }

    /// <summary>
    /// A percentage becomes a fraction of 1, not of the view box: "50%" gives 0.5. The invariant
    /// culture keeps "0.5" readable where the system's decimal sign is a comma.
    /// </summary>
    static float Number(string text) => text.EndsWith('%')
        ? Number(text[..^1]) / 100
        : float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
