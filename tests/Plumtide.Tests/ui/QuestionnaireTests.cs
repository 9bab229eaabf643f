/*
 * Walks through the first-run questionnaire: age, areas, learning goals, then the child's name
 * with the offer of a voice, ending on the themes list. The next button moves on when its page has
 * an answer, and answers land in the game state as they are given. The first-run setup leaves the
 * age unset; tests either tap the pages themselves or let the driver answer them all.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Questionnaire;
using Vantolo.Plumtide.World;

namespace Plumtide.Tests;

public class QuestionnaireTests
{
    static readonly GameSetup firstRun = new() { Age = null };

    static GameState State => Game.Instance.State;

    [Theory]
    [InlineData(4, AgeRange.From5To6)]
    [InlineData(7, AgeRange.From7To8)]
    [InlineData(9, AgeRange.From9To10)]
    public void AFirstRunStoresTheAnswersAndEndsOnTheThemesList(int age, AgeRange range)
    {
        using var game = new GameDriver(firstRun);
        game.AnswerQuestionnaire(age, "Zoë");

        Assert.Equal((range, age, "Zoë"), (State.SelectedAgeRange, State.SelectedAge, State.SelectedChildName));
        Assert.Equal([LearningGoal.LoveMathLearning], State.LearningGoals);
    }

    [Fact]
    public void NextWaitsForAnAnswer()
    {
        using var game = new GameDriver(firstRun);
        game.TapInTurn("next");
        Assert.False(State.IsAgeRangeSelected);

        // An age can be changed but not taken back; an area can.
        game.TapInTurn("6", "8", "8", "next", "Logic", "Logic", "next");
        Assert.Equal(8, State.SelectedAge);

        // Logic was chosen and taken back, so next held the page until Memory. The second next
        // then finds no goal chosen and stays on the goals page.
        game.TapInTurn("Memory", "next", "next");
        Assert.NotNull(Scenes.Find<LearningGoalSelectionScreen>());
    }

    [Fact]
    public void ASecondVisitShowsTheStoredAnswers()
    {
        using var game = new GameDriver(firstRun);
        game.AnswerQuestionnaire(age: 8);
        game.Show(QuestionnaireScene.Asset);

        // The first next works without a tap on an age because 8 is already stored; the new goal
        // joins the stored one instead of replacing it.
        game.TapInTurn("next", "Logic", "next", "OtherLearningGoals", "next");
        Assert.Equal(AgeRange.From7To8, State.SelectedAgeRange);
        Assert.Equal([LearningGoal.LoveMathLearning, LearningGoal.OtherLearningGoals], State.LearningGoals);
    }

    [Fact]
    public void HammeringNextSkipsNoPageAndLeavesOnce()
    {
        using var game = new GameDriver(firstRun);
        game.TapInTurn("5", "next", "Logic", "next", "LoveMathLearning");
        // One aimed position serves for all the taps, so they land on the same spot even while
        // pages change.
        var next = Headless.Aim(game.WaitFor("next"));
        game.Tap(next);
        game.Tap(next);
        // The second tap must not confirm the name page that follows, which would mark the name as
        // answered.
        Assert.False(State.IsChildNameSelected);

        game.Run(1);
        for (var taps = 0; taps < 2; taps++)
        {
            // Both presses are queued without a frame between them, so the second arrives before
            // the first has had time to leave the scene.
            Input.Post(new InputEvent.PointerDown(next));
            Input.Post(new InputEvent.PointerUp(next));
        }
        game.WaitForScene(ThemesListScene.Asset);
        Assert.True(State.IsChildNameSelected);

        // One step back must reach the questionnaire; had the page left twice, the themes list
        // would still be there.
        game.Await(Game.Instance.Navigation.GoBack());
        Assert.Equal(QuestionnaireScene.Asset.Name, Scenes.Active.Name);
    }

    [Theory]
    [InlineData("en", 5, true)]
    [InlineData("en", 7, false)]
    [InlineData("de", 5, false)]
    public void TheVoiceIsOfferedOnlyWhereThereIsOne(string locale, int age, bool offered)
    {
        using var game = new GameDriver(firstRun with { Locale = locale });
        game.TapInTurn($"{age}", "next", "Logic", "next", "LoveMathLearning", "next");
        // The voice stays off unless its button exists and is tapped, so the final state tells
        // whether it was offered.
        if (game.Find("onboarding.voice") is { } voice)
            game.Tap(voice);

        Assert.Equal(offered, Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value);
    }
}
