using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ludra;

/// <summary>
/// Pictures as textures, which draw about seven times faster than their vectors. Small ones share pages, so that a run of
/// them draws at once; large ones, and those that must meet their neighbours without a seam, have a texture each.
/// </summary>
sealed class RasterCache(GRContext? gpu) : IDisposable
{
    const int LongestSide = 4096;
    const int LongestShared = 512;
    const int FramesKeptUnused = 600;
    const int AtOnce = 12;
    const int SparePages = 2;

    // A size that is only passed through, by a pop or a pulse, makes do with the nearest texture there is.
    const int FramesUntilSharp = 10;

    // A frame whose strokes hop from page to page this often more than its pages require is worth laying them out again for,
    // though not more often than this: a call a hop, against copying every raster once.
    const int HopsAllowed = 10;
    const int FramesBetweenLayouts = 300;

    // Made on other threads while play goes on: a few, so that the software driver's own threads keep theirs.
    const int MostAhead = 2;

    readonly Dictionary<Picture, List<Raster>> rasters = [];
    readonly List<Raster> missing = [];
    readonly List<Raster> ahead = [];
    readonly List<Page> pages = [];

    // Bitmaps of the scene held back, by picture and size, made on other threads while the scene before it plays: its first
    // frame takes those it shows, and lets the rest go. A few at a time, as play goes on beside them: eight slowed the loading
    // screen's painting threads to half their pace, and four still make a scene's in a tenth of the time that it is held back.
    const int ForeseenAtOnce = 4;
    static readonly TaskScheduler Foreseeing = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, ForeseenAtOnce).ConcurrentScheduler;
    readonly Dictionary<(Picture, int), Task<Made>> foreseen = [];
    float foreseenZoom;

    // And the pages that those of them that share will fill, on the processor: the memory of a page made at the scene's start
    // cost its first frame milliseconds each, to be given by the system.
    readonly Queue<Task<Page>> pagesAhead = [];

    // A look at a few pixels makes of a large picture only the part that it reaches, kept while looks stay within it, and for a
    // few looks after the last that needed it: a robot reads a few spots in turn, frame after frame.
    const int LooksKeptUnused = 10;
    readonly Dictionary<(Picture, int), Raster> parts = [];
    readonly Dictionary<(Picture, int), (SKRectI? Part, int Width, int Height)> needs = [];
    readonly List<Stroke> whole = [];
    bool looking;

    // Emptied pages, kept for the next scene: a software driver does not give back all that a texture made and let go took.
    // On the processor a page let go gives its memory back at once, and one kept would only be held for nothing.
    readonly Stack<Page> spare = [];
    Scene? scene;
    bool sceneStarts, uploadsLinger;
    float zoom;
    long frame, laidOut;

    /// <summary>How many pictures have textures, made or being made.</summary>
    public int Pictures => rasters.Count;

    /// <summary>How many bitmaps made for a scene held back wait for its first frame.</summary>
    public int Foreseen => foreseen.Count;

    /// <summary>Whether the last frame made do with a texture of the wrong size, and so is worth painting again.</summary>
    public bool IsSettling { get; private set; }

    /// <summary>
    /// Makes the textures that a frame lacks, side by side: a new scene needs dozens at once. Those of pictures soon on the
    /// screen are made on other threads meanwhile, so that a scene that scrolls does not wait for them.
    /// </summary>
    public void Prepare(ReadOnlySpan<Stroke> strokes, ReadOnlySpan<Stroke> soon, float surfaceZoom, SKRectI? look = null, in Matrix3x2 toSurface = default)
    {
        // The last frame's flush is done, so what went through last frame's uploads can go now.
        if (uploadsLinger)
            gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
        uploadsLinger = false;

        if (surfaceZoom != zoom)
            Dispose();
        (zoom, IsSettling) = (surfaceZoom, false);
        frame++;
        looking = look is not null;
        if (look is { } within)
            strokes = MakeParts(strokes, within, toSurface);

        sceneStarts = scene != Scenes.Active;
        Page? before = null;
        foreach (ref readonly var stroke in strokes)
        {
            if (stroke.What is Picture picture)
                before = Want(picture, StepOf(stroke.Matrix), before, stroke.StandIn);
        }

        // Before the new textures are made, so that two scenes are never held at once.
        if (sceneStarts)
        {
            Evict(usedBefore: frame);
            if (DrawsRuns || LayingOutFreesAPage())
                LayOutAgain(strokes);
        }
        else if (frame % 60 == 0)
            Evict(usedBefore: frame - FramesKeptUnused);
        scene = Scenes.Active;

        if (missing.Count > 0)
            MakeMissing();
        TakeWhatWasMadeAhead();
        if (!sceneStarts)
            MakeAhead(soon);
        // Pictures drawn one by one care not which page they are on: laying the pages out again in play, 15 ms in a race
        // on the processor, would buy nothing.
        if (DrawsRuns && !sceneStarts && frame % 30 == 0 && frame - laidOut >= FramesBetweenLayouts && Hops(strokes) > HopsAllowed)
            LayOutAgain(strokes);
    }

    /// <summary>
    /// Begins to make, on other threads, the bitmaps that a scene held back will need at its start, as its strokes would be drawn
    /// now, and lets go of those begun for strokes no longer asked about. One made for a stroke that turns out otherwise is only
    /// made in vain: a frame takes only a bitmap of just the picture and the size that it would make.
    /// </summary>
    public void Foresee(ReadOnlySpan<Stroke> strokes)
    {
        if (strokes.IsEmpty || foreseenZoom != zoom)
            LetGoOfForeseen();
        foreseenZoom = zoom;
        foreach (ref readonly var stroke in strokes)
        {
            if (stroke.What is not Picture picture)
                continue;
            var step = StepOf(stroke.Matrix);
            if (foreseen.ContainsKey((picture, step))
                || rasters.TryGetValue(picture, out var sizes) && Nearest(sizes, step) is { } near && (near.Step == step || near.Step == step + 1))
                continue;
            var (size, onProcessor) = (PixelsOf(picture, step), gpu is null);
            foreseen[(picture, step)] = Task.Factory.StartNew(() => Make(picture, size, onProcessor), CancellationToken.None, TaskCreationOptions.None, Foreseeing);
        }

        if (gpu is not null)
            return;
        var shared = 0L;
        foreach (var made in foreseen.Values)
        {
            if (made is { IsCompletedSuccessfully: true, Result: { Shares: true, Image: var image } })
                shared += (long)(image.Width + 2 * Page.Gutter) * (image.Height + 2 * Page.Gutter);
        }
        while (pagesAhead.Count * (long)Page.Side * Page.Side * 3 / 4 < shared)
            pagesAhead.Enqueue(Task.Run(() => Page.Create(null)));
    }

    void LetGoOfForeseen()
    {
        foreach (var made in foreseen.Values)
            made.ContinueWith(static made => made.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        foreseen.Clear();
        while (pagesAhead.TryDequeue(out var page))
            page.ContinueWith(static page => page.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Whether pictures that share a page are drawn a run at a time, which is long where the frame's pictures lie in order.</summary>
    public bool DrawsRuns { get; set; } = true;

    /// <summary>The texture for a stroke of the prepared frame: on a page, or its own, or a part of it.</summary>
    public Raster Get(Picture picture, in Matrix3x2 matrix) =>
        looking && parts.TryGetValue((picture, StepOf(matrix)), out var part) && part.LastUsed == frame ? part : Nearest(rasters[picture], StepOf(matrix))!;

    /// <summary>
    /// Makes the parts that a look needs of the pictures whose textures would be large, and gives the strokes of the rest. A part
    /// reaches past the look by a few texels, so that what is sampled within the look is just what the whole would give.
    /// </summary>
    ReadOnlySpan<Stroke> MakeParts(ReadOnlySpan<Stroke> strokes, SKRectI look, Matrix3x2 toSurface)
    {
        const int Margin = 3;
        needs.Clear();
        var area = SKRect.Create(look.Left - Margin, look.Top - Margin, look.Width + 2 * Margin, look.Height + 2 * Margin);
        foreach (ref readonly var stroke in strokes)
        {
            if (stroke.What is not Picture { Slices: null } picture)
                continue;
            var step = StepOf(stroke.Matrix);
            var (width, height) = PixelsOf(picture, step);
            var toTexels = Matrix3x2.CreateScale(stroke.Area.Width / width, stroke.Area.Height / height)
                * Matrix3x2.CreateTranslation(stroke.Area.X, stroke.Area.Y) * stroke.Matrix * toSurface;
            SKRectI? needed = null;
            if ((width > LongestShared || height > LongestShared) && Matrix3x2.Invert(toTexels, out var fromSurface))
            {
                var (a, b) = (new Vec2(area.Left, area.Top).Transform(fromSurface), new Vec2(area.Right, area.Top).Transform(fromSurface));
                var (c, d) = (new Vec2(area.Left, area.Bottom).Transform(fromSurface), new Vec2(area.Right, area.Bottom).Transform(fromSurface));
                var (min, max) = (Vec2.Min(Vec2.Min(a, b), Vec2.Min(c, d)), Vec2.Max(Vec2.Max(a, b), Vec2.Max(c, d)));
                needed = SKRectI.Intersect(SKRectI.Ceiling(new SKRect(min.X - Margin, min.Y - Margin, max.X + Margin, max.Y + Margin), outwards: true), new(0, 0, width, height));
            }

            // Two strokes of one picture at one size share what they need; one that needs the whole takes the whole for both.
            ref var need = ref CollectionsMarshal.GetValueRefOrAddDefault(needs, (picture, step), out var met);
            need = !met || need.Part is { } none && IsNone(none) ? (needed, width, height)
                : need.Part is { } before && needed is { } more ? (IsNone(more) ? before : SKRectI.Union(before, more), width, height) : (null, width, height);
        }

        foreach (var (key, (needed, width, height)) in needs)
        {
            // A part is worth it only while it is a small share of the whole; looks near the last keep to its part. A picture
            // that reaches the look only by its box, not by a texel, has nothing to paint there.
            if (needed is not { } part || (long)part.Width * part.Height * 4 > (long)width * height || IsNone(part))
                continue;
            if (parts.TryGetValue(key, out var known) && known.Part is { } had && !had.Contains(part))
            {
                var both = SKRectI.Union(had, part);
                part = (long)both.Width * both.Height * 4 <= (long)width * height ? both : part;
                known.Image?.Dispose();
                parts.Remove(key);
                known = null;
            }
            known ??= parts[key] = new(key.Item1, key.Item2) { IsOrdered = true, Part = part, Whole = (width, height), Image = key.Item1.Rasterise(width, height, part) };
            known.LastUsed = frame;
        }
        foreach (var (key, part) in parts)
        {
            if (part.LastUsed < frame - LooksKeptUnused)
            {
                part.Image?.Dispose();
                parts.Remove(key);
            }
        }

        whole.Clear();
        foreach (ref readonly var stroke in strokes)
        {
            if (stroke.What is not Picture picture || !(parts.TryGetValue((picture, StepOf(stroke.Matrix)), out var part) && part.LastUsed == frame) && !Misses(stroke))
                whole.Add(stroke);
        }
        return CollectionsMarshal.AsSpan(whole);
    }

    /// <summary>Whether a stroke of the prepared look is a picture whose texels do not reach it, only its box.</summary>
    public bool Misses(in Stroke stroke) =>
        looking && stroke.What is Picture picture && needs.TryGetValue((picture, StepOf(stroke.Matrix)), out var need) && need.Part is { } part && IsNone(part);

    static bool IsNone(SKRectI texels) => texels.Width <= 0 || texels.Height <= 0;

    /// <summary>The stroke as the prepared frame draws it: with its stand-in while its own picture is being made.</summary>
    public Stroke Shown(in Stroke stroke) =>
        stroke is { StandIn: { } standIn, What: Picture picture } && Nearest(rasters[picture], StepOf(stroke.Matrix)) is null
            ? stroke with { What = standIn, Area = standIn.Bounds, StandIn = null }
            : stroke;

    public void Dispose()
    {
        foreach (var part in parts.Values)
            part.Image?.Dispose();
        parts.Clear();
        foreach (var raster in ahead)
            raster.Ahead?.Result.Dispose();
        ahead.Clear();
        LetGoOfForeseen();
        Evict(usedBefore: long.MaxValue);
        while (spare.TryPop(out var page))
            page.Dispose();
    }

    // Sizes go in steps of √2 from the picture's own, with some slack upwards.
    static int StepOf(in Matrix3x2 m) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Log2(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22)) - 0.3f), -8, 8);

    /// <summary>The smallest texture that is large enough or, failing that, the largest.</summary>
    static Raster? Nearest(List<Raster> sizes, int step)
    {
        Raster? best = null;
        foreach (var size in sizes)
        {
            if (size.IsOrdered && (best is null || (best.Step < step ? size.Step > best.Step : size.Step >= step && size.Step < best.Step)))
                best = size;
        }
        return best;
    }

    /// <summary>Orders what a stroke lacks, to go beside the stroke before it, and tells on which page the stroke will be.</summary>
    Page? Want(Picture picture, int step, Page? beside, Picture? standIn)
    {
        if (!rasters.TryGetValue(picture, out var sizes))
            rasters[picture] = sizes = [];

        var nearest = Nearest(sizes, step);
        if (nearest is null && !sceneStarts && standIn is not null && rasters.TryGetValue(standIn, out var others)
            && Nearest(others, step) is { } other)
        {
            // In play, what a picture replaces shows until the picture is made on another thread.
            var made = Size(step);
            (made.LastUsed, other.LastUsed) = (frame, frame);
            MakeAhead(made);
            IsSettling = true;
            return other.Page;
        }
        if (nearest is null)
        {
            Order(Size(step), beside);
            return beside;
        }

        // What outgrows its texture this fast is popping in, most likely to its own size.
        var wanted = nearest.Step < step - 1 ? Size(Math.Max(step, 0)) : null;
        nearest.LastUsed = frame;
        if (wanted is null && (nearest.Step == step || nearest.Step == step + 1))
            return nearest.Page;

        if (wanted is null)
        {
            wanted = Size(step);
            (wanted.WantedSince, wanted.LastUsed) = (wanted.LastUsed < frame - 1 ? frame : wanted.WantedSince, frame);
            if (frame - wanted.WantedSince < FramesUntilSharp && nearest.WantedSince != frame)
            {
                IsSettling = true;
                return nearest.Page;
            }
        }

        // A new scene waits for what it shows; in play, the nearest texture will do until the right one is made.
        if (sceneStarts)
        {
            Order(wanted, beside);
            return beside;
        }
        wanted.LastUsed = frame;
        MakeAhead(wanted);
        IsSettling = true;
        return nearest.Page;

        Raster Size(int wanted)
        {
            foreach (var size in sizes)
            {
                if (size.Step == wanted)
                    return size;
            }
            sizes.Add(new(picture, wanted));
            return sizes[^1];
        }
    }

    void Order(Raster raster, Page? beside)
    {
        if (!raster.IsOrdered)
        {
            missing.Add(raster);
            raster.Beside = beside;
            if (raster.Ahead is null && foreseen.Remove((raster.Picture, raster.Step), out var made))
                raster.Ahead = made;
        }
        (raster.IsOrdered, raster.WantedSince, raster.LastUsed) = (true, frame, frame);
    }

    void MakeMissing()
    {
        var written = false;
        // A dozen in the making at a time, so that the bitmaps of a whole scene are never held at once beside their textures;
        // each is stored, in order, while those after it are made, so that none waits for the largest of a batch. One alone is
        // made here, with no hop to another thread.
        var onProcessor = gpu is null;
        for (var (next, begun) = (0, missing.Count > 1 ? 0 : 1); next < missing.Count; next++)
        {
            for (; begun < Math.Min(missing.Count, next + AtOnce); begun++)
            {
                var (picture, size) = (missing[begun].Picture, PixelsOf(missing[begun]));
                missing[begun].Ahead ??= Task.Run(() => Make(picture, size, onProcessor));
            }

            var raster = missing[next];
            Rasterise(raster);
            var beside = raster.Beside;
            raster.Beside = null;
            written |= Store(raster, beside, inOrder: sceneStarts);
        }
        missing.Clear();
        foreach (var page in pages)
            page.Publish();

        // The uploads are only passed through; Skia's cache would keep them, up to its limit, long after. A new scene's
        // go at once; in play, flushing for a few would cost half a millisecond, and they can wait for the frame's own flush.
        if (written && gpu is not null && sceneStarts)
        {
            gpu.Flush();
            gpu.PurgeUnlockedResources(scratchResourcesOnly: true);
        }
        else
            uploadsLinger |= written;
    }

    /// <summary>Puts a bitmap just made on a page, or makes it a texture of its own; tells whether it went on a page.</summary>
    bool Store(Raster raster, Page? beside, bool inOrder)
    {
        if (raster.Shares && Place(raster, raster.Image!.Width, raster.Image.Height, beside, inOrder))
        {
            WriteToPage(raster);
            return true;
        }
        if (gpu is not null && raster.Image!.ToTextureImage(gpu) is { } texture)
        {
            raster.Image!.Dispose();
            raster.Image = texture;
        }
        return false;
    }

    void WriteToPage(Raster raster)
    {
        // Uploaded by hand: Skia would keep an upload of its own under the bitmap's name, which lingers once the bitmap goes.
        var bitmap = raster.Image!;
        var upload = gpu is null ? null : bitmap.ToTextureImage(gpu);
        raster.Page!.Write(upload ?? bitmap, raster.Cell);
        upload?.Dispose();
        bitmap.Dispose();
        raster.Image = null;
    }

    /// <summary>
    /// Finds room beside the raster drawn before, or else on the newest page. Rasters placed in the order they are drawn
    /// stay in that order if older pages are not filled in between.
    /// </summary>
    bool Place(Raster raster, int width, int height, Page? beside, bool inOrder)
    {
        if (beside is not null && pages.Contains(beside) && beside.TryPlace(width, height, out var near))
        {
            (raster.Page, raster.Cell) = (beside, near);
            return true;
        }
        for (var i = pages.Count - 1; i >= (inOrder ? Math.Max(0, pages.Count - 1) : 0); i--)
        {
            if (pages[i].TryPlace(width, height, out var cell))
            {
                (raster.Page, raster.Cell) = (pages[i], cell);
                return true;
            }
        }

        var fresh = spare.TryPop(out var kept) ? kept : pagesAhead.TryDequeue(out var early) ? early.Result : Page.Create(gpu);
        pages.Add(fresh);
        if (!fresh.TryPlace(width, height, out var first))
            return false;
        (raster.Page, raster.Cell) = (fresh, first);
        return true;
    }

    /// <summary>
    /// Copies the rasters on pages onto new ones, in the order in which the frame draws them and then the rest, so that
    /// its runs are long. A new scene does this with what it keeps of the last, so that the old pages, mostly the old scene's, go.
    /// </summary>
    void LayOutAgain(ReadOnlySpan<Stroke> strokes)
    {
        laidOut = frame;
        if (pages.Count == 0)
            return;

        var old = pages.ToArray();
        pages.Clear();
        foreach (ref readonly var recorded in strokes)
        {
            var stroke = Shown(recorded);
            if (stroke.What is Picture picture && Nearest(rasters[picture], StepOf(stroke.Matrix)) is { } raster)
                MoveOff(raster, old);
        }
        foreach (var sizes in rasters.Values)
        {
            foreach (var raster in sizes)
                MoveOff(raster, old);
        }
        foreach (var page in pages)
            page.Publish();
        foreach (var page in old)
            Retire(page);

        void MoveOff(Raster raster, Page[] old)
        {
            if (raster.Page is not { } from || Array.IndexOf(old, from) < 0)
                return;
            var cell = raster.Cell;
            if (Place(raster, cell.Width, cell.Height, beside: null, inOrder: true))
                raster.Page!.Copy(from, cell, raster.Cell);
        }
    }

    // Pictures drawn one by one care not where they lie: their pages are laid out again only where fewer would hold them, as
    // shelves fill them, and copying a page's worth of what a new scene keeps cost its first frame milliseconds for nothing.
    bool LayingOutFreesAPage()
    {
        var used = 0L;
        foreach (var page in pages)
            used += page.Used;
        return used <= (pages.Count - 1) * (long)Page.Side * Page.Side * 3 / 4;
    }

    /// <summary>How often the frame's strokes go from one page to another, beyond the one hop from each page to the next.</summary>
    int Hops(ReadOnlySpan<Stroke> strokes)
    {
        var (hops, last) = (0, (Page?)null);
        foreach (ref readonly var recorded in strokes)
        {
            var stroke = Shown(recorded);
            var page = stroke.What is Picture picture ? Get(picture, stroke.Matrix).Page : null;
            if (page is not null && last is not null && page != last)
                hops++;
            last = page;
        }
        return hops - (pages.Count - 1);
    }

    void Retire(Page page)
    {
        if (gpu is not null && spare.Count < SparePages)
        {
            page.Reset();
            spare.Push(page);
        }
        else
            page.Dispose();
    }

    // Only pictures with no texture yet: the rest are sharpened when they show.
    void MakeAhead(ReadOnlySpan<Stroke> soon)
    {
        foreach (ref readonly var stroke in soon)
        {
            var picture = (Picture)stroke.What;
            if (!rasters.TryGetValue(picture, out var sizes))
                rasters[picture] = sizes = [];
            if (sizes.Count == 0 && ahead.Count < MostAhead)
            {
                sizes.Add(new(picture, StepOf(stroke.Matrix)) { LastUsed = frame });
                MakeAhead(sizes[0]);
            }
        }
    }

    void MakeAhead(Raster raster)
    {
        if (raster.IsOrdered || raster.Ahead is not null || ahead.Count == MostAhead)
            return;
        var (picture, (width, height)) = (raster.Picture, PixelsOf(raster));
        var onProcessor = gpu is null;
        (raster.Ahead, raster.AheadSince) = (Task.Run(() => Make(picture, (width, height), onProcessor)), frame);
        ahead.Add(raster);
    }

    // Kept if its picture still has it; one that came into view meanwhile was waited for, and is made already. One begun
    // in this frame waits for the next, so that a stand-in always shows for a frame, however fast the other thread is.
    void TakeWhatWasMadeAhead()
    {
        var placed = false;
        for (var i = ahead.Count - 1; i >= 0; i--)
        {
            var raster = ahead[i];
            if (raster.Ahead is { IsCompleted: false } || (raster.Ahead is not null && raster.AheadSince == frame))
                continue;
            ahead.RemoveAt(i);
            if (raster.Ahead is null)
                continue;
            if (rasters.TryGetValue(raster.Picture, out var sizes) && sizes.Contains(raster))
            {
                (raster.IsOrdered, raster.WantedSince, raster.LastUsed) = (true, frame, frame);
                Rasterise(raster);
                placed |= Store(raster, beside: sizes.Find(size => size.Page is not null)?.Page, inOrder: false);
            }
            else
            {
                raster.Ahead.Result.Dispose();
                raster.Ahead = null;
            }
        }
        if (!placed)
            return;
        foreach (var page in pages)
            page.Publish();
        uploadsLinger = true;
    }

    (int Width, int Height) PixelsOf(Raster raster) => PixelsOf(raster.Picture, raster.Step);

    (int Width, int Height) PixelsOf(Picture picture, int step)
    {
        var size = picture.Size * (MathF.Pow(2, step / 2f) * zoom * picture.Detail);
        return (Pixels(size.X), Pixels(size.Y));

        static int Pixels(float length) => Math.Clamp((int)MathF.Ceiling(length - 0.01f), 1, LongestSide);
    }

    void Rasterise(Raster raster)
    {
        var made = raster.Ahead is { } ahead ? ahead.Result : Make(raster.Picture, PixelsOf(raster), gpu is null);
        raster.Ahead = null;
        (raster.Image, raster.Shares, raster.Filled, raster.Tiles, raster.Inked) = made;
    }

    /// <summary>A picture's bitmap, with what is worked out from it once: on whichever thread made it.</summary>
    static Made Make(Picture picture, (int Width, int Height) size, bool onProcessor)
    {
        var image = picture.Rasterise(size.Width, size.Height);

        // A nine-patch needs the whole texture to itself.
        var shares = picture.Slices is null && image.Width <= LongestShared && image.Height <= LongestShared && !IsSolidAtAnEdge(image);

        // Drawn one by one on the processor, a picture on a page need not blend the clear parts of its cell.
        var (filled, tiles) = shares && onProcessor ? Page.Filled(image) ?? default : default;
        return new(image, shares, filled, tiles, Inked.Of(image));
    }

    // A class, as the code for tasks of one is compiled ahead, where the first task of a struct took its frame milliseconds.
    internal sealed record Made(SKImage Image, bool Shares, SKPath? Filled, SKRectI[]? Tiles, Inked Inked) : IDisposable
    {
        public void Dispose()
        {
            Image.Dispose();
            Filled?.Dispose();
        }
    }

    /// <summary>
    /// Whether a quarter of one side is opaque: a background, or a tile that meets its neighbours, which would show a seam
    /// on a page, whose clear gutter fades every edge. A shape that only touches the edge here and there may share.
    /// </summary>
    static bool IsSolidAtAnEdge(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        var texels = pixmap.GetPixelSpan<uint>();
        var (width, height, stride) = (image.Width, image.Height, pixmap.RowBytes / 4);
        return Solid(texels, 0, 1, width) || Solid(texels, (height - 1) * stride, 1, width)
            || Solid(texels, 0, stride, height) || Solid(texels, width - 1, stride, height);

        static bool Solid(ReadOnlySpan<uint> texels, int from, int step, int count)
        {
            var opaque = 0;
            for (var i = 0; i < count; i++)
            {
                if (texels[from + i * step] >> 24 >= 0xE0)
                    opaque++;
            }
            return opaque * 4 >= count;
        }
    }

    void Evict(long usedBefore)
    {
        var freed = false;
        foreach (var (picture, sizes) in rasters)
        {
            for (var i = sizes.Count - 1; i >= 0; i--)
            {
                if (sizes[i].LastUsed >= usedBefore)
                    continue;
                freed |= sizes[i].IsOrdered;
                sizes[i].Image?.Dispose();
                sizes[i].Filled?.Dispose();
                sizes[i].Page?.Release(sizes[i].Cell);
                sizes.RemoveAt(i);
            }
            if (sizes.Count == 0)
                rasters.Remove(picture);
        }
        for (var i = pages.Count - 1; i >= 0; i--)
        {
            if (pages[i].IsEmpty)
            {
                Retire(pages[i]);
                pages.RemoveAt(i);
            }
        }
        if (freed)
            gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    /// <summary>A picture at one size: wanted, ordered, and then made, on a page or as a texture of its own.</summary>
    internal sealed class Raster(Picture picture, int step)
    {
        public Picture Picture => picture;
        public int Step => step;
        public bool IsOrdered { get; set; }
        public SKImage? Image
        {
            get;
            set => (field, Texels) = (value, value is null ? null : Blit.Texels.Of(value));
        }

        /// <summary>The texels of its image, where they can be read directly: on the processor.</summary>
        public Blit.Texels? Texels { get; private set; }
        public bool Shares { get; set; }
        public Page? Page { get; set; }

        /// <summary>The page of the raster drawn before this one when it was ordered, where it would best go.</summary>
        public Page? Beside { get; set; }

        /// <summary>The bitmap being made on another thread, before anything drew the picture.</summary>
        public Task<Made>? Ahead { get; set; }
        public long AheadSince { get; set; }

        /// <summary>Where on the page, in texels, without the gutter.</summary>
        public SKRectI Cell
        {
            get;
            set
            {
                if (Filled is not null && (value.Left, value.Top) != (field.Left, field.Top))
                {
                    using var moved = new SKPathBuilder();
                    moved.AddPath(Filled, value.Left - field.Left, value.Top - field.Top, SKPathAddMode.Append);
                    Filled.Dispose();
                    Filled = moved.Detach();
                }
                field = value;
            }
        }

        /// <summary>The texels of the whole that it holds, when it holds only a part; and the size of the whole.</summary>
        public SKRectI? Part { get; init; }
        public (int Width, int Height) Whole { get; init; }

        /// <summary>Where in a stroke's area its texels are drawn.</summary>
        public Rect Within(Rect area)
        {
            if (Part is not { } part)
                return area;
            var (across, down) = (area.Width / Whole.Width, area.Height / Whole.Height);
            return new(area.X + part.Left * across, area.Y + part.Top * down, part.Width * across, part.Height * down);
        }

        /// <summary>Where its texels that are not clear lie.</summary>
        public Inked Inked { get; set; }

        /// <summary>What drawing it from its cell can change, in the page's texels; null for all of the cell.</summary>
        public SKPath? Filled { get; set; }

        /// <summary>The same as rectangles that do not overlap, in the raster's own texels.</summary>
        public SKRectI[]? Tiles { get; set; }
        public long WantedSince { get; set; }
        public long LastUsed { get; set; } = long.MinValue;
    }
}

