using Oskary.Infrastructure.Extensions;
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Analytics;
using Vantolo.Plumtide.Navigation;
using static Vantolo.Plumtide.Analytics.WorkflowAnalytics;

namespace Oskary.Ravelin.App.UI;

/// <summary>The root of a parental gate: it shows the panel, reports the outcome and hides the panel again.</summary>
public sealed class ParentGateScenesGuard : Component, IProtectedSceneGuard
{
    static readonly PerRun<Dictionary<string, bool>> ChallengeUserHistory = new(() => []);

    public required ParentGatePanel Panel { get; init; }
    public required TimelinePlayer ShowTimeline { get; init; }
    public required TimelinePlayer HideTimeline { get; init; }

    /// <summary>Builds a gate, runs it and removes it.</summary>
    public static async Task<bool> ChallengeUser(Func<Node> parentGateTemplate, string context)
    {
        var gate = Scenes.Active.Add(parentGateTemplate());
        gate.Active = true;
        var passed = await gate.Require<ParentGateScenesGuard>().ChallengeUser(context);
        gate.Destroy();
        return passed;
    }

    /// <summary>Runs a gate and remembers the answer for the context, which is the scene's name unless one is given.</summary>
    public static async Task<bool> CreateAndChallengeUser(Func<Node> parentGateTemplate, string? context, ParentGateMode mode)
    {
        context ??= GetCurrentSceneName();
        if (mode == ParentGateMode.OnlyOnce && ChallengeUserHistory.Value.GetValueOrDefault(context)) return true;

        return ChallengeUserHistory.Value[context] = await ChallengeUser(parentGateTemplate, context);
    }

    public static void ResetChallengeUserHistoryForCurrentScene(string context)
    {
        if (ChallengeUserHistory.Value.ContainsKey(context)) ChallengeUserHistory.Value[context] = false;
    }

    public async Task<bool> ChallengeUser(string context)
    {
        var token = Node.DestroyToken;
        var analytics = GameHost.Instance.Analytics();
        analytics.ParentGate(context, ParentGateStatus.Opened);
        Panel.Node.Active = true;
        await ShowTimeline.PlayAsync(token);

        var passed = await Panel.ChallengeUser(token);
        analytics.ParentGate(context, passed ? ParentGateStatus.Passed : ParentGateStatus.Closed);
        await HideTimeline.PlayAsync(token);
        Panel.Node.Active = false;
        return passed;
    }

    static string GetCurrentSceneName() => Scenes.Active.Name;
}

/// <summary>Makes the gate of a context ask again once this scene has started.</summary>
public sealed class ResetParentGateStateForCurrentScene : Component
{
    public string Context { get; init; } = "";

    protected override void OnStart() => ParentGateScenesGuard.ResetChallengeUserHistoryForCurrentScene(Context);
}
