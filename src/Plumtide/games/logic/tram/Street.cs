/*
 * Paints the backdrop of the stop from one season's landscape, tree and lamp. Paint first lays the
 * landscape, then adds strips and sprites to what that returns, tinting the strips, the stop and
 * the planter with its light. Rails sets the height of the track and the wire here, and the scene
 * builder spawns the tram at the same height, so moving it moves all three together.
 */
using Vantolo.Plumtide.Places;

namespace Vantolo.Logic.TramStop;

/// <summary>The street of the stop, in one season and light.</summary>
public sealed record Street(Landscape Landscape, string Tree, string Lamp)
{
    /// <summary>The height of the rails.</summary>
    public const float Rails = -2.45f;

    public static readonly Street Morning = new(Landscape.Park with { Flyer = "sky/bird" }, "plants/tree-blossom", "props/lamp");
    public static readonly Street Autumn = new(Landscape.Autumn, "plants/tree-autumn", "props/lamp");
    public static readonly Street Evening = new(Landscape.Fair with { Flyer = null }, "plants/tree-lilac", "props/lamp-lit");

    public void Paint(Scene scene)
    {
        var street = Landscape.Paint(scene.Scenery(), horizon: -0.6f);
        Lay("houses", -1.35f);
        street.Add(Tree, (-7.3f, -1.45f), scale: 0.6f);
        street.Add(Tree, (7.3f, -1.45f), scale: 0.7f);
        Lay("track", Rails);
        // Scaled by the tram's own constant, so the wire follows when the tram is resized.
        Lay("wire", Rails).Node.Scale = DoubleDecker.Scale;
        street.Add(Lamp, (9.1f, -3.3f), scale: 1.1f);
        street.Root.AddSprite("games/logic/tram/art/stop", (-7.95f, -3.75f)).Color = street.Light;
        street.Root.AddSprite("games/logic/tram/art/planter", (-8.4f, -5.25f)).Color = street.Light;

        Strip Lay(string strip, float y) =>
            street.Root.Spawn(new Strip { Picture = $"games/logic/tram/art/{strip}", Color = street.Light }, (0, y));
    }
}
