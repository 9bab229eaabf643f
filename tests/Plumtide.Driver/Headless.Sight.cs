using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plumtide.Driver;

/// <summary>
/// The only way a robot reads the screen: what a child would see. A renderer is seen at a point where one of its strokes is
/// drawn at least half opaque, inside its clips and the screen, and nothing drawn after it, at least half opaque, paints over
/// that point (its own node's parts aside). A stroke smaller than <see cref="Smallest"/> is not made out at all. What is seen
/// has stood on the screen, looking the same, for <see cref="Dwell"/>; a text is read only where its ink stands out from what
/// lies around it by <see cref="Contrast"/>, and colours are those of the frame as painted. A thing is seen once <see cref="Enough"/>
/// of it is in view, and a text is read once <see cref="InFull"/> of it is: there are no other shares to choose.
/// Everything comes from the engine's own drawing of the frames, worked out once a frame.
/// </summary>
public static class Sight
{
    /// <summary>At least this opaque to be seen, or to hide what is under it.</summary>
    public const float Opaque = 0.5f;

    /// <summary>Pixels of the screen that the smaller side of a stroke needs, to be made out.</summary>
    public const float Smallest = 8;

    /// <summary>
    /// The share of a text in view that reading it takes: a text is all its letters, and one half hidden says something else, as a
    /// 12 with its 2 covered reads 1.
    /// </summary>
    public const float InFull = 0.9f;

    /// <summary>
    /// The share of a thing in view that seeing it takes: knowing what it is and where, and pressing it. A tenth: a child knows a
    /// thing partly hidden by a corner of it, a cube peeking over the one in front, a face at a window, the edges of a slab round
    /// what stands on it; and a press needs no more than that, so long as the finger reaches the thing. Less is a sliver, which a
    /// child passes over. A share counts each stroke of a thing alike, whatever its size.
    /// </summary>
    public const float Enough = 0.1f;

    /// <summary>
    /// Seconds that a thing must have stood on the screen, looking the same, before it counts as seen: about one fixation of
    /// the eye, the least in which a child takes in a picture or a number. What flashes by for less is not seen.
    /// </summary>
    public const float Dwell = 0.25f;

    /// <summary>
    /// How many times lighter the ink of a text must be than what lies around it, or what lies around it than the ink, to be
    /// read (a ratio of relative luminances, each plus 0.05). Twice: the large, bold figures of this game read plainly below the
    /// 3 asked of large text for poor sight, as white on its blue answer buttons does, while ink on a plate of its own colour,
    /// or white on a white cloud, stays near 1.
    /// </summary>
    public const float Contrast = 2;

    // Frames of the dwell, the one now among them.
    static readonly int dwellFrames = (int)MathF.Ceiling(Dwell / Headless.FrameSeconds);

    // Points tried across each stroke, in each direction.
    const int Grid = 10;

    // Pixels on a side of the tile painted around a point whose colour is asked for.
    const int Tile = 64;

    // Pixels around a text's box that tell what it is written on.
    const int Ring = 3;

    // The share of a text's box that its ink, standing out, must take: a stray edge of something else is not a letter.
    const float Inked = 0.02f;

    static readonly PerRun<History> history = new(() => new());

    /// <summary>The renderer as it is seen now, if enough of it has been in view for the dwell; otherwise null.</summary>
    public static Seen? Of(Renderer? renderer) => Of(renderer, Enough);

    static Seen? Of(Renderer? renderer, float share) => renderer is null ? null : Of(renderer, renderer.Node, share);

    /// <summary>
    /// The node's own renderer as it is seen, or where that draws nothing, the first drawn of those under it: what the rest lies on.
    /// Nothing under the node hides it, as a thing is not hidden by its own parts.
    /// </summary>
    public static Seen? Of(Node node) => Of(node, Enough);

    static Seen? Of(Node node, float share)
    {
        var look = Now();
        if (node.Get<Renderer>() is { } own && (look.ByRenderer.ContainsKey(own) || node.Children.Count == 0))
            return Of(own, node, share);
        return node.Subtree().Select(part => part.Get<Renderer>()).OfType<Renderer>()
            .Where(look.ByRenderer.ContainsKey).OrderBy(renderer => look.ByRenderer[renderer][0])
            .Select(renderer => Of(renderer, node, share)).FirstOrDefault(seen => seen is not null);
    }

