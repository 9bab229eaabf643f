namespace Vantolo.Plumtide;

/// <summary>Keeps its node alive when other scenes load.</summary>
public sealed class DontDestroyOnLoadComponent : Component
{
    protected override void OnStart() => Node.SurviveSceneLoads();
}
