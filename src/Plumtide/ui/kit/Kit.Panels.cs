namespace Vantolo.Plumtide.UI;

public static partial class Kit
{
    static readonly Ramp Paper = new(Color.White, Palette.Cream, Palette.Wood.Light);
    static readonly Color Hollow = Palette.Plum.Base.WithAlpha(0.18f);

    /// <summary>A translated text in ink that wraps and shrinks to fit its area.</summary>
    public static Label Text(LocalizedString text, float fontSize, Vec2 area, Color? color = null)
    {
        var label = PlainText("", fontSize, area, color);
        (label.Localized, label.Node.Name) = (text, text.Key);
        return label;
    }

    /// <summary>A <see cref="Text"/> that is the same in every language, such as a number.</summary>
    public static Label PlainText(string text, float fontSize, Vec2 area, Color? color = null) =>
        new Box("Text", area).Attach(new Label { Text = text, FontSize = fontSize, Color = color ?? Palette.Ink });

    /// <summary>A white heading with a coloured outline, which reads on any scenery.</summary>
    public static Label Title(LocalizedString text, float fontSize, Vec2 area, Ramp? outline = null)
    {
        var label = Text(text, fontSize, area, Color.White);
        (label.Outline, label.OutlineColor) = (fontSize * 0.1f, (outline ?? Palette.Plum).Shade);
        return label;
    }

    /// <summary>A <see cref="Title"/> across the top of a screen. It gives way to a dialog, whose banner then stands in its place.</summary>
    public static Label ScreenTitle(LocalizedString text, float fontSize, Vec2 area)
    {
        var label = Title(text, fontSize, area);
        label.Node.Attach(new GivesWayToDialogs());
        return label;
    }

    /// <summary>A card with a white rim, cream unless a colour is given. It stops presses.</summary>
    public static Box Panel(Vec2 size, Ramp? ramp = null, float radius = 56) => new Box("Panel", size)
        .Attach(new Slab { Ramp = ramp ?? Paper, Radius = radius, Rim = 13, ShadowDrop = 13, BlocksPointer = true }).Box;

    /// <summary>A small cream sign with no rim.</summary>
    public static Box Plate(Vec2 size, float radius = Pill) =>
        new Box("Plate", size).Attach(new Slab { Ramp = Paper, Radius = radius, ShadowDrop = 8 }).Box;

    /// <summary>A flat hollow in a panel, for something to sit in.</summary>
    public static Box Well(Vec2 size, Color? color = null, float radius = 30) => new Box("Well", size)
        .Attach(new Image { Color = color ?? Hollow, CornerRadius = radius, BlocksPointer = false }).Box;

    /// <summary>
    /// A plate with a line or two that say what to do. It is as wide as its text, up to a limit: by default, the room between the
    /// buttons in the top corners.
    /// </summary>
    public static CaptionPlate Caption(LocalizedString? text, float? maxWidth = null, float fontSize = 56)
    {
        var width = maxWidth ?? CaptionWidth;
        var plate = new Box("Caption", (width, fontSize * 2.2f));
        plate.Attach(new Slab { Ramp = Paper, Radius = 46, Rim = 8 });
        var label = plate.Spawn(PlainText("", fontSize, (width - 2 * CaptionPlate.Margin, fontSize * 1.7f)));
        label.Localized = text;
        return plate.Attach(new CaptionPlate { Label = label });
    }

    /// <summary>A white bubble whose tail points down and to one side. Fill it with a text or a picture.</summary>
    public static Box SpeechBubble(Vec2 size, LocalizedString? text = null, bool tailOnRight = false)
    {
        var bubble = new Box("SpeechBubble", size);
        bubble.Attach(new Slab { Ramp = Palette.Snow with { Base = Color.White } });
        var tail = bubble.AddBox("Tail", Vec2.Zero, anchors: Anchors.At(tailOnRight ? 0.68f : 0.32f, 0));
        tail.Attach(new Sprite { Picture = KitArt.BubbleTail, FlipX = tailOnRight });
        if (text is not null) bubble.Spawn(Text(text, 48, size - (64, 40)));
        return bubble;
    }

    /// <summary>A box that lines up what is added to it, from left to right.</summary>
    public static Box Row(float spacing, params IEnumerable<Component> widgets) =>
        Group("Row", new RowLayout(), spacing, widgets);

    public static Box Column(float spacing, params IEnumerable<Component> widgets) =>
        Group("Column", new ColumnLayout(), spacing, widgets);

    public static Box Grid(int columns, float spacing, params IEnumerable<Component> widgets) =>
        Group("Grid", new GridLayout { Columns = columns }, spacing, widgets);

    static Box Group(string name, LayoutGroup layout, float spacing, IEnumerable<Component> widgets)
    {
        (layout.Spacing, layout.FitWidth, layout.FitHeight) = (spacing, true, true);
        var box = new Box(name).Attach(layout).Box;
        foreach (var widget in widgets) box.Spawn(widget);
        Layout.Rebuild(box);
        return box;
    }
}
