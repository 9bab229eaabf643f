/*
 * Builds the town as a road with one stop for each playable group, then adds a character and its
 * controls. TownPlan gives the positions and paints the scenery; AddHouse hangs doorstep, house
 * and nameplate beneath a stop, where HouseSection later looks for its parts. AddControls ties
 * character, camera, input area and track to three states: the opening one comes first and
 * activates navigation, after which navigation and scrolling hand over to each other. The back
 * button is made before the houses, whose nameplates need its box, but spawned after them.
 */
using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.SceneComponents;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.World;

/// <summary>The town of the selected theme section: a house for each group that has something for the child's age.</summary>
public static class TownScene
{
    const string Art = "world/town/art/";

    public static SceneAsset Asset { get; } = new("Town", Build);

    static void Build(Scene scene)
    {
        var town = Whereabouts.Town;
        var landscape = Atlas.Of(town).Landscape;
        SectionGroup[] houses = [.. town.AllSectionGroups.Where(house => house.IsPlayable)];
        var plan = new TownPlan(houses.Length, scene.Camera.View);
        plan.Paint(scene, landscape);

        var road = scene.Add("Road", (0, TownPlan.WalkY));
        var track = road.Attach(new MapTrack
        {
            Start = road.Add("Start", (plan.Bounds.Min.X + 1.4f, 0)),
            End = road.Add("End", (plan.Bounds.Max.X - 1.4f, 0)),
        });
        // The first house with tasks left gets the pointer. When all are finished this is null,
        // which equals no house, so no pointer is added.
        var suggested = houses.FirstOrDefault(house => house.GetNumberOfCompletedTasks() < house.GetNumberOfTasks());
        var back = Kit.BackButton();
        foreach (var (index, house) in houses.Index())
            AddHouse(road.Add(house.Config.Id, (plan.HouseX(index), 0)), house, landscape, house == suggested, back.Box);

        // Starts 3.6 units left of the first house: at -7 in a town of several houses, at -3.6
        // beside a single one.
        var character = AddCharacter(scene, (plan.HouseX(0) - 3.6f, TownPlan.WalkY));
        AddControls(scene, plan.Bounds, track, character);
        scene.Ui.Spawn(back);
        scene.Music(Tunes.Stroll);
        scene.Spawn(new SectionGroupsOpened());
        SceneCover.Reveal(scene);
    }

    static void AddHouse(Node stop, SectionGroup group, Landscape landscape, bool suggested, Box back)
    {
        // Measured from the stop, which stands at walking height: -1.95 - (-3.95) puts the door 2
        // units above it.
        Vec2 door = (0, TownPlan.DoorY - TownPlan.WalkY);
        stop.Attach(new HouseSection());
        var path = stop.AddSprite(Art + "doorstep", door, order: -1);
        path.Color = landscape.Road.Path * landscape.Light;
        path.Node.Attach(new RoadToHouse { HouseEntrance = stop.Add("Entrance", door + (0, 0.2f)) });

        var house = stop.AddSprite(group.Config.Picture, door);
        var walls = house.LocalBounds;
        // The nameplate sits 0.85 above the walls, so the added height lets a press on it count as
        // a press on the house.
        house.Node.Attach(BoxCollider.Around(walls with { Height = walls.Height + 1.4f }));
        // Shares a node with the collider, because a press looks for HouseOnMap on the node it
        // hits, and with SectionGroupItem, because HouseSection.Item looks for it there.
        house.Node.Attach(new HouseOnMap());
        house.Node.Attach(new SectionGroupItem
        {
            SectionGroup = group.Config,
            SectionGroupDescription = AddNameplate(house, (0, walls.Max.Y + 0.85f), back),
            SectionGroupDetailsScene = group.Config.LevelsMap ?? LevelsMapScene.Asset,
        });

        if (suggested)
        {
            var pointer = stop.Add(Canvas.CreateInWorld("Pointer", Vec2.Zero, order: 1), door + (0, 1.85f));
            pointer.Attach(new SectionGroupMapPointer { PointerImage = pointer.AddImage(Art + "pointer") });
            pointer.Attach(new Sway { Rise = 0.12f, Seconds = 1.1f });
        }
    }