    static Seen? Of(Renderer renderer, Node whole, float share)
    {
        if (!renderer.IsActiveAndEnabled)
            return null;
        var frames = Frames();
        if (frames.Count < dwellFrames)
            return null;

        // Seen in every frame of the dwell, each time as it was the time before, or not seen yet.
        Seen? later = null;
        for (var i = frames.Count - 1; i >= 0; i--)
        {
            var seen = At(frames[i], renderer, whole);
            if (seen is null || seen.Share < share || later is not null && !seen.LooksLike(later))
                return null;
            later = seen;
        }
        return At(frames[^1], renderer, whole);
    }

    static Seen? At(Frame look, Renderer renderer, Node whole)
    {
        if (!look.Seen.TryGetValue((renderer, whole), out var seen))
            look.Seen[(renderer, whole)] = seen = Work(look, renderer, whole);
        return seen;
    }

    /// <summary>Whether the node, or what is under it, can be seen.</summary>
    public static bool Sees(Node node) => Of(node) is not null;

    /// <summary>The text of a label that can be read in full, where its ink stands out; null if it cannot be.</summary>
    public static string? Text(Label? label) => Of(label, InFull) is { Renderer: Label seen } && InkNow(seen) is not null ? seen.PlainText : null;

    /// <summary>The text of the label on a node, or under it, that can be read in full.</summary>
    public static string? Text(Node node) => Text(node.Get<Label>() ?? node.GetInChildren<Label>());

    /// <summary>The colour of the screen where a node is seen, from the frame as painted.</summary>
    public static SKColor? Colour(Node node) => Of(node) is { } seen ? Colour(seen.Spot) : null;

    /// <summary>The colour of the frame as painted at a point of the screen, with y up: a spot that <see cref="Of(Renderer?)"/> gave.</summary>
    public static SKColor Colour(Vec2 spot)
    {
        Now();
        var (x, y) = (Math.Clamp((int)spot.X, 0, (int)Screen.Width - 1), Math.Clamp((int)(Screen.Height - spot.Y), 0, (int)Screen.Height - 1));
        // A tile around it, as the points a robot looks at come in runs.
        return history.Value.Painted(new(x / Tile * Tile, y / Tile * Tile, Tile, Tile)).GetPixel(x, y);
    }

    /// <summary>The colours of the frame as painted at points of the screen, with y up, painted together.</summary>
    public static SKColor[] Colours(Vec2[] spots)
    {
        if (spots is [])
            return [];
        Now();
        var pixels = spots.Select(spot => (X: Math.Clamp((int)spot.X, 0, (int)Screen.Width - 1), Y: Math.Clamp((int)(Screen.Height - spot.Y), 0, (int)Screen.Height - 1))).ToArray();
        var (min, max) = (new Vec2(pixels.Min(p => p.X), pixels.Min(p => p.Y)), new Vec2(pixels.Max(p => p.X) + 1, pixels.Max(p => p.Y) + 1));
        var screen = history.Value.Painted(Rect.FromCorners(min, max));
        return [.. pixels.Select(p => screen.GetPixel(p.X, p.Y))];
    }

    /// <summary>The hue, in degrees, painted at a point of the screen: the same for a colour in light and in shade.</summary>
    public static float Hue(Vec2 spot)
    {
        Colour(spot).ToHsv(out var hue, out _, out _);
        return hue;
    }

    /// <summary>How far apart two hues are, round the circle.</summary>
    public static float HuesApart(float a, float b) => MathF.Min(MathF.Abs(a - b), 360 - MathF.Abs(a - b));

    /// <summary>
    /// Keeps what the frame just stepped shows, so that what is seen can be told from what only flashed by. Called once a frame
    /// by whatever steps the engine; what is seen in it is worked out only once asked for.
    /// </summary>
    public static void Keep() => Now();

    static List<Frame> Frames()
    {
        Now();
        return history.Value.Frames;
    }

    static Frame Now()
    {
        var frames = history.Value.Frames;
        if (frames is [.., var last] && last.Number == Time.Frame)
            return last;

        // A frame that was not kept breaks the run: what was seen before it is not known to have stayed.
        if (frames is [.., var before] && before.Number != Time.Frame - 1)
            frames.Clear();
        if (frames.Count == dwellFrames)
        {
            frames.RemoveAt(0);
            frames[0].Forget();
        }
        frames.Add(new(Time.Frame, Stage.Look(), frames is [.., var previous] ? previous : null));
        return frames[^1];
    }

