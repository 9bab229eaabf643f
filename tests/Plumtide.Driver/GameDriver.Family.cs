using Plumtide.Desktop;
using Vantolo.Plumtide.Parents;
using Vantolo.Plumtide.World;

namespace Plumtide.Driver;

// What the grown-ups do.
public sealed partial class GameDriver
{
    /// <summary>What the game has asked the system to open. Nothing is really opened.</summary>
    public List<string> OpenedLinks { get; } = [];

    /// <summary>The log lines of the analytics events of one name.</summary>
    public IEnumerable<string> Events(string name) =>
        Logged.Select(entry => entry.Message).Where(line => line.Contains($"] [{name}]:"));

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

    /// <summary>Types an adult's year of birth into the open parental gate.</summary>
    public void PassGate() => TapInTurn("1", "9", "8", "5");

    /// <summary>Goes from the themes list into the parents' area.</summary>
    public void EnterParentsArea()
    {
        TapInTurn("parents");
        PassGate();
        WaitForScene(ParentsScene.Asset);
    }

    public void WaitForScene(SceneAsset scene) =>
        Until(() => Scenes.Active.Name == scene.Name && Scenes.Find<Vantolo.Plumtide.LoadingScreen>() is null, what: scene.Name);

    Platform HarmlessPlatform() =>
        LocalPlatform.Create(DataFolder, Setup.Settings) with { Links = new LinkRecorder(OpenedLinks) };

    sealed class LinkRecorder(List<string> links) : ILinkHandler
    {
        public void Open(string address) => links.Add(address);
    }
}
