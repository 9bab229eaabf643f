/*
 * Tests the child's profile in its two roles: a summary that a parent edits through dialogs, and a
 * first visit that asks for the age and then the name. Tests tap buttons by name and compare the
 * stored state with the summary's fields. Save writes to the state, while close drops the edit.
 * Buttons lists the visible buttons, which tells which dialog is showing.
 */
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Parents;
using Vantolo.Plumtide.Profile;
using Vantolo.Plumtide.UI;
using Vantolo.Plumtide.World;

namespace Plumtide.Tests;

public class ProfileTests
{
    static GameState State => Game.Instance.State;
    static PersonalInfoDialog Summary => Scenes.Find<PersonalInfoDialog>()!;

    [Fact]
    public void AParentEditsTheNameAndTheAge()
    {
        using var game = new GameDriver();
        game.EnterParentsArea();
        game.TapInTurn("profile");
        game.WaitForScene(ProfileScene.Asset);
        game.TapInTurn("profile.name");
        // The tag must survive as typed, both in the store and on the summary, and not be taken
        // for formatting.
        game.Type("<b>Ada");
        game.TapInTurn("profile.save", "profile.age", "10+", "profile.save");

        // The label and the enum name differ: 10+ is stored as From11AndUp.
        Assert.Equal(("<b>Ada", AgeRange.From11AndUp), (State.SelectedChildName, State.SelectedAgeRange));
        Assert.Equal(("<b>Ada", "10+"), (Summary.NameField.PlainText, Summary.AgeField.Text));

        game.Tap("profile.done");
        game.WaitForScene(ParentsScene.Asset);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == "Age 10+");
    }

    [Fact]
    public void TheYoungestRangeHasALabelAndNeedsNoToggle()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        game.Show(ProfileScene.Asset);
        Assert.Equal("0-4", Summary.AgeField.Text);

        // The range 0-4 can be left without a toggle; updating the fields must then work and
        // select no other one.
        Summary.ToggleGroup.Current!.Node.Destroy();
        Summary.UpdateFields();
        Assert.Null(Summary.ToggleGroup.Current);
    }

    [Fact]
    public void ClosingAnEditForgetsIt()
    {
        using var game = new GameDriver();
        game.Show(ProfileScene.Asset);
        game.TapInTurn("profile.name");
        game.Type("Ada");
        game.TapInTurn("close", "profile.age", "9-10", "close");

        // Save stores what the editor holds, so a leftover Ada or 9-10 from the closed dialogs
        // would reach the state here.
        game.TapInTurn("profile.age", "profile.save", "profile.name", "profile.save");
        Assert.Equal(("", AgeRange.From5To6), (State.SelectedChildName, State.SelectedAgeRange));
        AssertOnlyTheSummaryShows(game);
    }

    [Theory]
    [InlineData("profile.save", "close")]
    [InlineData("close", "profile.save")]
    [InlineData("close", "close")]
    public void ASecondTapWhileADialogLeavesIsIgnored(string first, string second)
    {
        using var game = new GameDriver();
        game.Show(ProfileScene.Asset);
        game.TapInTurn("profile.age");
        // The position is taken while the dialog stands still; after the first tap the button may
        // have moved or gone.
        var place = Headless.Aim(game.WaitFor(second));
        game.Tap(first);
        game.Tap(place);

        AssertOnlyTheSummaryShows(game);
    }

    /// <summary>
    /// Skipping the name still counts as answering it, with an empty name. Saving 0-4 leads to a
    /// page whose return button goes back to the age, and a stored name leaves out the name step.
    /// </summary>
    [Theory]
    [InlineData(null, "", "7-8", "profile.save", "skip")]
    [InlineData(null, "", "0-4", "profile.save", "return", "7-8", "profile.save", "profile.save")]
    [InlineData("Ada", "Ada", "7-8", "profile.save")]
    public void AFirstVisitEndsOnTheThemesList(string? storedName, string name, params string[] taps)
    {
        using var game = new GameDriver(new() { Age = null });
        // The name has to be stored before the scene is shown, as the scene then decides which
        // steps to ask.
        if (storedName is not null)
            Prefs.SetEncryptedString(GameState.ChildNamePreferencesKeyName, storedName);
        game.Show(ProfileScene.Asset);
        game.Run(1);
        Assert.Equal(["profile.save"], Buttons());

        game.TapInTurn(taps);
        game.WaitForScene(ThemesListScene.Asset);
        Assert.Equal((AgeRange.From7To8, true, name),
            (State.SelectedAgeRange, State.IsChildNameSelected, State.SelectedChildName));
    }

    /// <summary>
    /// Sorting makes the comparison independent of the order in which the scene lists its buttons.
    /// </summary>
    static IEnumerable<string> Buttons() => Scenes.FindAll<KitButton>().Select(button => button.Node.Name).Order();

    static void AssertOnlyTheSummaryShows(GameDriver game)
    {
        // Two seconds let a leaving dialog finish, so its buttons don't linger in the list.
        game.Run(2);
        Assert.Equal(["back", "profile.age", "profile.done", "profile.name"], Buttons());
    }
}
