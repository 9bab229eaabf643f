namespace Vantolo.Plumtide;

/// <summary>The scenes that are opened from more than one place.</summary>
public sealed class SceneRegistry : Component
{
    public required SceneAsset ThemesList { get; init; }
    public required SceneAsset PersonalInfo { get; init; }
    public required SceneAsset FirstRunQuestionnaire { get; init; }
    public required SceneAsset Shop { get; init; }
}
