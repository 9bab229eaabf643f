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
        game.Until(() => game.Find("Question mark")?.Scale == 1);
        return [.. Figures().Except(Row())];
    }

    public static bool IsNext(Rig option) =>
        Continuations([.. Row().Select(Shape)]).Single() == Shape(option)
        && Continuations([.. Row().Select(Color)]).Single() == Color(option);

    static bool IsAskedAgain(GameDriver game)
    {
        game.Run(2.5f);
        return game.Find("Question mark")?.Scale > 0;
    }

    static IEnumerable<Rig> Figures() => Scenes.FindAll<Character>().Select(character => character.SkeletonAnimation);
    static IEnumerable<Rig> Row() => Figures().Where(rig => rig.Node.Position.Y > -2).OrderBy(rig => rig.Node.Position.X);
    static string Shape(Rig figure) => $"{figure.Data}";
    static string Color(Rig figure) => $"{figure.Skeleton.Skin}";
}
