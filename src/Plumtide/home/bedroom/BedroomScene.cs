using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.UI;
using Vantolo.Tobble;
using static Vantolo.Plumtide.Bedroom.BedroomBedPosition;
using static Vantolo.Plumtide.Bedroom.BedroomCharacterActivity;

namespace Vantolo.Plumtide.Bedroom;

/// <summary>
/// The unicorn's bedroom at night. The floor's middle is the world's origin, which the creatures wander towards,
/// so the camera looks down at it from above.
/// </summary>
public static class BedroomScene
{
    public const int BodyLayer = 1, GripLayer = 2;
    public const int CharacterLayers = 1 << BodyLayer | 1 << GripLayer;
    public const float FloorTop = 2.3f, FloorBottom = -2.35f;

    const string Art = "home/bedroom/art/";
    const string PillowFight = "pillow-fight", TeaseBed = "tease-bed", Sleep = "sleep-tucked";
    const float CameraHeight = 3.3f, BedScale = 1, CreatureScale = 0.8f;
    const float BackRow = 1.45f, FrontRow = -2, BadgeHeight = 3.38f;

    /// <summary>
    /// Four beds along the back wall and one in each front corner, each measured from its own edge of the screen,
    /// so that the middle of the floor stays open on any screen.
    /// </summary>
    static readonly (BedroomBedPosition Side, float Padding, float Y)[] BedPlaces =
        [(Left, 1.8f, BackRow), (Left, 5.4f, BackRow), (Right, 5.4f, BackRow), (Right, 1.8f, BackRow), (Left, 3, FrontRow), (Right, 3, FrontRow)];

    static readonly CharacterDudeType[] Kinds =
        [CharacterDudeType.Cornflake, CharacterDudeType.Star, CharacterDudeType.Triangle, CharacterDudeType.Ghost];

    public static SceneAsset Asset { get; } = new("Bedroom", Build);

    static void Build(Scene scene)
    {
        scene.Camera.Node.Position = new Vec3(0, CameraHeight, 0);
        PaintRoom(scene);

        var walls = scene.Add("Walls");
        var edge = walls.Attach(new EdgeCollider
        {
            Points = [(-9, FloorTop), (9, FloorTop), (9, FloorBottom), (-9, FloorBottom), (-9, FloorTop)],
        });
        walls.Attach(new BedroomCollisionBounds { ObstacleCollider = edge, PaddingX = 0.15f });

        var floor = scene.Add("Floor", (0, -0.1f));
        var area = floor.Attach(new BoxCollider { Offset = (0, -0.15f), Size = (12, 3.7f), Enabled = false });
        var bounds = floor.Attach(new BedroomNavMeshBounds { BoxCollider = area, PaddingX = 0.8f });
        var surface = floor.Attach(new NavMeshSurface { Area = () => bounds.Area, ObstacleLayers = ~CharacterLayers });
        floor.Attach(new NavMeshBuildOnStart { NavMeshSurface = surface });

        // On a squarer screen the beds at the front stand nearer the walls, to leave the floor between them as wide as can be.
        var spread = MathF.Min(1, scene.Camera.Aspect * 9 / 16);
        List<BedroomBed> beds = [.. BedPlaces.Select((place, i) =>
            AddBed(scene, place.Side, place.Y < 0 ? place.Padding * spread : place.Padding, place.Y, i + 1))];

        var holder = scene.Add("Creatures");
        var spawns = scene.Add("Spawns");
        // Drawn in closer on a squarer screen, clear of every bed, so that one that stays to play can always be picked up.
        Vec2[] places = [(-3.2f, 0.8f), (0, 1), (3.2f, 0.7f), (-1.7f, -0.6f), (1.7f, -0.7f), (0, -1.5f)];
        var fast = scene.OwnMusic(Tunes.Tiptoe);
        var slow = scene.Spawn(new AudioSource { Clip = Tunes.Lullaby, Group = Mix.Of(MixerGroup.Music), Loop = true, PlayOnEnable = true });

        var game = scene.Spawn(new BedroomGame
        {
            CharactersHolder = holder,
            SpawnPositions = [.. places.Select((at, i) => spawns.Add($"Spawn {i + 1}", at with { X = at.X * spread }))],
            CharacterPrefabs = [.. Kinds.Select(kind => new BedroomCharacterTemplate(kind, () => Creature(kind, surface)))],
            Beds = beds,
            CharacterActivities = [OnlyPlaying, WalkingAndRunning, OnlyWalking, WalkingAndRunning, OnlyPlaying, OnlyRunning],
            BgMusicFast = fast,
            BgMusicSlow = slow,
        });
        scene.Spawn(new BedroomHint { Game = game });
        var shade = scene.AddSprite(Art + "dusk", (0, CameraHeight));
        (shade.Layer, shade.Order) = (SortingLayer.Foreground, 90);
        shade.Node.Attach(new LightsOut { Game = game, Shade = shade });

        scene.Ui.Spawn(Kit.BackButton());
        SceneCover.Reveal(scene);
    }