    /// <summary>The colour of a readable label's ink as painted, which stands out from what it is written on; otherwise null.</summary>
    public static SKColor? Ink(Label? label) => Of(label, InFull) is { Renderer: Label seen } ? InkNow(seen) : null;

    internal static SKColor? InkNow(Label label)
    {
        var look = Now();
        if (!look.ByRenderer.TryGetValue(label, out var own))
            return null;
        // The reading holds while the label draws the same where it was, with the same around it. As the eye would, a label
        // that only glides, or what stirs around it, is looked at again once a dwell has passed.
        var keys = look.Layout.KeysOf(label, own);
        var read = history.Value.Read;
        if (read.TryGetValue(label, out var known) && known.Keys.Self == keys.Self
            && (known.Keys.Place == keys.Place && known.Keys.Drawn == keys.Drawn || look.Number - known.Frame < dwellFrames))
            return known.Ink;
        var ink = InkOf(history.Value.Painted(keys.Box.Inflate(Ring)), keys.Box);
        read.AddOrUpdate(label, new(keys, look.Number, ink));
        return ink;
    }

    // A stroke that paints all of an area opaque, judged at its corners and middle.
    static bool IsPlate(Drawn drawn, Rect area) =>
        drawn.Alpha >= 0.99f && Matrix3x2.Invert(drawn.Stroke.Matrix, out var toLocal)
        && ((Vec2[])[area.Min, area.Max, (area.X, area.Y + area.Height), (area.X + area.Width, area.Y), area.Center])
            .All(corner => drawn.Clip.Contains(corner) && IsOpaqueAt(drawn.Stroke, corner.Transform(toLocal)));

