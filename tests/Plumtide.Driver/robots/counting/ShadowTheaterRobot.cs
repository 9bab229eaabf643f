namespace Plumtide.Driver;

/// <summary>Once the lamp is fully up, lays the toy's outline over each shadow's and taps the one it fits best.</summary>
public sealed class ShadowTheaterRobot : IRobot
{
    // Points tried across a picture, in each direction.
    const int Grid = 24;

    public string House => "ShadowTheater";

    public void Win(GameDriver game) => game.Tap(Fitting(game));

    /// <summary>Waits until the shadows are lit in full, then gives the one whose shape is the toy's.</summary>
    public static Node Fitting(GameDriver game)
    {
        Seen[] shadows = [];
        Seen? toy = null;
        game.Until(() =>
        {
            var drawn = game.Find("Shadows")!.GetAllInChildren<Sprite>();
            shadows = [.. drawn.Select(sprite => Sight.Of(sprite)).OfType<Seen>().Where(seen => seen.Alpha > 0.99f)];
            toy = Sight.Of(game.Find("Toy")!);
            return toy is not null && drawn.Length > 0 && shadows.Length == drawn.Length;
        }, what: "the toy and its shadows to be lit");

        // A child takes in the lit screen before choosing: a tap in the very frame that the lamp is up finds nobody listening yet.
        game.Run(0.4f);

        var shape = Shape(toy!.Picture!);
        return shadows.MaxBy(shadow => Likeness(shape, Shape(shadow.Picture!)))!.Renderer.Node;
    }

    /// <summary>Which points of a grid laid over the picture's bounds it covers: its outline, whatever its size.</summary>
    static bool[] Shape(Picture picture) =>
    [
        .. Enumerable.Range(0, Grid * Grid).Select(i => picture.Covers(
            picture.Bounds.Min + picture.Bounds.Size * ((i % Grid + 0.5f) / Grid, (i / Grid + 0.5f) / Grid))),
    ];

    /// <summary>The points both cover, of those either covers.</summary>
    static float Likeness(bool[] a, bool[] b) =>
        a.Zip(b).Count(pair => pair.First && pair.Second) / (float)Math.Max(1, a.Zip(b).Count(pair => pair.First || pair.Second));
}
