/*
 * Builds a level of the star booth and wires its parts together. Build paints the booth, adds four
 * flyers with a target hanging from each, then the signs and the problem controller, and last the
 * ShooterGame that takes them all. Answers reach the wizard's ring through the controller, and the
 * star leaves on an event of the shot animation. Targets and signs are under the task panel, so
 * the game shows and hides them together.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.PT.Maths;

/// <summary>The star booth: its house, and the builder of its levels.</summary>
public static class ShooterScene
{
    public const string HouseId = "Shooter";

    /// <summary>
    /// Targets at 10 and flyers at 20 are both drawn behind the booth's front at 50, which is how
    /// the roof hides them. The wizard, the aiming ring and the stars are in front of it at 60.
    /// </summary>
    const int TargetOrder = 10, FlyerOrder = 20, WizardOrder = Booth.FrontOrder + 10;

    static readonly string[] TargetColors = ["red", "orange", "green", "blue"];
    /// <summary>
    /// The order matters: early levels take skins from the start of the list.
    /// </summary>
    static readonly string[] FlyerSkins = ["bee", "bird", "butterfly", "owl"];
    static readonly SoundEffect Burst = new("games/math/shooter/sounds/burst");
    static readonly SoundEffect Round = new("games/math/shooter/sounds/round");

    public static SectionGroupAsset House(MathSection sums) =>
        MathHouse.For(sums, HouseId, "shooter.title", "games/math/shooter", Build, MathHouse.FewerLevelsUpToTen(sums));

    static void Build(Scene scene, MathLevel level)
    {
        level.Stage(Booth.Day).Paint(scene, prizes: level.Stage(1, 3, 3, 5, 5));

        // The problems are alike at every level, so it is the number of rounds that grows.
        var rules = new MathShooterParameters(RoundsCount: level.Stage(3, 4, 5, 5, 5));
        // The first stage has only the bee and the bird, the last two have all four. A number
        // above the length of the list would throw.
        var skins = FlyerSkins[..level.Stage(2, 3, 3, 4, 4)];
        Flyer[] flyers = [.. Enumerable.Range(0, 4).Select(lane => AddFlyer(scene, lane, skins))];

        var panel = scene.Add("TaskPanel");
        // Pairs each flyer with a colour and stops at the shorter list, so a fifth lane would get
        // no target without a fifth colour.
        Target[] targets = [.. flyers.Zip(TargetColors, (flyer, color) => AddTarget(panel, flyer, color))];
        var signs = panel.Add(Canvas.Create("Signs", order: -1));
        // The signs belong to the booth, so they follow it where a squarer screen draws it smaller, and clear the scoreboard.
        var zoom = TaskKit.WorldZoom;
        // A world unit counts as 100 on the canvas, so the booth's middle is at 230 and this plate
        // at 170, both multiplied by the zoom. The vertical offsets are not, which keeps their
        // distance from the screen's edges.
        var display = signs.Spawn(ProblemPlate.Create(fontSize: 112), at: ((Booth.X * 100 - 60) * zoom, -114), Anchors.Top);
        var caption = signs.Spawn(Kit.Caption("shooter.find-all", maxWidth: 1180, fontSize: 50), at: (Booth.X * 100 * zoom, 82), Anchors.Bottom);
        display.Box.Scale = caption.Box.Scale = zoom;
        // Created before the wizard and the game, since both are given it.
        var controller = scene.Spawn(new ReverseProblemController { ProblemDisplay = display, AnswerOptions = targets });
        if (level.Number == 1)
        {
            var tour = panel.Spawn(new HandTour { Choices = [.. targets.Select(target => target.Node)], Offset = (0.5f, -0.7f) });
            // The first answer, right or wrong, ends the tour.
            controller.OnProblemAnswered += (_, _, _) => tour.Node.Destroy();
        }

        scene.Root.Attach(new ShooterGame
        {
            Player = AddWizard(scene, controller),
            Flyers = flyers,
            LevelLoader = scene.Spawn(new MathLevelLoader()),
            GameParams = rules,
            TaskPanel = panel,
            Scoreboard = scene.Ui.Spawn(MathHud.Rounds()),
            CorrectAnswerSound = scene.Spawn(Sfx.Right.Source()),
            WrongAnswerSound = scene.Spawn(Sfx.Wrong.Source()),
            BgMusic = scene.OwnMusic("games/math/shooter/sounds/music"),
            FinishMusic = scene.Spawn(Round.Source()),
            ProblemController = controller,
        });
        // Comes last, when everything that the task uses is in the scene.
        scene.BeginTask();
    }

    static ShooterPlayer AddWizard(Scene scene, ReverseProblemController controller)
    {
        var rig = scene.Spawn(Cast.Unicorn("games/math/shooter/wizard").Dressed(), at: (-7.4f, -4.6f));
        (rig.Order, rig.Node.Scale) = (WizardOrder, 1.08f);
        // The ring is also the player's Aim, so it moves to the tapped target. It is invisible
        // until an answer shows it.
        var ring = scene.Root.AddSprite("games/math/shooter/art/aim", order: WizardOrder);
        ring.Alpha = 0;
        var magic = scene.Spawn(new WandMagic { Wizard = rig, Ring = ring });
        var player = rig.Node.Attach(new ShooterPlayer
        {
            Skeleton = rig,
            Aim = ring.Node,
            IdleAnimation = "shooter/idle",
            ShootAnimation = "shooter/shoot",
            FailAnimation = "shooter/fail",
        });
        controller.OnProblemAnswered += (_, _, _) => magic.ShowRing();
        // The star is sent on the animation's fire event and not on the answer. The later hit
        // event of the same shot is what makes ShooterGame explode the target, so the animation
        // times both.
        player.Fire += magic.SendStar;
        return player;
    }

    static Flyer AddFlyer(Scene scene, int lane, string[] skins)
    {
        // High enough for the target to be behind the roof. Leaving must be over before the next problem, half a second later.
        const float away = 7.6f;
        // Lanes are 2.95 apart and centred on the booth: -2.125, 0.825, 3.775 and 6.725. Even
        // lanes hang 0.4 higher than odd ones.
        var (x, y) = (Booth.X + (lane - 1.5f) * 2.95f, lane % 2 == 0 ? 1.45f : 1.05f);
        var node = scene.Add("Flyer", (x, away));
        var rig = node.Spawn(new Rig("games/math/shooter/flyer") { Order = FlyerOrder });
        // The sway is on the rig's node because the lift sets the position of the outer one
        // outright and would overwrite it. Periods from 2.2 to 2.89 seconds keep the lanes from
        // bobbing together.
        rig.Node.Attach(new Sway { Rise = 0.09f, Seconds = 2.2f + lane * 0.23f });

        Action<float> lift = height => node.Position = (x, height, 0);
        // Lanes arrive one after another, at 0.45 to 0.69 seconds. Each drops 0.25 too far and
        // takes another 0.25 seconds to rise to its place, so the last is settled at 0.94.
        var arrival = 0.45f + lane * 0.08f;
        return node.Attach(new Flyer
        {
            Skeleton = rig,
            Skins = skins,
            FlyAnimation = "fly",
            Animator = node.Attach(new Animator
            {
                Triggers = new Dictionary<string, TimelineAsset>
                {
                    [Flyer.FlyIn] = new TimelineAsset()
                        .Keys(lift, Curve.Smooth((0, away), (arrival, y - 0.25f), (arrival + 0.25f, y))),
                    [Flyer.FlyOut] = new TimelineAsset().Keys(lift, Curve.Smooth((0, y), (0.12f, y - 0.2f), (0.48f, away))),
                },
            }),
        });
    }

    static Target AddTarget(Node panel, Flyer flyer, string color)
    {
        var node = panel.Add("Target", flyer.Node.Position.XY);
        // Follows the swaying rig and not the flyer's outer node, so the target bobs along with
        // it. A constraint lets it hang from the flyer and still belong to the panel. In lane 0 it
        // rests around 1.45 - 2.3 = -0.85.
        node.Attach(new PositionConstraint { Source = flyer.Skeleton.Node, Offset = (0, -2.3f) });
        // A width of 2.84 is just under the lane spacing of 2.95, so a tap can never fall on two
        // neighbours.
        node.Attach(new CircleCollider { Radius = 1.42f });

        // Rig and label are under the face, beside the explosion and not above it, so that the
        // face can be switched off while the burst still plays.
        var face = node.Add("Face");
        // Inactive until the target is hit. Activating it starts the sound, puff, sparkles and
        // stars at once.
        var explosion = node.Add(new Node("Explosion") { Active = false });
        var sound = explosion.Attach(Burst.Source());
        sound.PlayOnEnable = true;
        explosion.Spawn(Kit.Puff());
        explosion.Spawn(Kit.Sparkles(22, radius: 240));
        explosion.Spawn(Stars());
        return node.Attach(new Target
        {
            TargetContainer = face,
            Skeleton = face.Attach(new Rig("games/math/shooter/target") { Animation = "idle", Order = TargetOrder }).Wear(color),
            OptionText = face.Spawn(
                new Label { FontSize = 84, Area = (190, 120), Wrap = false, Color = Palette.Ink, Order = TargetOrder }),
            Explosion = explosion,
            HitPoint = node,
            FireAnimation = "hit",
        });
    }

    /// <summary>
    /// Drawn in the wizard's order, so the stars fly in front of the counter and the roof.
    /// </summary>
    static Particles Stars() => new()
    {
        Pictures = [KitArt.Star],
        Order = WizardOrder,
        Burst = 12,
        Duration = 0.1f,
        Speed = (500, 1000),
        Drag = 2.5f,
        Gravity = 900,
        Lifetime = (0.7f, 0.95f),
        Size = (0.35f, 0.7f),
        Spin = (-260, 260),
    };
}
