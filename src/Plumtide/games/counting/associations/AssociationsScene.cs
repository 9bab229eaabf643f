/*
 * Assembles one level of the associations game: the workshop, the prompt, the robot's rig, two
 * board cards, the row of answer cards and the game component that ties them together. Build
 * creates the nodes first, because the components take them as references: each answer card holds
 * the question card, and the followers tie the board cards to the rig's bones. Pictures and
 * answers are matched by the identifiers that Things gives. Once the game runs, its Judged event
 * comes back to a handler set up here, which celebrates a right answer.
 */
using Oskary.Infrastructure.SceneBehaviours;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks.Associations;

/// <summary>Builds the robot's workshop: the board that the robot puts its cards on, and the belt that brings the answer cards.</summary>
public static class AssociationsScene
{
    const string Art = "games/counting/associations/art/";
    const string Sounds = "games/counting/associations/sounds/";
    /// <summary>
    /// The board cards, the link between them and the answer cards get a higher order than the
    /// robot, 30 against 20.
    /// </summary>
    const int RobotOrder = 20, BoardCardOrder = 30, RowOrder = 30;

    /// <summary>Where the robot stands, and where its intro puts the two cards: its rig's bones end there.</summary>
    public static readonly Vec2 RobotAt = (-7.2f, -4.9f), SampleAt = (-1.2f, 1.2f), QuestionAt = (2.8f, 1.2f);

    /// <summary>The middle of the row of answer cards, and the room between two.</summary>
    static readonly Vec2 RowAt = (1.3f, -2.85f);
    /// <summary>
    /// Measured from middle to middle. A card's collider is 2.3 wide, so neighbours keep 0.25
    /// between them, and a row of five spans 4 * 2.55 = 10.2.
    /// </summary>
    const float RowStep = 2.55f;

    /// <summary>How large a card's picture may be, in pixels.</summary>
    static readonly Vec2 PictureSize = (170, 170);

    static readonly SoundEffect Appear = new(Sounds + "answers-appear");
    static readonly SoundEffect HandLeft = new(Sounds + "hand-left");
    static readonly SoundEffect HandRight = new(Sounds + "hand-right");
    static readonly SoundEffect Eyes = new(Sounds + "eyes");
    static readonly SoundEffect Beeps = new(Sounds + "beeps-win");
    static readonly SoundEffect Droop = new(Sounds + "beeps-lose");

    /// <summary>
    /// The level's cards must include the sample's partner: Associations looks for CorrectAnswerId
    /// among them while it prepares, and throws if no card has it.
    /// </summary>
    public static void Build(Scene scene, AssociationsLevel level)
    {
        scene.Root.AddSprite(Art + "workshop");
        scene.Music(Sounds + "tinker", volume: 0.7f);
        scene.BeginTask();
        scene.AddPrompt("associations.what-goes");

        // Halfway between the two cards, at (0.8, 1.2).
        scene.Root.AddSprite(Art + "card#link", (SampleAt + QuestionAt) / 2, BoardCardOrder);
        AddSlot(scene);
        var rig = scene.Spawn(new Rig("games/counting/associations/robot"), RobotAt);
        rig.Order = RobotOrder;
        var sample = AddBoardCard(scene, "Sample card", Art + "card#sample", level.Sample);
        var question = AddBoardCard(scene, "Question card", Art + "card#question", null);
        // Comes after the question card, which every answer card takes as its QuestionCard.
        var (row, cards) = AddRow(scene, level, question);
        var sounds = scene.Add("Sounds");

        var game = scene.Root.Attach(new Associations
        {
            CorrectAnswerId = level.CorrectAnswer,
            AnswerCardContainer = row,
            AnswerCards = cards,
            Robot = rig.Node.Attach(new Robot
            {
                Skeleton = rig,
                IdleAnimation = "idle",
                FrstIntroAnimation = "intro-first",
                SecondIntroAnimation = "intro-second",
                WinAnimation = "win",
                LoseAnimation = "lose",
                SampleCardFollower = Follow(sample, rig, "card-sample"),
                QuestionCardFollower = Follow(question, rig, "card-question"),
                CorrectAudioSource = sounds.Attach(Beeps.Source()),
                IncorrectAudioSource = sounds.Attach(Droop.Source()),
                EyesAudioSource = sounds.Attach(Eyes.Source()),
                HandLeftAudioSource = sounds.Attach(HandLeft.Source()),
                HandRightAudioSource = sounds.Attach(HandRight.Source()),
            }),
            AssociationsUI = scene.Spawn(new AssociationsUI
            {
                HandPointer = () => new HandPointerDynamic().WithGlove(),
                QuestionButton = scene.AddQuestionButton(),
            }),
            AudioAnswersAppear = sounds.Attach(Appear.Source()),
            VoiceOver = scene.Spawn(new VoiceOver()),
        });
        // Judged is raised before the game starts its own reaction, so the cheer and confetti
        // begin ahead of the robot's win.
        game.Judged += isRight =>
        {
            // A wrong answer leaves the prompt up, since a game that forgives it lets the child
            // try again.
            if (!isRight)
                return;
            scene.HidePrompt();
            Sfx.Cheer.Play();
            Kit.Confetti().PlayOnce(scene.Ui);
        };
    }

