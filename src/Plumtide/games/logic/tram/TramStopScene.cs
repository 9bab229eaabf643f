/*
 * Puts the level together: the street, the music and the prompt, then the tram, the game with all
 * its parts, and the tip bubble. The tram has to come first, because the lever, the game and the
 * bubble each hold it. Passengers are handed over as factories, which the game calls whenever it
 * needs another one. The bubble is wired up last, to the game's question button and to its
 * verdict.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;
using static Vantolo.Plumtide.Memory.CharacterDudeType;

namespace Vantolo.Logic.TramStop;

/// <summary>Builds the tram stop. The game looks its level up by itself.</summary>
public static class TramStopScene
{
    const int WaitSpots = 5, LeverOrder = 50, BadgeOrder = 70;

    static readonly SoundEffect Pull = new("games/logic/tram/sounds/lever");
    static readonly CharacterDudeType[] Travellers = [Cornflake, Star, Triangle, Yeti, Donut, Sausage, Moppy, Ghost];

    public static void Build(Scene scene, Street street)
    {
        street.Paint(scene);
        scene.Music("games/logic/tram/sounds/all-aboard");
        scene.BeginTask();
        scene.AddPrompt("tram.seat-them");

        var tram = DoubleDecker.Create();
        // The height given here lasts, because the tram's OnStart sets only X.
        scene.Spawn(tram, (tram.StartPoint, Street.Rails));
        var game = scene.Spawn(new TramStopGame
        {
            Tram = tram,
            GoButton = AddLever(scene, tram),
            TaskGenerator = scene.Spawn(new TaskGenerator { TramStopSectionSettings = TramStopHouse.Settings }),
            QuestionButton = scene.AddQuestionButton(),
            HandPointer = DraggingHand,
            PassengersContainer = AddWaitSpots(scene),
            PassengersCount = WaitSpots,
            PassengerTemplates = [.. Travellers.Select(PassengerOf)],
            VoiceOver = scene.Spawn(new VoiceOver()),
        });

        var tip = AddTip(scene, tram);
        // The game listens to the same button for the spoken tip and the pulsing number; this adds
        // the faces.
        game.QuestionButton.Button.OnClick(tip.Show);
        // Raised before the game begins to count aloud or depart, so the bubble starts closing and
        // the sound plays at the moment of the pull.
        game.Judged += isRight =>
        {
            tip.Hide();
            (isRight ? Sfx.Cheer : Sfx.Wrong).Play();
            if (isRight)
                Kit.ConfettiRain().PlayOnce(scene.Ui, (0, 580));
        };
    }

    static Node AddWaitSpots(Scene scene)
    {
        // The game takes each direct child of this node for a wait spot, so nothing else may be
        // added under it.
        var spots = scene.Add("Waiting");
        for (var i = 0; i < WaitSpots; i++)
            spots.Add($"Spot {i + 1}", (-5.1f + 2.45f * i, -4.05f));
        return spots;
    }

    /// <summary>
    /// Returns a factory, not a passenger: each call builds its own node, rig, collider and sounds,
    /// so one kind can appear several times. The idle is drawn inside it, so two of a kind may idle
    /// differently.
    /// </summary>
    static Func<Passenger> PassengerOf(CharacterDudeType kind) => () =>
    {
        var node = new Node($"{kind}");
        // The figure has a node of its own, so scaling it leaves the collider and the badge at
        // full size.
        var rig = node.Add("Figure", (0, -0.98f)).Attach(new Rig(Cast.CreatureRig(kind)));
        rig.Node.Scale = 0.78f;
        var collider = node.Attach(new BoxCollider { Size = (2, 2.1f) });

        // A swap raises no drop, and the count would then differ from what is seen.
        var handle = new DragObject2D { DragObjectCollider = collider, DisableSwap = true, LerpTimeForAutoReturn = 0.45f };
        return node.Attach(new Passenger
        {
            Skeleton = rig,
            AwayPoint = -2.6f,
            DragHandler = node.Attach(handle),
            PassengerNumber = AddBadge(node),
            IdleAnimation = CreatureMoves.Idles.TakeRandomItem(),
            WalkAnimation = CreatureMoves.Walk,
            DragAnimation = CreatureMoves.Dragged,
            WinAnimation = CreatureMoves.WinCheer,
            LoseAnimation = CreatureMoves.Lose,
            PickChildAudio = node.Attach(Sfx.PickUp.Source()),
            SitChildAudio = node.Attach(Sfx.Drop.Source()),
            ThrowChildAudio = node.Attach(Sfx.Jump.Source()),
        });
    };

    static PassengerNumber AddBadge(Node passenger)
    {
        // Starts at scale 0, so no number is seen until the badge is shown. The label is a child
        // and grows with it.
        var badge = passenger.AddSprite("games/logic/tram/art/badge", (0, 0.7f), BadgeOrder, scale: 0).Node;
        var label = new Label { FontSize = 108, Area = (120, 140), Color = Color.White, Order = BadgeOrder + 1 };
        return badge.Attach(new PassengerNumber
        {
            PassengerNumberText = badge.Add("Count", (0, 0.92f)).Attach(label),
            CountAudio = badge.Attach(Sfx.Count.Source()),
        });
    }

    static GoButton AddLever(Scene scene, Tram tram)
    {
        var lever = scene.Add("Lever", (7.45f, -4.75f));
        var handle = lever.AddSprite("games/logic/tram/art/lever#handle", order: LeverOrder);
        // One order above the handle, so the base is drawn over it.
        lever.AddSprite("games/logic/tram/art/lever#base", order: LeverOrder + 1);
        // The collider starts disabled, so the lever cannot be tapped as soon as it is built.
        return lever.Attach(new GoButton
        {
            Tram = tram,
            Handle = handle.Node,
            TaskPushAudio = lever.Attach(Pull.Source()),
            TaskAppearAudio = lever.Attach(Sfx.Boing.Source()),
            HandPointerGoButton = () => new HandPointerStatic().WithGlove(),
            ButtonCollider = lever.Attach(new BoxCollider { Offset = (0, 1.1f), Size = (2.6f, 3.2f), Enabled = false }),
        });
    }

    // The game holds the hand a unit above a passenger; the fingertip belongs on it.
    static HandPointerDynamic DraggingHand()
    {
        var hand = new HandPointerDynamic().WithGlove();
        // Shifts the glove inside the hand, because the game places the hand's own node. This
        // relies on WithGlove having put the glove at the first child.
        hand.Node.Children[0].LocalPosition = (0, -1.35f);
        return hand;
    }

    static TipBubble AddTip(Scene scene, Tram tram)
    {
        var bubble = scene.AddSprite("games/logic/tram/art/tip#bubble", (5.3f, -0.1f), BadgeOrder, scale: 0).Node;
        // One face for each seat, in seat order: TipBubble lights those whose index is below the
        // tram's number, so reordering them would change the pattern.
        return bubble.Attach(new TipBubble { Tram = tram, Faces = [.. Enumerable.Range(0, DoubleDecker.Seats).Select(AddFace)] });

        Node AddFace(int seat)
        {
            // Splits the seat index into row and column. With five seats to a deck, seat 7 gives
            // deck 1 and place 2, so its face sits at (2.28, 0.94), in the lower row.
            var (deck, place) = Math.DivRem(seat, DoubleDecker.SeatsPerDeck);
            Vec2 at = (0.96f + 0.66f * place, 1.66f - 0.72f * deck);
            return bubble.AddSprite("games/logic/tram/art/tip#face", at, BadgeOrder + 1).Node;
        }
    }
}