/// <summary>
/// Where the texels of a raster that are not clear lie, with the texel that filtering reaches past them: within a rectangle, and
/// within a circle around its middle, in texels. However the picture is turned, nothing outside both changes a pixel; a picture
/// that turns moves its ink by no more than the circle's rim moves, which may be far less than its box's corners do.
/// </summary>
readonly record struct Inked(Rect Box, float Radius, int Width, int Height)
{
    public static Inked Of(SKImage raster)
    {
        using var pixmap = raster.PeekPixels();
        var (width, height) = (raster.Width, raster.Height);
        var whole = new Inked(new(-1, -1, width + 2, height + 2), MathF.Sqrt(width * width + height * height) / 2 + 1, width, height);
        if (pixmap is null)
            return whole;
        var texels = pixmap.GetPixelSpan<uint>();
        var stride = pixmap.RowBytes / 4;

        // Each row's first and last texels that are not clear; premultiplied, a clear texel is all nought.
        Span<(int First, int Last)> rows = height <= 1024 ? stackalloc (int, int)[height] : new (int, int)[height];
        var (left, right, top, bottom) = (width, -1, height, -1);
        for (var y = 0; y < height; y++)
        {
            var row = texels.Slice(y * stride, width);
            rows[y] = (row.IndexOfAnyExcept(0u), row.LastIndexOfAnyExcept(0u));
            if (rows[y].First < 0)
                continue;
            (left, right) = (Math.Min(left, rows[y].First), Math.Max(right, rows[y].Last + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }
        if (right < 0)
            return new(default, 0, width, height);

        // A texel's colour reaches half a texel past it through linear sampling; a whole one is kept.
        var box = Rect.FromCorners((left - 1, top - 1), (right + 1, bottom + 1));
        var (cx, cy) = (box.Center.X, box.Center.Y);
        var farthest = 0f;
        for (var y = top; y < bottom; y++)
        {
            if (rows[y].First < 0)
                continue;
            var dy = MathF.Max(MathF.Abs(y - cy), MathF.Abs(y + 1 - cy));
            var dx = MathF.Max(MathF.Abs(rows[y].First - cx), MathF.Abs(rows[y].Last + 1 - cx));
            farthest = MathF.Max(farthest, dx * dx + dy * dy);
        }
        return new(box, MathF.Sqrt(farthest) + 1, width, height);
    }
}

