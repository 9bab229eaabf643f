/*
 * Checks the shared interface kit on real screens and in small scenes: that texts fit in every
 * available language, that a dialog blocks what lies under it, and that meters settle. The text
 * test runs once for each named Shot, which sets up the game and brings it to the screen to be
 * measured.
 */
using Oskary.App.UI;
using Vantolo.Plumtide.UI;

namespace Plumtide.Tests;

public sealed class KitTests
{
    public static TheoryData<string> Screens => [.. Shot.All.Select(shot => shot.Name)];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_on_a_screen_fits_its_box_in_every_language(string name)
    {
        var shot = Shot.Find(name)!;
        using var game = new GameDriver(shot.Adjust(new()));
        shot.Arrange(game);
        // The labels are collected once and measured again after each change of language, so they
        // must take up the new text and size while on screen.
        var labels = Scenes.FindAll<Label>();

        List<string> misfits = [];
        foreach (var locale in Locales.Available)
        {
            Locales.Selected = locale;
            misfits.AddRange(labels.Where(label => label.Overflows).Select(label => $"{locale}: '{label.Text}' on {label.Node}"));
            // A text may fit its box by wrapping, which Overflows does not report, so banners are
            // checked for a second line as well.
            misfits.AddRange(labels.Where(label => label.Node.Parent?.Name == "Banner" && IsWrapped(label))
                .Select(label => $"{locale}: '{label.Text}' breaks on its banner"));
        }
        Assert.True(misfits.Count == 0, string.Join('\n', misfits));

        // Half a line of slack separates one line from two: at size 40 and spacing 1 the limit is
        // 60, between heights of 40 and 80.
        static bool IsWrapped(Label label) => label.TextSize.Y > 1.5f * label.ChosenFontSize * label.LineSpacing;
    }

    [Theory]
    [InlineData("tick", true)]
    [InlineData("cross", false)]
    public void A_dialog_shields_what_is_beneath_it_and_takes_the_first_tap_that_reaches_it(string answer, bool ok)
    {
        using var game = new Headless();
        var beneath = Scenes.Active.Ui.Spawn(Kit.IconButton(Icons.Play), at: (-800, 0));
        var run = ModalDialog.InstantiateDialogAndShow(() => Kit.MessageDialog("gate.title", "gate.prompt"));
        game.Step(2);
        Assert.False(Headless.CanReach(beneath.Node));

        game.Tap(answer);
        Assert.Equal(ok, game.Await(run, seconds: 1).IsOk());
        Assert.True(Headless.CanReach(beneath.Node));
    }

    [Fact]
    public void Meters_end_on_their_last_value_however_quickly_it_changes_and_then_rest()
    {
        using var game = new Headless();
        var coins = new ReactiveProperty<int>(7);
        var (counter, stars) = (Kit.CoinCounter(coins), Kit.Stars(3));
        game.Show(scene => scene.Ui.Add(
            Kit.Row(10, counter, stars, Kit.Caption("gate.prompt"), Kit.Scroll((200, 200)), Kit.Keypad())));
        Assert.Equal("7", counter.Label.Text);

        (coins.Value, stars.Lit) = (40, 9);
        // The next change comes after only five frames, to catch the meters on their way to 40 and
        // to full stars.
        game.Step(5);
        (coins.Value, stars.Lit) = (2, stars.Lit - 1);
        game.Run(2);
        // Lighting 9 of 3 stars counts as 3, so one fewer is 2.
        Assert.Equal(("2", 2), (counter.Label.Text, stars.Lit));
        Assert.Null(Scenes.Find<Particles>());

        using var stage = new Stage();
        stage.Record();
        // The first Record is the baseline; the second returns false only if a further frame
        // changed nothing on the stage.
        game.Step();
        Assert.False(stage.Record());
    }
}
