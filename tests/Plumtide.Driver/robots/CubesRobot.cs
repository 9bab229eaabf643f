using Vantolo.Logic.Cubes;

namespace Plumtide.Driver;

/// <summary>Counts the cubes that it can see, and those that must be holding them up.</summary>
public sealed class CubesRobot : IRobot
{
    public string House => "Cubes";

    public void Win(GameDriver game) => Answer(game, Count(game));

    public static int Count(GameDriver game)
    {
        game.Until(() => game.Find("answer") is not null || Choices().Any(choice => Sight.Text(choice.AnswerText) is not null));
        game.Run(0.5f);

        var seen = game.Find("Shapes")!.GetAllInChildren<Sprite>().Select(shape => Sight.Of(shape)).OfType<Seen>()
            .Select(shape => (IsCube: shape.Picture!.Name == "cube", At: shape.At / shape.Scale)).ToList();
        var front = seen.MinBy(shape => shape.At.Y).At;
        // Shapes a pixel or so apart across stand in one stack.
        var stacks = seen.OrderBy(shape => shape.At.X).Aggregate(new List<List<(bool IsCube, Vec2 At)>>(), (all, shape) =>
        {
            if (all is [.., var last] && shape.At.X - last[^1].At.X < 2)
                last.Add(shape);
            else
                all.Add([shape]);
            return all;
        });
        return stacks.Sum(stack =>
        {
            var top = stack.MaxBy(shape => shape.At.Y);
            var tier = Enumerable.Range(0, 3).Select(row => (top.At - front - Pile.Depth * row) / Pile.Side).Single(IsOnGrid).Y;
            return (int)MathF.Round(tier) + (top.IsCube ? 1 : 0);
        });

        // Pixels of the pile's art are measured on the screen, where they are not whole.
        static bool IsOnGrid(Vec2 cells) => Vec2.Distance(cells, (MathF.Round(cells.X), MathF.Round(cells.Y))) < 0.02f;
    }

    public static void Answer(GameDriver game, int number)
    {
        if (game.Find("answer") is not { } keypadButton)
        {
            game.Tap(Choices().Single(choice => Sight.Text(choice.AnswerText) == $"{number}"));
            return;
        }

        game.Tap(keypadButton);
        game.TypeOnKeypad(number);
    }

    static Answer[] Choices() => Scenes.FindAll<Answer>();
}
