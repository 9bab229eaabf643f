using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.Sokoban;

/// <summary>
/// Light the garden: the child taps a cell to walk there and a flashlight beside the unicorn to push it, until every
/// flashlight stands on a marker. It cannot be lost.
/// </summary>
public sealed class Sokoban : MiniGame
{
    const float BeforeWinSeconds = 0.6f;

    public required List<Flashlight> Flashlights { get; init; }
    public required Pathfinding Pathfinding { get; init; }
    public required Unicorn Unicorn { get; init; }
    public required Grid Grid { get; init; }
    public required SokobanUI UI { get; init; }

    /// <summary>What the last placement hides.</summary>
    public required Node UndoButton { get; init; }

    public required Node QuestionButton { get; init; }
    public required Node HintNode { get; init; }

    public List<Flashlight> CorrectFlashlights { get; } = [];

    /// <summary>Raised as each flashlight lights on a marker; true for the last.</summary>
    public event Action<Flashlight, bool>? Placed;

    public bool LastFlashlight => Flashlights.Count == CorrectFlashlights.Count + 1;

    public async Task Win(Flashlight flashlight)
    {
        CorrectFlashlights.Add(flashlight);
        var last = CorrectFlashlights.Count == Flashlights.Count;
        Placed?.Invoke(flashlight, last);
        if (!last)
            return;

        await End(won: true, DestroyToken, closing: async token =>
        {
            await Wait.Seconds(BeforeWinSeconds, token);
            await Unicorn.WinAnimation(token);
        });
    }

    public void RemoveFromWinTiles(Flashlight flashlight) => CorrectFlashlights.Remove(flashlight);

    public void DisableButtons() => new[] { HintNode, QuestionButton, UndoButton }.SetActive(false);

    protected override void Prepare()
    {
        foreach (var flashlight in Flashlights)
            flashlight.SetUp(this, Unicorn, Grid);
    }

    protected override async Task Play()
    {
        if (UI.CreateHint())
            await Pressed(UI.HintStartGame.PlayButton);
        Grid.CreateGrid();
    }

    // Taps count from the board's building to the last placement.
    protected override void OnUpdate()
    {
        if (!Input.PointerWentDown || IsPointerOverUIObject() || !Pathfinding.CanCalculatePath || !Grid.IsBuilt || IsOver)
            return;

        var hits = Physics.AllAt(Input.PointerInWorld);
        var flashlight = hits.Select(hit => hit.Node.GetInParents<Flashlight>()).FirstOrDefault(found => found is not null);
        var tile = hits.Select(hit => hit.Node.Get<Tile>()).FirstOrDefault(found => found is not null);
        if (flashlight is not null && Unicorn.CanMove)
            flashlight.Move();
        else if (tile is not null && Unicorn.CanMove)
            Pathfinding.StartExplore(tile);
    }

    static bool IsPointerOverUIObject() => Input.IsPointerOverUi;
}
