using Oskary.App.UI;
using Vantolo.Plumtide.Achievements;

namespace Vantolo.Plumtide.Tasks;

public enum AnswerType { WrongAnswer, CorrectAnswer }

/// <summary>
/// Turns a finished level into progress, shows the result and goes where the child chooses. The frame of every mini-game
/// (<see cref="MiniGame"/>) calls it once per attempt, as the last step of the level's end; a task made only of answer
/// buttons, with no game of its own, calls <see cref="ProcessAnswer"/>.
/// </summary>
public static class CompletedTask
{
    public static Task ProcessAnswer(AnswerType answerType, CancellationToken cancellationToken) => ProcessCompletedLevel(
        answerType == AnswerType.CorrectAnswer ? LevelCompletionStatus.Completed : LevelCompletionStatus.Failed,
        cancellationToken,
        ResultDialogs.Success,
        ResultDialogs.Failure);

    /// <summary>Ends when the move to the next scene has. The token stops only the rewards' animations.</summary>
    public static async Task ProcessCompletedLevel(
        LevelCompletionStatus status,
        CancellationToken cancellationToken,
        string completedSuccessfullyDialogName,
        string completedUnsuccessfullyDialogName,
        IReadOnlyDictionary<string, string>? additionalInfo = null)
    {
        Scenes.Active.HidePrompt();

        // Read first: recording a win moves the selection on.
        var game = Game.Instance;
        var section = game.State.SelectedSection;
        var level = section.SelectedLevel;
        var hasNextLevelInSection = section.ActiveLevelId.CurrentValue < section.NumberOfTasks;
        level.UpdateProgress(status, game.TaskManager.TaskDuration, additionalInfo);

        var isWon = status == LevelCompletionStatus.Completed;
        if (isWon && section is { IsAllLevelsCompleted: true, IsAchievementCompleted: false })
        {
            await OnNewAchievementCompleted(section, cancellationToken, autoHide: false);
            await game.Navigation.GoBack();
            return;
        }

        var isMoneyLevelCompleted = isWon && level.IsMoneyLevel && !section.IsCoinsCollected;
        var ownDialog = isWon ? completedSuccessfullyDialogName : completedUnsuccessfullyDialogName;
        var dialog = await Assets.Instantiate(isMoneyLevelCompleted ? ResultDialogs.Coins : ownDialog);
        if (isMoneyLevelCompleted)
            OnMoneyLevelCompleted(dialog, section, cancellationToken).Forget();

        switch (await dialog.Require<OkCancelModalDialog>().Run(autoHide: false))
        {
            case CompletedTaskDialogResult_GoForward when isMoneyLevelCompleted:
                await game.Navigation.GoBack();
                await ShoppingSuggestionPopup.ShowFor(level);
                break;
            case CompletedTaskDialogResult_GoForward when hasNextLevelInSection:
                game.State.OnGoToNextLevel();
                await game.Navigation.GoToCurrentActiveLevel();
                break;
            case CompletedTaskDialogResult_GoForward:
            case CompletedTaskDialogResult_GoToHome or CompletedTaskDialogResult_GoToTaskTips:
                await game.Navigation.GoBack();
                break;
            case CompletedTaskDialogResult_Restart:
                // After a section's last level the house has gone on to its next section.
                section.Group.SelectSection(section);
                section.SelectLevel(level.LevelId);
                await game.Navigation.ReloadCurrentScene();
                break;
            case var other:
                throw new NotSupportedException($"Unsupported dialog result {other}");
        }
    }

    /// <summary>Records the section's sticker and shows it.</summary>
    public static async Task OnNewAchievementCompleted(Section section, CancellationToken cancellationToken, bool autoHide)
    {
        var achievement = section.MarkAchievementAsCompleted();
        var dialog = await Assets.Instantiate(ResultDialogs.NewAchievement);
        await dialog.Require<NewAchievementDialog>().SetupFor(achievement, cancellationToken);
        await dialog.Require<OkCancelModalDialog>().Run(autoHide);
    }

    /// <summary>Pays the section's coins at once, so that leaving early loses none, then counts them up.</summary>
    public static async Task OnMoneyLevelCompleted(Node dialog, Section section, CancellationToken cancellationToken)
    {
        var player = Game.Instance.Player;
        var previous = player.Coins.CurrentValue;
        player.CollectLevelCoins(section);
        await dialog.Require<MoneyTaskCompletedDialog>().Animate(previous, player.Coins.CurrentValue, cancellationToken);
    }
}
