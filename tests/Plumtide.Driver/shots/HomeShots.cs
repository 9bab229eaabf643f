using Vantolo.Plumtide;
using Vantolo.Plumtide.UnicornHomeScreen;

namespace Plumtide.Driver;

/// <summary>The unicorn's home.</summary>
public sealed class HomeShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("home", game => Open(game, HomeScene.Asset)),
    ];

    static void Open(GameDriver game, SceneAsset scene)
    {
        game.Await(Game.Instance.Navigation.GoTo(scene));
        game.Run(1.5f);
    }
}
