/*
 * Puts together the disco scene in one pass of Build, which makes the three places, the onlookers
 * and floor, the start screen and the empty cells, then wires the game to them. The order matters
 * because later parts hold earlier ones: the FunDisco game takes the start screen and the dancers'
 * node, and the CharacterSpawner takes that game, the cell grid and a parked dancer to copy. The
 * private helpers each build one branch of the scene and hand back its node or component. The
 * places, onlookers, booth, speaker and floor are all laid out from FloorTop, so they meet on the
 * same line.
 */
using Oskary.App.UI;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Attention.Disco;

/// <summary>The cover of the level: two dancers alike, to say what to look for.</summary>
public sealed class DiscoStartScreen : MemoryStartScreen;

/// <summary>Builds the disco: its place by the section's number, the onlookers, the lit floor and its rows of dancers.</summary>
public static class DiscoScene
{
    const string Art = "games/memory/disco/art/";
    const string Sounds = "games/memory/disco/sounds/";
    const float FloorTop = 0.2f;

    static readonly SoundEffect Click = new(Sounds + "click"), Correct = new(Sounds + "correct"), Incorrect = new(Sounds + "incorrect");

    public static void Build(Scene scene, DiscoLevel level)
    {
        var places = scene.Add("Enviroments");
        // Keep this order in step with the sections: the hall belongs to the first, the garden to
        // the second, the club to the third.
        Node[] environments = [Hall(places), Garden(places), Club(places)];
        places.Attach(new Enviroments { Environments = environments });
        scene.Music(Sounds + "groove", volume: 0.6f);
        scene.BeginTask();

        var onlookers = scene.Add("Crowds");
        // The range gives 1, 2 and 3, and each number is also the suffix of a picture, so a fourth
        // crowd needs a crowd-4 picture.
        onlookers.Attach(new Crowds { CrowdList = [.. Enumerable.Range(1, 3).Select(i => Onlookers(onlookers, i))] });
        scene.Root.AddSprite(Art + "booth", (-8.4f, FloorTop - 0.1f), order: -25);
        scene.Root.AddSprite(Art + "speaker", (8.5f, FloorTop - 0.1f), order: -25);
        scene.Root.AddSprite(Art + "floor", (0, FloorTop), order: -20);
        // Under the start screen, which says it first, with a picture.
        scene.Add(Canvas.Create("Floor UI", -2)).Spawn(Kit.Caption("disco.find"), (0, -96), Anchors.Top);

        var ui = scene.Spawn(new DiscoStartScreen { Parts = MemoryScreens.StartScreen(scene, "disco.start", StartPicture()) });
        // Switched off before the template dancer is added under it, so the template is not seen
        // or tapped on the floor.
        var parked = scene.Add("Parked");
        parked.Active = false;
        var grid = Cells(scene.Add("Cells"), level.Cells);
        var dancers = scene.Add("Dancers");
        // The dancers' node is still empty here. FunDisco reads its children afresh each time it
        // needs them, so dancers added later are found.
        var game = scene.Root.Attach(new FunDisco
        {
            Characters = dancers,
            QuestionButton = ui.QuestionButton,
            StartScreen = ui,
            VoiceOver = scene.Spawn(new VoiceOver()),
            Sfx = scene.Spawn(new SFX { Click = scene.Spawn(Click.Source()), Correct = scene.Spawn(Correct.Source()), Incorrect = scene.Spawn(Incorrect.Source()) }),
        });
        // The rigs are listed in the numeric order of CharacterType. Each of its names must exist
        // in CharacterDudeType too, or Enum.Parse throws while the scene is being built.
        scene.Root.Attach(new CharacterSpawner
        {
            CharactersGrid = grid,
            CharacterTypes = level.Types,
            CharacterColors = level.Colors,
            CharacterAccessories = level.Accessories,
            DanceAnimations = CreatureMoves.Dances,
            SkeletonDataAssets = [.. Enum.GetValues<CharacterType>().Select(kind => Cast.CreatureRig(Enum.Parse<CharacterDudeType>($"{kind}")))],
            CharacterBase = Dancer(parked),
            CharactersParent = dancers,
            FunDisco = game,
        });

        // A forgiven wrong pair also raises this event, so it may come several times in a game;
        // only a match gets the cheer and confetti.
        game.Judged += won =>
        {
            if (!won)
                return;
            Sfx.Cheer.Play();
            Kit.Confetti().PlayOnce(scene.Ui);
        };
    }

