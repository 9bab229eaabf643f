/*
 * Walks an SVG's element tree and draws it on a Skia canvas. PaintInPlace rebuilds the transforms
 * and style that the ancestors give, then Paint recurses: containers paint their parts in file
 * order, and shapes go to PaintShape, which gets its paints from Brush and so from ColorOf or
 * Gradient. Outline is a second walk over the same tree that yields geometry alone, for clipping
 * and for Picture's hit test.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Ludra;

/// <summary>Turns the elements of an SVG into Skia's drawing calls.</summary>
sealed class SvgPainter(SvgDocument document, IReadOnlyDictionary<Color, Color>? recolor)
{
    /// <summary>Paints an element where, and in the style in which, it stands in its file.</summary>
    public void PaintInPlace(SKCanvas canvas, XElement element)
    {
        var style = new SvgStyle();
        // Ancestors come nearest first, so they are reversed: matrices must be joined from the
        // root down, and nearer attributes must override farther ones.
        foreach (var ancestor in element.Ancestors().Reverse())
        {
            canvas.Concat(ancestor.Transform());
            style = style.With(ancestor);
        }
        Paint(canvas, element, style);
    }

    /// <summary>The union of the shapes in an element, in its parent's space.</summary>
    public SKPath Outline(XElement element)
    {
        var outline = Inside(element) is not { } parts ? element.Geometry() : parts.Aggregate(new SKPath(), (union, part) =>
        {
            using var addition = Outline(part);
            // Op gives null when it fails; the part is then left out, and the union goes on as a
            // copy because the old one is disposed here.
            using (union)
                return union.Op(addition, SKPathOp.Union) ?? new SKPath(union);
        });
        outline.Transform(element.Transform());
        return outline;
    }

    /// <summary>What a container draws; null for a shape.</summary>
    IEnumerable<XElement>? Inside(XElement element) => element.Name.LocalName switch
    {
        "svg" or "g" or "clipPath" => element.Elements().Where(IsShown),
        "use" => [document.Find(element.Href() ?? "")],
        _ => null,
    };

    /// <summary>
    /// Asked only of a container's children: a clipPath, or a shape inside defs, is passed over in
    /// the walk yet still works when an id leads straight to it.
    /// </summary>
    static bool IsShown(XElement element) => element.Text("display") != "none"
        && element.Name.LocalName is not ("defs" or "clipPath" or "linearGradient" or "radialGradient" or "title" or "desc");

    void Paint(SKCanvas canvas, XElement element, SvgStyle inherited)
    {
        var style = inherited.With(element);
        var saved = canvas.Save();
        canvas.Concat(element.Transform());
        if (element.Text("clip-path") is { } clip)
        {
            using var outline = Outline(document.Find(SvgSyntax.Reference(clip)));
            canvas.ClipPath(outline, antialias: true);
        }

        // Only what overlaps itself needs a layer to fade as one.
        var parts = Inside(element);
        // Without a layer, a half-opaque stroke would show the fill beneath its inner half. A lone
        // fill or stroke has the opacity multiplied into its brush instead: 0.5 with a
        // fill-opacity of 0.5 gives 0.25. Once a layer carries it, it returns to 1 so that it does
        // not count twice.
        var opacity = element.Number("opacity", 1);
        if (opacity < 1 && (parts is not null || style.Shade != "none" || style is { Fill: not "none", Stroke: not "none" }))
        {
            using var fade = new SKPaint { Color = Color.White.WithAlpha(opacity).ToSkia() };
            canvas.SaveLayer(fade);
            opacity = 1;
        }

        if (parts is null)
            PaintShape(canvas, element, style, opacity);
        foreach (var part in parts ?? [])
            Paint(canvas, part, style);
        // Closes the layer too, if one was opened, which is when it is faded onto the canvas.
        canvas.RestoreToCount(saved);
    }

    void PaintShape(SKCanvas canvas, XElement shape, SvgStyle style, float opacity)
    {
        using var path = shape.Geometry();
        path.FillType = style.EvenOdd ? SKPathFillType.EvenOdd : SKPathFillType.Winding;

        using var fill = Brush(style.Fill, style.FillOpacity * opacity, path);
        if (fill is not null)
        {
            canvas.DrawPath(path, fill);
            PaintCrescent(canvas, path, style);
        }

        using var pen = Brush(style.Stroke, style.StrokeOpacity * opacity, path);
        if (pen is null)
            return;

        // Skia needs an even count of dashes, and SVG repeats an odd list, so the list goes in
        // twice: 5 3 2 becomes 5 3 2 5 3 2. An even list keeps its pattern.
        using var dashes = style.Dashes is [] ? null : SKPathEffect.CreateDash([.. style.Dashes, .. style.Dashes], 0);
        (pen.Style, pen.StrokeWidth, pen.PathEffect) = (SKPaintStyle.Stroke, style.StrokeWidth, dashes);
        (pen.StrokeCap, pen.StrokeJoin) = (style.Cap, style.Join);
        canvas.DrawPath(path, pen);
    }

    // What is left of a shape when a copy of it, moved up and to the left, is cut away.
    void PaintCrescent(SKCanvas canvas, SKPath path, SvgStyle style)
    {
        // The element's opacity is not needed here: with a shade, Paint has already given it to a
        // layer.
        using var shade = Brush(style.Shade, style.FillOpacity, path);
        if (shade is null)
            return;

        // This is 8% of the shorter side, kept within 2 to 12: a shape of 100 by 50 gets 4, and so
        // an offset of 3.4, 4.
        var depth = Math.Clamp(MathF.Min(path.TightBounds.Width, path.TightBounds.Height) * 0.08f, 2, 12);
        var (x, y) = style.ShadeOffset is [] ? (depth * 0.85f, depth) : (style.ShadeOffset[0], style.ShadeOffset[^1]);
        using var lit = new SKPath(path);
        lit.Transform(SKMatrix.CreateTranslation(-x, -y));
        canvas.Save();
        canvas.ClipPath(lit, SKClipOperation.Difference, antialias: true);
        canvas.DrawPath(path, shade);
        canvas.Restore();
    }

    SKPaint? Brush(string value, float opacity, SKPath path)
    {
        if (value == "none")
            return null;
        if (!value.StartsWith("url(", StringComparison.Ordinal))
            return new() { IsAntialias = true, Color = ColorOf(value, opacity) };

        using var shader = Gradient(document.Find(SvgSyntax.Reference(value)), path.TightBounds);
        return new() { IsAntialias = true, IsDither = true, Color = Color.White.WithAlpha(opacity).ToSkia(), Shader = shader };
    }

    SKShader Gradient(XElement gradient, SKRect box)
    {
        // With an href the stops come from the gradient it names, while points, units and
        // transform are still read from this one.
        XElement[] stops = [.. (gradient.Href() is { } shared ? document.Find(shared) : gradient).Elements()];
        var colors = Array.ConvertAll(stops, stop => ColorOf(stop.Text("stop-color") ?? "#000", stop.Number("stop-opacity", 1)));
        var offsets = Array.ConvertAll(stops, stop => stop.Number("offset"));
        // Unless the units are userSpaceOnUse, 0 to 1 spans the shape's box: if that is 100 wide
        // and starts at 10, an x2 of 1 lands at 110.
        var space = gradient.Text("gradientUnits") == "userSpaceOnUse"
            ? SKMatrix.Identity
            : SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.Left, box.Top);
        space = space.PreConcat(gradient.Transform("gradientTransform"));

        return gradient.Name.LocalName switch
        {
            "linearGradient" => SKShader.CreateLinearGradient(
                Point("x1", "y1", 0, 0), Point("x2", "y2", 1, 0), colors, offsets, SKShaderTileMode.Clamp, space),
            "radialGradient" => SKShader.CreateRadialGradient(
                Point("cx", "cy", 0.5f, 0.5f), gradient.Number("r", 0.5f), colors, offsets, SKShaderTileMode.Clamp, space),
            var other => throw new FormatException($"<{other}> is not supported"),
        };

        SKPoint Point(string x, string y, float defaultX, float defaultY) => new(gradient.Number(x, defaultX), gradient.Number(y, defaultY));
    }

    SKColor ColorOf(string text, float opacity)
    {
        var color = text == "white" ? Color.White : Color.Parse(text);
        // Swapped before the opacity is applied, so that the keys are matched with colours as the
        // file writes them.
        color = recolor?.GetValueOrDefault(color, color) ?? color;
        return color.WithAlpha(color.A * opacity).ToSkia();
    }
}
