/*
 * Exercises the parents' area in a full game: sound switches, the language picker, the contact and
 * store entries, the gated list of other apps and the interview request. Enter builds a game with
 * the given settings and walks to the area; the tests then tap entries by node name and compare
 * the links and analytics events that the driver recorded. The last two tests skip that walk and
 * check the link opener and the settings file directly. Settings, locale and remote config are
 * fixed when the driver is built, so a test has to prepare them first.
 */
using Plumtide.Desktop;
using Vantolo.App.Localization;
using Vantolo.App.PT;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Analytics;
using Vantolo.Plumtide.Interviews;
using Vantolo.Plumtide.Parents;
using Vantolo.Plumtide.World;

namespace Plumtide.Tests;

public class ParentsAreaTests
{
    [Fact]
    public void TheSwitchesAreStoredAndShownAgain()
    {
        using var game = Enter(new());
        // Music starts on and is switched off, the voice starts off and is switched on, and the
        // effects stay as they were. Going back and entering again rebuilds the page, so the
        // strike below must come from the stored state.
        game.TapInTurn("parents.music", "onboarding.voice", "back");
        game.WaitForScene(ThemesListScene.Asset);
        game.EnterParentsArea();

        var audio = Game.Instance.Audio.AudioManager;
        Assert.Equal((false, true, true),
            (audio.MusicOnOffState.Value, audio.SfxOnOffState.Value, audio.VoiceOverOnOffState.Value));
        Assert.True(game.WaitFor("strike").IsUnder(game.WaitFor("parents.music")));
    }

    [Fact]
    public void ANewLanguageShowsAtOnce()
    {
        using var game = Enter(new());
        var picker = game.WaitFor<Dropdown>();
        Assert.Equal((16, "English (en-US)"), (picker.Options.Count, picker.Caption.Text));
        Assert.Contains("Русский (ru)", picker.Options);
        Assert.Contains("中文（繁體）", picker.Options);
        // The names must be drawable under the English locale, because the list is read before the
        // language has changed.
        Assert.All(picker.Options, option => Assert.True(Label.CanShow(option, Locale.English), option));

        game.TapInTurn("Dropdown", "Deutsch (de)");
        // The age label is already on the page, so it must be retranslated in place, without
        // loading the scene again.
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == "Alter: 5-6");
        Assert.Contains("German", Assert.Single(game.Events("LanguageChanged")));

