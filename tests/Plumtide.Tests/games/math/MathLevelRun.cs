using Vantolo.Plumtide;

namespace Plumtide.Tests;

/// <summary>The real game standing in a math level, with an ear on what it reports.</summary>
sealed class MathLevelRun : IMobileAnalytics, IDisposable
{
    public MathLevelRun(string house, int level = 3, Vec2? screen = null)
    {
        Game = new(new() { ScreenSize = screen ?? (1920, 1080), Platform = local => local with { MobileAnalytics = this } });
        Section = Game.StartLevel($"Mathematics.AdditionTo20Math.{house}.Section1", level);
    }

    public GameDriver Game { get; }
    public Section Section { get; }

    /// <summary>Each end of a level, such as "Completed, 5 right, 1 wrong".</summary>
    public List<string> Results { get; } = [];

    public void LogEvent(string name, IDictionary<string, string> parameters)
    {
        if (name == "TaskCompleted")
            Results.Add($"{parameters["status"]}, {parameters["correctAnswers"]} right, {parameters["wrongAnswers"]} wrong");
    }

    public void CreateApp(string jsonConfiguration) { }
    public void EnableCollection() { }
    public void SetUserId(string id) { }
    public void Dispose() => Game.Dispose();
}
