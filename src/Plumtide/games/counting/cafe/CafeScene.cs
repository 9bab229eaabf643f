/*
 * Assembles the café's scene and wires it to a CafeGame. Build lays the backdrop in layers,
 * creates the UI, sound and window parts, and hands the game two factories, NewLamp and NewHolder,
 * which it calls once for each lamp or holder of the level. Build also listens to the game's
 * Checked event to celebrate a right row. CafeGame and Lamp rely on the node layout made here,
 * above all on which node carries a collider.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Cafe;

/// <summary>Builds the café front: the row of lamp holders across its window, and the loose lamps on the sill below.</summary>
public static class CafeScene
{
    const string Art = "games/counting/cafe/art/";
    const string Sounds = "games/counting/cafe/sounds/";
    /// <summary>
    /// Lamps draw above the holders, whose halo is at 21, and a lamp's shadow at 29 lies just
    /// beneath the lamp itself.
    /// </summary>
    const int HolderOrder = 20, LampOrder = 30, TextOrder = 5;

    /// <summary>The heights of the two rows: the holders' sockets, and the caps of the loose lamps.</summary>
    public const float HoldersY = 3.1f, LampsY = -2.15f;

    /// <summary>
    /// Pick, Show, Insert and HolderShow get a source on each lamp or holder, so several can sound
    /// at once; Lights and Wrong get one source for the scene.
    /// </summary>
    static readonly SoundEffect Pick = new(Sounds + "pick");
    static readonly SoundEffect Show = new(Sounds + "show");
    static readonly SoundEffect Insert = new(Sounds + "insert");
    static readonly SoundEffect HolderShow = new(Sounds + "holder-show");
    static readonly SoundEffect Lights = new(Sounds + "lights");
    static readonly SoundEffect Wrong = new(Sounds + "wrong");

    /// <summary>
    /// The number's colour at rest, when its lamp is lit, and while it is marked wrong.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x3B2A5A), Lit = Color.Hex(0xE5702A), Mistaken = Color.Hex(0xF4525F);

    public static void Build(Scene scene)
    {
        scene.Root.AddSprite(Art + "cafe");
        var daylight = scene.Root.AddSprite(Art + "cafe-glass", order: 1);
        // The interior shares order 1 with the glass, and the front at order 2 is drawn over both.
        var interior = AddInterior(scene);
        scene.Root.AddSprite(Art + "cafe-front", order: 2);
        // The lamps hang from a rail below the corner buttons and the prompt, so that no cord runs under a button.
        scene.Root.AddSprite(Art + "rail", (0, HoldersY + 0.32f), order: 3);
        scene.Music(Sounds + "evening-waltz", volume: 0.7f);
        scene.BeginTask();
        scene.AddPrompt("cafe.fill-the-row");

        // One ground node is shared by all the holders that the factory below makes.
        var ground = scene.Add("Lamp ground");
        var question = scene.AddQuestionButton();
        // The containers set the final heights: a loose lamp settles at local y = 0, so moving
        // LampsY moves the whole row. Lamps and holders are passed as functions because their
        // number is known only once the game has read its level.
        var game = scene.Root.Attach(new CafeGame
        {
            LampBase = () => NewLamp(withShadow: true),
            LampsContainer = scene.Add("Lamps", (0, LampsY)),
            LampHolderBase = () => NewHolder(ground),
            LampHoldersContainer = scene.Add("Holders", (0, HoldersY)),
            Window = scene.Root.Attach(new Window { WindowBackground = daylight, DarkModeTime = 1.2f }),
            Interior = interior,
            CafeGameUI = scene.Spawn(new CafeGameUI
            {
                HandPointer = () => new HandPointerDynamic().WithGlove(),
                HintStartGame = scene.AddHint("cafe.start-hint", HintPicture()),
                Hint = scene.AddHint("cafe.hint", HintPicture()),
                QuestionButton = question,
            }),
            CafeGameAudio = scene.Spawn(new CafeGameAudio
            {
                TurnLights = scene.Spawn(Lights.Source()),
                WrongAnswer = scene.Spawn(Wrong.Source()),
                VoiceOver = scene.Spawn(new VoiceOver()),
            }),
            TurnOnLampsDuration = 1200,
            SectionSettings = CafeHouse.Settings,
        });
        // Raised before the lamps start to light, so cheer and confetti accompany the lighting. A
        // wrong row needs nothing here, as the game plays its own sound and returns the lamps.
        game.Checked += isRight =>
        {
            if (!isRight)
                return;
            scene.HidePrompt();
            Sfx.Cheer.Play();
            Kit.ConfettiRain().PlayOnce(scene.Ui, (0, 580));
        };
    }

    static Interior AddInterior(Scene scene)
    {
        List<Node> options = [];
        foreach (var name in (string[])["cat", "cake", "teapot"])
        {
            // Count is read before the option is added, which puts the three at x = -3.3, 0 and
            // 3.3. They start hidden, and the game calls on Interior only when a row is right.
            var option = scene.Root.AddSprite(Art + "interior#" + name, (-3.3f + 3.3f * options.Count, -0.55f), order: 1).Node;
            option.Active = false;
            options.Add(option);
        }
        return scene.Root.Attach(new Interior { InteriorOptions = options, PresenceChance = 0.25f });
    }

    /// <summary>A numbered lamp, with its node at the top of its cap and the bulb hanging below.</summary>
    static Lamp NewLamp(bool withShadow)
    {
        var node = new Node("Lamp");
        var shadow = node.AddSprite(Art + "lamp-shadow", (0, -1.95f), LampOrder - 1).Node;
        // Lamp requires a shadow node, so a holder's own lamp gets one too, merely switched off.
        shadow.Active = withShadow;
        // The bulb is a child of its own so that it can tilt, taking the number with it, while the
        // lamp's node, shadow and collider stay upright.
        var bulb = node.Add("Bulb").Attach(new Rig("games/counting/cafe/lamp"));
        var group = bulb.Node.Attach(new SortingGroup { Order = LampOrder });
        var text = bulb.Node.Add("Number", (0, -1.12f)).Attach(new Label { FontSize = 84, Area = (120, 100), Color = Ink, Order = TextOrder });
        // Must sit on the lamp's own node, where CafeGame looks for it. It reaches from the cap at
        // y = 0 down to -2.1.
        var collider = node.Attach(new BoxCollider { Offset = (0, -1.05f), Size = (1.5f, 2.1f) });
        _ = collider;
        return node.Attach(new Lamp
        {
            LampText = text,
            Shadow = shadow,
            TakeDuration = 0.25f,
            LampMesh = group,
            MainColor = Ink,
            CorrectColor = Lit,
            WrongColor = Mistaken,
            Bulb = bulb,
            PickSound = node.Attach(Pick.Source()),
            ShowSound = node.Attach(Show.Source()),
        });
    }

    /// <summary>A holder on its cord, with a lamp of its own in its socket.</summary>
    static LampHolder NewHolder(Node ground)
    {
        var node = new Node("Holder");
        node.AddSprite(Art + "holder#cord", order: HolderOrder);
        node.AddSprite(Art + "holder#gap", order: HolderOrder);
        var lampBase = node.AddSprite(Art + "holder#halo", order: HolderOrder + 1).Node;
        var container = node.Add("Socket");
        container.Add(NewLamp(withShadow: false).Node);
        // The collider has to share a node with the LampHolder, because CafeGame finds the holder
        // through the collider's node. At 1.9 wide, neighbours on a 19-unit row stay apart up to
        // nine holders and touch at ten; a longer row would make them overlap.
        var holder = node.Attach(new LampHolder
        {
            HolderCollider = node.Attach(new BoxCollider { Offset = (0, -0.9f), Size = (1.9f, 2.6f) }),
            LampContainer = container,
            LampGround = ground,
            LampBase = lampBase,
            InsertSound = node.Attach(Insert.Source()),
            ShowSound = node.Attach(HolderShow.Source()),
            ShowSoundPitchStep = 0.06f,
        });
        // Relies on the built-in lamp being the socket's first child; anything added to the
        // container before it would be taken instead.
        holder.Lamp = container.Children[0].Require<Lamp>();
        return holder;
    }

    /// <summary>
    /// Called once for each hint, so that each has a picture of its own.
    /// </summary>
    static Box HintPicture()
    {
        var picture = new Box("Picture");
        picture.AddImage(Art + "hint", (0, 0));
        // Draws the row 1, 2, gap, 4 in steps of 220, with the 3 at the gap's x = 110 but off the
        // line, as a lamp waiting to be placed.
        foreach (var (text, x, y) in (ValueTuple<string, float, float>[])[("1", -330, 26), ("2", -110, 26), ("4", 330, 26), ("3", 110, -124)])
            picture.Spawn(Kit.PlainText(text, 80, (110, 100), Ink), (x, y));
        return picture;
    }
}
