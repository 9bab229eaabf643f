using System.Globalization;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.PT.Maths;

/// <summary>Tells a math game which level it is playing, and reports how that level ended.</summary>
public sealed class MathLevelLoader : Component
{
    public MathSection Section { get; private set; }

    /// <summary>Counted from 1.</summary>
    public int Level { get; private set; }

    public string CompletedSuccessfulyDialogName => ResultDialogs.MathSuccess;
    public string CompletedUnsuccessfulyDialogName => ResultDialogs.MathFailure;

    /// <summary>Reads <see cref="Section"/> and <see cref="Level"/> from what the child has selected.</summary>
    public void GetCurrentLevel()
    {
        var section = Game.Instance.State.SelectedSection;
        var town = section.Group.ThemeSection;
        var name = town.Config.IsDefault ? section.Id.Value : town.Id.Value!.Replace("Math", "", StringComparison.Ordinal);
        (Section, Level) = (Enum.Parse<MathSection>(name), section.ActiveLevelId.CurrentValue);
        Log.Info($"Active section: {Section}; ${Level}: {Level}");
    }

    /// <summary>Starts recording and showing the result. A game that counts answers passes its counts along.</summary>
    public void Report(bool isPlayerWin, CancellationToken cancellationToken, (int Correct, int Wrong)? answers = null)
    {
        var info = answers is not var (correct, wrong) ? null : new Dictionary<string, string>
        {
            ["correctAnswers"] = correct.ToString(CultureInfo.InvariantCulture),
            ["wrongAnswers"] = wrong.ToString(CultureInfo.InvariantCulture),
        };
        var status = isPlayerWin ? LevelCompletionStatus.Completed : LevelCompletionStatus.Failed;
        CompletedTask.ProcessCompletedLevel(
            status, cancellationToken, CompletedSuccessfulyDialogName, CompletedUnsuccessfulyDialogName, info).Forget();
    }
}
