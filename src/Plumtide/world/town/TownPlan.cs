using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.World;

/// <summary>Where things stand in a town of so many houses, and the scenery between them.</summary>
sealed class TownPlan(int houses, Rect view)
{
    public const float DoorY = -1.95f;
    public const float WalkY = -3.95f;

    const float Horizon = -0.5f;
    const float RoadY = -3.6f;

    // With plots this wide the third house shows at the edge of the first view, which tells that there is more.
    const float Plot = 6.6f;

    // Half the width of a nameplate, and the strip at the left of the view that the back button takes.
    const float Nameplate = 1.96f;
    static readonly float Hud = (Kit.Corner.X + Kit.ButtonSize / 2) / Camera.PixelsPerUnit;

    public Rect Bounds => view with { Width = MathF.Max(view.Width, RightEnd() - view.X) };

    public float HouseX(int index) => (houses == 1 ? 0 : -3.4f) + index * Plot;

    // At the right end the view's left edge must not cut a nameplate under the back button: the town then goes on until
    // that plate has gone by. Each push moves the edge right, so the houses are looked at from the left.
    float RightEnd()
    {
        var right = HouseX(houses - 1) + Plot * 0.8f;
        for (var house = 0; house < houses; house++)
        {
            var (x, left) = (HouseX(house), right - view.Width);
            if (x + Nameplate > left && x - Nameplate < left + Hud)
                right = x + Nameplate + view.Width;
        }
        return right;
    }

    public void Paint(Scene scene, Landscape landscape)
    {
        var (left, right, travel) = (Bounds.Min.X, Bounds.Max.X, Bounds.Width - view.Width);
        var scenery = landscape.Paint(scene.Scenery(), Horizon, travel);

        // Plots are counted on past both ends of the row of houses, where they become gardens.
        for (var plot = -2; HouseX(plot) - Plot / 2 < right + 1; plot++)
        {
            var x = HouseX(plot);
            if (plot < 0 || plot >= houses)
                PlantGarden(scenery, landscape, x, plot);
            scenery.Add(landscape.Trees.Around(plot), (x - Plot / 2, -1.25f), scale: plot % 2 == 0 ? 1 : 0.85f);
            scenery.Add(landscape.Ornaments.Around(plot), (x - Plot / 2 + 0.25f, -2.35f), scale: 0.72f);
        }

        scenery.Strip(landscape.Road.Strip, RoadY);
        scenery.Row(landscape.Flowers, left, right, y: -2.62f, gap: Plot / 3, scale: 0.55f);

        var front = scene.Scenery(SortingLayer.Foreground);
        landscape.PaintFront(front, travel: travel);
        front.Layer(1.25f).Row(landscape.Bushes, left + 0.6f, right + travel / 4 + 1, y: -5.55f, gap: 8.8f, scale: 1.3f);
    }

    static void PlantGarden(Scenery scenery, Landscape landscape, float x, int plot)
    {
        scenery.Add(landscape.Trees.Around(plot + 2), (x + 0.9f, -0.9f), scale: 0.7f);
        scenery.Add(landscape.Trees.Around(plot + 1), (x - 1.1f, -1.6f), scale: 1.1f);
        scenery.Add(landscape.Bushes.Around(plot), (x + 1.5f, -1.8f), scale: 0.9f);
        scenery.Add(landscape.Ornaments.Around(plot + 2), (x + 0.2f, -2.3f), scale: 0.8f);
    }
}
