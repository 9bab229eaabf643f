/*
 * Stress-tests the math problem generators from a button, to find a draw that never returns. A
 * click starts Run, which goes through the sections and, within each, the common, reverse, bridges
 * and MJ problems. EachLevel makes a generator for each level and Draw calls it many times within
 * one frame, then waits for the next. The token of the component's activation stops the run
 * between draws, but cannot interrupt a draw that is stuck.
 */
using Vantolo.PT.Maths;

namespace Vantolo.Plumtide.Development;

/// <summary>
/// Draws many problems from every generator of the chosen sections, a level a frame. Should a draw never return,
/// the last probe line in the log names the section and the kind of problem.
/// </summary>
public sealed class MathTasksHangGenerationTest : ReactiveBaseComponent
{
    const int Levels = 10;

    public required Button Button { get; init; }
    public required MathSection[] MathSections { get; init; }
    public required MathTask[] MathTasksCommon { get; init; }
    public required MathTask[] MathTasksReverse { get; init; }
    /// <summary>
    /// At 1000, a section with three common tasks and one reverse task takes (3 + 1 + 1) × 10 + 1 =
    /// 51 batches, which is 51,000 draws over 51 frames.
    /// </summary>
    public int NumberOfGenerations { get; init; } = 1000;

    protected override Task OnActivate()
    {
        Button.Clicked.Subscribe(_ => Run(DeactivateCancellationToken).Forget()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    async Task Run(CancellationToken token)
    {
        // Keeps a second click from starting another run alongside this one.
        Button.Interactable = false;
        Log.Info("MathTasks Hang Generation Test Started");
        foreach (var section in MathSections)
        {
            // Logged before the draws start, because a stuck draw lets nothing after it be logged.
            Log.Info($"MathTasks Common Problems for {section}...");
            foreach (var task in MathTasksCommon)
                await EachLevel(level => Of(
                    LevelProblemsController.GetProblemGenerator(section, task, level).GenerateNewProblem));

            Log.Info($"MathTasks Reverse Problems for {section}...");
            foreach (var task in MathTasksReverse)
                await EachLevel(level => Of(
                    LevelProblemsController.GetReverseProblemGenerator(section, task, level).GenerateNewProblem));

            Log.Info($"MathTasks Bridges Problems for {section}...");
            await EachLevel(level => Of(LevelProblemsController.GetBridgesProblemGenerator(section, level).GenerateProblem));

            Log.Info($"MathTasks MJ Problems for {section}...");
            // MJ generators take no level, so a section gets a single batch.
            await Draw(Of(LevelProblemsController.GetMJProblemGenerator(section).GenerateNewProblem));

            if (token.IsCancellationRequested)
            {
                Log.Info("MathTasks Hang Generation Test Cancelled");
                return;
            }
        }
        Log.Info("MathTasks Hang Generation Test Finished");
        Button.Interactable = true;

        // Drops the result, so that generators of different problem types all fit Action. The
        // generator is fetched once, when the method is passed in, so the draws of a batch share
        // its memory of earlier problems.
        static Action Of<T>(Func<T> generate) => () => generate();

        async Task EachLevel(Func<int, Action> generatorFor)
        {
            // A fresh generator for each level, so that its memory of earlier problems starts empty.
            for (var level = 1; level <= Levels && !token.IsCancellationRequested; level++)
                await Draw(generatorFor(level));
        }

        async Task Draw(Action generate)
        {
            for (var i = 0; i < NumberOfGenerations; i++)
            {
                if (token.IsCancellationRequested)
                    return;
                generate();
            }
            // Hands the frame back between batches; otherwise the whole run would block the game,
            // and nothing could deactivate the component to cancel it.
            await Wait.NextFrame(token);
        }
    }
}
