/*
 * Keeps one cloud for each cell that has ground, and passes every show or hide on to the clouds
 * concerned; SetFogClouds must run first, as the other methods work on what it stored.
 */
namespace Vantolo.Plumtide.Memory;

/// <summary>The layer of clouds: one over every ground cell, shown and hidden by cell.</summary>
public sealed class FogCloudsContainer : Component
{
    readonly Dictionary<Cell, FogCloud> fogClouds = [];

    /// <summary>Builds one cloud, inactive; <see cref="SetFogClouds"/> puts it in place.</summary>
    public required Func<FogCloud> FogCloudPrefab { get; init; }

    public IReadOnlyDictionary<Cell, FogCloud> FogClouds => fogClouds;

    public void SetFogClouds(TileMap groundTilemap)
    {
        fogClouds.Clear();
        foreach (var cell in groundTilemap.CellBounds.Cells.Where(cell => groundTilemap[cell] is not null))
        {
            var cloud = FogCloudPrefab();
            Node.Add(cloud.Node);
            // Takes the depth from this node, so all the clouds lie in one plane.
            cloud.Node.Position = groundTilemap.CellToWorld(cell).WithZ(Node.Position.Z);
            fogClouds[cell] = cloud;
        }
    }

    public void HideFog(CancellationToken token)
    {
        foreach (var cloud in fogClouds.Values)
            cloud.Hide(token).Forget();
    }

    public void ShowFog(Cell playerPosition, CancellationToken token)
    {
        foreach (var (cell, cloud) in fogClouds)
        {
            // The player's cell is only skipped, not hidden: it stays clear because HideFog came
            // before.
            if (cell != playerPosition)
                cloud.Show(token);
        }
    }

    /// <summary>
    /// Throws for a cell without ground, which has no cloud.
    /// </summary>
    public Task HideFogCloud(Cell position, CancellationToken token) => fogClouds[position].Hide(token);

    public void ShowFogCloud(Cell position, CancellationToken token) => fogClouds[position].Show(token);
}
