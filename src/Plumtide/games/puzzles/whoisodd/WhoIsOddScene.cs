/*
 * Builds the whole scene of one level: stage, music and prompt, then the cards, the unicorn, the
 * sounds and the hint. Build makes one card for each identifier of the level and hands the row,
 * with the level's signs and the odd card's identifier, to a WhoIsOdd component. Afterwards it
 * subscribes to that component's Answered event for the celebration and to its question button for
 * the hint. The card helper and the hint picture share the same art and frame colours, so the hint
 * looks like a solved row.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks.WhoIsOdd;

/// <summary>Builds a level of Odd one out: four cards on the stage of a little theatre, and the unicorn beside them.</summary>
public static class WhoIsOddScene
{
    /// <summary>
    /// The body is drawn at 20, its frame at 21 and its sign at 22, with the platform at 10 beneath
    /// them; a new layer has to fit between these numbers.
    /// </summary>
    const int PlatformOrder = 10, CardOrder = 20;
    const float Pitch = 3.35f, CardsY = -0.45f;
    const string Art = "games/puzzles/whoisodd/art";

    static readonly SoundEffect Spin = new("games/puzzles/whoisodd/sounds/spin");
    static readonly SoundEffect Crowd = new("games/puzzles/whoisodd/sounds/crowd");
    static readonly Color DefaultColor = Palette.Plum.Light, CorrectColor = Palette.Green.Base, WrongColor = Palette.Red.Base;

    public static void Build(Scene scene, WhoIsOddLevel level)
    {
        // The stage's picture runs beyond the 16:9 screen on every side, for wider and squarer screens; its pivot is its top left.
        scene.Scenery().Root.AddSprite($"{Art}/stage", (-9.6f, 5.4f));
        scene.Music("games/puzzles/whoisodd/sounds/curtain-up");
        scene.BeginTask();
        scene.AddPrompt("whoisodd.which-is-odd");

        var cards = scene.Add("Cards", (0.6f, CardsY));
        // The 1.5 centres exactly four cards: their places are -5.025, -1.675, 1.675 and 5.025
        // from the Cards node, which itself stands 0.6 to the right. Another number of cards would
        // need another middle.
        Card[] row = [.. level.Identifiers.Select((identifier, i) => AddCard(cards, identifier, Pitch * (i - 1.5f)))];
        var audio = scene.Add("Audio");
        var game = scene.Spawn(new WhoIsOdd
        {
            Answers = level.Answers,
            CorrectAnswerIdentifier = level.CorrectAnswer,
            Cards = row,
            Unicorn = AddUnicorn(scene),
            WhoIsOddAudio = audio.Attach(new WhoIsOddAudio
            {
                ShowPlatformSpin = audio.Attach(Spin.Source()),
                Correct = audio.Attach(Sfx.Right.Source()),
                Incorrect = audio.Attach(Sfx.Wrong.Source()),
                CrowdFinish = audio.Attach(Crowd.Source()),
                VoiceOver = audio.Spawn(new VoiceOver()),
            }),
            WhoIsOddUI = scene.Spawn(new WhoIsOddUI { QuestionButton = scene.AddQuestionButton() }),
            FirstMoveHand = card => scene.Spawn(new HandPointerStatic().WithGlove(), card.Node.Position.XY + (0.55f, -0.9f)).Node,
        });

        // The hint comes after the game because it hides and listens to the question button, which
        // is created with the game's WhoIsOddUI.
        var hint = scene.AddHint("whoisodd.hint", HintPicture());
        hint.AddInObjectsToHide(game.WhoIsOddUI.QuestionButton.Node);
        game.WhoIsOddUI.OnQuestionButtonClicked += hint.EnableHint;
        game.Answered += (card, right) =>
        {
            // A wrong answer gets no effects from here. For a right one the sparkles appear at the
            // card in the world, while the confetti belongs to the screen's interface.
            if (!right)
                return;
            Kit.Sparkles().PlayOnce(scene.Root, card.Node.Position.XY);
            Kit.Confetti().PlayOnce(scene.Ui);
        };
    }

    static Card AddCard(Node cards, int identifier, float x)
    {
        // Cards that belong together share an identifier and therefore a node name: "0 0 1 0"
        // gives three nodes called "Card 0". Tell cards apart by their place in the row, not by
        // name.
        var place = cards.Add($"Card {identifier}", (x, 0));
        place.AddSprite($"{Art}/card#platform", order: PlatformOrder);
        var body = place.AddSprite($"{Art}/card#body", order: CardOrder);
        var frame = body.Node.AddSprite($"{Art}/card#frame", order: CardOrder + 1);
        frame.Color = DefaultColor;
        // The apple is just a picture to create the sprite with, unseen at alpha 0. The level's
        // own signs go to WhoIsOdd as Answers.
        var sign = body.Node.AddSprite($"{Art}/apple", (0, 0.06f), CardOrder + 2, scale: 1.05f);
        sign.Alpha = 0;
        return place.Attach(new Card
        {
            Identifier = identifier,
            Frame = frame,
            CardBody = body,
            Sign = sign,
            BoxCollider2D = place.Attach(new BoxCollider { Offset = (0, 0.06f), Size = (3, 3.72f) }),
            CorrectColor = CorrectColor,
            WrongColor = WrongColor,
            DefaultColor = DefaultColor,
        });
    }

    static Unicorn AddUnicorn(Scene scene)
    {
        var rig = scene.Spawn(Cast.Unicorn().Dressed(), at: (-7.45f, -3.35f));
        return rig.Node.Attach(new Unicorn
        {
            UnicornRig = rig,
            IdleAnimation = UnicornMoves.Idle,
            WinAnimations = UnicornMoves.Wins,
            LoseAnimations = UnicornMoves.Losses,
        });
    }

    // Three alike and the odd one lit green, as it is once it has been found.
    static Box HintPicture()
    {
        var picture = new Box("Picture");
        string[] signs = ["apple", "apple", "banana", "apple"];
        foreach (var (i, sign) in signs.Index())
        {
            // Centres stand at -375, -125, 125 and 375, so cards 200 wide leave gaps of 50.
            Vec2 at = (250 * (i - 1.5f), 0);
            picture.AddImage($"{Art}/card#body", at, (200, 248));
            var frame = picture.AddImage($"{Art}/card#frame", at, (200, 248));
            // The odd card is recognised by its drawing's name, so a change to the signs above
            // must be matched here.
            frame.Color = sign == "banana" ? CorrectColor : DefaultColor;
            picture.AddImage($"{Art}/{sign}", at + (0, 4), (150, 150));
        }
        return picture;
    }
}