    // The ink in a box of the screen: the pixels that stand out from what lies just around the box, if enough of them do.
    static SKColor? InkOf(SKBitmap screen, Rect box)
    {
        var (left, top) = ((int)MathF.Floor(box.X), (int)MathF.Floor(box.Y));
        var (right, bottom) = ((int)MathF.Ceiling(box.X + box.Width), (int)MathF.Ceiling(box.Y + box.Height));
        var (x0, y0, x1, y1) = (Math.Max(0, left - Ring), Math.Max(0, top - Ring), Math.Min(screen.Width, right + Ring), Math.Min(screen.Height, bottom + Ring));
        var (inX0, inY0, inX1, inY1) = (Math.Max(x0, left), Math.Max(y0, top), Math.Min(x1, right), Math.Min(y1, bottom));
        var insideCount = Math.Max(0, inX1 - inX0) * Math.Max(0, inY1 - inY0);
        var ringCount = Math.Max(0, x1 - x0) * Math.Max(0, y1 - y0) - insideCount;
        if (ringCount <= 0 || insideCount <= 0)
            return null;

        var pixels = new Pixels(screen);
        var ring = new float[ringCount];
        var at = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (y >= inY0 && y < inY1 && x == inX0)
                    x = inX1;
                if (x < x1)
                    ring[at++] = Luminance(pixels[x, y]);
            }
        }
        Array.Sort(ring);
        var ground = ring[ring.Length / 2];

        // The ink's colour is the commonest eighth of each channel among the pixels that stand out, the first met of them.
        Span<int> counts = stackalloc int[512];
        Span<int> firsts = stackalloc int[512];
        var colours = new SKColor[512];
        var standing = 0;
        for (var y = inY0; y < inY1; y++)
        {
            for (var x = inX0; x < inX1; x++)
            {
                var pixel = pixels[x, y];
                if (Apart(Luminance(pixel), ground) < Contrast)
                    continue;
                var bucket = pixel.Red / 32 * 64 + pixel.Green / 32 * 8 + pixel.Blue / 32;
                if (counts[bucket]++ == 0)
                    (firsts[bucket], colours[bucket]) = (standing, pixel);
                standing++;
            }
        }
        if (!(standing >= Inked * insideCount && standing > 0))
            return null;
        var best = -1;
        for (var bucket = 0; bucket < counts.Length; bucket++)
        {
            if (counts[bucket] > 0 && (best < 0 || counts[bucket] > counts[best] || counts[bucket] == counts[best] && firsts[bucket] < firsts[best]))
                best = bucket;
        }
        return colours[best];

        static float Apart(float a, float b) => (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);
    }

    // A bitmap's pixels as its own reading gives them, unpremultiplied: straight from its memory where they are opaque.
    readonly ref struct Pixels(SKBitmap bitmap)
    {
        readonly ReadOnlySpan<byte> bytes = bitmap.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888 ? bitmap.GetPixelSpan() : default;
        readonly int row = bitmap.RowBytes;
        readonly bool bgra = bitmap.ColorType == SKColorType.Bgra8888;

        public SKColor this[int x, int y]
        {
            get
            {
                var i = y * row + x * 4;
                if (bytes.IsEmpty || bytes[i + 3] != 255)
                    return bitmap.GetPixel(x, y);
                return bgra ? new(bytes[i + 2], bytes[i + 1], bytes[i]) : new(bytes[i], bytes[i + 1], bytes[i + 2]);
            }
        }
    }

    // Relative luminance of an sRGB colour.
    static float Luminance(SKColor pixel) => 0.2126f * linear[pixel.Red] + 0.7152f * linear[pixel.Green] + 0.0722f * linear[pixel.Blue];

    static readonly float[] linear = [.. Enumerable.Range(0, 256).Select(channel => Linear((byte)channel))];

    static float Linear(byte channel)
    {
        var c = channel / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    static Seen? Work(Frame look, Renderer renderer, Node whole)
    {
        if (!look.ByRenderer.TryGetValue(renderer, out var own))
            return null;

        var strokes = look.Strokes;
        var screen = Rect.FromCorners(Vec2.Zero, Screen.Size);
        var (tried, visible) = (0, 0);
        var parts = new List<(int Stroke, Vec2 Spot)>();
        var showing = new List<Vec2>();
        foreach (var i in own.Where(i => strokes[i].Alpha >= Opaque && MinSide(strokes[i]) >= Smallest))
        {
            var drawn = strokes[i];
            var shows = new int[Grid * Grid];
            var points = new Vec2[Grid * Grid];
            var cover = look.Layout.CoverOf(i);
            for (var k = 0; k < cover.Cells.Length; k++)
            {
                var (cell, point, covers) = (cover.Cells[k], cover.Points[k], cover.Over[k]);
                tried++;
                points[cell] = point;
                if (!screen.Contains(point) || !drawn.Clip.Contains(point) || IsHidden(strokes, covers, whole))
                    continue;
                visible++;

                // Over the renderer's other parts, too, is where a part shows itself.
                shows[cell] = covers.Length > 0 ? 1 : 2;
                if (shows[cell] == 2)
                    showing.Add(Up(point));
            }

            // Its spot is as near its middle as may be, where it shows itself with some room around, away from its edges.
            var (best, centre) = ((int?)null, look.Areas[i].Center);
            (bool Roomy, int Shows, float Off) bestKey = default;
            for (var cell = 0; cell < Grid * Grid; cell++)
            {
                if (shows[cell] == 0)
                    continue;
                var key = (shows[cell] == 2 && IsRoomy(shows, cell), shows[cell], Vec2.Distance(points[cell], centre));
                if (best is null || (key.Item1 != bestKey.Roomy ? key.Item1 : key.Item2 != bestKey.Shows ? key.Item2 > bestKey.Shows : key.Item3 < bestKey.Off))
                    (best, bestKey) = (cell, key);
            }
            if (best is { } found)
                parts.Add((i, points[found]));
        }
        if (parts is [])
            return null;

        var first = strokes[parts[0].Stroke];
        var area = parts.Select(part => look.Areas[part.Stroke]).Aggregate((all, one) => all.Union(one));
        var middle = parts.MinBy(part => Vec2.Distance(part.Spot, area.Center)).Spot;
        return new(renderer, visible / (float)tried, Up(middle), Up(Vec2.Zero.Transform(first.Stroke.Matrix)),
            MathF.Sqrt(MathF.Abs(first.Stroke.Matrix.GetDeterminant())),
            Rect.FromCorners(Up((area.X, area.Y + area.Height)), Up((area.X + area.Width, area.Y))),
            first.Alpha, first.Stroke.What,
            [.. parts.Where(part => strokes[part.Stroke].Stroke.What is Picture).Select(part => ((Picture)strokes[part.Stroke].Stroke.What, Up(part.Spot)))],
            [.. showing]);

        static Vec2 Up(Vec2 point) => (point.X, Screen.Height - point.Y);
    }

    static float MinSide(Drawn drawn)
    {
        var m = drawn.Stroke.Matrix;
        var area = drawn.Stroke.Area;
        var across = new Vector2(m.M11, m.M12).Length() * area.Width;
        var down = new Vector2(m.M21, m.M22).Length() * area.Height;
        return MathF.Min(across, down);
    }

    // The cells of a grid over the stroke that it paints, with their middles on the screen.
    static IEnumerable<(int Cell, Vec2 Point)> Points(Drawn drawn)
    {
        var area = drawn.Stroke.Area;
        for (var i = 0; i < Grid * Grid; i++)
        {
            var local = area.At(((i % Grid + 0.5f) / Grid, (i / Grid + 0.5f) / Grid));
            if (IsOpaqueAt(drawn.Stroke, local))
                yield return (i, local.Transform(drawn.Stroke.Matrix));
        }
    }

    // Whether the cells next to one, across and down, show the part itself too.
    static bool IsRoomy(int[] shows, int cell) =>
        (cell % Grid == 0 || shows[cell - 1] == 2) && (cell % Grid == Grid - 1 || shows[cell + 1] == 2)
        && (cell < Grid || shows[cell - Grid] == 2) && (cell >= Grid * (Grid - 1) || shows[cell + Grid] == 2);

    // By a stroke drawn over the point of another node than the whole.
    static bool IsHidden(List<Drawn> strokes, int[] covers, Node whole)
    {
        foreach (var later in covers)
        {
            if (!strokes[later].By.Node.IsUnder(whole))
                return true;
        }
        return false;
    }

    // A picture by its own pixels, as its outline takes in glass and shadows too; anything else by its area.
    static bool IsOpaqueAt(in Stroke stroke, Vec2 local) =>
        stroke.Area.Contains(local) && (stroke.What is not Picture picture || stroke.Area != picture.Bounds
            || Alphas.Of(picture).At(local - picture.Bounds.Min) >= Opaque);

    // A picture's opacity, rasterised small once.
    sealed class Alphas
    {
        const int Largest = 128;
        static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Picture, Alphas> made = [];

        readonly byte[] alpha;
        readonly int width, height;
        readonly float scale;

        Alphas(Picture picture)
        {
            scale = MathF.Min(1, Largest / MathF.Max(picture.Size.X, picture.Size.Y));
            (width, height) = (Math.Max(1, (int)MathF.Ceiling(picture.Size.X * scale)), Math.Max(1, (int)MathF.Ceiling(picture.Size.Y * scale)));
            using var image = picture.Rasterise(width, height);
            using var bitmap = SKBitmap.FromImage(image);
            alpha = new byte[width * height];
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                    alpha[y * width + x] = bitmap.GetPixel(x, y).Alpha;
        }

        public static Alphas Of(Picture picture) => made.GetValue(picture, static picture => new(picture));

        /// <summary>From 0 to 1, at a point in pixels from the picture's top left.</summary>
        public float At(Vec2 point)
        {
            var (x, y) = ((int)(point.X * scale), (int)(point.Y * scale));
            return x < 0 || y < 0 || x >= width || y >= height ? 0 : alpha[y * width + x] / 255f;
        }
    }

    // The frames of the last dwell, oldest first, what was made of each label's ink, and the frame now as painted: by a stage of
    // its own, which keeps the pictures it has rasterised from one frame to the next.
    sealed class History : IDisposable
    {
        readonly Stage stage = new();
        readonly List<Rect> done = [];
        SKBitmap? painted;
        long paintedFrame = -1;
        bool recorded;

        public List<Frame> Frames { get; } = [];
        // Held weakly, so that the labels of scenes left go with them.
        public System.Runtime.CompilerServices.ConditionalWeakTable<Label, Reading> Read { get; } = [];

        /// <summary>The frame now as painted, good at least within an area of the screen, in pixels from its top left.</summary>
        public SKBitmap Painted(Rect area)
        {
            // A bitmap of the whole screen for each frame looked at, let go with the frame: only the pages of its memory that
            // looks paint become resident, where one kept from frame to frame would become so in full as looks wander over it.
            var (width, height) = ((int)Screen.Width, (int)Screen.Height);
            if (paintedFrame != Time.Frame || painted is null || painted.Width != width || painted.Height != height)
            {
                painted?.Dispose();
                (painted, paintedFrame, recorded) = (new SKBitmap(width, height), Time.Frame, false);
                done.Clear();
            }

            // Only what is looked at is painted: the whole screen would cost as much as all else that a robot does.
            if (done.Any(ready => ready.Contains(area.Min) && ready.Contains(area.Max)))
                return painted;
            if (!recorded)
                (recorded, _) = (true, stage.Record());
            using var canvas = new SKCanvas(painted);
            canvas.ClipRect(SKRect.Create(area.X - 1, area.Y - 1, area.Width + 2, area.Height + 2));
            stage.Paint(canvas, (width, height));
            done.Add(area);
            return painted;
        }

        public void Dispose()
        {
            stage.Dispose();
            painted?.Dispose();
        }
    }

    sealed record Reading(InkKeys Keys, long Frame, SKColor? Ink);

    // What a frame showed; what is worked out of it, only once asked for, as most frames kept are never looked at.
    sealed class Frame(long number, List<Drawn> strokes, Frame? before)
    {
        readonly Vec2 screen = Screen.Size;
        Frame? before = before;

        public long Number { get; } = number;
        public List<Drawn> Strokes { get; } = strokes;
        public Dictionary<(Renderer, Node), Seen?> Seen => field ??= [];

        /// <summary>What follows from the strokes alone: the frame before's, when it drew just the same on a screen as large.</summary>
        public Layout Layout
        {
            get
            {
                if (field is null)
                {
                    field = before is { } last && last.screen == screen && CollectionsMarshal.AsSpan(last.Strokes).SequenceEqual(CollectionsMarshal.AsSpan(Strokes))
                        ? last.Layout
                        : new(Strokes);
                    before = null;
                }
                return field;
            }
        }

        public Rect[] Areas => Layout.Areas;
        public Dictionary<Renderer, List<int>> ByRenderer => Layout.ByRenderer;

        /// <summary>Lets the frame before go, so that the frames kept hold on to no more than the dwell.</summary>
        public void Forget() => before = null;
    }

    // Where each stroke is, who drew it, what paints over the points of its grid, and what each label is written on.
    sealed class Layout(List<Drawn> strokes)
    {
        readonly Dictionary<int, Cover> covers = [];
        readonly Dictionary<Label, InkKeys> keys = [];
        (bool Inverts, Matrix3x2 ToLocal)?[]? inverses;

        public Rect[] Areas { get; } = [.. strokes.Select(drawn => drawn.OnScreen)];

        public Dictionary<Renderer, List<int>> ByRenderer => field ??= Group();

        // Each renderer's strokes, in the order drawn: a look at every frame of a dwell asks it of each.
        Dictionary<Renderer, List<int>> Group()
        {
            var by = new Dictionary<Renderer, List<int>>();
            for (var i = 0; i < strokes.Count; i++)
            {
                if (strokes[i].By is not Renderer renderer)
                    continue;
                if (!by.TryGetValue(renderer, out var own))
                    by[renderer] = own = [];
                own.Add(i);
            }
            return by;
        }

        /// <summary>The cells of the stroke's grid that it paints, their middles on the screen, and the later strokes painted over each.</summary>
        public Cover CoverOf(int stroke)
        {
            if (covers.TryGetValue(stroke, out var known))
                return known;
            var over = Over(stroke);
            var (cells, points, hiding) = (new List<int>(), new List<Vec2>(), new List<int[]>());
            foreach (var (cell, point) in Points(strokes[stroke]))
            {
                cells.Add(cell);
                points.Add(point);
                hiding.Add([.. over.Where(later => Covers(later, point))]);
            }
            return covers[stroke] = new([.. cells], [.. points], [.. hiding]);
        }

        /// <summary>
        /// The box of a label's strokes, and keys to what it draws, to where, and to what lies around it that is seen: below,
        /// as far as a plate under all of it, and above.
        /// </summary>
        public InkKeys KeysOf(Label label, List<int> own)
        {
            if (keys.TryGetValue(label, out var known))
                return known;
            var box = own.Select(i => Areas[i]).Aggregate((all, one) => all.Union(one));
            var around = box.Inflate(Ring);
            var (mine, place, drawn) = (new HashCode(), new HashCode(), new HashCode());
            foreach (var i in own)
            {
                mine.Add(strokes[i] with { Stroke = strokes[i].Stroke with { Matrix = default }, Clip = default });
                place.Add(strokes[i].Stroke.Matrix);
                place.Add(strokes[i].Clip);
            }
            for (var i = own[0] - 1; i >= 0; i--)
            {
                if (!Areas[i].Overlaps(around))
                    continue;
                drawn.Add(strokes[i]);
                if (IsPlate(strokes[i], around))
                    break;
            }
            for (var i = own[^1] + 1; i < strokes.Count; i++)
            {
                if (Areas[i].Overlaps(around))
                    drawn.Add(strokes[i]);
            }
            return keys[label] = new(box, mine.ToHashCode(), place.ToHashCode(), drawn.ToHashCode());
        }

        // Strokes drawn later, at least half opaque, over the stroke's area.
        List<int> Over(int stroke)
        {
            var area = Areas[stroke];
            var over = new List<int>();
            for (var later = stroke + 1; later < strokes.Count; later++)
            {
                if (strokes[later].Alpha >= Opaque && Areas[later].Overlaps(area))
                    over.Add(later);
            }
            return over;
        }

        // Whether a stroke paints a point of the screen, at least half opaque, within its clip.
        bool Covers(int stroke, Vec2 point)
        {
            var drawn = strokes[stroke];
            if (!Areas[stroke].Contains(point) || !drawn.Clip.Contains(point))
                return false;
            inverses ??= new (bool, Matrix3x2)?[strokes.Count];
            var (inverts, toLocal) = inverses[stroke] ??= (Matrix3x2.Invert(drawn.Stroke.Matrix, out var inverse), inverse);
            return inverts && IsOpaqueAt(drawn.Stroke, point.Transform(toLocal));
        }
    }

    sealed record Cover(int[] Cells, Vec2[] Points, int[][] Over);

    readonly record struct InkKeys(Rect Box, int Self, int Place, int Drawn);
}