    static BedroomCharacter Creature(CharacterDudeType kind, NavMeshSurface surface)
    {
        var dude = Cast.Creature(kind, rig: $"home/bedroom/creatures/{kind.ToString().ToLowerInvariant()}");
        var node = dude.Node;
        node.Scale = CreatureScale;
        AddPillow(dude);
        // Pressed where the body is drawn before anything around it, so that among creatures side by side the finger takes
        // the one it is on, the nearest first; the rest of the box still catches a press that just misses.
        var grip = node.Attach(new BoxCollider { Offset = (0, 1.05f), Size = (2, 2.3f), Layer = GripLayer, Pressing = Pressing.DrawingFirst });
        var body = node.Attach(new CircleCollider { Offset = (0, 0.35f), Radius = 0.6f, Layer = BodyLayer, Senses = 0 });
        var drag = node.Attach(new DragObject2D { DragObjectCollider = grip, DisableSwap = true, LerpTimeForAutoReturn = 0.35f });
        var agent = node.Attach(new NavMeshAgent { Surface = surface });
        var creature = node.Attach(new BedroomCharacter
        {
            CharacterController = dude,
            CharacterLayerMask = CharacterLayers,
            DragObject = drag,
            NavMeshAgent = agent,
            CharacterCollider = body,
            MinimumMoveDistance = 1.5f,
            MaximumMoveDistance = 5.5f,
            RunSpeed = 2.8f,
            WalkSpeed = 0.7f,
            CollisionWithOthersRadius = 0.8f,
            IdleAnimationNames = CreatureMoves.Idles,
            PlayAnimationNames = [.. CreatureMoves.Plays, .. CreatureMoves.Dances, PillowFight, PillowFight],
            RunAnimationNames = [CreatureMoves.Run],
            WalkAnimationName = CreatureMoves.Walk,
            DragAnimationName = CreatureMoves.Dragged,
            SleepAnimationLeftName = Sleep,
            SleepAnimationRightName = Sleep,
            BedSortingLayerName = nameof(SortingLayer.Default),
            WrongBedAnimationName = TeaseBed,
            PickUpSFX = node.Attach(Sfx.PickUp.Source()),
            PutDownSFX = node.Attach(Sfx.Drop.Source()),
        });
        // A twinkle over the badge says "yes, this bed" the moment it is tucked in.
        creature.OnPutInBed += () => Kit.Sparkles(14, radius: 140).PlayOnce(creature.AttachedBed!.Node, (0, BadgeHeight));
        return creature;
    }

    /// <summary>A pillow that the creature swings over its head in a pillow fight, with a puff of feathers.</summary>
    static void AddPillow(CharacterDude dude)
    {
        var node = dude.Node;
        var hold = node.Add("Pillow", (0, 2.65f));
        var pillow = hold.AddSprite(Art + "pillow");
        pillow.Order = 2;
        hold.Attach(new Sway { Degrees = 10, Seconds = 0.9f });
        node.Attach(new BedroomCharacterItem
        {
            Skeleton = dude.Skeleton,
            EnableItemEvent = "pillow-on",
            DisableItemEvent = "pillow-off",
            VfxItemEvent = "feathers",
            Vfx = Kit.Puff,
            VfxSpawnPoint = hold,
            Sfxs = [new("whump", node.Attach(Sfx.Thud.Source()))],
            ItemSprite = pillow,
        });
        node.Attach(new BedroomAnimationEvent { Skeleton = dude.Skeleton, SfxItemEvent = "giggle", Sfx = node.Attach(Sfx.Boing.Source()) });
    }

