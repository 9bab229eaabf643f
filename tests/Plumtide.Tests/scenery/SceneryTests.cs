/*
 * Checks that painted landscapes cover the view at several camera positions and that painting and
 * running them draws nothing from the game's shared random numbers.
 */
using SkiaSharp;
using Vantolo.Plumtide.Places;

namespace Plumtide.Tests;

public sealed class SceneryTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(9.63f)]
    [InlineData(-431.7f)]
    public void ALandscapeLeavesNoGapWhereverTheCameraGoes(float x)
    {
        using var game = new Headless();
        var scene = game.Show(scene => Landscape.Highlands.Paint(scene.Scenery()));
        (scene.Camera.Background, scene.Camera.Node.Position) = (Color.Black, (x, 0));
        game.Step(2);

        using var image = Stage.Capture(853, 480);
        using var bitmap = SKBitmap.FromImage(image);
        // The background is black, so a gap would show as pixels whose channels sum to 0, well
        // below the limit of 150.
        Assert.DoesNotContain(bitmap.Pixels, pixel => pixel.Red + pixel.Green + pixel.Blue < 150);
        Assert.Contains(Scenes.FindAll<Drift>(), cloud => scene.Camera.View.Contains(cloud.Node.Position.XY));
    }

    [Fact]
    public void SceneryLeavesTheGamesRandomDrawsAlone()
    {
        using var game = new Headless(seed: 7);
        game.Show(scene => Landscape.Autumn.PaintFront(Landscape.Autumn.Paint(scene.Scenery())));
        game.Run(1);
        // The shared generator's next value must equal the first one from a fresh generator with
        // the same seed; a single draw by the scenery would shift it.
        Assert.Equal(new Rng(7).Value, Rng.Shared.Value);
    }
}