    /// <summary>The place on the board where the question card ends up: the answer goes there.</summary>
    static DropObject2D AddSlot(Scene scene)
    {
        // A node of its own rather than part of the question card, so the drop area stays put
        // while that card follows a bone. At 2.7 a side it is somewhat larger than an answer
        // card's collider.
        var slot = scene.Add("Answer slot", QuestionAt);
        slot.Attach(new BoxCollider { Size = (2.7f, 2.7f) });
        return slot.Attach(new DropObject2D());
    }

    /// <summary>A card on the robot's board, with the picture of a thing, or with none for the question card.</summary>
    static Node AddBoardCard(Scene scene, string name, string face, string? thing)
    {
        // Both board cards are created at QuestionAt; the follower that Build attaches afterwards
        // ties each to its own bone.
        var card = scene.Add(name, QuestionAt);
        // Groups the face and the picture, so that they sort as one card against the rest of the
        // scene.
        card.Attach(new SortingGroup { Order = BoardCardOrder });
        card.AddSprite(face);
        if (thing is not null)
            AddPicture(card, thing);
        return card;
    }

    /// <summary>
    /// The bone must exist in the rig under this exact name. The card's depth is not taken from it.
    /// </summary>
    static SkeletonBoneFollower Follow(Node card, Rig rig, string bone) =>
        card.Attach(new SkeletonBoneFollower { SkeletonRenderer = rig, BoneName = bone, FollowZPosition = false });

    static (Node Row, Card[] Cards) AddRow(Scene scene, AssociationsLevel level, Node question)
    {
        var row = scene.Add("Answers", RowAt);
        // ToArray below runs this once for each card. Left lazy, every pass over the cards would
        // add another set of nodes.
        var cards = level.Cards.Index().Select(each =>
        {
            // Centres the row on its parent: three cards stand at -2.55, 0 and 2.55, four at
            // -3.825, -1.275, 1.275 and 3.825. Dividing by 2f keeps the half step that an even
            // count needs. Associations later shuffles these places among the cards.
            var node = row.Add(each.Item, (((each.Index - (level.Cards.Length - 1) / 2f) * RowStep), 0));
            var group = node.Attach(new SortingGroup { Order = RowOrder });
            node.AddSprite(Art + "card#answer");
            AddPicture(node, each.Item);
            // One collider serves both the card and its drag object, so switching it affects the
            // two alike.
            var collider = node.Attach(new BoxCollider { Size = (2.3f, 2.3f) });
            return node.Attach(new Card
            {
                QuestionCard = question,
                Indentifier = Things.Of(each.Item),
                SortingGroup = group,
                BoxCollider = collider,
                DragObject = node.Attach(new DragObject2D { DragObjectCollider = collider, DisableSwap = true, LerpTimeForAutoReturn = 0.35f }),
                PickCardAudioSource = node.Attach(Sfx.PickUp.Source()),
                PlaceCardAudioSource = node.Attach(Sfx.Snap.Source()),
                PutCardAudioSource = node.Attach(Sfx.Drop.Source()),
            });
        }).ToArray();
        return (row, cards);
    }

    static void AddPicture(Node card, string thing)
    {
        // The word becomes an index into Things.All, and the index the picture's full key. An
        // unknown word throws in Things.Of.
        var picture = Picture.Load(Things.All[Things.Of(thing)]);
        // The smaller ratio makes both sides fit and keeps the proportions: a picture of 340 by
        // 170 gets min(0.5, 1) = 0.5 and shows at 170 by 85. Small pictures are enlarged, so one
        // of 85 by 85 gets 2.
        var scale = MathF.Min(PictureSize.X / picture.Size.X, PictureSize.Y / picture.Size.Y);
        var sprite = card.AddSprite(picture, scale: scale);

        // The picture's middle on the card's, whatever its pivot.
        sprite.Node.LocalPosition = (-sprite.LocalBounds.Center * scale).WithZ(0);
    }
}
