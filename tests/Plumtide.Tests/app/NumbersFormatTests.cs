/*
 * Covers the choice between ordinary and East Arabic digits: when the dialog offers it, and how
 * states and mirrored nodes follow it. Direction comes from the selected locale and digits from
 * the NumbersFormat property, so the two can differ. The tests set both on a running game and look
 * at what the screen then contains.
 */
using Vantolo.App.Localization;
using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide;
using Vantolo.Plumtide.World;

namespace Plumtide.Tests;

public class NumbersFormatTests
{
    /// <summary>
    /// Reads through Game.Instance each time, since each test starts a game of its own.
    /// </summary>
    static ReactiveProperty<GameNumbersFormat> Format => Game.Instance.Localization.NumbersFormat;

    [Fact]
    public void AFirstRunInArabicOffersTheChoiceOfDigitsOnce()
    {
        // A null Age makes this a first run; the next test keeps the default settings and is
        // offered nothing in Arabic.
        using var game = new GameDriver(new() { Age = null });
        Locales.Selected = new("ar");
        game.Show(ThemesListScene.Asset);
        // In Arabic the eastern digits are already in use and preselected when the dialog opens.
        Assert.True(game.WaitFor<NumbersFormatSelectionDialog>().EastArabicNumbersOption.IsOn && Label.EastArabicDigits);

        // Choosing Normal and confirming must switch the digits at once and log one event. The
        // list is then shown again to prove that the question is not repeated.
        game.TapInTurn("Normal", "ok");
        Assert.False(Label.EastArabicDigits);
        Assert.Contains("Normal", Assert.Single(game.Events("NumbersFormatSelected")));

        game.Show(ThemesListScene.Asset);
        Assert.Null(Scenes.Find<NumbersFormatSelectionDialog>());
    }

    [Fact]
    public void ALaterChangeToArabicOffersNothing()
    {
        using var game = new GameDriver();
        Locales.Selected = new("ar");
        game.Show(ThemesListScene.Asset);

        Assert.Null(Scenes.Find<NumbersFormatSelectionDialog>());
    }

    [Theory]
    [InlineData("en", GameNumbersFormat.Normal, false, false)]
    [InlineData("he", GameNumbersFormat.Normal, true, false)]
    [InlineData("ar", GameNumbersFormat.EastArabic, true, true)]
    public void ScreensFollowTheDirectionAndTheDigits(string code, GameNumbersFormat format, bool rightToLeft, bool eastern)
    {
        using var game = new GameDriver();
        var scene = game.Show(scene =>
        {
            // The first state of each pair is both initial and default, so Right or East appears
            // only if its machine has really switched.
            var (left, right) = States(scene, "Left", "Right");
            scene.Spawn(new RTLLanguageStateMachine { DefaultState = left, RTLState = right });
            var (west, east) = States(scene, "West", "East");
            scene.Spawn(new NumbersFormatStateMachine { NormalNumbersState = west, EastArabicNumbersState = east });
        });
        (Locales.Selected, Format.Value) = (new(code), format);
        // Both are spawned after the locale and format are set, so they must read the current
        // values on starting. With he, the arrow is mirrored and the ruler is not, because the
        // ruler heeds only the digits.
        var arrow = scene.Spawn(new RevertXScaleInRTLLocale());
        var ruler = scene.Spawn(new RevertXScaleInRTLLocale { WhenToRevert = RevertXScaleOption.OnlyForEastArabicNumbers });
        game.Step();

        Assert.Equal((rightToLeft, eastern), (game.Find("Right") is not null, game.Find("East") is not null));
        Assert.Equal((rightToLeft, eastern), (arrow.Node.LocalScale.X < 0, ruler.Node.LocalScale.X < 0));
    }

    /// <summary>
    /// Builds a machine node with two named children, each holding a State, and returns them in
    /// order. Names must differ between pairs, as the test finds the active state by name.
    /// </summary>
    static (State, State) States(Scene scene, string first, string second)
    {
        var machine = scene.Add("Machine");
        var states = (machine.Add(first).Attach(new State()), machine.Add(second).Attach(new State()));
        machine.Attach(new StateMachine { InitialState = states.Item1 });
        return states;
    }
}
