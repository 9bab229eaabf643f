/*
 * These tests check the shadow game's level tables and then its play: when taps count, how a
 * chosen shadow bounces, and which shadow a point on the screen chooses.
 * ShadowTheaterRobot.Fitting gives the node of the right shadow, and the other shadows are found
 * under the "Shadows" node. Outline is a judgement by eye, kept by hand, that the table test uses
 * to tell whether two toys look alike.
 */
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.Tasks.Completion;
using Vantolo.Tasks.ShadowTheater;

namespace Plumtide.Tests;

public sealed class ShadowTheaterTests
{
    /// <summary>
    /// The outline of each toy's shadow, in the words a child would see it in. Two shadows that share a word are alike enough
    /// to be mistaken at a glance, so that telling them apart takes a look at their details.
    /// </summary>
    static readonly Dictionary<string, string[]> Outline = new()
    {
        ["teddy"] = ["figure", "sitting"],
        ["robot"] = ["figure"],
        ["bunny"] = ["sitting"],
        ["duck"] = ["sitting"],
        ["horse"] = ["four legs"],
        ["sheep"] = ["four legs"],
        ["giraffe"] = ["four legs"],
        ["elephant"] = ["four legs"],
        ["dinosaur"] = ["four legs"],
        ["ball"] = ["round"],
        ["top"] = ["round"],
        ["car"] = ["on wheels"],
        ["toy-train"] = ["on wheels"],
        ["sailboat"] = ["sail"],
        ["rocket"] = ["tall"],
        ["rocket-round"] = ["tall"],
        ["rocket-slim"] = ["tall"],
        ["crayon"] = ["tall"],
    };

    [Fact]
    public void Every_level_shows_its_toy_among_shadows_of_different_toys_and_the_hardest_among_one_alike()
    {
        // Keys are cut down to what follows the last slash, and a key without a slash stays whole.
        // Adding or removing a toy fails here until Outline is changed to match.
        Assert.Equal(Toys.All.Select(key => key[(key.LastIndexOf('/') + 1)..]).Order(), Outline.Keys.Order());
        ShadowsLevel[][] sections = [ShadowsHouse.Three, ShadowsHouse.Four, ShadowsHouse.Five];
        Assert.All(sections.SelectMany(section => section), level =>
        {
            var shadows = level.Shadows.Select(Toys.Of).ToList();
            Assert.Single(shadows, level.Answer);
            Assert.Equal(shadows.Count, shadows.Distinct().Count());
        });
        // The toy itself is left out, as it would always match its own words. The teddy among
        // others passes with the bunny, as both are "sitting", but the robot and the bunny share
        // no word.
        Assert.All(ShadowsHouse.Five, level => Assert.True(
            level.Shadows.Any(shadow => shadow != level.Toy && Outline[shadow].Intersect(Outline[level.Toy]).Any()),
            $"Nothing among the shadows of {level.Toy} looks like it"));
    }

    [Fact]
    public void Taps_before_the_lamp_is_up_do_nothing_and_a_wrong_shadow_loses_even_for_the_youngest()
    {
        // The youngest age is chosen because other games let that age try again; here a wrong
        // choice must lose all the same.
        using var game = new GameDriver(new() { Age = "From0To4" });
        var section = game.StartLevel("Counting.ShadowTheater.Section1", 3);
        game.Run(1.5f);
        var shadows = game.Find("Shadows")!.GetAllInChildren<Shadow>();
        // Every shadow is tapped, the right one too, so neither a win nor a loss may come of a tap
        // this early.
        foreach (var shadow in shadows)
            game.Tap(Headless.Aim(shadow.Node));
        Assert.Null(Scenes.Find<TaskCompletedDialog>());

        var right = ShadowTheaterRobot.Fitting(game);
        game.Tap(shadows.First(shadow => shadow.Node != right));
        game.WaitForResult();
        Assert.Equal(0, section.NumberOfCompletedTasks);
        Assert.NotNull(game.Find(ResultDialogs.Failure));
    }

