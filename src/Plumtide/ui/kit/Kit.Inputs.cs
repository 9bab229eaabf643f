using Oskary.PracticeMode;
using Vantolo.Plumtide.Audio;

namespace Vantolo.Plumtide.UI;

public static partial class Kit
{
    static readonly Ramp Card = Palette.Snow with { Base = Color.White };

    /// <summary>A row with an icon, a text and an on/off switch. The whole row takes the tap.</summary>
    /// <param name="inverted">For a toggle that switches something off: it looks on while it is off.</param>
    public static Toggle Switch(LocalizedString text, Picture? icon = null, float width = 720, bool inverted = false)
    {
        const float travel = 30;
        var toggle = ToggleCard(text.Key, (width, 124), out var face);
        var left = icon is null ? 44 : 128;
        if (icon is not null) AddIcon(face, icon, 66, x: 72 - width / 2).Color = Palette.Plum.Base;
        var label = AddLettering(face, "", 46, (width - left - 190, 96), x: (left - 190) / 2f);
        (label.Localized, label.Align) = (text, TextAlign.Left);

        var track = face.Node.Add(Well((136, 76), radius: Pill), at: (-96, face.Depth / 2), Anchors.Right).Require<Image>();
        var knob = track.Node.AddBox("Knob", (60, 60));
        knob.Attach(new Slab { Ramp = Card, Radius = Pill, ShadowDrop = 4 });
        toggle.Values.Select(on => on != inverted).Subscribe(on =>
        {
            track.Color = on ? Palette.Green.Base : Palette.Muted.Base;
            Vec2 end = (on ? travel : -travel, 0);
            if (knob.ActiveInHierarchy) knob.AnchoredMoveTo(end, 0.18f).Ease(Ease.OutBack).Unscaled();
            else knob.AnchoredPosition = end;
        });
        return toggle;
    }

    /// <summary>A white card that takes a colour and a tick while it is on. With a picture, the text goes below it.</summary>
    public static Toggle Choice(
        LocalizedString? text, Vec2 size, ToggleGroup? group = null, Picture? picture = null, Ramp? ramp = null)
    {
        var toggle = ToggleCard(text?.Key ?? picture?.Name ?? "Choice", size, out var face);
        var room = size - (48, 24 + face.Depth);
        var textHeight = picture is null ? room.Y : text is null ? 0 : MathF.Min(90, room.Y * 0.3f);
        if (picture is not null)
            face.Node.AddImage(picture, (0, (textHeight + face.Depth) / 2), room - (0, textHeight + 12)).PreserveAspect = true;
        var label = AddLettering(face, "", picture is null ? 48 : 42, (room.X, textHeight));
        label.Box.AnchoredPosition -= (0, (room.Y - textHeight) / 2);
        label.Localized = text;

        var badge = face.Node.AddBox("Tick", (64, 64), at: (-16, -14), Anchors.TopRight);
        AddIcon(badge.Attach(new Slab { Ramp = Palette.Green, Radius = Pill, Rim = 6, ShadowDrop = 4 }), Icons.Tick, 34);
        toggle.Group = group;
        toggle.Values.Subscribe(on =>
        {
            (face.Ramp, badge.Active) = (on ? ramp ?? Palette.Plum : Card, on);
            (label.Color, face.RimColor) = (face.Ramp.Lettering, face.Ramp.Shade);
        });
        return toggle;
    }

    /// <summary>A <see cref="Choice"/> with a number, or another text that is the same in every language.</summary>
    public static Toggle PlainChoice(
        string text, Vec2 size, ToggleGroup? group = null, Ramp? ramp = null, Picture? picture = null)
    {
        var toggle = Choice("", size, group, picture, ramp);
        var label = toggle.Node.GetInChildren<Label>()!;
        (toggle.Node.Name, label.Text, label.FontSize) = (text, text, size.Y * (picture is null ? 0.55f : 0.2f));
        return toggle;
    }

    /// <summary>A button that looks like the other white cards, with nothing on its face yet.</summary>
    public static KitButton CardButton(string name, Vec2 size) => Control(name, size, CardFace()).Attach(new KitButton());

    /// <summary>A silent card with nothing on it yet, whose look while it is on is up to the caller.</summary>
    public static Toggle BlankToggle(string name, Vec2 size, out Slab face)
    {
        var toggle = ToggleCard(name, size, out face);
        toggle.Node.Require<PressResponse>().Sound = null;
        return toggle;
    }

    public static Dropdown Dropdown(IReadOnlyList<string> options, float width = 720)
    {
        var face = CardFace();
        var box = Control("Dropdown", (width, 124), face);
        var caption = AddLettering(face, "", 46, (width - 170, 96), x: -41);
        caption.Align = TextAlign.Left;
        AddIcon(face, Icons.Down, 52, x: width / 2 - 70).Color = Palette.Plum.Base;
        return box.Attach(new Dropdown { Caption = caption, ListTemplate = DropdownList, Options = options });
    }

