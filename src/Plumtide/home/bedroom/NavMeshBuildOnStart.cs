using Vantolo.Ludra.Core;

namespace Vantolo.Tobble;

/// <summary>Builds the floor's walkable grid a frame after it activates, once the beds and walls have fitted the screen.</summary>
public sealed class NavMeshBuildOnStart : ReactiveBaseComponent
{
    public required NavMeshSurface NavMeshSurface { get; init; }

    protected override async Task OnActivate()
    {
        try
        {
            await NavMeshSurface.BuildNavMeshAsync(DeactivateCancellationToken);
        }
        catch (OperationCanceledException)
        {
        }
    }
}
