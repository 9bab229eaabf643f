/*
 * These tests check the painting game: its pictures and palettes, the questions and their pots,
 * the spoken prompts, the brush stroke, and leaving early. A level asks for one paint per part;
 * the right pot starts a stroke, after which IsAskedAgain tells whether another part follows.
 * WaitForQuestion gives the pots on offer, Overhear.Voices gives a list that goes on filling as
 * lines are spoken, and Wanted finds the asked paint from the bubble's picture. PixelAt and Near
 * judge what is really drawn.
 */
using Vantolo.Logic.Painting;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using Oskary.Infrastructure.OsselExtensions;
using SkiaSharp;
using static Plumtide.Driver.PaintingRobot;
using Painter = Vantolo.Logic.Painting.Painter;

namespace Plumtide.Tests;

public sealed class PaintingTests
{
    const string First = "Logic.Painting.Section1", More = "Logic.Painting.Section2";

    /// <summary>
    /// The order matches that of PaintingHouse.Settings, with which the first test pairs it by
    /// position.
    /// </summary>
    static readonly PaintLevel[][] Sections = [PaintingHouse.FirstColors, PaintingHouse.MoreColors, PaintingHouse.AllColors];

    [Fact]
    public void Every_picture_is_its_own_has_art_for_each_part_and_the_pictures_grow_richer()
    {
        using var game = new Headless();
        Assert.Equal(18, Sections.SelectMany(levels => levels).Select(level => level.Art).Distinct().Count());
        Assert.All(Sections.Zip(PaintingHouse.Settings), pair =>
        {
            var (levels, settings) = pair;
            Assert.Equal(levels.Length, settings.Levels);
            // A question shows four different pots, so a section with fewer than four paints could
            // not fill one.
            Assert.True(settings.PaintColors.Distinct().Count() >= 4);
            Assert.Equal(settings.PaintColors.Count, settings.PaintColors.Distinct().Count());
            Assert.All(levels, level => Assert.Subset(settings.PaintColors.ToHashSet(), level.Colors.ToHashSet()));
            // The part counts equal their own sorted order, so within a section no picture has
            // fewer parts than the one before it.
            Assert.Equal(levels.Select(level => level.Colors.Length).Order(), levels.Select(level => level.Colors.Length));
        });

        foreach (var level in Sections.SelectMany(levels => levels))
        {
            // Parts are numbered from 1 and each needs two pictures, "#p" and "#l". Loading fails
            // when one is missing, so the results can be thrown away.
            for (var part = 1; part <= level.Colors.Length; part++)
            {
                _ = Picture.Load($"{PaintLevel.Folder}/{level.Art}#p{part}");
                _ = Picture.Load($"{PaintLevel.Folder}/{level.Art}#l{part}");
            }
            // The number after the last must not exist, or the art would hold a part that no
            // colour is given for. With three colours, p1 to p3 load and p4 is refused.
            Assert.Throws<ContentException>(() => Picture.Load($"{PaintLevel.Folder}/{level.Art}#p{level.Colors.Length + 1}"));
        }
    }

    [Fact]
    public void Each_question_offers_the_asked_paint_and_three_others_of_the_section_in_a_fresh_order()
    {
        using var game = new GameDriver();
        game.StartLevel(First, 6);
        var (orders, asked) = (new HashSet<string>(), new List<PaintColors>());
        // Each pass answers one question, and the loop ends when no further part is asked for. The
        // line-up is kept as a text so that the set counts different orders.
        do
        {
            var pots = WaitForQuestion(game).Select(pot => pot.Require<PalletteColor>().ColorValue).ToList();
            var wanted = Wanted(game);
            Assert.Contains(wanted, pots);
            Assert.Equal(4, pots.Distinct().Count());
            Assert.Subset(PaintingHouse.Settings[0].PaintColors.ToHashSet(), pots.ToHashSet());
            orders.Add(string.Join(',', pots));
            asked.Add(wanted);
            game.Tap(RightPot(game));
        }
        while (IsAskedAgain(game));

        // Level 6 is at index 5, and its parts must be asked in the order in which its colours are
        // listed.
        Assert.Equal(PaintingHouse.FirstColors[5].Colors, asked);
        Assert.True(orders.Count > 1);
        game.WaitForResult();
        Assert.Equal(1, GameDriver.SectionOf(First).NumberOfCompletedTasks);
    }

