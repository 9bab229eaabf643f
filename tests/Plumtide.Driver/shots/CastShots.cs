/*
 * Draws contact sheets of the rigs. Shots offers only the line-up of all rigs, while Make builds a
 * sheet for one rig on demand from the shot's name. Both lead through Grid or Strips to Sheet,
 * which sizes the screen to the rows; Cell then divides that screen, and Place and Caption fill
 * each cell.
 */
using System.Text.RegularExpressions;
using Vantolo.Plumtide.UI;

namespace Plumtide.Driver;

/// <summary>
/// "cast" is every rig in every colour. "cast/yeti", or any other end of a rig's key, is a film strip of each of its animations;
/// "cast/yeti:win" has only those that begin so, and "cast/yeti:skins" has its skins.
/// </summary>
public sealed class CastShots : IShotList
{
    const int Width = 1920, Frames = 10, StripHeight = 216;
    static readonly Color Paper = Color.Hex(0xEFE6FA), Ground = Palette.Snow.Shade;

    /// <summary>The rigs that can be shown: all but the pieces that a neighbour in their folder includes.</summary>
    public static IEnumerable<string> Keys => Content.Keys(".rig").Except(
        from key in Content.Keys(".rig")
        from Match include in Regex.Matches(Content.ReadText(key, ".rig"), @"^include \./(\S+)", RegexOptions.Multiline)
        select key[..^NameOf(key).Length] + include.Groups[1].Value);

    public IEnumerable<Shot> Shots => [LineUp()];

    /// <summary>
    /// Splits "cast/yeti:win" into the path "cast/yeti" and the part "win". Without a colon the
    /// part is empty, which every animation name starts with, so all are shown. Gives null when the
    /// prefix, the rig or a matching animation is missing.
    /// </summary>
    public Shot? Make(string name)
    {
        var (path, part) = name.Split(':') is [var before, var after] ? (before, after) : (name, "");
        if (!path.StartsWith("cast/") || KeyOf(path["cast/".Length..]) is not { } key)
            return null;

        var data = RigData.Load(key);
        if (part == "skins")
            return Grid(name, columns: 7, rowHeight: 360, [.. data.Skins.Keys.Select(skin => (data, (string?)skin, skin))]);
        var animations = data.Animations.Values.Where(animation => animation.Name.StartsWith(part)).ToList();
        return animations is [] ? null : Strips(name, data, animations);
    }

    // "unicorn" is the hero before it is the creature of that name.
    static string? KeyOf(string path) =>
        Keys.Where(key => $"/{key}".EndsWith($"/{path}"))
            .OrderByDescending(key => key.EndsWith($"{path}/{path}"))
            .FirstOrDefault();

    /// <summary>
    /// Rigs with the most colours come first. One without colours still gets a single cell, with a
    /// null skin, and only the first cell of each rig carries its name.
    /// </summary>
    static Shot LineUp() => Grid("cast", columns: 10, rowHeight: 200,
    [
        .. from data in Keys.Select(RigData.Load).OrderByDescending(data => data.Skins.Keys.Count(IsColor))
           from look in data.Skins.Keys.Where(IsColor).DefaultIfEmpty().Index()
           select (data, look.Item, look.Index == 0 ? NameOf(data.Key) : ""),
    ]);

    static Shot Strips(string name, RigData data, List<RigAnimation> rows) => Sheet(name, rows.Count * StripHeight, scene =>
    {
        foreach (var (row, animation) in rows.Index())
        {
            // Dividing by Frames - 1 makes the ten poses run from 0 to 1 inclusive, so the strip
            // shows both the start and the end.
            var strip = Enumerable.Range(0, Frames).Select(frame => Posed(data, animation, frame / (Frames - 1f))).ToList();
            // One box around all poses gives the row a shared scale and origin; with a box for
            // each pose, jumps and stretches would be evened out.
            var bounds = strip.Select(rig => rig.Skeleton.Bounds).Aggregate((all, one) => all.Union(one));
            foreach (var (column, rig) in strip.Index())
                Place(scene, rig, bounds, Cell(column, row, Frames, StripHeight));
            var events = animation.Events.Select(keyed => $"   {keyed.Name} at {keyed.Time:0.##}");
            // A single column makes this caption's cell as wide as the sheet, leaving room for the
            // events.
            Caption(scene, $"{animation.Name}  {animation.Duration:0.##} s{string.Concat(events)}", Cell(0, row, 1, StripHeight));
        }
    });

    static Shot Grid(string name, int columns, float rowHeight, List<(RigData Data, string? Skin, string Caption)> cells) =>
        Sheet(name, Math.Max(1, cells.Chunk(columns).Count()) * rowHeight, scene =>
        {
            // Cells fill row by row: with 10 columns, cell 13 lands in column 3 of row 1.
            foreach (var (i, (data, skin, caption)) in cells.Index())
            {
                var rig = skin is null ? new Rig(data) : new Rig(data).Wear(skin);
                var cell = Cell(i % columns, i / columns, columns, rowHeight);
                Place(scene, rig, rig.Skeleton.Bounds, cell);
                Caption(scene, caption, cell);
            }
        });

    static Shot Sheet(string name, float height, Action<Scene> build) =>
        new(name, game => game.Show(build).Camera.Background = Paper) { ScreenSize = (Width, height) };

    static Rig Posed(RigData data, RigAnimation animation, float progress)
    {
        // A time scale of 0 keeps the animation at the track time set below while the game runs.
        var rig = new Rig(data) { State = { TimeScale = 0 } };
        rig.Play(0, animation.Name).TrackTime = progress * animation.Duration;
        // Applies the pose now, because Strips reads the skeleton's bounds before any frame is
        // drawn.
        rig.Pose();
        return rig;
    }

    static void Place(Scene scene, Rig rig, Rect bounds, Rect cell)
    {
        // The tighter side decides: bounds of 200 by 400 in a 192 by 216 cell give 0.94 and 0.48,
        // so 0.48. The 24 leaves 4 below and 20 above for the caption.
        var scale = Math.Min((cell.Width - 4) / bounds.Width, (cell.Height - 24) / bounds.Height);
        // Skeleton Y grows downwards and screen Y upwards, so Max.Y is the lowest edge, and adding
        // it rests that edge 4 above the cell's bottom.
        var origin = new Vec2(cell.Center.X - bounds.Center.X * scale, cell.Y + 4 + bounds.Max.Y * scale);
        scene.Ui.AddBox("Ground", (cell.Width, 2), (cell.Center.X, origin.Y), Anchors.BottomLeft)
            .Attach(new Image { Color = Ground });
        var holder = scene.Ui.AddBox("Rig", default, origin, Anchors.BottomLeft);
        holder.Scale = scale;
        holder.Attach(rig);
    }

    static void Caption(Scene scene, string text, Rect cell) =>
        scene.Ui.AddBox("Caption", (cell.Width - 12, 26), (cell.Center.X, cell.Max.Y - 14), Anchors.BottomLeft)
            .Attach(new Label { Text = text, FontSize = 20, Color = Palette.Ink, Align = TextAlign.Left });

    /// <summary>
    /// Row 0 is at the top although Y counts from the bottom: on a sheet 432 high with rows of 216,
    /// row 0 starts at 216 and row 1 at 0.
    /// </summary>
    static Rect Cell(int column, int row, int columns, float height) =>
        new(column * Screen.Width / columns, Screen.Height - (row + 1) * height, Screen.Width / columns, height);

    static bool IsColor(string skin) => skin.StartsWith("colors/");

    static string NameOf(string key) => key[(key.LastIndexOf('/') + 1)..];
}
