/*
 * Exercises the interface controls through a headless game, with taps, keys, drags and the wheel
 * in place of a player. Each test spawns its controls in the active scene's Ui box, sends input,
 * advances frames where layout or motion needs them, and checks the state that results. xUnit
 * makes a new instance for each test, so none sees another's scene.
 */
using Vantolo.Plumtide.UI;

namespace Plumtide.Tests;

public sealed class ControlTests : IDisposable
{
    static readonly Vec2 Middle = (960, 540);

    readonly Headless game = new();

    static Box Ui => Scenes.Active.Ui;

    public void Dispose() => game.Dispose();

    [Fact]
    public void One_click_ends_every_wait_but_not_one_that_it_starts()
    {
        var button = Ui.Spawn(Kit.IconButton(Icons.Play));
        Task[] waits = [button.NextClick(), button.NextClick()];
        Task? later = null;
        // This wait begins while the click is being handled, so the button must not count it among
        // the waits that the same click ends.
        button.OnClick(() => later = button.NextClick());

        game.Tap(button);
        Assert.All(waits, wait => Assert.True(wait.IsCompletedSuccessfully));
        Assert.False(later!.IsCompleted);
        Assert.Equal(SelectionState.Highlighted, button.State);

        button.Node.Destroy();
        Assert.True(later.IsCanceled);
    }

