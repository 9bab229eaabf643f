/*
 * Paints the selected theme's landscape and lays its playable towns out as a centred grid of
 * postcards. Build works out rows, columns and scale from the number of towns, and AddPostcard
 * makes each card a button whose ThemeSectionsListItem opens the town.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.UI;
using Vantolo.PT.Maths;

namespace Vantolo.Plumtide.World;

/// <summary>A postcard from each town of the selected theme that suits the child's age.</summary>
public static class ThemeSectionsListScene
{
    const int MostInARow = 4;
    static readonly Vec2 Pitch = (440, 410);

    public static SceneAsset Asset { get; } = new("ThemeSectionsList", Build);

    static void Build(Scene scene)
    {
        var theme = Whereabouts.Theme;
        var (_, ramp, landscape) = Atlas.Of(theme);
        var scenery = landscape.Paint(scene.Scenery(), horizon: -3);
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            // The index is 0 on the left and 2 on the right, which lets the two sides differ.
            scenery.Add(landscape.Trees.Around(side + 1), (side * 8.6f, -4.2f), scale: 1.35f);
            scenery.Add(landscape.Bushes[0], (side * 7.2f, -4.5f));
            scenery.Add(landscape.Ornaments.Around(side + 1), (side * 5.6f, -4.2f));
        }
        landscape.PaintFront(scene.Scenery(SortingLayer.Foreground));

        ThemeSection[] towns = [.. theme.ActiveThemeSections.Where(town => town.IsPlayable)];
        // Both divisions round up: 5 towns give 2 rows and then 3 columns, so lines of 3 and 2
        // rather than 4 and 1. With no towns both stay at 1, as Chunk does not accept 0.
        var rows = Math.Max(1, (towns.Length + MostInARow - 1) / MostInARow);
        var columns = Math.Max(1, (towns.Length + rows - 1) / rows);
        var board = scene.Ui.AddBox("Towns", Vec2.Zero, (0, -60));
        // A single row shrinks as it widens: 3 columns get 1.4 and 4 get 1.05. Two rows keep full
        // size, and three get two thirds.
        board.Scale = rows == 1 ? MathF.Min(1.4f, 4.2f / columns) : 2f / rows;
        foreach (var (row, line) in towns.Chunk(columns).Index())
        {
            // Each line is centred by its own length: 2 cards stand at x -220 and 220, also below
            // a line of 3. Rows run downwards, so the first of two lies at y 205.
            foreach (var (column, town) in line.Index())
                AddPostcard(board, town, Pitch * (column - (line.Length - 1) / 2f, (rows - 1) / 2f - row));
        }

        scene.Ui.AddRibbon(ramp, (0, -96), scale: 1.35f, Anchors.Top).Localized = theme.Config.Title;
        scene.Ui.Spawn(Kit.BackButton());
        scene.Music(Tunes.Welcome);
        if (theme.Config == Catalogue.Mathematics)
            SceneCover.Add(scene, MathematicsMigrator.AddTo(scene));
        else
            SceneCover.Reveal(scene);
    }

    static void AddPostcard(Box board, ThemeSection town, Vec2 at)
    {
        var region = Atlas.Of(town);
        var button = board.Spawn(MapHud.BareButton(town.Config.Id!, (390, 350)), at);
        var face = button.Face.Node;
        face.AddSprite("world/themes/art/postcard");
        face.AddSprite(region.Picture, (0, 28));
        button.Node.Attach(new Sway { Degrees = 1.2f, Rise = 3, Seconds = 5 });
        button.Node.Attach(new ThemeSectionsListItem
        {
            Button = button,
            Title = face.Spawn(Kit.PlainText("", 40, (350, 66), region.Ramp.Shade), (0, -130)),
            ThemeSection = town.Config,
            SectionGroupMapScreen = TownScene.Asset,
        });
    }
}