        // A freshly built page has to take its caption from the stored locale and not from the
        // earlier tap.
        game.Show(ParentsScene.Asset);
        Assert.Equal("Deutsch (de)", game.WaitFor<LocaleDropdown>().Dropdown.Caption.Text);
    }

    /// <summary>
    /// With addresses present, the store still decides two entries: rate is missing for
    /// AppStoreChina and OneStore, other-apps for Amazon and OneStore.
    /// </summary>
    [Theory]
    [InlineData(false, Store.GooglePlay, "")]
    [InlineData(true, Store.GooglePlay, "support feedback rate other-apps website privacy")]
    [InlineData(true, Store.AppStoreChina, "support feedback other-apps website privacy")]
    [InlineData(true, Store.Amazon, "support feedback rate website privacy")]
    [InlineData(true, Store.OneStore, "support feedback website privacy")]
    public void OnlyEntriesWithAnAddressAreShown(bool hasAddresses, Store store, string expected)
    {
        using var game = Enter((hasAddresses ? Example.Settings : new()) with { Store = store });
        // The names are filtered from a fixed list, so the result follows that list's order and
        // not the layout on screen.
        var shown = "support feedback rate other-apps website privacy".Split(' ')
            .Where(name => game.Find($"parents.{name}") is not null);

        Assert.Equal(expected, string.Join(' ', shown));
        Assert.Null(game.Find("interview.title"));
    }

    [Fact]
    public void EachEntryOpensItsAddress()
    {
        using var game = Enter(Example.Settings, locale: "fr");
        // The install id ends both mail subjects in escaped brackets, %5B and %5D, so it has to be
        // fetched before the addresses can be compared.
        var id = game.Await(Platform.Current.CrashReporting.GetInstallId());
        // Feedback first asks a question. Its first round ends in not-now and opens nothing; the
        // second goes through write, which leaves one ideas address in the list.
        game.TapInTurn("parents.support", "parents.feedback", "parents.not-now", "parents.feedback", "parents.write");
        game.TapInTurn("parents.rate", "parents.website", "parents.privacy");

        // French changes the feedback subject, while the support subject stays in English.
        Assert.Equal(
        [
            $"mailto:support@example.org?subject=Plumtide%20request%20%5B{id}%5D&body=",
            $"mailto:ideas@example.org?subject=Une%20id%C3%A9e%20pour%20Plumtide%20%5B{id}%5D&body=",
            "https://example.org/google-play/details?id=com.vantolo.plumtide",
            "https://example.org/plumtide",
            "https://example.org/plumtide/privacy",
        ], game.OpenedLinks);
        Assert.Equal(2, game.Events("ContactUs").Count());
    }

    [Fact]
    public void AnotherAppOpensOnlyThroughTheGate()
    {
        using var game = Enter(Example.Settings);
        game.TapInTurn("parents.other-apps", "Glorbank");
        // The dialog below has a close button of its own, so a search by name alone would be
        // ambiguous. The gate is the root's last child, and the search is limited to its subtree.
        game.Tap(Scenes.Active.Root.Children[^1].Subtree().Single(node => node.Name == "close"));
        // Closing the gate leaves the list of apps open, so another app can be chosen, which
        // raises the gate again.
        game.TapInTurn("Ravelin");
        Assert.Empty(game.OpenedLinks);

        game.PassGate();
        game.Until(() => Scenes.Find<NewGameAdsDialog>() is null);
        Assert.Equal(["https://example.org/google-play/ravelin"], game.OpenedLinks);
        Assert.Contains(game.Events("ParentGate"), line => line.Contains("GlorbankGameAds"));

        game.TapInTurn("parents.other-apps", "close");
        Assert.Null(Scenes.Find<NewGameAdsDialog>());
    }

    [Theory]
    [InlineData("https://example.org/talk", true)]
    [InlineData("", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("mailto:someone@example.org", false)]
    public void AnInterviewLeadsOnlyToAWebPage(string link, bool opens)
    {
        var remote = Path.GetTempFileName();
        // With two dollar signs, single braces are plain JSON and the doubled ones insert the
        // link.
        File.WriteAllText(remote, $$"""
            { "InterviewRequest.BetaButton.IsEnabled": true, "InterviewRequest.BetaButton.InterviewLink": "{{link}}" }
            """);
        using var game = Enter(new() { RemoteConfigFile = remote });
        // The config has been read by the time Enter returns, so the file is no longer needed.
        File.Delete(remote);

        // A link that is no web page hides the entry. The else branch then raises the dialog
        // directly, so the link is also tested at the ok button.
        Assert.Equal(opens, game.Find("interview.title") is not null);
        if (opens)
            game.TapInTurn("interview.title", "parents.not-now", "interview.title");
        else
            InterviewRequestDialog.RequestReviewFor(InterviewRequestSource.BetaButton, default).Forget();
        game.TapInTurn("interview.ok");

        Assert.Equal(opens ? [link] : [], game.OpenedLinks);
        // Where the link opens, the dialog was shown twice and the first round ended in not-now,
        // so the last event is the one to read.
        Assert.Contains("LinkFollowed", game.Events("InterviewRequestDialogShown").Last());
    }

    [Fact]
    public void TheOpenerPassesOnlyKnownSchemesAndUsesNoShell()
    {
        string[] safe = ["https://example.org/a?b=c&d", "mailto:a@example.org?subject=%20", "market://details?id=a.b"];
        // The refused addresses include near misses: a leading space before https, and a quote
        // inside an otherwise ordinary web address.
        string[] refused =
            ["", "file:///etc/passwd", "/bin/sh", @"C:\a.exe", "--help", "javascript:x()", " https://a.org", "https://a/\" b"];
        using var game = new GameDriver();
        refused.Concat(safe).ForEach(LinkOpener.Open);

        Assert.Equal(safe, game.OpenedLinks);
        // The address travels as one whole argument and no shell is used, so the & in it isn't
        // read as a command separator.
        var command = SystemLinkHandler.CommandFor(safe[0]);
        Assert.Equal((false, safe[0]), (command.UseShellExecute, command.ArgumentList[^1]));
    }

    /// <summary>
    /// One case for each way to fail: a scheme other than the web's, no scheme at all, and a mail
    /// address without an @.
    /// </summary>
    [Theory]
    [InlineData("websiteLink", "file:///etc/passwd")]
    [InlineData("amazonPagePrefix", "example.org/?p=")]
    [InlineData("supportEmail", "support")]
    public void ABadAddressInTheSettingsIsNamed(string setting, string address)
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, $$"""{ "{{setting}}": "{{address}}" }""");
        Assert.Contains($"{setting} must be", Assert.Throws<SettingsException>(() => SettingsFile.Load(file)).Message);
        File.Delete(file);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    static GameDriver Enter(BuildSettings settings, string locale = "en")
    {
        var game = new GameDriver(new() { Settings = settings, Locale = locale });
        game.EnterParentsArea();
        return game;
    }
}
