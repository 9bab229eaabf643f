/*
 * Checks the picture-matching game twice over: its level tables as data, and its play through a
 * driver that drags cards. The data test compares the tables with TiedTo, a hand-written list of
 * the words a child could link to a picture, so a new picture needs an entry there. The play tests
 * start a level, find the cards and the answer slot, drop a card and wait for the outcome. They
 * cover retries for the youngest, loss for older children, a card caught during the opening
 * animation, and the spoken prompt.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.Tasks.Completion;
using Vantolo.Tasks.Associations;

namespace Plumtide.Tests;

public sealed class AssociationsTests
{
    /// <summary>
    /// A table left out here escapes the check for ambiguous cards.
    /// </summary>
    static readonly AssociationsLevel[][] Sections = [AssociationsHouse.Three, AssociationsHouse.Four, AssociationsHouse.Five];

    /// <summary>
    /// What a child ties each picture to: where it is found, what it does, what it is. Two pictures that share a word are a
    /// pair a child could make, so a card sharing a word with the sample is one the child could pick. A word is here when any
    /// child could be expected to think of it (a bird flies over the sea too, a lighthouse shines like the sun), not only when
    /// it is the game's answer.
    /// </summary>
    static readonly Dictionary<string, string[]> TiedTo = new()
    {
        ["bunny"] = ["animal", "garden"],
        ["carrot"] = ["garden"],
        ["sailboat"] = ["sea", "summer"],
        ["lighthouse"] = ["sea", "light", "night"],
        ["sun"] = ["sky", "light", "summer"],
        ["parasol"] = ["sea", "summer"],
        ["bird"] = ["animal", "sky", "tree", "sea"],
        ["nest"] = ["tree"],
        ["butterfly"] = ["animal", "sky", "garden", "flower"],
        ["flower"] = ["garden", "flower"],
        ["key"] = ["lock"],
        ["lock"] = ["lock"],
        ["cup"] = ["tea"],
        ["teapot"] = ["tea"],
        ["sock"] = ["feet"],
        ["shoe"] = ["feet"],
        ["moon"] = ["sky", "night"],
        ["star"] = ["sky", "night"],
        ["dog"] = ["animal", "pet"],
        ["bone"] = ["pet"],
    };

    [Fact]
    public void Every_level_offers_exactly_one_card_that_a_child_could_tie_to_its_sample_and_that_card_is_right()
    {
        // Keeps what follows the last slash. For a key without one, LastIndexOf gives -1 and the
        // whole key is kept.
        var names = Things.All.Select(key => key[(key.LastIndexOf('/') + 1)..]).ToList();
        // Both sides are sorted and compared in full, so a picture without words, words without a
        // picture, or a name used twice fails.
        Assert.Equal(names.Order(), TiedTo.Keys.Order());
        // PartnerOf gives an index into names, which works because names keeps the order of
        // Things.All.
        Assert.All(names, name => Assert.True(
            TiedTo[name].Intersect(TiedTo[names[Things.PartnerOf(Things.Of(name))]]).Any(), $"{name} and its partner share no word"));

        Assert.All(Sections.SelectMany(section => section), level =>
        {
            var cards = level.Cards.Select(Things.Of).ToList();
            Assert.DoesNotContain(level.SampleId, cards);
            Assert.Equal(cards.Count, cards.Distinct().Count());
            // For the sample bunny (animal, garden), carrot is tied through garden. Butterfly
            // shares both words, so a level offering both cards would have two answers and fail.
            var tied = level.Cards.Where(card => TiedTo[card].Intersect(TiedTo[level.Sample]).Any()).ToList();
            Assert.True(tied.Count == 1 && Things.Of(tied[0]) == level.CorrectAnswer,
                $"{level.Sample}: a child could pick {string.Join(", ", tied)}");
        });
    }

    [Fact]
    public void The_answer_slot_takes_a_card_and_the_cards_never_swap()
    {
        // The slot must be open to a drop, yet a card dropped on another must not change places
        // with it, hence DisableSwap on the cards.
        using var game = new GameDriver();
        game.StartLevel("Counting.Associations.Section2", 4);
        var slot = game.WaitFor<DropObject2D>();
        Assert.True(slot.IsAvailableForDrop);
        var cards = Scenes.FindAll<Card>();
        Assert.Equal(4, cards.Length);
        Assert.All(cards, card => Assert.True(card.DragObject.DisableSwap));
        Assert.Single(cards, card => card.CardIndentifier == Things.Of("sock"));
    }

    [Fact]
    public void The_youngest_see_a_wrong_card_go_home_and_try_again_while_older_children_lose()
    {
        using (var young = new GameDriver(new() { Age = "From0To4" }))
        {
            var section = young.StartLevel("Counting.Associations.Section1", 2);
            var (right, question) = AssociationsRobot.Answer(young);
            var wrong = Scenes.FindAll<Card>().First(card => card.Node != right);
            // Twice, so that a state left over from the first mistake would spoil the second.
            for (var tries = 0; tries < 2; tries++)
            {
                young.Drag(wrong.Node, question);
                young.Until(() => !question.Active, 3, "the wrong card on the slot");
                // Position alone is not enough: until the collider is on again the card can't be
                // picked up for the next try.
                young.Until(() => question.Active && Vec2.Distance(wrong.Node.Position.XY, wrong.StartPosition.XY) < 0.01f
                    && wrong.BoxCollider.Enabled, 6, "the wrong card back home");
                Assert.Null(Scenes.Find<TaskCompletedDialog>());
            }
            young.Drag(right, question);
            young.WaitForResult();
            // The two mistakes before do not stop the level from counting as completed.
            Assert.Equal(1, section.NumberOfCompletedTasks);
        }

        using var older = new GameDriver();
        var played = older.StartLevel("Counting.Associations.Section1", 2);
        var (card, slot) = AssociationsRobot.Answer(older);
        // The same level with the default age: one wrong card ends it, with nothing completed and
        // the failure dialog shown.
        older.Drag(Scenes.FindAll<Card>().First(each => each.Node != card).Node, slot);
        older.WaitForResult();
        Assert.Equal(0, played.NumberOfCompletedTasks);
        Assert.NotNull(older.Find(ResultDialogs.Failure));
    }

    [Fact]
    public void A_card_caught_while_the_row_grows_goes_home_to_its_place_in_the_row_at_full_size()
    {
        using var game = new GameDriver();
        game.StartLevel("Counting.Associations.Section3", 2);
        var row = game.WaitFor("Answers");
        // The card has to be caught in mid growth. At half scale, a card whose place is 4 from the
        // middle of the row is drawn at 2, so going back to where it was caught would be wrong by
        // 2.
        game.Until(() => row.Scale is > 0.3f and < 0.7f, 10, "the row half grown");
        // One at an end of the row, whose half-grown place is far from its own.
        var card = Scenes.FindAll<Card>().MaxBy(each => MathF.Abs(each.StartPosition.X - row.Position.X))!;
        game.Press(Headless.Aim(card.Node));
        game.MoveTo((200, 900), frames: 6);
        Assert.True(card.DragObject.IsDragged, "the card was not caught");

        // Held until the row is grown, and let go where it takes no card.
        game.Run(1);
        game.Release();
        game.Run(1.5f);
        Assert.Equal(1, row.Scale, 0.001f);
        Assert.True(Vec2.Distance(card.Node.Position.XY, card.StartPosition.XY) < 0.01f, $"{card.Node.Position} is not {card.StartPosition}");
        // World scale includes the row's, so a card that kept the size it was caught at would show
        // here.
        Assert.Equal(1, card.Node.WorldScale.X, 0.001f);

        game.WinLevel();
    }

    [Fact]
    public void With_the_voice_on_the_question_card_comes_after_the_first_prompt_and_the_level_is_still_won()
    {
        using var game = new GameDriver();
        // Switched on before the level starts, so that the opening prompt is spoken.
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        game.StartLevel("Counting.Associations.Section1", 1);
        var question = game.WaitFor<Robot>().QuestionCardFollower.Node;
        game.Until(() => !question.Active, 8, "the question card put away while the robot speaks");
        // A little longer, to show that the card stays away and is not just blinking off for a
        // moment.
        game.Run(2.4f);
        Assert.False(question.Active);
        game.Until(() => question.Active, 10, "the question card brought after the first prompt");
        game.WinLevel();
    }
}
