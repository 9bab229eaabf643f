using Vantolo.Plumtide;

namespace Plumtide.Driver;

// Around the unicorn's home.
public sealed partial class GameDriver
{
    /// <summary>Opens a screen without walking there, and lets it settle.</summary>
    public void Open(SceneAsset scene)
    {
        Await(Game.Instance.Navigation.GoTo(scene));
        Run(1.5f);
    }

    /// <summary>Taps buttons that each lead to another screen, such as "Cottage" and then "Shop".</summary>
    public void Walk(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            var from = Scenes.Active;
            TapWhenOn(button);
            Until(() => Scenes.Active != from && Scenes.Active.Name != "LoadingProgressScene");
            Run(1);
        }
    }
}