    public static TextField TextField(LocalizedString? placeholder = null, float width = 720)
    {
        var box = new Box("TextField", (width, 124));
        var edge = box.Attach(new Image { Color = Palette.Plum.Light, CornerRadius = 44 });
        edge.Node.Add(Well(box.Size - (14, 14), Color.White, radius: 37));

        var hint = box.Spawn(PlainText("", 46, (width - 88, 96), Palette.Muted.Shade));
        (hint.Localized, hint.Align) = (placeholder, TextAlign.Left);
        var label = box.Spawn(PlainText("", 56, (width - 88, 96)));
        (label.Align, label.Wrap, label.RichText) = (TextAlign.Left, false, false);
        var caret = label.Node.Add(Well((6, 64), Palette.Plum.Base), Vec2.Zero, Anchors.Left);
        (caret.Name, caret.Pivot, caret.Active) = ("Caret", (0, 0.5f), false);
        return box.Attach(new TextField { Label = label, Caret = caret, Placeholder = hint.Node });
    }

    /// <summary>
    /// A masked list. Its content hangs from the top (or the left), so the content's local y is how far it has scrolled.
    /// Give the content a size, or a layout that fits it.
    /// </summary>
    public static ScrollView Scroll(Vec2 size, bool horizontal = false)
    {
        var box = new Box("Scroll", size);
        box.Attach(new Image { Color = Color.Clear });
        var viewport = box.Add(Box.Fill("Viewport"));
        viewport.Attach(new Mask());
        var content = viewport.AddBox("Content", Vec2.Zero, anchors: horizontal ? Anchors.LeftEdge : Anchors.TopEdge);
        viewport.Pivot = content.Pivot = horizontal ? (0, 0.5f) : (0.5f, 1);
        return box.Attach(
            new ScrollView { Viewport = viewport, Content = content, Horizontal = horizontal, Vertical = !horizontal });
    }

    /// <summary>The keys 1 to 9 and 0, each named after its digit, and a delete key.</summary>
    public static Keypad Keypad(int columns = 3, Vec2? keySize = null, Ramp? ramp = null)
    {
        var size = keySize ?? (160, 130);
        var digits = Enumerable.Range(0, 10).Select(digit =>
        {
            var key = AnswerButton($"{digit}", ramp, size).WithSound(Sfx.Key);
            return key.Node.Attach(new DigitButton { ButtonControl = key, DigitValue = digit, Label = key.Label });
        }).ToArray();

        var delete = BlankButton("delete", size, Palette.Orange, KeyRadius(size)).WithSound(Sfx.Back);
        AddIcon(delete.Face, Icons.Delete, size.Y * 0.58f);
        var grid = Grid(columns, spacing: 22, [.. digits[1..], digits[0], delete]);
        if (columns == 3) grid.AddBox("Gap", size).SiblingIndex = 9;
        grid.Name = "Keypad";
        return grid.Attach(new Keypad { Digits = digits, Delete = delete });
    }

    // White on cream needs an edge to be seen by.
    static Slab CardFace() => new() { Ramp = Card, Radius = 44, Rim = 4, RimColor = Card.Shade, Depth = 8, ShadowDrop = 0 };

    static Toggle ToggleCard(string name, Vec2 size, out Slab face)
    {
        var box = Control(name, size, face = CardFace());
        box.Require<PressResponse>().Sound = Sfx.Toggle;
        return box.Attach(new Toggle());
    }

    static Node DropdownList(Dropdown dropdown)
    {
        const float rowHeight = 96, margin = 24;
        var canvas = Canvas.Create("DropdownList", CanvasOrder.Popup);
        canvas.Attach(new Image { Color = Palette.Ink.WithAlpha(0.3f) });
        canvas.Attach(new Button()).OnClick(dropdown.Close);

        // Half a row peeps out of a long list, to show that it scrolls.
        var control = dropdown.Box.WorldRect;
        Vec2 size = (control.Width, MathF.Min(dropdown.Options.Count, 7.5f) * rowHeight + 2 * margin);
        var room = Rect.FromCenter(Screen.Rect.Center, Screen.Size - size).Inflate(-margin);
        var centre = room.Clamp((control.Center.X, control.Max.Y - size.Y / 2));
        var panel = canvas.Add(Panel(size, radius: 44), centre, Anchors.BottomLeft);

        var scroll = panel.Spawn(Scroll(size - (2 * margin, 2 * margin)));
        scroll.Content.Attach(new ColumnLayout { FitHeight = true });
        foreach (var (index, option) in dropdown.Options.Index())
        {
            var chosen = index == dropdown.Value;
            var face = new Slab { Ramp = Palette.Plum, Radius = 30, ShadowDrop = 0, Enabled = chosen };
            var row = scroll.Content.Add(Control(option, (size.X - 2 * margin, rowHeight), face));
            row.Attach(new KitButton()).OnClick(() => dropdown.Choose(index));
            var label = AddLettering(face, option, 46, row.Size - (48, 12));
            (label.Align, label.Color) = (TextAlign.Left, chosen ? Color.White : Palette.Ink);
        }
        Layout.Rebuild(panel);
        scroll.CenterOn(scroll.Content.Children[dropdown.Value]);
        return canvas;
    }
}
