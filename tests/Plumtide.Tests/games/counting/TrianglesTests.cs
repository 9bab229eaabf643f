/*
 * These tests check how triangles are found in a line drawing, that the levels are sound, and how
 * the game takes right, wrong and missing answers. Figure.Of turns a text of paths into points,
 * pieces between points, and triangles that refer to both by index. The play tests read the right
 * count with TrianglesRobot.Count and type an answer on the keypad. A wrong answer either loses or
 * is forgiven with a show of the triangles, depending on the level.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using Vantolo.Tasks.HowManyFigures;

namespace Plumtide.Tests;

public sealed class TrianglesTests
{
    const string Firsts = "Counting.Triangles.Section1", Inside = "Counting.Triangles.Section2";

    static TrianglesLevel[][] Sections => [TrianglesHouse.Firsts, TrianglesHouse.Inside, TrianglesHouse.Tangles];

    /// <summary>
    /// Slashes part the paths, and each path runs through its points. The first case is a triangle
    /// cut down the middle: two halves and the whole make 3. The square with both diagonals has 4
    /// small triangles and 4 halves, so 8. A point in the middle of a side adds none, and two
    /// parallel lines make none.
    /// </summary>
    [Theory]
    [InlineData("0,0 4,0 2,3.4 0,0 / 2,3.4 2,0", 3)]
    [InlineData("0,0 3,0 3,3 0,3 0,0 3,3 / 3,0 0,3", 8)]
    [InlineData("0,0 4,0 4,4 0,4 0,0 4,4 / 4,0 0,4 / 2,0 2,4 / 0,2 4,2", 16)]
    [InlineData("0,0 6,0 3,5.196 0,0 / 1,1.732 5,1.732 / 2,3.464 4,3.464 / 2,0 4,3.464 / 4,0 5,1.732 / 4,0 2,3.464 / 2,0 1,1.732", 13)]
    [InlineData("0,0 1,0 2,0 / 2,0 1,1 0,0", 1)]
    [InlineData("0,0 4,0 / 0,1 4,1", 0)]
    public void A_figure_counts_the_triangles_made_of_others_too(string paths, int triangles) =>
        Assert.Equal(triangles, Figure.Of(paths).Triangles.Count);

    [Fact]
    public void Every_level_lists_each_triangle_that_its_lines_make_and_no_other()
    {
        Assert.All(Sections.SelectMany(section => section), level =>
        {
            var figure = level.Figure;

            // Long enough to be seen between the round corners at its ends.
            Assert.All(figure.Pieces, piece =>
                Assert.True(Vec2.Distance(figure.Points[piece.From], figure.Points[piece.To]) * TrianglesScene.ScaleOf(figure) > 0.8f, $"{level.Paths}: {piece}"));
            var lines = figure.Pieces.Select(piece => (figure.Points[piece.From], figure.Points[piece.To])).ToList();
            // The same lines go to a second counter that knows nothing of the figure's own list,
            // so a mistake would have to be made in both to slip through.
            var seen = TriangleCounter.Find(lines, slack: 1e-3f).Select(t => Corners(t.A, t.B, t.C)).Order().ToList();
            Assert.Equal(seen, figure.Triangles.Select(t => Corners(figure.Points[t.A], figure.Points[t.B], figure.Points[t.C])).Order());

            // The sides, and nothing else, glow: a closed run of pieces as long as the three sides.
            Assert.All(figure.Triangles, triangle =>
            {
                // Each point must end exactly two of the triangle's pieces, which rules out loose
                // ends and branches. A triangle whose base is in two pieces has four pieces and
                // four points, each met twice.
                Assert.All(triangle.Pieces.SelectMany(piece => (int[])[figure.Pieces[piece].From, figure.Pieces[piece].To]).CountBy(point => point),
                    point => Assert.Equal(2, point.Value));
                var (a, b, c) = (figure.Points[triangle.A], figure.Points[triangle.B], figure.Points[triangle.C]);
                // A closed run alone could still take a wrong way round, so its length must also
                // equal the three sides.
                Assert.Equal(Vec2.Distance(a, b) + Vec2.Distance(b, c) + Vec2.Distance(c, a),
                    triangle.Pieces.Sum(piece => Vec2.Distance(figure.Points[figure.Pieces[piece].From], figure.Points[figure.Pieces[piece].To])), 0.01f);
            });
        });
        Assert.All(TrianglesHouse.Firsts, level => Assert.InRange(level.Figure.Triangles.Count, 1, 4));
        Assert.All(TrianglesHouse.Tangles, level => Assert.True(level.CanLose && level.Figure.Triangles.Count >= 10));

        // Corners are rounded to two decimals and sorted, so one triangle gives one text whatever
        // order its corners come in.
        static string Corners(params Vec2[] corners) => string.Join(" ", corners.Select(c => $"{c.X:0.00},{c.Y:0.00}").Order());
    }

    [Fact]
    public void A_miscount_loses_where_the_level_can_be_lost_and_an_empty_or_closed_keypad_only_asks_again()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Inside, 3);
        // First the tick is pressed with nothing typed, then the keypad is closed. The next round
        // can tap "answer" again only if the level is still open.
        foreach (var button in (string[])["tick", "close"])
        {
            game.Tap("answer");
            game.Run(1);
            game.Tap(button);
        }

        Keypad.Answer(game, TrianglesRobot.Count(game) + 1);
        game.WaitForResult();
        Assert.Equal(0, section.NumberOfCompletedTasks);

        // The replay shows that the level can be played and won after a loss.
        game.LeaveResultBy("Replay");
        game.WinLevel();
    }

    [Fact]
    public void A_forgiven_miscount_shows_each_triangle_in_turn_with_the_prompt_up_and_the_key_away()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Firsts, 5);
        var count = TrianglesRobot.Count(game);
        Keypad.Answer(game, count + 2);
        var figures = game.WaitFor<Figures>();
        game.WaitFor("Prompt");
        List<int> glowing = [];
        // The answer key is missing for as long as the triangles are shown, so its return ends the
        // sampling. A sample is taken every tenth of a second.
        while (game.Find("answer") is null)
        {
            Assert.NotNull(game.Find("Prompt"));
            glowing.Add(Scenes.FindAll<Line>().Count(line => line.LineImage.Color != figures.NormalColor));
            game.Run(0.1f);
        }

        // One triangle after the other: the lines of each light up together, the big one's base in two pieces.
        var turns = string.Join(" ", string.Join("", glowing).Split('0', StringSplitOptions.RemoveEmptyEntries).Select(run => run[0]));
        Assert.Equal("3 3 4", turns);
        Assert.InRange(glowing.Count, 34, 38);
        Assert.Equal(0, section.NumberOfCompletedTasks);
        game.WinLevel();
    }

    [Fact]
    public void Leaving_while_the_triangles_glow_records_nothing()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Firsts, 8);
        Keypad.Answer(game, 1);
        // One second in, the show is still going; the five seconds after leaving give anything
        // left running the time to report.
        game.Run(1);
        game.QuitLevel();
        game.Run(5);
        Assert.Equal(0, section.NumberOfCompletedTasks);
    }

    [Fact]
    public void Disabled_and_enabled_again_in_mid_level_it_opens_one_keypad_for_a_tap_and_reports_once()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Inside, 2);
        var count = TrianglesRobot.Count(game);
        var panel = game.WaitFor<TrianglesTaskPanel>();
        // If enabling the panel again hooked up its tap a second time, one tap would open two
        // keypads and one answer would be reported twice.
        panel.Enabled = false;
        game.Run(0.2f);
        panel.Enabled = true;
        game.Run(0.2f);

        game.Tap("answer");
        game.Run(1);
        Assert.Single(Scenes.FindAll<DigitInputDialog>());
        game.TypeOnKeypad(count);
        game.WaitForResult();
        // A second report might come late, so time runs on before the count and the dialogs are
        // checked.
        game.Run(2);
        Assert.Equal(1, section.NumberOfCompletedTasks);
        Assert.Single(Scenes.FindAll<Vantolo.Plumtide.Tasks.Completion.TaskCompletedDialog>());
    }
}
