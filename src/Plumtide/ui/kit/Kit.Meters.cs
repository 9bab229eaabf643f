/*
 * Builds progress bars, rows of pips and coin counters. Each method assembles the boxes and
 * pictures first, then attaches the component that changes them later and hands it the parts it
 * needs. Stars and hearts share one builder and differ in their pictures and in how many start
 * lit.
 */
namespace Vantolo.Plumtide.UI;

public static partial class Kit
{
    public static ProgressBar ProgressBar(Vec2 size, Ramp? ramp = null)
    {
        var track = Well(size, Palette.Snow.Shade, Pill);
        track.Name = "ProgressBar";
        // The pivot is on the left edge, so the fill grows rightwards as it widens. It starts
        // inactive to match a value of 0, until a value above 0 is set.
        var fill = track.AddBox("Fill", Vec2.Zero, anchors: Anchors.LeftEdge);
        (fill.Pivot, fill.Active) = ((0, 0.5f), false);
        var slab = Raised(size, ramp ?? Palette.Green, Pill);
        (slab.Depth, slab.ShadowDrop, slab.Glossy) = (size.Y * 0.16f, 0, size.Y >= 36);
        return track.Attach(new ProgressBar { Fill = fill.Attach(slab) });
    }

    /// <summary>Stars to be earned, none of them lit yet.</summary>
    public static PipRow Stars(int count, float size = 64)
    {
        var row = Pips("Stars", count, size, KitArt.Star, KitArt.StarEmpty, lit: 0);
        row.Box.Size += (size * 0.6f, size * 0.28f);
        row.Node.Attach(new Image { Color = Color.White.WithAlpha(0.5f), CornerRadius = Pill, BlocksPointer = false });
        return row;
    }

    /// <summary>Lives, all of them lit.</summary>
    public static PipRow Hearts(int count, float size = 92) =>
        Pips("Hearts", count, size, KitArt.Heart, KitArt.HeartEmpty, lit: count);

    /// <summary>A coin and a number that counts to each new amount, in the top right corner unless moved.</summary>
    public static CoinCounter CoinCounter(Observable<int> amount)
    {
        var plate = Plate((230, 92));
        (plate.Name, plate.Anchors, plate.AnchoredPosition) = ("CoinCounter", Anchors.TopRight, (-155, -96));
        return plate.Attach(new CoinCounter
        {
            Amount = amount,
            Coin = plate.AddImage(KitArt.Coin, (46, 0), (80, 80), Anchors.Left).Node,
            Label = plate.Spawn(PlainText("", 58, (116, 76)), at: (36, 0)),
        });
    }

    static PipRow Pips(string name, int count, float size, Picture full, Picture empty, int lit)
    {
        var step = size * 1.06f;
        var box = new Box(name, (count * step, size));
        // Offsets are centred on the box: three pips of size 100 have a step of 106 and sit at
        // -106, 0 and 106.
        var pips = Enumerable.Range(0, count)
            .Select(i => box.AddImage(i < lit ? full : empty, ((i - (count - 1) / 2f) * step, 0), (size, size)));
        // Spreading into a list runs the lazy query once, so the images are added here and not
        // again at each later read.
        return box.Attach(new PipRow { Pips = [.. pips], Full = full, Empty = empty });
    }
}
