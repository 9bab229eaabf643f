/*
 * Lays out a spring landscape with a spline, a tile map, a moving trail and several bursts of
 * particles in one picture. The shot is left out of the list and made only when asked for as
 * "effects"; for another name Make gives null.
 */
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.UI;

namespace Plumtide.Driver;

sealed class EffectShots : IShotList
{
    public IEnumerable<Shot> Shots => [];

    public Shot? Make(string name) => name != "effects" ? null : new(name, game =>
    {
        var scene = game.Show(scene => Landscape.Spring.Paint(scene.Scenery(), horizon: -1));
        var path = scene.Spawn(new Spline { Anchors = [(-8, -4.5f), (-4, -3), (0, -4.5f), (4, -3), (8, -4)] });
        // Samples i = 0 to 100 give fractions 0 to 1 with both ends included, so the drawn line
        // reaches the last anchor.
        path.Node.Attach(new Polyline
        {
            Points = [.. Enumerable.Range(0, 101).Select(i => path.PositionAt(i / 100f).XY)],
            Width = 14,
            DotSpacing = 36,
        });

        var map = scene.Spawn(new TileMap(), at: (5, -2.6f));
        foreach (var cell in new CellBounds((0, 0), (4, 2)).Cells) map[cell] = new(KitArt.Star);
        map.SetColorLock((1, 0), false);
        map.SetColor((1, 0), Palette.Pink.Base);

        var comet = scene.Spawn(Kit.Trail()).Node;
        Tween.Float(comet, 0, 1, 1.6f, fraction => path.Place(comet, fraction)).Ease(Ease.Linear);
        scene.Spawn(Kit.Twinkle((260, 260)), at: (7, 0));
        Kit.ConfettiRain().PlayOnce(scene.Root, at: (0, 5.6f));
        // The effects start in turn so that each is caught at its own age: at the end the rain has
        // run 1.15 s, the confetti 0.55 s, the sparkles and puff 0.25 s, and the comet is 1.15 /
        // 1.6, about 72 %, along the path.
        game.Run(0.6f);
        Kit.Confetti().PlayOnce(scene.Root, at: (-6, -3));
        game.Run(0.3f);
        Kit.Sparkles().PlayOnce(scene.Root, at: (-1, 0));
        Kit.Puff().PlayOnce(scene.Root, at: (3.5f, -1));
        game.Run(0.25f);
    });
}
