using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.UI;

namespace Vantolo.PT.Maths;

/// <summary>Builds what lies over a race: the countdown and the progress bar.</summary>
public static class RaceHud
{
    // The referee fires after five seconds.
    const int Count = 5;

    const float Inset = 56;
    const float LaneOffset = 21;

    /// <summary>
    /// Counts the race in, under a caption that stays until the start. Over the caption the same is drawn for a child
    /// who cannot read it: a right answer, and the racer's emblem going fast.
    /// </summary>
    public static void AddCountDown(Scene scene, RaceGameBase game, LocalizedString caption, Picture emblem)
    {
        var plate = scene.Ui.Spawn(Kit.Caption(caption), (0, 120), Anchors.Bottom);
        var rule = scene.Ui.Add(Kit.Plate((420, 150)), (0, 290), Anchors.Bottom);
        var key = rule.AddBox("Right", (130, 104), (-120, 0));
        key.Attach(new Slab { Ramp = Palette.Green, Radius = 34, Depth = 10, Glossy = true });
        key.AddImage(Icons.Tick, (0, 4), (70, 70));
        foreach (var (y, length) in new[] { (-24f, 56f), (0f, 84f), (24f, 56f) })
            rule.Add(Kit.Well((length, 12), Palette.Blue.Light, Kit.Pill), (66 - length / 2, y));
        rule.AddImage(emblem, (118, 0), (120, 120)).PreserveAspect = true;
        game.TaskPanel.Active = false;
        game.Player.RaceStart += () => plate.Node.Active = rule.Active = false;

        var disc = scene.Ui.AddBox("Count", (250, 250), (0, 275));
        disc.Attach(new Slab { Ramp = Palette.Orange, Radius = Kit.Pill, Rim = 14, Depth = 16, Glossy = true });
        var number = disc.Attach(new Label { FontSize = 180, AutoSize = false, Color = Color.White });
        var beep = scene.Spawn(Sfx.Ready.Source());
        game.CountDown = scene.Spawn(new MathCountDown { TextMesh = number, CountValue = Count, Beep = beep });
    }

    /// <summary>A lane for each racer, with its face at the head of its bar and a flag at the end.</summary>
    public static void AddProgressBar(Scene scene, RaceGameBase game, Portrait player, Portrait rival)
    {
        var frame = scene.Ui.Add(Kit.Plate((940, 92)), (0, -78), Anchors.Top);
        frame.Name = "Progress";
        foreach (var y in (float[])[LaneOffset, -LaneOffset])
            frame.Add(Kit.Well((frame.Size.X - 2 * Inset, 22), radius: Kit.Pill), (0, y));
        frame.AddImage("games/math/racing/art/flag", (14, 6), anchors: Anchors.Right);

        var rivalBar = AddBar(frame, LaneOffset, Palette.Blue, rival);
        var playerBar = AddBar(frame, -LaneOffset, Palette.Red, player);
        frame.Attach(new MathRaceProgressBar
        {
            Borders = frame,
            Player = game.Player,
            Enemy = game.Enemy,
            PlayerProgress = playerBar,
            EnemyProgress = rivalBar,
        });
    }

    static Box AddBar(Box frame, float y, Ramp ramp, Portrait portrait)
    {
        var bar = frame.Add(Kit.Well((0, 22), ramp.Base, Kit.Pill), (Inset, y), Anchors.Left);
        bar.Pivot = (0, 0.5f);
        var badge = bar.AddBox("Badge", (82, 82), (0, y * 0.45f), Anchors.Right);
        var pale = ramp with { Base = ramp.Light };
        badge.Attach(new Slab { Ramp = pale, Radius = Kit.Pill, Rim = 5, RimColor = ramp.Base, ShadowDrop = 4 });

        var window = badge.Add(Box.Fill("Window", margin: 5));
        window.Attach(new Mask { CornerRadius = window.Size.X / 2 });
        var face = window.AddBox("Face", Vec2.Zero, -portrait.Face * Portrait.Scale);
        face.Scale = Portrait.Scale;
        face.Attach(portrait.Rig);
        return bar;
    }
}
