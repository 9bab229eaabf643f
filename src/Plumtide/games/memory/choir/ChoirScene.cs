/*
 * Builds a level's scene in code: In takes a landscape and returns the builder that a section runs
 * with a scene and a level. The builder paints the background, starts the task, loads the music
 * and then attaches a MemoryChoir, which gets its singers from AddSingers and its button and texts
 * from AddUi. Nothing here plays the melody or judges a tap; the attached components do that.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;
using static Vantolo.Plumtide.Memory.CharacterDudeType;

namespace Vantolo.Plumtide.Memory;

/// <summary>Builds the bandstand, with its singers from low to high notes, left to right.</summary>
public static class ChoirScene
{
    const string Art = "games/memory/choir/art/";
    const float StageY = -3.3f, SingersY = -2.9f, LampsY = 1.1f, Span = 10.4f;

    /// <summary>The choir in the order of its notes.</summary>
    static readonly (CharacterDudeType Kind, CharacterDudeColor Color, Ramp Ramp)[] Choir =
    [
        (Cornflake, CharacterDudeColor.red, Palette.Red), (Star, CharacterDudeColor.yellow, Palette.Yellow),
        (Triangle, CharacterDudeColor.green, Palette.Green), (Ghost, CharacterDudeColor.blue, Palette.Blue),
        (Donut, CharacterDudeColor.orange, Palette.Orange),
    ];

    static readonly Color Inactive = Color.Hex(0xD5CDF0).WithAlpha(0.55f), Active = Color.Hex(0xFFEB94);

    public static Action<Scene, ChoirLevel> In(Landscape land) => (scene, level) =>
    {
        land.Paint(scene.Scenery(), horizon: -1.2f);
        scene.BeginTask();
        var music = scene.OwnMusic(AudioClip.Load("games/memory/choir/sounds/lullaby"));
        scene.Root.AddSprite(Art + "bandstand", (0, StageY));

        scene.Root.Attach(new MemoryChoir
        {
            Music = music,
            Singers = AddSingers(scene, level.Singers),
            MelodyLength = level.MelodyLength,
            UI = AddUi(scene),
        });
    };

    /// <summary>
    /// Singers come from the front of Choir, so the index ties each figure to its note: the first
    /// sings note-1. A count above the table's five rows would still give only five singers.
    /// </summary>
    static ChoirSinger[] AddSingers(Scene scene, int count)
    {
        // The span is divided by four at least, so a small choir stays together: two singers stand
        // 2.6 apart, at -1.3 and 1.3, while five stand 2.08 apart, from -4.16 to 4.16.
        var gap = Span / Math.Max(count, 4);
        return
        [
            .. Choir.Take(count).Index().Select(each =>
            {
                var (index, (kind, color, ramp)) = each;
                var x = (index - (count - 1) / 2f) * gap;
                var highlight = scene.Root.AddSprite(Art + "disc", (x, SingersY));
                // The same colour as HighlightInactive, so the fade that ChoirSinger starts when
                // it first activates and switches itself off changes nothing visible.
                highlight.Color = Inactive;
                scene.Root.AddSprite(Art + "lamp", (x, LampsY));
                var spot = scene.Root.AddSprite(Art + "spot", (x, LampsY));
                spot.Alpha = 0;
                var dude = scene.Spawn(Cast.Creature(kind, color), (x, SingersY));
                var collider = dude.Node.Attach(BoxCollider.Around(new Rect(-0.9f, -0.1f, 1.8f, 2.4f)));
                return dude.Node.Attach(new ChoirSinger
                {
                    Sound = dude.Node.Attach(new SoundEffect($"games/memory/choir/sounds/note-{index + 1}").Source()),
                    SingerCollider = collider,
                    Dude = dude,
                    SingAnimation = "choir/sing",
                    SpotLight = spot,
                    Highlight = highlight,
                    HighlightActive = Active,
                    HighlightIdle = ramp.Light,
                    HighlightInactive = Inactive,
                });
            }),
        ];
    }

    static MemoryChoirUI AddUi(Scene scene)
    {
        // Both prompts are made at once; MemoryChoirUI shows the first and hides the second when
        // it activates.
        var listen = scene.AddPrompt("choir.listen");
        var answer = scene.AddPrompt("choir.repeat");
        var play = scene.Ui.Spawn(Kit.IconButton(Icons.Play, Palette.Green, size: 240), (0, 140), Anchors.Bottom);
        return scene.Spawn(new MemoryChoirUI { TaskStateText = listen.Node, AnswerStateText = answer.Node, PlayButton = play });
    }
}
