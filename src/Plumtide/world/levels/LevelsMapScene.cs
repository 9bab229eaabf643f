using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.World;

/// <summary>The levels map of the selected house: a path that winds from its door through the country around its town.</summary>
public static class LevelsMapScene
{
    const float HalfScreen = 540;

    public static SceneAsset Asset { get; } = new("LevelsMap", scene => Build(scene));

    /// <summary>A house that needs more on its map calls this from a scene of its own.</summary>
    public static LevelsMapNew Build(Scene scene)
    {
        var house = Whereabouts.House;
        var (_, ramp, landscape) = Atlas.Of(house.ThemeSection);
        scene.Camera.Background = landscape.Colors.Ground;

        var viewport = scene.Ui.Add(Box.Fill("Viewport"));
        viewport.Attach(new Image { Color = Color.Clear });
        var content = viewport.Add(new Box("Content", Screen.Size) { Pivot = (0.5f, 1) }, Vec2.Zero, Anchors.Top);
        landscape.Paint(new Scenery(content.AddBox("Horizon", Vec2.Zero, (0, -HalfScreen), Anchors.Top)), horizon: 2.7f);

        foreach (var index in Enumerable.Range(0, house.AllSections.Count))
        {
            // Scrolling brings a band's pivot to the middle of the screen; this one rests the band on the bottom edge.
            var frame = content.AddBox("Band", Band.Size, (0, -HalfScreen - index * Band.Pitch), Anchors.Top);
            frame.Pivot = (0.5f, HalfScreen / Band.Size.Y);
            var band = Band.Build(frame, landscape, index, hasSign: house.AllSections.Count > 1);
            if (index == 0)
                band.AddSprite(house.Config.Picture, Band.Entrance, scale: 0.62f);
        }

        if (landscape.Weather is { } weather)
            new Scenery(scene.Ui.AddBox("Weather", Vec2.Zero)).Weather(weather, count: 14);

        var map = scene.Spawn(new LevelsMapNew
        {
            ScrollView = viewport.Attach(new ScrollView { Viewport = viewport, Content = content }),
            Title = scene.Ui.AddRibbon(ramp, (0, -86), scale: 1.25f, Anchors.Top),
        });
        AddUnicorn(map);
        scene.Ui.Spawn(Kit.BackButton());
        scene.Music(Tunes.Stroll);
        SceneCover.Add(scene, map.Node.Attach(new SceneInitializationTaskRunner()));
        return map;
    }

    /// <summary>The unicorn waits on the path, half a step before the level to play.</summary>
    static void AddUnicorn(LevelsMapNew map)
    {
        Node? marker = null;
        map.ActiveBandShown += band =>
        {
            marker?.Destroy();
            marker = band.Node.Add("Marker");
            var place = band.GetActiveLevelPoint().SplinePosition - MathF.Min(band.Spacing / 2, 0.05f);
            marker.Attach(new SplinePositionConstraint2D { Spline = band.Path, Percentage = place });

            var unicorn = marker.Spawn(Cast.Unicorn().Dressed(), (0, -24));
            unicorn.Node.Scale = 0.42f;
            unicorn.Skeleton.ScaleX = band.Path.DirectionAt(place).X < 0 ? -1 : 1;
        };
    }
}