    static SectionGroupDescription AddNameplate(Sprite house, Vec2 at, Box back)
    {
        var plate = house.Node.Add(Canvas.CreateInWorld("Nameplate", Vec2.Zero, order: 1), at);
        var sign = plate.AddSprite(Art + "nameplate");
        plate.Attach(new ClearOfBackButton { BackButton = back, Plate = sign, House = house });
        var bar = plate.AddImage(Art + "progress", (-71, -28));
        bar.Color = Palette.Green.Base;
        return plate.Attach(new SectionGroupDescription
        {
            Title = plate.Spawn(Kit.PlainText("", 44, (340, 62)), (0, 22)),
            Progress = plate.Spawn(Kit.PlainText("", 34, (148, 46), Palette.Plum.Shade), (96, -27)),
            Bar = bar,
        });
    }

    static MapNavigationCharacter AddCharacter(Scene scene, Vec2 at)
    {
        var unicorn = scene.Spawn(Cast.Unicorn().Dressed(), at);
        unicorn.Order = 10;
        // Scale falls from 0.62 at y -3.55 to 0.4 at the door's -1.95; halfway, at -2.75, it is
        // 0.51.
        unicorn.Node.Attach(new Perspective { Near = (TownPlan.WalkY + 0.4f, 0.62f), Far = (TownPlan.DoorY, 0.4f) });
        var (_, left, right) = Facing.AddTo(unicorn);
        var walker = unicorn.Node.Attach(new MapCharacterWalkController
        {
            Rig = unicorn,
            Target = unicorn.Node,
            WalkAnimation = UnicornMoves.Walk,
            IdleAnimation = UnicornMoves.Idle,
            Left = left,
            Right = right,
        });
        return unicorn.Node.Attach(new MapNavigationCharacter { WalkController = walker, Right = right, Speed = 5 });
    }

    static void AddControls(Scene scene, Rect bounds, MapTrack track, MapNavigationCharacter character)
    {
        var scroller = scene.Add("Scroller", (character.Node.Position.X, 0));
        // Follows sideways only, so the view does not rise when the character walks up to a door.
        var following = scroller.Attach(new PositionConstraint { Source = character.Node, FollowY = false });
        var framing = new CameraFraming { Target = scroller, Damping = 0.5f, MinX = bounds.Min.X, MaxX = bounds.Max.X };
        scene.Camera.Node.Attach(new CameraBrain());
        scene.Spawn(new VirtualCamera { Framing = framing });

        // Nearer than the houses, so that every press comes here first.
        var input = scene.Spawn(BoxCollider.Around(bounds));
        input.Node.Position = (0, 0, -1);
        // A quarter of the view comes off each end here and MapArea takes off another, so
        // scrolling stops with the view's edge on the bounds. With a view 16 wide and bounds from
        // 0 to 40, Town runs from 4 to 36 and the scroller from 8 to 32.
        var area = scene.Spawn(new MapArea
        {
            Town = bounds.Inflate(-scene.Camera.View.Width / 4),
            Scroller = scroller.Attach(new MapAreaScroller { Constraint = following }),
            InputArea = input,
        });

        var states = scene.Add("States");
        var scrolling = AsState(new MapScrollingState { Area = area, Framing = framing });
        // Scrolling is built first because navigation requires it on creation; the link back can
        // only be set afterwards.
        var navigation = scrolling.NavigationState =
            AsState(new MapNavigationState { Area = area, Track = track, Character = character, ScrollingState = scrolling });
        var opening = AsState(
            new MapNonInitializedState { Area = area, Track = track, Character = character, NavigationState = navigation });
        states.Attach(new StateMachine { InitialState = opening.Node.Require<State>() });

        // Gives each behaviour a node of its own with a State beside it, which is the one its
        // Activate requires and sets.
        T AsState<T>(T behaviour) where T : Component
        {
            states.Spawn(behaviour).Node.Attach(new State());
            return behaviour;
        }
    }
}