/// <summary>
/// A renderer as it is seen, on the screen with y up as <see cref="Headless.Aim"/>: the share of it in view, a point where it shows,
/// where its pivot is, how many pixels of the screen one of its own makes, what it takes of the screen, how opaque its first
/// stroke is drawn and what that stroke draws, each picture that it draws in view with a point where that picture shows itself,
/// and points spread over it where nothing else is painted over it, not even its own parts.
/// </summary>
public sealed record Seen(Renderer Renderer, float Share, Vec2 Spot, Vec2 At, float Scale, Rect Area, float Alpha, IDrawable What,
    (Picture Picture, Vec2 Spot)[] Parts, Vec2[] Showing)
{
    /// <summary>A label's text, where it can be read in full and its ink stands out from what it is written on.</summary>
    public string? Text => Sight.Text(Renderer as Label);

    public Picture? Picture => Parts is [var first, ..] ? first.Picture : null;

    /// <summary>The colour painted at its spot, now.</summary>
    public SkiaSharp.SKColor Colour => Sight.Colour(Spot);

    /// <summary>The colour painted most over it, now, told apart to an eighth of each channel.</summary>
    public SkiaSharp.SKColor MainColour => Sight.Colours(Showing)
        .GroupBy(pixel => (pixel.Red / 32, pixel.Green / 32, pixel.Blue / 32)).MaxBy(group => group.Count())?.First() ?? Colour;

    /// <summary>
    /// Whether it still looks as it did a frame before: it draws the same, and has not jumped away. An eye follows what glides,
    /// so a move of less than half its own size counts as the same thing, and a figure of many parts stays itself as they move.
    /// </summary>
    internal bool LooksLike(Seen before) => (What == before.What || Parts.Length > 1 && before.Parts.Length > 1)
        && Vec2.Distance(Area.Center, before.Area.Center) <= MathF.Max(Sight.Smallest, MathF.Min(Area.Width, Area.Height) / 2);
}
