using Vantolo.Plumtide;
using Vantolo.Plumtide.World;

namespace Plumtide.Driver;

// The way from the themes list to a level, by pointer.
public sealed partial class GameDriver
{
    /// <summary>Taps a theme and, if it has several towns, one of those; ends when the town takes taps.</summary>
    public void EnterTown(string theme, string? themeSection = null)
    {
        TapWhenOn(theme);
        if (themeSection is not null)
            TapWhenOn(themeSection);
        WaitForTown();
    }

    public void WaitForTown()
    {
        WaitFor<MapNavigationState>();
        Until(() => Scenes.Find<Vantolo.Plumtide.LoadingScreen>() is null, what: "the loading screen to go");
    }

    /// <summary>Drags the town until a house is in view, taps it, and waits for its levels map.</summary>
    public LevelsMapNew EnterHouse(string id)
    {
        Tap(ScrollTo(id));
        return WaitForLevelsMap();
    }

    /// <summary>Drags the town until a house is in view, and tells where on the screen it then is.</summary>
    public Vec2 ScrollTo(string houseId)
    {
        var house = WaitFor<SectionGroupItem>(item => item.SectionGroup?.Id == houseId).Node;
        var middle = Screen.Rect.Center;
        for (var drags = 0; drags < 20 && !Screen.Rect.Inflate(-200).Contains(Aim(house)); drags++)
        {
            Drag(middle, middle - (MathF.Sign(Aim(house).X - middle.X) * 700, 0));
            Run(0.6f);
        }
        return Aim(house);
    }

    /// <summary>Drags the town as far as it goes towards one end (-1 for the left, 1 for the right), and lets it settle.</summary>
    public void ScrollToEnd(int side)
    {
        var middle = Screen.Rect.Center;
        for (var drags = 0; drags < 6; drags++)
            Drag(middle + (side * 700, 0), middle - (side * 700, 0));
        Run(1.5f);
    }

    /// <summary>Waits until the levels map is laid out, uncovered and at rest.</summary>
    public LevelsMapNew WaitForLevelsMap()
    {
        var map = WaitFor<LevelsMapNew>();
        Await(map.Node.Require<SceneInitializationTaskRunner>().InitializationTask);
        Run(2);
        return map;
    }

    /// <summary>Taps the button of that name once it can be tapped.</summary>
    public void TapWhenOn(string name) => Tap(WaitFor<Button>(button => button.Node.Name == name && button.Interactable));
}
