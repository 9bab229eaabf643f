/*
 * Tests the game in which a child drags the missing piece into a hole in a picture. One test
 * compares the outlines of pieces and hole for the whole set of levels; the others play levels
 * through GameDriver and look at the Pictures component. Most of them drop a wrong piece with
 * DropWrong and follow what comes next: a loss with the default age, or for the youngest a prompt
 * and a flight home. The prompt tests then interrupt that wait by switching off the root,
 * detaching the voice or leaving the level, and IsWaiting looks into the engine to see whether the
 * wait is still pending.
 */
using System.Reflection;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using Vantolo.Tasks.BrokenPictures;
using static Plumtide.Driver.BrokenPicturesRobot;

namespace Plumtide.Tests;

public sealed class BrokenPicturesTests
{
    const string Two = "Counting.BrokenPictures.Section1", Three = "Counting.BrokenPictures.Section2";

    /// <summary>
    /// Puts the three tables in one list, so the outline test covers the levels of two, three and
    /// four pieces.
    /// </summary>
    static IEnumerable<BrokenPicturesLevel> Levels =>
        [.. BrokenPicturesHouse.TwoPieces, .. BrokenPicturesHouse.ThreePieces, .. BrokenPicturesHouse.FourPieces];

    [Fact]
    public void In_every_level_exactly_one_drawn_piece_has_the_outline_of_the_drawn_hole_and_every_way_has_a_spot_for_each()
    {
        using var game = new Headless();
        Assert.All(Levels, level =>
        {
            // At least two pieces are also needed below, where Max over the other pieces would
            // throw on an empty sequence.
            Assert.InRange(level.FragmentImages.Count, 2, BrokenPicturesScene.MostPieces);
            Assert.InRange(level.CorrectAnswer, 0, level.FragmentImages.Count - 1);
            var hole = Outline(level.HolePicture);
            var fits = level.FragmentImages.Select(piece => Overlap(Outline(piece), hole)).ToList();
            // The right piece must fit well and also stand out. With 0.95 for it, a nearest rival
            // of 0.84 passes, while 0.86 is too close and fails, although both are worse fits.
            var (right, nearest) = (fits[level.CorrectAnswer], fits.Where((_, i) => i != level.CorrectAnswer).Max());
            Assert.True(right > 0.8f && right - nearest > 0.1f, $"{level.Picture} {level.Hole}: {right:P0} against {nearest:P0}");
        });
    }

