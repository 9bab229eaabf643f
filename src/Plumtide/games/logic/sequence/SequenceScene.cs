/*
 * Turns a SequenceLevel into a playable scene: the background, music and prompt first, then the
 * routes and character templates, and last the LogicSequence that runs the task with them. The
 * level's looks become factories, which Spawner calls when it stands the characters on their
 * places. Rewards hang on the game's Placed event, and the hint picture draws its figures with the
 * same FigureOf as the row.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Logic.Sequence;

/// <summary>Builds a level of Continue the sequence.</summary>
public static class SequenceScene
{
    /// <summary>
    /// LongestRoute must cover the longest level, since Spawner picks a route by row length and
    /// would index past the list. The orders rise from the empty place, through disc (5) and shadow
    /// (6), to figure and question mark.
    /// </summary>
    const int LongestRoute = 14, PlaceOrder = 4, RowOrder = 50, MarkOrder = 70;
    const float RowWidth = 18.4f, CharacterWidth = 2.4f;

    static readonly SoundEffect Scamper = new("games/logic/sequence/sounds/scamper");

    public static void Build(Scene scene, SequenceLevel level)
    {
        Glacier.Paint(scene);
        scene.Music("games/logic/sequence/sounds/snow-parade");
        scene.BeginTask();
        scene.AddPrompt("sequence.who-is-next");

        var spawner = AddSpawner(scene, level);
        // The routes exist only once AddSpawner has run. The last places of the chosen route match
        // the looks that SequenceLevel.Options takes as answers, because both count level.Hidden
        // from the end.
        var emptyPlaces = spawner.TaskCharactersRoute.Children.TakeLast(level.Hidden).ToList();
        emptyPlaces.ForEach(place => place.AddSprite("games/logic/sequence/art/place#empty", order: PlaceOrder));

        var game = scene.Spawn(new LogicSequence
        {
            Spawner = spawner,
            Question = scene.Spawn(new Question { QuestionShadowTemplate = () => QuestionMark(emptyPlaces[0].Scale) }),
            AmountOfQuestions = level.Hidden,
            LogicSequenceUI = scene.Spawn(new LogicSequenceUI { QuestionButton = scene.AddQuestionButton() }),
            SequenceAudio = AddAudio(scene),
            HandPointer = () => new HandPointerStatic().WithGlove(),
        });

        game.LogicSequenceUI.OnQuestionButtonClicked += scene.AddHint("sequence.hint", HintPicture()).EnableHint;
        // Each placed character gets sparkles, while the cheer and the confetti wait for the last
        // one.
        game.Placed += (character, isLast) =>
        {
            Kit.Sparkles().PlayOnce(scene.Root, character.SkeletonAnimation.Bounds.Center);
            if (!isLast)
                return;
            Sfx.Cheer.Play();
            Kit.ConfettiRain().PlayOnce(scene.Ui, (0, 580));
        };
    }

    static Spawner AddSpawner(Scene scene, SequenceLevel level)
    {
        var places = scene.Add("Answer places");
        // Index 2 is the middle of the five places, so x runs from -5.8 to 5.8. Another number of
        // places would need another middle.
        for (var i = 0; i < Spawner.AnswerPlaces; i++)
            places.Add($"Place {i + 1}", (2.9f * (i - 2), -4.7f));

        // Range takes a count, hence the + 1: 14 - 7 + 1 gives the eight lengths 7 to 14. They
        // must rise by one, because Spawner finds a route at the row's length minus 7.
        var lengths = Enumerable.Range(Spawner.ShortestRoute, LongestRoute - Spawner.ShortestRoute + 1);
        return scene.Spawn(new Spawner
        {
            TaskCharactersParent = scene.Add("Row"),
            AnswerCharactersParent = scene.Add("Answers"),
            TaskCharacters = [.. level.Row.Select(TemplateOf)],
            AnswerCharacters = [.. level.Options.Select(TemplateOf)],
            AnswerCharactersRoute = places,
            AnswerCharactersSize = (0.92f, 0.92f, 1),
            Routes = [.. lengths.Select(length => scene.Add(Route(length)))],
        });
    }

    /// <summary>
    /// Centres the places on x = 0 and shrinks them as the row grows. Seven places keep the full
    /// pitch of 2.3 and scale 0.84, from x = -6.9 to 6.9; fourteen get a pitch of about 1.31 and
    /// scale 0.55.
    /// </summary>
    static Node Route(int length)
    {
        var route = new Node($"Route of {length}");
        var pitch = MathF.Min(RowWidth / length, 2.3f);
        for (var i = 0; i < length; i++)
        {
            var x = pitch * (i - (length - 1) / 2f);
            route.Add($"Place {i + 1}", (x, Glacier.Deck(x))).Scale = MathF.Min(pitch / CharacterWidth, 0.84f);
        }
        return route;
    }

    /// <summary>
    /// The kind is carried over by name, so each CharacterType needs a CharacterDudeType of the
    /// same name, or Enum.Parse throws.
    /// </summary>
    static Rig FigureOf(Look look)
    {
        var rig = new Rig(Cast.CreatureRig(Enum.Parse<CharacterDudeType>($"{look.Type}"))) { Animation = CreatureMoves.Idle };
        rig.Wear($"colors/{look.Color}");
        return rig;
    }

    /// <summary>
    /// Returns a factory and not a character, because the same look can stand several times in the
    /// row and again among the answers, and each needs its own node.
    /// </summary>
    static Func<Character> TemplateOf(Look look) => () =>
    {
        var node = new Node($"{look.Type}");
        var figure = node.Attach(FigureOf(look));
        figure.Order = RowOrder;
        var highlight = node.AddSprite("games/logic/sequence/art/place#disc", order: PlaceOrder + 1);
        var shadow = node.AddSprite("games/logic/sequence/art/place#shadow", order: PlaceOrder + 2);
        shadow.Color = Shadow.Blue;
        return node.Attach(new Character
        {
            CharacterType = look.Type,
            CharacterColor = look.Color,
            SkeletonAnimation = figure,
            BoxCollider = node.Attach(new BoxCollider { Offset = (0, 1.15f), Size = (2.8f, 3.1f) }),
            IdleAnimations = CreatureMoves.Idles,
            WinAnimations = [CreatureMoves.WinCheer, CreatureMoves.WinFlip],
            LooseAnimation = CreatureMoves.Lose,
            WalkAnimation = CreatureMoves.Run,
            Shadow = node.Attach(new Shadow
            {
                ShadowSprite = shadow,
                HighlightSprite = highlight,
                CorrectColor = Palette.Green.Base,
                WrongColor = Palette.Red.Base,
                WhiteColor = Color.White,
            }),
        });
    };

    /// <summary>
    /// The scale goes to the sprite and not to the returned node, because Question drives that node
    /// from 0 to 1 and would overwrite it.
    /// </summary>
    static Node QuestionMark(float scale)
    {
        var mark = new Node("Question mark");
        mark.AddSprite("games/logic/sequence/art/mark", order: MarkOrder, scale: scale).Node
            .Attach(new Sway { Degrees = 4, Rise = 0.05f, Seconds = 2 });
        return mark;
    }

    static LogicSequenceAudio AddAudio(Scene scene)
    {
        var node = scene.Add("Audio");
        return node.Attach(new LogicSequenceAudio
        {
            Click = node.Attach(Sfx.Pop.Source()),
            Correct = node.Attach(Sfx.Right.Source()),
            Incorrect = node.Attach(Sfx.Wrong.Source()),
            Whoosh = node.Attach(Scamper.Source()),
            VoiceOver = node.Spawn(new VoiceOver()),
        });
    }

    // Three like pairs, each on a tray; the last of them is lit as the answer.
    static Box HintPicture()
    {
        var picture = new Box("Picture");
        picture.AddImage("games/logic/sequence/art/hint");
        foreach (var (index, look) in new SequenceLevel("ST", "rb", 6).Row.Index())
        {
            // Index 3 gives pair 1, place 1, and so x = 0 + 160 - 80 = 80. The six figures stand
            // at -450, -290, -80, 80, 290 and 450.
            var (pair, place) = Math.DivRem(index, 2);
            var stand = picture.AddBox("Figure", Vec2.Zero, (370 * (pair - 1) + 160 * place - 80, -130));
            stand.Attach(FigureOf(look));
            stand.Scale = 0.66f;
        }
        return picture;
    }
}
