using Vantolo.Logic.Cubes;

namespace Plumtide.Driver;

/// <summary>Counts the cubes that it can see, and those that must be holding them up.</summary>
public sealed class CubesRobot : IRobot
{
    public string House => "Cubes";

    public void Win(GameDriver game) => Answer(game, Count(game));

    public static int Count(GameDriver game)
    {
        game.Until(() => game.Find("answer") is not null || Choices().Any(choice => choice.Node.Scale > 0));
        game.Run(0.5f);

        var pile = game.Find("Shapes")!.GetAllInChildren<Sprite>();
        var seen = pile.Where(shape => Shows(shape, pile)).Select(shape => (IsCube: shape.Picture!.Name == "cube", At: Pixels(shape))).ToList();
        var front = seen.MinBy(shape => shape.At.Y).At;
        return seen.GroupBy(shape => MathF.Round(shape.At.X)).Sum(stack =>
        {
            var top = stack.MaxBy(shape => shape.At.Y);
            var tier = Enumerable.Range(0, 3).Select(row => (top.At - front - Pile.Depth * row) / Pile.Side).Single(IsOnGrid).Y;
            return (int)MathF.Round(tier) + (top.IsCube ? 1 : 0);
        });

        static bool IsOnGrid(Vec2 cells) => Vec2.Distance(cells, (MathF.Round(cells.X), MathF.Round(cells.Y))) < 0.01f;
    }

    public static void Answer(GameDriver game, int number)
    {
        if (game.Find("answer") is not { } keypadButton)
        {
            game.Tap(Choices().Single(choice => choice.AnswerText.Text == $"{number}"));
            return;
        }

        game.Tap(keypadButton);
        game.TypeOnKeypad(number);
    }

    static Answer[] Choices() => Scenes.FindAll<Answer>();
    static Vec2 Pixels(Sprite shape) => shape.Node.LocalPosition.XY * Camera.PixelsPerUnit;

    // A sliver is not enough to know a shape by: a tenth of its picture has to be in view.
    static bool Shows(Sprite shape, Sprite[] pile) => Enumerable.Range(0, 100)
        .Select(i => shape.Bounds.At((i % 10 / 10f + 0.05f, i / 10 / 10f + 0.05f)))
        .Count(point => pile.Where(other => Covers(other, point)).MaxBy(other => other.Order) == shape) >= 10;

    static bool Covers(Sprite sprite, Vec2 point) =>
        sprite.Picture!.Covers(sprite.Node.ToLocal(point).XY * (Camera.PixelsPerUnit, -Camera.PixelsPerUnit));
}
