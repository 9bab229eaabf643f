/*
 * Makes a shot for each public property of Landscape that is itself a Landscape, found by
 * reflection, so a new preset gets its picture without a change here. Paint adds sample rows of
 * the landscape's own trees, bushes and ornaments.
 */
using Vantolo.Plumtide.Places;

namespace Plumtide.Driver;

/// <summary>Every ready-made landscape, as "landscape/winter" and so on.</summary>
public sealed class SceneryShots : IShotList
{
    /// <summary>
    /// GetValue(null) reads static properties, so an instance property of type Landscape would
    /// throw here.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        from preset in typeof(Landscape).GetProperties()
        where preset.PropertyType == typeof(Landscape)
        let landscape = (Landscape)preset.GetValue(null)!
        select new Shot($"landscape/{preset.Name.ToLowerInvariant()}", game => game.Show(scene => Paint(scene, landscape)));

    static void Paint(Scene scene, Landscape landscape)
    {
        var scenery = landscape.Paint(scene.Scenery());
        scenery.Row(landscape.Trees, -8, 9, y: -1.5f, gap: 4);
        scenery.Row(landscape.Bushes, -6, 9, y: -1.8f, gap: 4, scale: 0.8f);
        scenery.Row(landscape.Ornaments, -7, 9, y: -2.4f, gap: 4.4f, scale: 0.8f);
        scenery.Strip(landscape.Road.Strip, y: -3.6f);
        landscape.PaintFront(scene.Scenery(SortingLayer.Foreground));
    }
}