    [Fact]
    public void A_wrong_pot_is_named_the_same_pots_stay_and_the_part_is_asked_again_until_it_is_painted()
    {
        using var game = new GameDriver();
        // Listening starts before the level does, or the intro would be missed.
        var said = Overhear.Voices();
        var section = game.StartLevel(More, 2);
        var pots = WaitForQuestion(game);
        var before = Colors(pots);
        var wrong = pots.First(pot => pot != RightPot(game));
        var picked = wrong.Require<PalletteColor>().ColorValue;
        game.Tap(wrong);
        // The second tap comes at once and must be ignored: the spoken lines below hold a single
        // "wrong-" line.
        game.Tap(Headless.Aim(wrong));

        WaitForQuestion(game);
        // The arrays are compared in order, so the pots may neither change nor swap places after a
        // mistake.
        Assert.Equal(before, Colors(pots));
        Assert.Equal(0, PaintedParts(game));
        Assert.Equal(["intro", "select-long-red", $"wrong-{Name(picked)}", "need-red"], said);
        Assert.Equal("Red", game.Find("Bubble")!.GetAllInChildren<Label>().Single(label => label.Text != "").Text);

        game.Tap(RightPot(game));
        Assert.True(IsAskedAgain(game));
        Assert.Equal(1, PaintedParts(game));
        // Red is painted now, so the newest line asks for the next part, with the prompt for a new
        // question and not the "need" of a repeated one.
        Assert.Equal("select-short-blue", said[^1]);
        game.WinLevel();
        Assert.Equal(1, section.NumberOfCompletedTasks);
    }

    [Fact]
    public void The_paint_lies_on_the_bristles_at_their_depth_through_the_stroke_and_leaves_the_brush_for_the_next_part()
    {
        using var game = new GameDriver();
        game.StartLevel(First, 2);
        var pot = RightPot(game);
        var picked = pot.Require<PalletteColor>().ColorValue;
        game.Tap(pot);
        var (brush, rig) = (Scenes.Find<Brush>()!, Scenes.Find<Painter>()!.Skeleton!);
        var (tip, stick) = (brush.BrushColorSprite, rig.Skeleton.Sprite("brush"));
        game.Until(() => rig.State.Current(Painter.Track)?.Name == "painting/paint", seconds: 10);
        // The wait for the dab is set up before sampling starts and looked at on each pass, so the
        // event cannot slip by between two samples.
        var dab = rig.WaitForEvent(Painter.PaintEvent, default);
        Assert.Same(brush.BrushColors[(int)picked], tip.Picture);

        // Where the tip's bone is, the paint shows exactly when the bristles under it would, whatever stands in front.
        var (seen, atDab) = (new List<(bool Paint, bool Bristles)>(), false);
        for (var time = 0f; time < 1.4f; time += 0.1f)
        {
            // The tip moves with its bone, so its place on the screen is worked out anew for every
            // sample.
            var at = Camera.Main.WorldToScreen(rig.WorldPosition(rig.Skeleton.Bone("brush-tip")));
            // The same moment is drawn three times: as it is, without the paint, and without paint
            // or brush. A change from the first to the second means that the paint shows, and from
            // the second to the third that the bristles do. No time may pass until both are
            // visible again.
            var painted = PixelAt(at);
            tip.Alpha = 0;
            var bare = PixelAt(at);
            stick.Alpha = 0;
            var behind = PixelAt(at);
            (tip.Alpha, stick.Alpha) = (1, 1);
            seen.Add((painted != bare, bare != behind));
            // The colour is judged once, at the first sample after the dab.
            if (dab.IsCompleted && !atDab)
            {
                atDab = true;
                Assert.True(Near(painted, Paints.RampOf(picked)), $"{painted} is not {picked}");
            }
            game.Run(0.1f);
        }
        Assert.True(atDab);
        // Paint and bristles must show or be hidden together: paint seen where the bristles are
        // covered would lie too far forward, and bristles seen without paint would mean that it
        // lies behind them.
        Assert.All(seen, moment => Assert.Equal(moment.Bristles, moment.Paint));

        Assert.True(IsAskedAgain(game));
        // The brush must be clean by the next question, with no picture left on the tip.
        Assert.Equal((0, null), (tip.Alpha, tip.Picture));
    }

    [Fact]
    public void The_hand_points_at_the_right_pot_of_the_first_level_only_until_a_pot_is_tapped()
    {
        using var game = new GameDriver();
        game.StartLevel(First);
        WaitForQuestion(game);
        var hand = game.WaitFor<HandPointerStatic>();
        // The hand hangs under the pot it points at, so its parent tells which pot is meant.
        Assert.Same(RightPot(game), hand.Node.Parent);
        game.Tap(RightPot(game));
        game.Run(0.2f);
        Assert.Null(Scenes.Find<HandPointerStatic>());

        game.StartLevel(First, 2);
        WaitForQuestion(game);
        // The extra second leaves room for a hand that would appear late.
        game.Run(1);
        Assert.Null(Scenes.Find<HandPointerStatic>());
    }