    // The teddy is fitted larger than its picture, the horse smaller.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    public void A_tapped_shadow_bounces_from_the_size_it_was_fitted_to_and_back_to_it(int section, int level)
    {
        using var game = new GameDriver();
        game.StartLevel($"Counting.ShadowTheater.Section{section}", level);
        var shadow = ShadowTheaterRobot.Fitting(game);
        var fitted = shadow.Scale;
        // A shadow fitted at about size 1 would prove nothing, because a bounce that started from
        // 1 would look the same. At 1.2 the peak must be 1.284, while a bounce from 1 would reach
        // 1.07.
        Assert.NotEqual(1, fitted, 0.05f);

        game.Tap(shadow);
        var largest = fitted;
        // The peak is looked for frame by frame, since its exact frame is not known. Thirty frames
        // must also be enough for the bounce to end, as the last check reads the size right after
        // them.
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            largest = MathF.Max(largest, shadow.Scale);
        }
        Assert.Equal(fitted * 1.07f, largest, fitted * 0.005f);
        Assert.Equal(fitted, shadow.Scale, 1e-4f);
    }

    /// <summary>
    /// Scans the silhouettes of every level and asks the input which node lies under each point.
    /// Boxes around neighbouring shadows can overlap, so the drawn shape has to decide and not the
    /// box.
    /// </summary>
    [Fact]
    public void A_press_anywhere_on_a_silhouette_chooses_that_silhouette_on_every_level()
    {
        using var game = new GameDriver();
        var (inside, wrong) = (0, new List<string>());
        foreach (var (section, levels) in new[] { (1, ShadowsHouse.Three), (2, ShadowsHouse.Four), (3, ShadowsHouse.Five) })
        {
            for (var level = 1; level <= levels.Length; level++)
            {
                game.StartLevel($"Counting.ShadowTheater.Section{section}", level);
                ShadowTheaterRobot.Fitting(game);
                foreach (var shadow in game.Find("Shadows")!.GetAllInChildren<Shadow>())
                {
                    foreach (var (point, world) in ScreenPointsOn(shadow.ShadowSprite))
                    {
                        inside++;
                        // A point is wrong when nothing is hit, when the node hit has no Shadow,
                        // or when the chosen silhouette does not itself cover the point. Where two
                        // silhouettes cover one point, either may be chosen.
                        if (Input.NodeAt(point)?.Get<Shadow>() is not { } chosen || !chosen.ShadowSprite.Covers(world))
                            wrong.Add($"S{section}/{level} {shadow.Node.Name}");
                    }
                }
            }
        }
        // Without this floor the test would also pass if the scan found no points at all.
        Assert.True(inside > 100_000, $"Only {inside} points fell on silhouettes.");
        Assert.True(wrong.Count == 0, $"{wrong.Count} of {inside} points choose another: " + string.Join(", ", wrong.CountBy(each => each).Select(each => $"{each.Key} {each.Value}")));
    }

    // Every third pixel of the screen where the sprite draws, with the point in the world that it shows.
    static IEnumerable<(Vec2 Point, Vec2 World)> ScreenPointsOn(Sprite sprite)
    {
        // The two corners are projected to the screen and then sorted by each axis in the loops,
        // so the scan works whichever way round they come out.
        var (from, to) = (Camera.Main.WorldToScreen(sprite.Bounds.Min.WithZ(0)), Camera.Main.WorldToScreen(sprite.Bounds.Max.WithZ(0)));
        for (var x = MathF.Min(from.X, to.X); x <= MathF.Max(from.X, to.X); x += 3)
        {
            for (var y = MathF.Min(from.Y, to.Y); y <= MathF.Max(from.Y, to.Y); y += 3)
            {
                // Covers is asked in world coordinates, so each screen point is turned back.
                // Points in the box but off the drawn shape are dropped.
                var world = Camera.Main.ScreenToWorld((x, y));
                if (sprite.Covers(world))
                    yield return ((x, y), world);
            }
        }
    }
}
