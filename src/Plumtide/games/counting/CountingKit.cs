using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks;

/// <summary>What the counting games share on screen.</summary>
public static class CountingKit
{
    /// <summary>Where the answer key stands, above the bottom edge.</summary>
    public static readonly Vec2 KeyPlace = (0, 120);

    /// <summary>The question in pictures: what is counted, "=", "?". It opens the keypad and starts hidden, at scale 0.</summary>
    public static KitButton AnswerKey(Scene scene, Picture counted)
    {
        var key = scene.Ui.Spawn(Kit.BlankButton("answer", (430, 170), Palette.Green, rim: 7), KeyPlace, Anchors.Bottom);
        key.Face.Node.AddImage(counted, (-100, 4), counted.Size * MathF.Min(1, 130 / MathF.Max(counted.Size.X, counted.Size.Y)));
        key.Face.Node.Spawn(Kit.PlainText("= ?", 110, (220, 150), Color.White), (70, 8));
        key.Node.Scale = 0;
        key.Node.Active = false;
        return key;
    }

    /// <summary>Shows a key by letting it grow in, or hides it at once.</summary>
    public static void Show(this KitButton key, bool shown, CancellationToken token)
    {
        key.Node.Active = shown;
        if (shown)
            key.Node.ScaleTo(1, 0.6f).Ease(Ease.OutBack).KillOn(token);
        else
            key.Node.Scale = 0;
    }
}