    [Fact]
    public void The_question_button_follows_an_unanswered_prompt_and_the_hint_asks_again_in_short()
    {
        using var game = new GameDriver();
        var said = Overhear.Voices();
        game.StartLevel(More, 3);
        var pots = WaitForQuestion(game);
        game.WaitFor("question", seconds: 10);
        game.Tap("question");
        game.Run(1);
        // The pots cannot be tapped while the hint is open, and closing it must make all of them
        // work again.
        Assert.All(pots, pot => Assert.False(pot.Require<PalletteColor>().ColorCollider.Enabled));

        game.Tap(game.WaitFor<Hint>().PlayButton);
        game.Run(0.5f);
        Assert.All(pots, pot => Assert.True(pot.Require<PalletteColor>().ColorCollider.Enabled));
        // Closing the hint brings the short prompt for the same paint, without the intro or the
        // long prompt.
        Assert.Equal(["intro", "select-long-red", "select-short-red"], said);

        // A pick during the prompt keeps the button away.
        game.Tap(RightPot(game));
        WaitForQuestion(game);
        game.Tap(RightPot(game));
        // The pot was tapped as soon as the question opened, so the button that would have
        // followed the prompt must still be missing 1.5 seconds later.
        game.Run(1.5f);
        Assert.Null(game.Find("question"));
    }

    [Fact]
    public void The_next_level_in_a_row_starts_without_the_intro()
    {
        using var game = new GameDriver();
        var said = Overhear.Voices();
        game.StartLevel(First, 1);
        game.WinLevel();
        // The lines of the first level are cleared before moving on, so the list holds just what
        // the next level says.
        said.Clear();
        game.LeaveResultBy("Forward");
        WaitForQuestion(game);
        Assert.Equal(["select-long-yellow"], said);
    }

    [Fact]
    public void Leaving_while_the_last_part_is_painted_records_nothing()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(First, 2);
        game.Tap(RightPot(game));
        // Called for its waiting alone: the next tap has to find the second question open.
        IsAskedAgain(game);
        game.Tap(RightPot(game));
        // After 1.5 seconds the last stroke is still under way, and the eight seconds after
        // leaving would let a stray finish be recorded.
        game.Run(1.5f);
        game.QuitLevel();
        game.Run(8);
        Assert.Equal(0, section.NumberOfCompletedTasks);
    }

    [Fact]
    public void An_unknown_kind_of_prompt_is_refused()
    {
        using var game = new GameDriver();
        game.Show(scene => scene.Spawn(new VoiceOver()));
        var voice = Scenes.Find<VoiceOver>()!;
        // The value 7 is cast in from outside the kinds that are supported. The result is dropped,
        // so the refusal must be thrown by the call itself.
        var failure = Assert.Throws<NotSupportedException>(() => { _ = voice.PlayColor(PaintColors.RED, (ColorVOType)7); });
        Assert.Equal("ColorVOType: 7 is not supported.", failure.Message);
    }

    /// <summary>
    /// Draws the whole screen and reads one pixel. Screen points count up from the bottom and
    /// bitmap rows down from the top, so on a screen 1080 high a point at 1000 is read from row 80.
    /// </summary>
    static SKColor PixelAt(Vec2 at)
    {
        using var image = Stage.Capture((int)Screen.Width, (int)Screen.Height);
        using var pixels = SKBitmap.FromImage(image);
        return pixels.GetPixel((int)at.X, (int)(Screen.Height - at.Y));
    }

    /// <summary>
    /// Adds up the differences in red, green and blue against each of the three tones, and one
    /// close tone is enough. Differences of 10, 15 and 10 make 35 and pass; 20, 15 and 10 make 45
    /// and fail.
    /// </summary>
    static bool Near(SKColor seen, Vantolo.Plumtide.UI.Ramp ramp) => new[] { ramp.Light, ramp.Base, ramp.Shade }.Any(tone =>
        Math.Abs(seen.Red - tone.R * 255) + Math.Abs(seen.Green - tone.G * 255) + Math.Abs(seen.Blue - tone.B * 255) < 40);

    /// <summary>
    /// Gives the colour as the voice lines spell it, so RED becomes the "red" in "wrong-red".
    /// </summary>
    static string Name(PaintColors color) => color.ToString().ToLowerInvariant();

    /// <summary>
    /// Keeps the order of the pots, which the test of a wrong pot relies on.
    /// </summary>
    static PaintColors[] Colors(Node[] pots) => [.. pots.Select(pot => pot.Require<PalletteColor>().ColorValue)];

    /// <summary>The paint that the bubble names.</summary>
    static PaintColors Wanted(GameDriver game) => Paints.All.Single(color =>
        game.Find("Blot")!.Require<Image>().Picture == Picture.Load("games/logic/painting/art/blot").In(color));
}
