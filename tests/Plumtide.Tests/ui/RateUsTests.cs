/*
 * Follows a rating request from its trigger to the store page, through the game's own dialog or
 * the store's native flow. Requests go to the RateUs object found in the scene, and the outcome is
 * read from analytics events, opened links and the error log. PhoneReview replaces the platform's
 * store service where a test needs a given launch result.
 */
using Oskary.App.UI;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Rating;
using Vantolo.Plumtide.World;

namespace Plumtide.Tests;

public class RateUsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChildWhoDoesWellBringsARequestOnlyWhereThereIsAStorePage(bool hasPage)
    {
        using var game = new GameDriver(new() { Settings = (hasPage ? Example.Settings : new()) with { Store = Store.Samsung } });
        var level = Game.Instance.State.Themes.SelectMany(theme => theme.AllSections).First().SelectedLevel;
        // Winning one level eight times is enough; the wins need not come from different levels.
        for (var won = 0; won < 8; won++)
            level.UpdateProgress(LevelCompletionStatus.Completed, default);
        game.Show(ThemesListScene.Asset);

        Assert.Equal(hasPage, Scenes.Find<CustomRateUsDialog>() is not null);
    }

    [Fact]
    public void OurDialogAsksUntilTheParentHasRated()
    {
        using var game = new GameDriver(new() { Settings = Example.Settings with { Store = Store.Amazon } });
        (string[] Taps, string Result)[] requests =
            [(["parents.not-now"], "SelectedNotNow"), (["rate.ok"], "SelectedOk"), ([], "NotRequired")];
        // The order matters because the outcome carries over: after not-now the dialog returns,
        // after ok it doesn't. The third round therefore has no taps, and its request completes by
        // itself.
        foreach (var (taps, result) in requests)
        {
            var request = Scenes.Find<RateUs>()!.RequestReview(RateUsDialogType.Custom, "Test");
            game.TapInTurn(taps);
            game.Await(request);
            Assert.Contains(result, game.Events("RateUsRequested").Last());
            Assert.Null(Scenes.Find<CustomRateUsDialog>());
        }

        Assert.Equal(["https://example.org/amazon/app?p=com.vantolo.plumtide"], game.OpenedLinks);
    }

    /// <summary>
    /// Null keeps the platform's own service, which refuses at the request step; LaunchFailed gets
    /// past that and fails at the launch. Amazon ends in NativeError even with a working service,
    /// and no report is expected.
    /// </summary>
    [Theory]
    [InlineData(Store.GooglePlay, null, "NativeError", "Failed to request review flow with: 'NotSupported'.")]
    [InlineData(Store.GooglePlay, StoreReviewError.LaunchFailed, "NativeError",
        "Failed to launch review flow with: 'LaunchFailed'.")]
    [InlineData(Store.GooglePlay, StoreReviewError.None, "NativeOk", "")]
    [InlineData(Store.Amazon, StoreReviewError.None, "NativeError", "")]
    public void TheStoresOwnFlowReportsHowItWent(Store store, StoreReviewError? launch, string result, string report)
    {
        using var game = new GameDriver(new()
        {
            Settings = Example.Settings with { Store = store },
            Platform = local => launch is { } error ? local with { StoreReview = new PhoneReview(error) } : local,
        });
        game.Await(Scenes.Find<RateUs>()!.RequestReview(RateUsDialogType.Native, null));

        Assert.Contains(result, Assert.Single(game.Events("RateUsRequested")));
        var errors = Path.Combine(game.DataFolder, "logs", "errors.log");
        // The log exists only once something was written, so its presence is checked before it is
        // read.
        Assert.Equal(report != "", File.Exists(errors) && File.ReadAllText(errors).Contains(report));
    }

    [Fact]
    public void AStoreWithNoReviewPageOpensNothing()
    {
        using var game = new GameDriver(new() { Settings = Example.Settings with { Store = Store.AppStore } });
        AppRating.OpenAppReviewPageInStoreApp();
        // The two stores differ: AppStore opens nothing and raises no error, while OneStore is
        // reported as unsupported. The settings are swapped in the running game, so no second
        // driver is needed.
        BuildSettings.Current = Example.Settings with { Store = Store.OneStore };
        game.ExpectError("unsupported game build type", AppRating.OpenAppReviewPageInStoreApp);

        Assert.Empty(game.OpenedLinks);
    }

    /// <summary>
    /// The object hands itself out as the ticket, and Launch gives the chosen result just for that
    /// ticket. A caller that loses the ticket gets RequestFailed instead.
    /// </summary>
    sealed class PhoneReview(StoreReviewError launch) : IStoreReview
    {
        public Task<(StoreReviewError Error, object? Ticket)> Request() =>
            Task.FromResult((StoreReviewError.None, (object?)this));

        public Task<StoreReviewError> Launch(object? ticket) =>
            Task.FromResult(ticket == this ? launch : StoreReviewError.RequestFailed);
    }
}
