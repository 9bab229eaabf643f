using SkiaSharp;

namespace Plumtide.Driver;

/// <summary>How a child names the colour of a figure.</summary>
public static class Colouring
{
    /// <summary>
    /// The hue where the body and arms look most colourful: a highlight, a donut's dough or a yeti's pale face is no colour, and a
    /// single point of the body may well fall on one.
    /// </summary>
    public static float Hue(Seen figure)
    {
        var colours = figure.Parts.Where(part => part.Picture.Name is "body" or "arm-left" or "arm-right")
            .Select(part => Sight.Colour(part.Spot)).ToList();
        var brightest = colours.MaxBy(colour =>
        {
            colour.ToHsv(out _, out var saturation, out var value);
            return saturation * value;
        });
        brightest.ToHsv(out var hue, out _, out _);
        return hue;
    }
}
