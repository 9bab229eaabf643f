using System.Numerics;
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
            frames.RemoveAt(0);
        frames.Add(new(Time.Frame, Stage.Look()));
        return frames[^1];
    }

    /// <summary>The colour of a readable label's ink as painted, which stands out from what it is written on; otherwise null.</summary>
    public static SKColor? Ink(Label? label) => Of(label, InFull) is { Renderer: Label seen } ? InkNow(seen) : null;

    internal static SKColor? InkNow(Label label)
    {
        var look = Now();
        if (!look.ByRenderer.TryGetValue(label, out var own))
            return null;
        var box = own.Select(i => look.Areas[i]).Aggregate((all, one) => all.Union(one));
        var around = box.Inflate(Ring);

        // The reading holds while the label draws the same and what lies around it does too. What stirs around it is looked at
        // again once a dwell has passed, as the eye would; what lies below a plate under all of the text is not seen through it.
        var (mine, drawn) = (new HashCode(), new HashCode());
        own.ForEach(i => mine.Add(look.Strokes[i]));
        for (var i = own[0] - 1; i >= 0; i--)
        {
            if (!look.Areas[i].Overlaps(around))
                continue;
            drawn.Add(look.Strokes[i]);
            if (IsPlate(look.Strokes[i], around))
                break;
        }
        for (var i = own[^1] + 1; i < look.Strokes.Count; i++)
        {
            if (look.Areas[i].Overlaps(around))
                drawn.Add(look.Strokes[i]);
        }
        var (self, key) = (mine.ToHashCode(), drawn.ToHashCode());
        var read = history.Value.Read;
        if (read.TryGetValue(label, out var known) && known.Self == self && (known.Drawn == key || look.Number - known.Frame < dwellFrames))
            return known.Ink;
        var ink = InkOf(history.Value.Painted(around), box);
        read[label] = (self, key, look.Number, ink);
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
        var ring = new List<float>();
        var inside = new List<SKColor>();
        for (var y = top - Ring; y < bottom + Ring; y++)
        {
            for (var x = left - Ring; x < right + Ring; x++)
            {
                if (x < 0 || y < 0 || x >= screen.Width || y >= screen.Height)
                    continue;
                var pixel = screen.GetPixel(x, y);
                if (x >= left && x < right && y >= top && y < bottom)
                    inside.Add(pixel);
                else
                    ring.Add(Luminance(pixel));
            }
        }
        if (ring is [] || inside is [])
            return null;

        ring.Sort();
        var ground = ring[ring.Count / 2];
        var standing = inside.Where(pixel => Apart(Luminance(pixel), ground) >= Contrast).ToList();
        return standing.Count >= Inked * inside.Count && standing.Count > 0
            ? standing.GroupBy(pixel => (pixel.Red / 32, pixel.Green / 32, pixel.Blue / 32)).MaxBy(group => group.Count())!.First()
            : null;

        static float Apart(float a, float b) => (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);
    }

    // Relative luminance of an sRGB colour.
    static float Luminance(SKColor pixel) => 0.2126f * Linear(pixel.Red) + 0.7152f * Linear(pixel.Green) + 0.0722f * Linear(pixel.Blue);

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
            var over = Over(look, i);
            foreach (var (cell, point) in Points(drawn))
            {
                tried++;
                points[cell] = point;
                if (!screen.Contains(point) || !drawn.Clip.Contains(point) || IsHidden(look, over, whole, point))
                    continue;
                visible++;

                // Over the renderer's other parts, too, is where a part shows itself.
                shows[cell] = IsHidden(look, over, null, point) ? 1 : 2;
                if (shows[cell] == 2)
                    showing.Add(Up(point));
            }

            // Its spot is as near its middle as may be, where it shows itself with some room around, away from its edges.
            var best = Enumerable.Range(0, Grid * Grid).Where(cell => shows[cell] > 0)
                .OrderByDescending(cell => shows[cell] == 2 && Around(cell).All(next => shows[next] == 2))
                .ThenByDescending(cell => shows[cell])
                .ThenBy(cell => Vec2.Distance(points[cell], look.Areas[i].Center))
                .Select(cell => (int?)cell).FirstOrDefault();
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

    static IEnumerable<int> Around(int cell) =>
        from step in (int[])[-1, 1, -Grid, Grid]
        let next = cell + step
        where next >= 0 && next < Grid * Grid && (step is -Grid or Grid || next / Grid == cell / Grid)
        select next;

    // By what is drawn later, at least half opaque, over the stroke's area: of other nodes, or with no node given, of any.
    static bool IsHidden(Frame look, int[] over, Node? own, Vec2 point)
    {
        foreach (var later in over)
        {
            var drawn = look.Strokes[later];
            if (look.Areas[later].Contains(point) && drawn.Clip.Contains(point) && (own is null || !drawn.By.Node.IsUnder(own))
                && Matrix3x2.Invert(drawn.Stroke.Matrix, out var toLocal) && IsOpaqueAt(drawn.Stroke, point.Transform(toLocal)))
                return true;
        }
        return false;
    }

    static int[] Over(Frame look, int stroke)
    {
        var area = look.Areas[stroke];
        var over = new List<int>();
        for (var later = stroke + 1; later < look.Strokes.Count; later++)
        {
            if (look.Strokes[later].Alpha >= Opaque && look.Areas[later].Overlaps(area))
                over.Add(later);
        }
        return [.. over];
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
        public Dictionary<Label, (int Self, int Drawn, long Frame, SKColor? Ink)> Read { get; } = [];

        /// <summary>The frame now as painted, good at least within an area of the screen, in pixels from its top left.</summary>
        public SKBitmap Painted(Rect area)
        {
            var (width, height) = ((int)Screen.Width, (int)Screen.Height);
            if (painted is null || painted.Width != width || painted.Height != height)
            {
                painted?.Dispose();
                (painted, paintedFrame) = (new SKBitmap(width, height), -1);
            }
            if (paintedFrame != Time.Frame)
            {
                (paintedFrame, recorded) = (Time.Frame, false);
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

    // What a frame showed; what is worked out of it, only once asked for, as most frames kept are never looked at.
    sealed class Frame(long number, List<Drawn> strokes)
    {
        public long Number { get; } = number;
        public List<Drawn> Strokes { get; } = strokes;
        public Dictionary<(Renderer, Node), Seen?> Seen => field ??= [];

        public Rect[] Areas => field ??= [.. Strokes.Select(drawn => drawn.OnScreen)];

        public Dictionary<Renderer, List<int>> ByRenderer => field ??= Strokes.Index()
            .Where(drawn => drawn.Item.By is Renderer)
            .GroupBy(drawn => (Renderer)drawn.Item.By, drawn => drawn.Index)
            .ToDictionary(group => group.Key, group => group.ToList());
    }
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
