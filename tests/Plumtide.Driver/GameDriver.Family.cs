using Vantolo.Plumtide.World;

namespace Plumtide.Driver;

// What the grown-ups do.
public sealed partial class GameDriver
{
    /// <summary>Taps the named nodes one after another, letting the screen settle around each tap.</summary>
    public void TapInTurn(params IEnumerable<string> names)
    {
        const float settle = 0.8f;
        Run(settle);
        foreach (var name in names)
        {
            Tap(name);
            Run(settle);
        }
    }

    /// <summary>Goes through the open questionnaire by pointer and keys, and waits for the themes list.</summary>
    public void AnswerQuestionnaire(int age = 5, string name = "Mia")
    {
        TapInTurn($"{age}", "next", "Logic", "next", "LoveMathLearning", "next");
        Type(name);
        Tap("next");
        WaitForScene(ThemesListScene.Asset);
    }

    public void WaitForScene(SceneAsset scene) =>
        Until(() => Scenes.Active.Name == scene.Name && Scenes.Find<Vantolo.Plumtide.LoadingScreen>() is null, what: scene.Name);
}
