/*
 * Runs a level's bridges in order, with one index into both the problems and the bridges.
 * StartGame draws and shows the problems and locks the bridges, then ShowNextProblem unlocks the
 * first. From there CheckAnswer reacts to the current bridge: a wrong row makes it collapse and
 * stay current, a right one locks it and moves on, until OnLevelSolved is raised.
 */
namespace Vantolo.PT.Maths;

/// <summary>Gives every bridge its problem, and unlocks the bridges one after the other.</summary>
public sealed class BridgesProblemController : Component
{
    BridgesArithmeticProblem[] problems = [];
    IReadOnlyList<Bridge> bridges = [];
    /// <summary>
    /// Starts before the first bridge, since ShowNextProblem increments it before use. With three
    /// bridges it goes 0, 1, 2, and at 3 the level is solved.
    /// </summary>
    int currentProblemIndex = -1;

    /// <summary>A bridge has become the current one; the flag tells whether it is the first.</summary>
    public event Action<BridgesArithmeticProblem, Bridge, bool>? OnProblemUpdated;

    /// <summary>The current bridge has been filled; the flag tells whether rightly.</summary>
    public event Action<BridgesArithmeticProblem, bool>? OnProblemAnswered;

    public event Action<CancellationToken>? OnLevelSolved;

    public void StartGame(MathSection mathSection, int levelId, IReadOnlyList<Bridge> bridges, CancellationToken cancellationToken)
    {
        var problemGenerator = LevelProblemsController.GetBridgesProblemGenerator(mathSection, levelId);
        this.bridges = bridges;
        problems = [.. bridges.Select(_ => problemGenerator.GenerateProblem())];
        foreach (var (bridge, problem) in bridges.Zip(problems))
        {
            bridge.DisplayProblem(problem);
            bridge.SetLocked(true);
        }
        ShowNextProblem(cancellationToken);
    }

    void ShowNextProblem(CancellationToken token)
    {
        if (++currentProblemIndex == bridges.Count)
        {
            OnLevelSolved?.Invoke(token);
            return;
        }

        var bridge = bridges[currentProblemIndex];
        bridge.OnProblemAnswered += CheckAnswer;
        bridge.SetLocked(false);
        OnProblemUpdated?.Invoke(problems[currentProblemIndex], bridge, currentProblemIndex == 0);
    }

    async Task CheckAnswer(string[] row, CancellationToken token)
    {
        var (problem, bridge) = (problems[currentProblemIndex], bridges[currentProblemIndex]);
        var isCorrect = problem.IsCorrectAnswer(row);
        // Listeners hear of the answer before the next bridge opens: BridgesTask cancels the old
        // walk here, and ShowNextProblem then sets off a new one.
        OnProblemAnswered?.Invoke(problem, isCorrect);
        if (!isCorrect)
        {
            // The subscription stays, so that the same bridge can be answered again.
            await bridge.Collapse(token);
            return;
        }

        bridge.SetLocked(true);
        bridge.OnProblemAnswered -= CheckAnswer;
        ShowNextProblem(token);
    }
}
