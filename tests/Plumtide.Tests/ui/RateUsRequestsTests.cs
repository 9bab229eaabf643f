/*
 * Tests when parents are asked to rate, without showing a dialog: the class is itself the IRateUs
 * given to the manager and notes the type of each request. Play feeds level results to the
 * manager, and Visit shows a scene that triggers the check. Play must come first, because it
 * spawns the manager.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Rating;

namespace Plumtide.Tests;

public sealed class RateUsRequestsTests : IRateUs
{
    readonly List<RateUsDialogType> requests = [];

    // w: won, f: failed, i: interrupted.
    [Theory]
    [InlineData("wwwwwww", 0)]
    [InlineData("wwwwwwww", 1)]
    [InlineData("wwwwwfww", 0)]
    [InlineData("wwwwwfwww", 1)]
    [InlineData("ffwwiiiw", 1)]
    public void Parents_are_asked_after_eight_levels_that_end_in_a_streak(string results, int expected)
    {
        // Eight results are needed in all, with the last three wins unbroken by a failure.
        // wwwwwfww has eight but ends in two wins; in ffwwiiiw the interruptions count towards
        // eight and don't break the streak.
        using var game = new SmallGame();
        Play(game, results);
        Visit(game);
        Visit(game);

        Assert.Equal(expected, requests.Count);
    }

    [Theory]
    [InlineData(Store.AppStoreSchool, 6)]
    [InlineData(Store.GooglePlay, 1)]
    [InlineData(Store.Amazon, 0)]
    public void Each_store_has_six_requests_that_wait_ever_longer(Store store, int native)
    {
        using var game = new SmallGame(settings: new() { Store = store });
        Play(game, "wwwwwwww");
        Visit(game);

        // Each wait is tried a minute early, when the count must stand still, and again on the
        // minute. After the sixth request even 999,999 minutes bring no seventh.
        foreach (var (made, minutes) in ((int[])[20, 120, 1440, 7200, 10080, 999_999]).Index())
        {
            game.Clock.Now += TimeSpan.FromMinutes(minutes - 1);
            Visit(game);
            Assert.Equal(made + 1, requests.Count);
            game.Clock.Now += TimeSpan.FromMinutes(1);
            Visit(game);
        }

        Assert.Equal(
            Enumerable.Range(0, 6).Select(i => i < native ? RateUsDialogType.Native : RateUsDialogType.Custom), requests);
    }

    Task IRateUs.RequestReview(RateUsDialogType dialogType, string context)
    {
        requests.Add(dialogType);
        return Task.CompletedTask;
    }

    static void Visit(SmallGame game) => game.Show(scene => scene.Spawn(new RateUsCallOnStart()));

    void Play(SmallGame game, string results)
    {
        // The persistent scene keeps the manager and its counts alive while Visit replaces the
        // active scene.
        Scenes.Persistent.Spawn(new RateUsRequestsManager { RateUs = this });
        // The position in "fiw" is cast to the status, so f, i and w are 0, 1 and 2 and must
        // follow the enum's order.
        foreach (var result in results)
            game.Section("Logic.Cubes.Section1").SelectedLevel
                .UpdateProgress((LevelCompletionStatus)"fiw".IndexOf(result), default);
    }
}
