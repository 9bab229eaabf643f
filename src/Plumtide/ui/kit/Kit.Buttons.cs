namespace Vantolo.Plumtide.UI;

/// <summary>
/// Builds the game's widgets. Each comes on a box of its own that is in no scene yet:
/// <c>scene.Ui.Spawn(Kit.IconButton(Icons.Play, Palette.Green), at: (0, -300))</c>.
/// </summary>
public static partial class Kit
{
    /// <summary>The size of the round buttons in the corners of a screen.</summary>
    public const float ButtonSize = 134;

    public const float Pill = 1000;

    /// <summary>A round button with a white rim, named after its icon.</summary>
    public static KitButton IconButton(Picture icon, Ramp? ramp = null, float size = ButtonSize)
    {
        var button = BlankButton(icon.Name, (size, size), ramp ?? Palette.Plum, Pill, rim: size * 0.052f);
        AddIcon(button.Face, icon, size * 0.56f);
        return button;
    }

    /// <summary>A pill with a text and perhaps an icon before it, named after the text's key.</summary>
    public static KitButton TextButton(LocalizedString text, Ramp? ramp = null, Vec2? size = null, Picture? icon = null)
    {
        var button = PlainTextButton("", ramp, size, icon).Named(text.Key);
        button.Label.Localized = text;
        return button;
    }

    /// <summary>A <see cref="TextButton"/> whose text is the same in every language.</summary>
    public static KitButton PlainTextButton(string text, Ramp? ramp = null, Vec2? size = null, Picture? icon = null)
    {
        var (width, height) = size ?? (440, 130);
        var button = BlankButton(text, (width, height), ramp ?? Palette.Green, Pill, rim: 7);
        var iconRoom = icon is null ? 0 : height * 0.6f;
        if (icon is not null) AddIcon(button.Face, icon, height * 0.5f, x: height * 0.62f - width / 2);
        Vec2 room = (width - height * 0.7f - iconRoom, height * 0.7f);
        AddLettering(button.Face, text, MathF.Min(56, height * 0.42f), room, x: iconRoom / 2);
        return button;
    }

    /// <summary>A big key with a number or a sign on it, named after its text.</summary>
    public static KitButton AnswerButton(string text = "", Ramp? ramp = null, Vec2? size = null)
    {
        var area = size ?? (244, 166);
        var button = BlankButton(text == "" ? "Answer" : text, area, ramp ?? Palette.Blue, KeyRadius(area));
        AddLettering(button.Face, text, area.Y * 0.63f, area * (0.84f, 0.8f)).Wrap = false;
        return button;
    }

    /// <summary>A button with nothing on it yet: add to the node of its <see cref="KitButton.Face"/>.</summary>
    public static KitButton BlankButton(string name, Vec2 size, Ramp ramp, float radius = 50, float rim = 0) =>
        Control(name, size, Raised(size, ramp, radius, rim)).Attach(new KitButton());

    /// <summary>A button that is only a picture, at its own size unless another is given.</summary>
    public static KitButton PictureButton(Picture picture, Vec2? size = null)
    {
        var button = Control(picture.Name, size ?? picture.Size, new() { Enabled = false }).Attach(new KitButton());
        button.Face.Node.AddImage(picture, size: size).PreserveAspect = true;
        return button;
    }

    static float KeyRadius(Vec2 size) => MathF.Min(size.X, size.Y) * 0.3f;

    static Slab Raised(Vec2 size, Ramp ramp, float radius, float rim = 0) => new()
    {
        Ramp = ramp,
        Radius = radius,
        Rim = rim,
        Depth = MathF.Min(18, size.Y * (rim > 0 ? 0.075f : 0.105f)),
        Glossy = true,
    };

    static Box Control(string name, Vec2 size, Slab face)
    {
        var box = new Box(name, size);
        box.Attach(new Image { Color = Color.Clear });
        box.Add(Box.Fill("Face")).Attach(face);
        box.Attach(new PressResponse { Face = face });
        return box;
    }

    static Image AddIcon(Slab face, Picture icon, float size, float x = 0)
    {
        var image = face.Node.AddImage(icon, at: (x, face.Depth / 2), size: (size, size));
        image.PreserveAspect = true;
        if (icon.Key.StartsWith(Icons.Folder, StringComparison.Ordinal)) image.Color = face.Ramp.Lettering;
        return image;
    }

    static Label AddLettering(Slab face, string text, float fontSize, Vec2 area, float x = 0) =>
        face.Node.Spawn(PlainText(text, fontSize, area, face.Ramp.Lettering), at: (x, face.Depth / 2));
}
