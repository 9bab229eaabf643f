/*
 * Tests the small components that hang on a button: colour and picture transitions, double clicks,
 * the locked look and labels of equal size. The constructor puts one button with an image in the
 * middle of the screen, each test attaches the components it needs, and pointer presses at that
 * point drive them.
 */
using Oskary.App.UI;
using Oskary.App.UI.Buttons;
using Oskary.PracticeMode;
using Vantolo.Plumtide.UI;

namespace Plumtide.Tests;

public sealed class ButtonWidgetTests : IDisposable
{
    static readonly Vec2 Middle = (960, 540);

    readonly Headless game = new();
    readonly Image image;
    readonly ExtendedButton button;

    public ButtonWidgetTests()
    {
        image = Scenes.Active.Ui.AddBox("Button", (200, 200)).Attach(new Image { Picture = KitArt.Star });
        button = image.Node.Attach(new ExtendedButton());
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Transitions_follow_a_press_even_in_a_pause_and_are_cleared_with_the_button()
    {
        // The multiplier applies to alpha too: 0.25 and 0.5 become 0.5 and 1, which gives an
        // opaque #800000 when pressed, and the highlight becomes #00FF00.
        var colors = new ColorBlock { Pressed = new(0.25f, 0, 0, 0.5f), Highlighted = new(0, 0.5f, 0, 0.5f), Multiplier = 2 };
        button.Node.Attach(new ColorTransition { TargetGraphic = image, Colors = colors });
        button.Node.Attach(new SpriteSwapTransition { Image = image, SpriteState = new(Pressed: KitArt.Heart) });
        // With game time stopped, the transitions can only finish if they do not depend on the
        // time scale.
        Time.Scale = 0;

        game.Press(Middle);
        game.Run(0.2f);
        Assert.Equal(("#800000", "heart"), (image.Color.ToString(), image.OverridePicture?.Name));

        game.Release();
        game.Run(0.2f);
        // The pointer still rests on the button after the release, so it shows the highlight and
        // not the normal colour.
        Assert.Equal(("#00FF00", null), (image.Color.ToString(), image.OverridePicture?.Name));

        game.Press(Middle);
        button.Node.Active = false;
        game.Run(0.2f);
        Assert.Equal((Color.White, null), (image.Color, image.OverridePicture));
    }

    [Theory]
    [InlineData(1, 0.3f, 0)]
    [InlineData(2, 0.3f, 1)]
    [InlineData(3, 0.3f, 1)]
    [InlineData(2, 0.6f, 0)]
    public void A_burst_of_clicks_is_one_double_click_when_it_ends(int clicks, float gap, int expected)
    {
        var heard = 0;
        button.Node.Attach(new ButtonDoubleClickEventProvider { DoubleClick = () => heard++ });
        for (var i = 0; i < clicks; i++)
        {
            game.Tap(Middle);
            game.Run(gap);
        }
        // Nothing is told yet, because a further click could still join the burst. With a gap of
        // 0.3 the verdict comes within the next 0.25; clicks 0.6 apart are separate single clicks.
        Assert.Equal(0, heard);
        game.Run(0.25f);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_locked_control_is_greyed_shows_its_padlock_and_does_not_shrink()
    {
        var padlock = button.Node.Add("Padlock");
        button.Node.Scale = 2;
        button.Node.Attach(new ButtonImage { Image = image });
        button.Node.Attach(new NonInteractableSelectableState { Selectable = button, StateComponent = padlock });
        button.Node.Attach(new SelectablePointerDownScaleEffect { Selectable = button });

        game.Press(Middle);
        // The press takes 0.03 off the scale of 2, and the padlock, added active, must be hidden
        // while the button works.
        Assert.Equal((1.97f, button.Colors.Normal, false), (button.Node.Scale, image.Color, padlock.Active));
        game.Release();

        button.Interactable = false;
        game.Press(Middle);
        Assert.Equal((2, button.Colors.Disabled, true), (button.Node.Scale, image.Color, padlock.Active));
    }

    [Fact]
    public void Grouped_labels_take_the_size_of_the_longest()
    {
        Label[] labels = [Kit.PlainText("Yes", 80, (300, 90)), Kit.PlainText("Unquestionably", 80, (300, 90))];
        // Taken before the labels are grouped, this is the size the long word shrinks to by
        // itself.
        var smallest = labels[1].ChosenFontSize;
        Scenes.Active.Ui.Add(Kit.Row(0, labels)).Attach(new MinFontSizeContraint { TextFields = labels });
        game.Step(3);
        // Makes sure the word really had to shrink from 80, or equal sizes would prove nothing.
        Assert.InRange(smallest, 20, 60);
        Assert.All(labels, label => Assert.Equal(smallest, label.ChosenFontSize));
    }
}
