/*
 * Lays out one level and hands the finished pieces to the game component. Build places the scenery
 * first, then asks AddShadows and AddToy for the parts that take part in play, hides the lights,
 * and attaches the ShadowTheater with all of them. Toy and shadows are matched by number: both go
 * through Toys.Of, so the level's answer and a shadow's identifier come from the same list. After
 * that the scene only listens, turning each judged answer into a unicorn move and, for a right
 * one, confetti.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks.ShadowTheater;

/// <summary>Builds the theatre: the toy's stand and lamp on the left, the screen with the shadows on the right.</summary>
public static class ShadowsScene
{
    const string Art = "games/counting/shadows/art/";

    /// <summary>Where the screen stands, and the line that its shadows stand on.</summary>
    static readonly Vec2 ScreenAt = (1.8f, -4.3f);
    const float ShadowsY = -1.9f, ShadowsWidth = 10.6f;

    /// <summary>How large a toy and a shadow may be, in pixels.</summary>
    static readonly Vec2 ToySize = (300, 300), ShadowSize = (200, 300);

    /// <summary>The colour of a shadow on the lit screen.</summary>
    public static readonly Color Ink = Color.Hex(0x3B2A5A);

    static readonly SoundEffect Rise = new("games/counting/shadows/sounds/rise");
    static readonly SoundEffect Switch = new("games/counting/shadows/sounds/switch");

    public static void Build(Scene scene, ShadowsLevel level)
    {
        scene.Root.AddSprite(Art + "theatre");
        scene.Music("games/counting/shadows/sounds/curtain-up", volume: 0.8f);
        scene.BeginTask();
        scene.AddPrompt("shadows.which");

        scene.Root.AddSprite(Art + "screen", ScreenAt);
        var glow = scene.Root.AddSprite(Art + "glow", ScreenAt);
        var beam = scene.Root.AddSprite(Art + "beam", (-7.9f, 2.6f));
        beam.Node.Angle = -19;
        var shadows = AddShadows(scene, level);
        scene.Root.AddSprite(Art + "lamp", (-9.2f, 2.7f)).Node.Angle = -12;
        // The stand shares its x of -5.9 with the toy in AddToy and its height with the end of the
        // toy's rise, so these have to move together.
        scene.Root.AddSprite(Art + "stand", (-5.9f, Toy.ShownY));
        var toy = AddToy(scene, level.Toy);
        var unicorn = scene.Spawn(Cast.Unicorn().Dressed(), at: (-7.3f, -5.2f));
        unicorn.Node.Scale = 0.75f;

        // These sprites start invisible, and the game receives this same array. A light left out
        // of it would be visible from the start and unknown to the game as a light.
        Renderer[] lights = [beam, glow, .. shadows.Select(shadow => shadow.ShadowSprite)];
        foreach (var light in lights)
            light.Alpha = 0;

        var game = scene.Root.Attach(new ShadowTheater
        {
            AnswerButtons = shadows,
            LightAndShadows = lights,
            CorrectAnswer = level.Answer,
            Toy = toy,
            ShadowTheaterUI = scene.Spawn(new ShadowTheaterUI { QuestionButton = scene.AddQuestionButton() }),
            ShadowTheaterAudio = scene.Spawn(new ShadowTheaterAudio
            {
                Correct = scene.Spawn(Sfx.Right.Source()),
                Incorrect = scene.Spawn(Sfx.Wrong.Source()),
                VoiceOver = scene.Spawn(new VoiceOver()),
            }),
        });
        // Idle is queued on the same track as the chosen move, so the unicorn goes back to it when
        // the move ends instead of staying in the last pose.
        game.Judged += isRight =>
        {
            var moves = isRight ? UnicornMoves.Wins : UnicornMoves.Losses;
            unicorn.Play(0, moves[Rng.Shared.Range(0, moves.Count)]);
            unicorn.Queue(0, UnicornMoves.Idle, loop: true);
            if (isRight)
                Kit.Confetti().PlayOnce(scene.Ui);
        };
        scene.Spawn(Switch.Source()).PlayDelayed(2);
    }

    /// <summary>
    /// Returns the shadows in the order the level lists them, from left to right. A name that
    /// Toys.Of does not know throws here, while the scene is being built.
    /// </summary>
    static Shadow[] AddShadows(Scene scene, ShadowsLevel level)
    {
        var row = scene.Add("Shadows", (ScreenAt.X, ShadowsY));
        var gap = ShadowsWidth / level.Shadows.Length;
        return
        [
            .. level.Shadows.Index().Select(each =>
            {
                // Places are centred on the screen's x: with four shadows the gap is 10.6 / 4 =
                // 2.65, and the offsets are -3.975, -1.325, 1.325 and 3.975.
                var holder = row.Add($"Place {each.Index + 1}", ((each.Index - (level.Shadows.Length - 1) / 2f) * gap, 0));
                var picture = Picture.Load(Toys.All[Toys.Of(each.Item)]);
                // The silhouette is made white so that the sprite's colour, set to Ink below,
                // decides the shade that is seen.
                var sprite = holder.AddSprite(picture.Silhouette(Color.White), scale: Fit(picture, ShadowSize));
                var node = sprite.Node;
                (node.Name, sprite.Color) = (each.Item, Ink);
                // Neighbours' generous boxes overlap: where a silhouette is drawn, the press is its own.
                var collider = node.Attach(BoxCollider.Around(sprite.LocalBounds.Inflate(0.1f)));
                collider.Pressing = Pressing.DrawingFirst;
                return node.Attach(new Shadow
                {
                    ShadowSprite = sprite,
                    Identifier = Toys.Of(each.Item),
                    Parent = holder,
                    CorrectColor = Palette.Green.Shade,
                    WrongColor = Palette.Red.Shade,
                    BoxCollider = collider,
                });
            }),
        ];
    }

    /// <summary>
    /// The node starts at y -8 and Toy.Show lifts it to ShownY. The picture sits on a child node,
    /// so it can rock without turning the node that rises.
    /// </summary>
    static Toy AddToy(Scene scene, string name)
    {
        var node = scene.Add("Toy", (-5.9f, -8));
        var picture = Picture.Load(Toys.All[Toys.Of(name)]);
        // Fit takes the tighter side: a picture of 600 by 300 in the 300 by 300 toy size gives
        // 0.5, while one of 100 by 100 would need 3 and is held at 2.
        var sprite = node.Add("Picture").AddSprite(picture, scale: Fit(picture, ToySize));
        return node.Attach(new Toy { Picture = sprite.Node, AudioSource = node.Attach(Rise.Source()), ShowSound = Rise.Clip });
    }

    // The largest scale at which the picture fits the size, and never more than twice its own.
    static float Fit(Picture picture, Vec2 size) => MathF.Min(2, MathF.Min(size.X / picture.Size.X, size.Y / picture.Size.Y));
}