    /// <summary>The dancer to copy: its glow on the floor, its rig and where a tap finds it.</summary>
    static Character Dancer(Node parked)
    {
        var node = parked.Add("Dancer");
        var glow = node.AddSprite(Art + "glow", (0, 0.05f));
        // The glow starts switched off, so a dancer shows none until it is made active.
        glow.Node.Active = false;
        var rig = node.Attach(new Rig(Cast.CreatureRig(CharacterDudeType.Star)) { Animation = CreatureMoves.Dance });
        return node.Attach(new Character
        {
            Shadow = glow,
            BoxCollider = node.Attach(BoxCollider.Around(Rect.FromCorners((-1.1f, -0.2f), (1.1f, 2.8f)))),
            Skeleton = rig,
            CorrectColor = Palette.Green.Base,
            WrongColor = Palette.Red.Base,
            SelectedColor = Palette.Yellow.Base,
            HighlightSpeed = 0.3f,
        });
    }

    /// <summary>The floor's cells in up to three rows, the back row smaller, as if further away.</summary>
    static Node Cells(Node grid, int count)
    {
        (float Y, float Scale, float Gap)[] rows = count switch
        {
            <= 5 => [(-3.5f, 1.08f, 3.9f)],
            <= 8 => [(-1.3f, 0.85f, 3.7f), (-4.5f, 0.97f, 4f)],
            _ => [(-0.35f, 0.72f, 3.5f), (-2.75f, 0.82f, 3.9f), (-5.1f, 0.92f, 4.3f)],
        };
        var left = count;
        foreach (var (index, (y, scale, gap)) in rows.Index())
        {
            // Divides the cells left by the rows left, rounding up, so the rows differ by one at
            // most and the back rows take the extras. Ten cells in three rows: (10 + 2) / 3 = 4,
            // then (6 + 1) / 2 = 3, then 3.
            var inRow = (left + (rows.Length - index) - 1) / (rows.Length - index);
            left -= inRow;
            for (var i = 0; i < inRow; i++)
            {
                // Centres the row on x = 0; dividing by 2f keeps the half step of an even row.
                // Four cells with a gap of 3.7 stand at -5.55, -1.85, 1.85 and 5.55. The number in
                // the name runs on from row to row.
                var cell = grid.Add($"Cell {grid.Children.Count + 1}", ((i - (inRow - 1) / 2f) * gap, y));
                cell.Scale = scale;
            }
        }
        return grid;
    }

    static Node Onlookers(Node holder, int variant)
    {
        var crowd = holder.Add($"Crowd {variant}");
        crowd.AddSprite(Art + $"crowd-{variant}", (0, FloorTop + 0.1f), order: -30, scale: 0.62f);
        return crowd;
    }

    // The first section dances in a party hall, the second in a garden at sunset, the third in a club under the night sky.
    static Node Hall(Node places)
    {
        var hall = places.Add("Hall");
        // The sorting group sits on the hall's own node, so the curtains and mirror ball added
        // below share the background layer with the scenery.
        var scenery = new Scenery(hall.Attach(new SortingGroup { Layer = SortingLayer.Background }).Node);
        scenery.Room("room/wall-stripes", Color.Hex(0xD9C6F7), y: FloorTop);
        hall.AddSprite(Art + "curtains", (0, FloorTop));
        MirrorBall(hall, (6.6f, 5.6f));
        return hall;
    }

    static Node Garden(Node places)
    {
        var garden = places.Add("Garden");
        var scenery = new Scenery(garden.Attach(new SortingGroup { Layer = SortingLayer.Background }).Node);
        Landscape.Twilight.Paint(scenery, horizon: FloorTop);
        garden.AddSprite(Art + "lanterns", (0, 4.6f));
        return garden;
    }

    static Node Club(Node places)
    {
        var club = places.Add("Club");
        var scenery = new Scenery(club.Attach(new SortingGroup { Layer = SortingLayer.Background }).Node);
        scenery.Sky(Sky.Night, horizon: FloorTop);
        scenery.Strip("land/skyline", FloorTop, Color.Hex(0x6A5BC4));
        // The two beams mirror each other, in place and in starting angle.
        foreach (var (x, from) in new[] { (-6.5f, 18f), (6.5f, -18f) })
        {
            var beam = club.Add("Spotlight", (x, FloorTop));
            beam.AddSprite(Art + "beam").Alpha = 0.55f;
            beam.Angle = from;
            beam.Attach(new Sway { Degrees = 22, Seconds = 5 });
        }
        MirrorBall(club, (-6.4f, 5.6f));
        return club;
    }

    static void MirrorBall(Node place, Vec2 at)
    {
        place.AddSprite(Art + "cord", at);
        // The ball has a node of its own, one unit below the cord's point, so the spin turns the
        // ball and leaves the cord still.
        var ball = place.Add("Mirror ball", at + (0, -1.0f));
        ball.AddSprite(Art + "mirror-ball");
        ball.Attach(new Spin { DegreesPerSecond = 10 });
    }

    static Box StartPicture()
    {
        var picture = new Box("Picture", (900, 420));
        picture.AddImage(Art + "cover", size: (900, 420));
        picture.AddImage(KitArt.Hand, (345, -125), (120, 120));
        return picture;
    }
}