    /// <summary>
    /// A bed is drawn among the creatures, nearer the front over those behind; a sleeper lies between its bed and its blanket.
    /// </summary>
    static BedroomBed AddBed(Scene scene, BedroomBedPosition side, float padding, float y, int number)
    {
        var order = -(int)MathF.Round(y * 20) - 4;
        var node = new Node($"Bed {number}");
        node.LocalPosition = new Vec3(0, y, 0);
        node.Scale = BedScale;

        var looks = new Node("Looks");
        var tucked = Look(looks, BedroomBedTuckedState.Tucked, "quilt", order);
        var untucked = Look(looks, BedroomBedTuckedState.Untucked, "blanket", order + 2);
        looks.Attach(new StateMachine { InitialState = tucked.State });
        node.Add(looks);

        // Over the beds in front of it, so that the glow is seen whole.
        var glow = Part(node, "glow", 50);
        glow.Layer = SortingLayer.Foreground;
        glow.Node.Active = false;
        var slot = node.Attach(new BoxCollider { Offset = (0, 1.5f), Size = (2.8f, 2.8f), Pressing = Pressing.DrawingFirst });
        var dropObject = node.Attach(new DropObject2D());
        var inwards = side == Left ? 1 : -1;
        if (y < 0)
        {
            // A bed at the front is drawn over the floor behind it as high as the wall: that floor, out to the wall, is kept
            // clear, so that no creature stands there half hidden.
            var clearance = node.Add("Clearance");
            var box = clearance.Attach(new BoxCollider { Offset = (inwards * -1.1f, 2), Size = (7, 4), Pressing = Pressing.Never });
            clearance.Attach(new BedroomObstacle { ObstacleCollider = box });
        }
        // In front of a bed at the back; on the open side of one at the front, clear of its frame.
        var beside = node.Add("Beside", y > 0 ? (0, -0.8f) : (inwards * 2.9f, 0.55f));
        var pillow = node.Add("Pillow", (0, 0.62f));

        var bed = node.Attach(new BedroomBed
        {
            ObstacleCollider = slot,
            PaddingX = padding,
            Position = side,
            DropTargets = [.. Kinds.Select(kind => new BedroomBedDropTarget(kind, pillow))],
            TuckedState = tucked.State,
            UntuckedState = untucked.State,
            DropObject = dropObject,
            DropPositionOnTaken = beside,
            States = [tucked, untucked],
            Outline = glow,
            SortingOrder = order,
        });
        scene.Add(node);
        return bed;
    }

    static BedroomBedState Look(Node looks, BedroomBedTuckedState which, string cover, int coverOrder)
    {
        var node = looks.Add(which.ToString());
        var baseOrder = coverOrder - (which == BedroomBedTuckedState.Untucked ? 2 : 0);
        Part(node, "shadow", baseOrder);
        Part(node, "frame", baseOrder);
        Part(node, "pillow", baseOrder);
        var covers = Part(node, cover, coverOrder);

        var shapes = node.Add("Shapes", (0, BadgeHeight));
        List<State> shapeStates = [];
        foreach (var kind in Kinds)
        {
            var shape = shapes.Add(kind.ToString());
            var sign = shape.AddSprite(Art + "shapes#" + Name(kind, "grey"), order: baseOrder, scale: 1.3f);
            var ring = Part(shape, "ring", baseOrder);
            ring.Node.LocalPosition = new Vec3(0, -BadgeHeight, 0);
            ring.Alpha = 0;
            shape.Attach(new BedroomBedShape
            {
                Shape = kind,
                SpriteRenderer = sign,
                GreySprite = Art + "shapes#" + Name(kind, "grey"),
                YellowSprite = Art + "shapes#" + Name(kind, "yellow"),
                Outline = ring,
                OutlineHighlightFadeDuration = 0.25f,
                OutlineHighlightCount = 2,
            });
            shapeStates.Add(shape.Attach(new State()));
        }
        shapes.Attach(new StateMachine { InitialState = shapeStates[0] });

        var state = node.Attach(new State());
        return node.Attach(new BedroomBedState { TuckedState = which, State = state, ShapeStates = shapeStates, Covers = [covers] });
    }

    static string Name(CharacterDudeType kind, string tone) => $"{kind.ToString().ToLowerInvariant()}-{tone}";

    static Sprite Part(Node node, string part, int order) => node.AddSprite(Art + "bed#" + part, order: order);

    static void PaintRoom(Scene scene)
    {
        var room = scene.Scenery();
        room.Light = Color.Hex(0xA59DE0);
        room.Room("room/wall-stars", Color.Hex(0x5646AE), y: FloorTop + 0.1f);
        room.Add("room/window-night", (0, 6.2f), 0.9f);
        room.Add("room/clock", (4.3f, 6.9f), 0.8f);
        room.Add("room/picture", (-4.3f, 6.6f), 0.8f);
        room.Root.AddSprite(Art + "moonlight", (0.9f, 0.6f));
        room.Add("room/rug-round", (0, -0.6f), 1.05f);
        room.Light = Color.White;
        room.Root.Spawn(Kit.Twinkle((1900, 560)), (0, 6.2f));
        room.Add("props/fairy-lights", (-3.4f, 8.5f));
        room.Add("props/fairy-lights", (3.4f, 8.5f));

        // Nearest of all, in the corners beside the front beds: the plant half out of the picture, the toy box whole.
        var corner = scene.Camera.Size * scene.Camera.Aspect;
        var front = scene.Scenery(SortingLayer.Foreground, seed: 2);
        front.Add("room/plant", (0.45f - corner, -2.55f), 1.15f);
        front.Add("room/toy-box", (corner - 1.06f, -1.96f), 0.55f);
        front.Add("room/toy-train", (-2.5f, -2.2f), 0.6f);
        front.Add("room/blocks", (2.6f, -2.15f), 0.65f);
    }
}