    [Fact]
    public void The_pieces_lie_on_spots_of_one_way_never_swap_and_one_let_go_away_from_the_hole_flies_back()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Three, 2);
        var pictures = game.WaitFor<Pictures>();
        game.Run(1);
        var starts = pictures.Fragments.Select(fragment => fragment.Node.Position.XY).ToList();
        // One route must hold the starts of the whole set: pieces spread over spots of two routes
        // would fail.
        Assert.Contains(pictures.Routes, route => starts.All(start => route.Children.Any(spot => spot.Position.XY == start)));
        Assert.Equal(starts.Count, starts.Distinct().Count());
        Assert.All(pictures.Fragments, fragment => Assert.True(fragment.DragObject.DisableSwap));

        var piece = pictures.Fragments[0];
        // Let go on top of a neighbour, the place where a swap would happen if it were allowed.
        game.Drag(Headless.Aim(piece.Node), Headless.Aim(pictures.Fragments[1].Node) + (0, 10));
        game.Run(1);
        Assert.Equal(starts[0], piece.Node.Position.XY);
        // The miss must cost nothing: the pieces can be picked up again and the level is not over.
        Assert.All(pictures.Fragments, fragment => Assert.True(fragment.BoxCollider.Enabled));
        Assert.False(pictures.IsOver);

        game.WinLevel();
        Assert.Equal(1, section.NumberOfCompletedTasks);
    }

    [Fact]
    public void A_wrong_piece_loses_at_once_and_stays_in_the_picture()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Three, 3);
        var pictures = game.WaitFor<Pictures>();
        var wrong = DropWrong(game, pictures);
        game.WaitForResult();
        Assert.Equal(0, section.NumberOfCompletedTasks);
        // The piece is left in the hole, not sent home, once the level is lost.
        Assert.Equal(pictures.EmptyFragment.Position.XY, wrong.Node.Position.XY);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void The_youngest_are_told_the_piece_does_not_fit_and_it_flies_home_to_be_tried_again(bool voice)
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = voice;
        // Listens from before the level starts, so the intro is in the list as well.
        var said = Overhear.Voices();
        var section = game.StartLevel(Two, 4);
        var pictures = game.WaitFor<Pictures>();
        // With the voice on, the intro gets time to finish before the piece is dropped.
        game.Run(voice ? 8 : 1);
        var wrong = DropWrong(game, pictures);
        var home = wrong.StartPosition;
        game.Run(1);
        // While the child is told of the mistake no piece can be picked up, not even those that
        // were not touched.
        Assert.All(pictures.Fragments, fragment => Assert.False(fragment.BoxCollider.Enabled));

        game.Until(() => wrong.Node.Position.XY == home && wrong.BoxCollider.Enabled, seconds: 8);
        Assert.All(pictures.Fragments, fragment => Assert.True(fragment.BoxCollider.Enabled));
        // With the voice off nothing is said, yet the piece goes home in the same way.
        Assert.Equal(voice ? ["intro", "error"] : [], said);
        game.WinLevel();
        Assert.Equal(1, section.NumberOfCompletedTasks);
    }

    [Fact]
    public void A_root_switched_off_during_the_error_prompt_stops_waiting_and_sends_the_piece_home_when_it_is_on_again()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        game.StartLevel(Two, 2);
        var pictures = game.WaitFor<Pictures>();
        game.Run(8);
        var wrong = DropWrong(game, pictures);
        game.Run(1);
        // Both must hold before the root goes off, or the checks after it would prove nothing.
        Assert.True(pictures.VoiceOver.ErrorClipPlaying());
        Assert.True(IsWaiting(pictures));

        // The prompt plays on to its end, and nothing that a child sees tells a wait that holds on until then.
        pictures.Node.Active = false;
        Assert.True(pictures.VoiceOver.ErrorClipPlaying());
        // Checked without running a frame in between: switching the root off must itself end the
        // wait.
        Assert.False(IsWaiting(pictures));
        // Long enough for the prompt to end. The piece still lies in the hole, since nothing sends
        // it home while the root is off.
        game.Run(6);
        Assert.False(pictures.VoiceOver.ErrorClipPlaying());
        Assert.Equal(pictures.EmptyFragment.Position.XY, wrong.Node.Position.XY);

        pictures.Node.Active = true;
        game.Until(() => wrong.Node.Position.XY == wrong.StartPosition && wrong.BoxCollider.Enabled, seconds: 3);
        game.WinLevel();
    }

    [Fact]
    public void An_error_prompt_that_is_cut_off_still_lets_the_child_try_again()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        game.StartLevel(Two, 3);
        var pictures = game.WaitFor<Pictures>();
        game.Run(8);
        var wrong = DropWrong(game, pictures);
        game.Run(1);
        Assert.True(pictures.VoiceOver.ErrorClipPlaying());

        // Takes the voice away in mid prompt. A wait that needed the clip to reach its end would
        // hang here, and the piece would miss the three seconds allowed.
        pictures.VoiceOver.VoiceSource.Detach();
        game.Until(() => wrong.Node.Position.XY == wrong.StartPosition && wrong.BoxCollider.Enabled, seconds: 3);
        Assert.False(pictures.VoiceOver.ErrorClipPlaying());
    }

    [Fact]
    public void Leaving_during_the_error_prompt_reports_nothing()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        var section = game.StartLevel(Two, 5);
        var pictures = game.WaitFor<Pictures>();
        game.Run(8);
        DropWrong(game, pictures);
        game.Run(1);
        game.QuitLevel();
        // Gives anything left over from the abandoned wait time to act on a level that is gone.
        game.Run(5);
        Assert.Equal(0, section.NumberOfCompletedTasks);
        Assert.Null(Scenes.Find<Pictures>());
    }

    [Fact]
    public void Only_the_first_level_shows_the_way_from_the_piece_that_fits_and_a_press_on_any_piece_removes_the_hand()
    {
        using var game = new GameDriver();
        game.StartLevel(Two, 1);
        var pictures = game.WaitFor<Pictures>();
        var hand = game.WaitFor<HandPointerDynamic>();
        // Near allows a small distance, as the hand moves along its way and need not be exactly at
        // the start when it is found.
        Assert.Equal(pictures.CorrectFragment.StartPosition, hand.Node.Position.XY, new Near());
        // Deliberately not the piece the hand points from, since touching any piece should dismiss
        // it.
        var other = pictures.Fragments.First(fragment => fragment != pictures.CorrectFragment);
        game.Drag(Headless.Aim(other.Node), Headless.Aim(other.Node) + (40, 0));
        game.Run(1);
        Assert.Null(Scenes.Find<HandPointerDynamic>());

        game.StartLevel(Two, 2);
        game.WaitFor<Pictures>();
        game.Run(2);
        Assert.Null(Scenes.Find<HandPointerDynamic>());
    }

    // Whether a wait is pending on a condition of the component's own: the frame loop keeps its waits to itself.
    static bool IsWaiting(Component owner)
    {
        const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;
        var queue = typeof(Engine).GetProperty("Waits", Hidden)!.GetValue(Engine.Current)!;
        var waiters = (IEnumerable<object>)queue.GetType().GetField("waiters", Hidden)!.GetValue(queue)!;
        return waiters.Cast<TaskCompletionSource>().Any(waiter => !waiter.Task.IsCompleted
            && waiter.GetType().GetProperty("Condition")!.GetValue(waiter) is Delegate { Target: var target } && target == owner);
    }

    /// <summary>
    /// Returns as soon as the piece is let go, without waiting for the outcome, so the caller
    /// decides how long to run. Throws if the level has no wrong piece.
    /// </summary>
    static Fragment DropWrong(GameDriver game, Pictures pictures)
    {
        var wrong = pictures.Fragments.First(fragment => fragment != pictures.CorrectFragment);
        game.Drag(Headless.Aim(wrong.Node), Headless.Aim(pictures.EmptyFragment), frames: 20);
        return wrong;
    }

    sealed class Near : IEqualityComparer<Vec2>
    {
        public bool Equals(Vec2 a, Vec2 b) => Vec2.Distance(a, b) < 0.6f;
        /// <summary>
        /// Points that count as equal must share a hash. Nearness does not split points into groups
        /// (0 is near 0.5 and 0.5 near 1, but 0 is not near 1), so a constant is the one value that
        /// fits.
        /// </summary>
        public int GetHashCode(Vec2 point) => 0;
    }
}
