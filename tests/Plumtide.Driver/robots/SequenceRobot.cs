using Vantolo.Logic.Sequence;

namespace Plumtide.Driver;

/// <summary>Finds what repeats in the shapes and the colours on the bridge, and taps who has both that come next.</summary>
public sealed class SequenceRobot : IRobot
{
    public string House => "Sequence";

    public void Win(GameDriver game)
    {
        do
            game.Tap(Options(game).First(IsNext));
        while (IsAskedAgain(game));
    }

    /// <summary>Every way to go on that someone could argue for: by any repeat that at least three figures bear out.</summary>
    public static List<T> Continuations<T>(IReadOnlyList<T> shown) =>
    [
        .. Enumerable.Range(1, shown.Count - 3)
            .Where(period => Repeats(shown, period)).Select(period => shown[^period]).Distinct(),
    ];

    public static bool Repeats<T>(IReadOnlyList<T> row, int period) => row.Skip(period).SequenceEqual(row.SkipLast(period));

    /// <summary>Waits until a place is asked.</summary>
    public static Rig[] Options(GameDriver game)
    {
        // A figure that has just come to a stop is seen a moment after: the figures are taken in once they stay as seen.
        Rig[] seen = [];
        var still = 0;
        game.Until(() =>
        {
            var now = Figures();
            still = now.SequenceEqual(seen) ? still + 1 : 0;
            seen = now;
            return game.Find("Question mark") is { Scale: 1 } mark && Sight.Sees(mark) && still * Headless.FrameSeconds > Sight.Dwell;
        });
        return [.. Figures().Except(Row())];
    }

    public static bool IsNext(Rig option)
    {
        var row = Row();
        return Continuations([.. row.Select(Shape)]).Single() == Shape(option)
            && Continuations([.. Colors([.. row, option])[..^1]]).Single() == Colors([.. row, option])[^1];
    }

    static bool IsAskedAgain(GameDriver game)
    {
        game.Run(2.5f);
        return game.Find("Question mark") is { } mark && Sight.Sees(mark);
    }

    static Rig[] Figures() => [.. Scenes.FindAll<Character>().Select(character => character.SkeletonAnimation).Where(rig => Sight.Sees(rig.Node))];

    // The row stands on the bridge, above the figures to choose from.
    static Rig[] Row()
    {
        var figures = Figures();
        var waterline = figures.Average(AtY);
        return [.. figures.Where(rig => AtY(rig) > waterline).OrderBy(rig => Sight.Of(rig)!.At.X)];

        static float AtY(Rig rig) => Sight.Of(rig)!.At.Y;
    }

    // A figure is told by the picture of its body, and its colour by how that body looks.
    static string Shape(Rig figure) => Body(figure).Picture.Key;

    // Colours of about one hue count as one, as the shading of a body lightens and darkens it.
    static int[] Colors(Rig[] figures)
    {
        var hues = figures.Select(figure => Colouring.Hue(Sight.Of(figure.Node)!)).ToArray();
        return [.. hues.Select(hue => Array.FindIndex(hues, other => Sight.HuesApart(other, hue) < 12))];
    }

    static (Picture Picture, Vec2 Spot) Body(Rig figure) =>
        Sight.Of(figure.Node)?.Parts.FirstOrDefault(part => part.Picture.Name == "body") is { Picture: not null } body
            ? body
            : throw new InvalidOperationException($"The body of {figure.Node} cannot be seen.");
}
