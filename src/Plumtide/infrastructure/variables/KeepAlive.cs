namespace Oskary.Infrastructure.Variables;

/// <summary>Makes its node outlive the scene.</summary>
public sealed class KeepAlive : Component
{
    protected override void OnCreate() => Node.SurviveSceneLoads();
}