    [Fact]
    public void A_locked_button_neither_clicks_nor_sounds()
    {
        var group = Ui.Attach(new CanvasGroup());
        var (clicks, sounds) = (0, 0);
        var button = Ui.Spawn(Kit.IconButton(Icons.Play)).OnClick(() => clicks++);
        AudioOutput.Started += _ => sounds++;

        // Each lock is set and lifted alone, so one that fails to work cannot hide behind another.
        Action<bool>[] locks = [on => button.Interactable = on, on => button.Enabled = on, on => group.Interactable = on];
        foreach (var unlock in locks)
        {
            unlock(false);
            game.Tap(Middle);
            unlock(true);
        }
        Assert.Equal((0, 0), (clicks, sounds));

        // The same tap now counts, which shows that the zeros came from the locks and not from a
        // tap that missed.
        game.Tap(Middle);
        Assert.Equal((1, 1), (clicks, sounds));
        Assert.True(button.Face.Node.Scale < 0.95f);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_unless_told_otherwise()
    {
        var group = Ui.Attach(new ToggleGroup());
        var (a, b) = (Kit.PlainChoice("a", (200, 200), group), Kit.PlainChoice("b", (200, 200), group));
        Ui.Add(Kit.Row(20, a, b));
        List<string> heard = [];
        // Values reports the current state on subscribing, hence the first "a False"; Changed
        // reports only what comes later. Setting a to on twice is heard once, and the second tap
        // on b is not heard, since the group keeps it on.
        a.Values.Subscribe(on => heard.Add($"a {on}"));
        b.Changed.Subscribe(on => heard.Add($"b {on}"));

        a.IsOn = true;
        a.IsOn = true;
        game.Tap(b);
        game.Tap(b);
        Assert.Same(b, group.Current);
        group.SetAllOff();
        Assert.Equal(["a False", "a True", "a False", "b True", "b False"], heard);

        group.AllowAllOff = true;
        game.Tap(a);
        game.Tap(a);
        Assert.Null(group.Current);
    }

    [Fact]
    public void A_long_dropdown_scrolls_to_its_last_option_and_a_tap_outside_changes_nothing()
    {
        var dropdown = Ui.Spawn(Kit.Dropdown([.. Enumerable.Range(0, 16).Select(i => $"option {i}")]), at: (0, -400));
        List<int> heard = [];
        dropdown.Changed.Subscribe(heard.Add);
        // An index out of range raises no change, as the list heard at the end holds 15 alone.
        dropdown.Value = -1;

        game.Tap(dropdown);
        game.Tap(new Vec2(20, 20));
        Assert.False(dropdown.IsOpen);

        game.Tap(dropdown);
        // The option exists as soon as the list opens, but lies outside the visible part until the
        // wheel scrolls to it.
        Assert.False(Headless.CanReach(game.Find("option 15")!));
        game.Wheel(Middle, -20);
        game.Tap("option 15");
        Assert.Equal([15], heard);
        Assert.Equal(("option 15", false), (dropdown.Caption.Text, dropdown.IsOpen));
    }

    [Fact]
    public void A_field_edits_whole_characters_and_only_while_it_has_the_keyboard()
    {
        var field = Ui.Spawn(Kit.TextField());
        field.MaxLength = 5;
        game.Type("x");
        game.Tap(field);
        game.Hit(Key.Backspace);
        game.Hit(Key.Delete);
        // Z, o, e with its diaeresis, 𠮷 and a make five characters, though they take seven UTF-16
        // units. The tab is dropped and b is over the limit.
        game.Type("Zoe\u0308\t𠮷ab");
        Assert.Equal("Zoe\u0308𠮷a", field.Text);

        // From the caret before a, the two Backspaces remove 𠮷 and the e with its mark; Home and
        // Delete remove Z, leaving "oa".
        foreach (var key in new[] { Key.Left, Key.Backspace, Key.Backspace, Key.Home, Key.Delete }) game.Hit(key);
        game.Type("Ж");
        game.Tap(new Vec2(20, 20));
        game.Type("x");
        Assert.Equal("Жoa", field.Label.Text);
    }

    [Fact]
    public void A_list_is_flung_without_a_click_and_springs_back_from_beyond_its_end()
    {
        var scroll = Ui.Spawn(Kit.Scroll((600, 600)));
        scroll.Content.Attach(new ColumnLayout { FitHeight = true });
        var clicks = 0;
        for (var i = 0; i < 5; i++) scroll.Content.Spawn(Kit.AnswerButton($"{i}", size: (300, 200))).OnClick(() => clicks++);
        game.Step();
        Assert.Equal(new Vec2(0, 1), scroll.NormalizedPosition);

        // Five buttons of 200 make 1000 in a view of 600, so the content can travel 400. Coming to
        // rest past 200 after a drag of 100 proves the fling.
        game.Drag(Middle, Middle + (0, 100), frames: 5);
        game.Run(3);
        Assert.Equal(0, clicks);
        Assert.InRange(scroll.Content.LocalPosition.Y, 200, 400);

        game.Press(Middle);
        game.MoveTo(Middle + (0, 300), frames: 10);
        Assert.True(scroll.Content.LocalPosition.Y > 450);
        game.Release();
        game.Run(2);
        Assert.Equal(0, scroll.NormalizedPosition.Y, 0.001f);

        // The position counts from the end, so 0.75 leaves a quarter of 400 above the view, which
        // is 100.
        scroll.NormalizedPosition = (0, 0.75f);
        Assert.Equal(100, scroll.Content.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void Layouts_skip_hidden_items_and_leave_all_in_place_once_switched_off()
    {
        Label[] items = [.. Enumerable.Range(0, 4).Select(_ => Kit.PlainText("", 20, (100, 50)))];
        var grid = Ui.Add(Kit.Grid(2, 10, items));
        items[0].Node.Active = false;
        game.Step();
        // Cells of 100 by 50 with a gap of 10 lie 55 and 30 from the centre; the third item, alone
        // in its row, is centred.
        Vec2[] places = [(-55, 30), (55, 30), (0, -30)];
        Assert.Equal(places, items[1..].Select(item => item.Box.AnchoredPosition));
        Assert.Equal(new Vec2(210, 110), grid.Size);

        grid.Require<GridLayout>().Enabled = false;
        items[1].Node.Destroy();
        game.Step();
        Assert.Equal(places[2], items[3].Box.AnchoredPosition);

        // The grid's 210 by 110 limits the item by height: 110 × 0.5 gives a width of 55.
        items[2].Node.Attach(new AspectFitter { Ratio = 0.5f });
        game.Step();
        Assert.Equal(new Vec2(55, 110), items[2].Box.Size);
    }
}
