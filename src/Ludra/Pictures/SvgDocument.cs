using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Ludra;

/// <summary>
/// An SVG file, read by our own reader: it takes the plain shapes that the game's art is made of in about a millisecond,
/// hands out named groups, swaps colours, and refuses what it cannot draw. See docs/CONTENT.md.
/// </summary>
public sealed class SvgDocument
{
    // Held weakly: a file stays parsed while any of its pictures is held, by a live scene or anything else, and its trees
    // and recordings go once the last scene that showed it has ended.
    static readonly ReadOnce<SvgDocument> loaded = new(key => Parse(key, Content.ReadText(key, ".svg")));

    readonly XElement root;
    readonly Dictionary<string, XElement> named = [];
    readonly Dictionary<(string? Group, string Recolor), Picture> pictures = [];

    SvgDocument(string key, XElement root)
    {
        (Key, this.root) = (key, root);
        foreach (var element in root.Descendants())
        {
            if (element.Text("id") is { } id && !named.TryAdd(id, element))
                throw new FormatException($"the id '{id}' is used twice");
        }

        ViewBox = SvgSyntax.Numbers(root.Text("viewBox") ?? "") is [var x, var y, > 0 and var width, > 0 and var height]
            ? new(x, y, width, height)
            : throw new FormatException("it needs a viewBox");
    }

    public string Key { get; }
    public Rect ViewBox { get; }
    public IEnumerable<string> Ids => named.Keys;

    /// <summary>The file of a key in the content, read once while it is held; any thread may ask.</summary>
    public static SvgDocument Load(string key) => loaded.Get(key);

    public static SvgDocument Parse(string key, string text) => Naming(key, () => new SvgDocument(key, XElement.Parse(text)));

    /// <summary>
    /// One element as a picture, or the whole file for null. An element keeps its place, so its pivot is the SVG's origin;
    /// so is the whole file's, unless its view box starts at 0 0, which puts the pivot in the centre.
    /// </summary>
    public Picture Part(string? id, IReadOnlyDictionary<Color, Color>? recolor = null)
    {
        var identity = (id, recolor switch { null => "", Ink => $"{recolor}", _ => string.Concat(recolor) });
        return pictures.TryGetValue(identity, out var picture) ? picture : pictures[identity] = Record(id, recolor);
    }

    /// <summary>The union of an element's filled shapes.</summary>
    internal SKPath Outline(string? id) => Naming(Key, () => new SvgPainter(this, null).Outline(id is null ? root : Find(id)));

    internal XElement Find(string id) =>
        named.GetValueOrDefault(id) ?? throw new ContentException($"The picture '{Key}' has no part '{id}'.");

    Picture Record(string? id, IReadOnlyDictionary<Color, Color>? recolor) => Naming(Key, () =>
    {
        var element = id is null ? root : Find(id);
        using var recorder = new SKPictureRecorder();

        // With an R-tree Skia trims the bounds to what was drawn.
        var canvas = recorder.BeginRecording(SKRect.Create(-1e5f, -1e5f, 2e5f, 2e5f), useRTree: true);
        new SvgPainter(this, recolor).PaintInPlace(canvas, element);
        var drawing = recorder.EndRecording();

        var drawn = drawing.CullRect;
        var frame = id is null ? ViewBox : new Rect(drawn.Left, drawn.Top, drawn.Width, drawn.Height).Inflate(2);
        var origin = id is null && frame.Min == Vec2.Zero ? frame.Center : Vec2.Zero;
        return new Picture(this, id, drawing, frame, origin) { Slices = Slices(element, frame.Size), Detail = Detail(element) };
    });

    // data-detail rasterises soft art, a glow or a fan of rays, at that share of the size it shows at.
    static float Detail(XElement element) => SvgSyntax.Numbers(element.Text("data-detail") ?? "") switch
    {
        [] => 1,
        [> 0 and <= 1 and var share] => share,
        _ => throw new FormatException("data-detail takes one number above 0 and at most 1"),
    };

    // data-slice gives the borders: one number for all, or left, top, right and bottom.
    static Rect? Slices(XElement element, Vec2 size) => SvgSyntax.Numbers(element.Text("data-slice") ?? "") switch
    {
        [] => null,
        [var all] => Rect.FromCorners((all, all), size - (all, all)),
        [var left, var top, var right, var bottom] => Rect.FromCorners((left, top), size - (right, bottom)),
        _ => throw new FormatException("data-slice takes one number or four"),
    };

    static T Naming<T>(string key, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is FormatException or XmlException)
        {
            throw new ContentException($"The picture '{key}' cannot be drawn: {error.Message}", error);
        }
    }
}
