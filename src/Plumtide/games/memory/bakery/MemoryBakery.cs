using Oskary.Infrastructure.Extensions;
using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Plumtide.Memory;

/// <summary>
/// One or two clients each order a cake of layers. Once the child presses play the orders are gone, and the child builds each
/// cake, first client first, picking one ingredient a layer from a row of buttons. The results are then set out beside the
/// orders, and each client cheers or sulks: the level is won only when every layer of every cake is as ordered.
/// </summary>
public sealed class MemoryBakery : MiniGame
{
    /// <summary>Where the cake being built drops from and comes to, and where the results come to, in world units.</summary>
    public const float DropFromY = 12, BakingY = 1, ResultY = -4.6f;

    readonly BakeryCake?[] orderedCakes = new BakeryCake?[2], resultCakes = new BakeryCake?[2];
    readonly BakeryCharacter?[] clients = new BakeryCharacter?[2];
    int currentClient, currentBakingLayer;

    /// <summary>The cakes that the child builds, one a client: one or two, the second of no more layers than the first.</summary>
    public required IReadOnlyList<BakeryCake> Cakes { get; init; }

    public required IReadOnlyList<Node> OrderedCakePositions { get; init; }
    public required IReadOnlyList<Node> ResultPositions { get; init; }
    public required IReadOnlyList<Node> ResultContainers { get; init; }
    public required IReadOnlyList<AudioSource> ResultFoodSFX { get; init; }
    public required State OrderState { get; init; }
    public required State AnswerState { get; init; }
    public required MemoryBakeryUI UI { get; init; }

    /// <summary>One row a layer index, shared by both cakes.</summary>
    public required IReadOnlyList<BakeryLayerButtonsContainer> LayerButtons { get; init; }

    public required IReadOnlyList<Node> ClientPositions { get; init; }

    /// <summary>The client templates: at least two where there are two cakes.</summary>
    public required IReadOnlyList<BakeryCharacter> Characters { get; init; }

    public required BakeryClientIcon ClientIcon { get; init; }

    public IReadOnlyList<BakeryCake> OrderedCakes => [.. orderedCakes.OfType<BakeryCake>()];
    public IReadOnlyList<BakeryCake> ResultCakes => [.. resultCakes.OfType<BakeryCake>()];
    public IReadOnlyList<BakeryCharacter> Clients => [.. clients.OfType<BakeryCharacter>()];

    protected override void Prepare()
    {
        currentClient = 0;
        GenerateClients();
        GenerateCakes();
    }

    protected override void Listen()
    {
        foreach (var index in Enumerable.Range(0, orderedCakes[0]!.CakeLayers.Count))
            foreach (var button in LayerButtons[index].Buttons)
                Bind(() => button.Selected += OnIngredientSelected, () => button.Selected -= OnIngredientSelected);
        Bind(() => UI.GameStarted += StartGame, () => UI.GameStarted -= StartGame);
    }

    // Nothing happens before the play button.
    protected override Task Play() => Task.CompletedTask;

    void GenerateClients()
    {
        List<BakeryCharacter> pool = [.. Characters];
        clients[0] = NewClient(pool.TakeAndRemoveRandomItem(), ClientPositions[0]);
        if (Cakes.Count == 2)
            clients[1] = NewClient(pool.TakeRandomItem(), ClientPositions[1]);
    }

    static BakeryCharacter NewClient(BakeryCharacter template, Node position)
    {
        var client = position.Add(template.Node.Clone(), Vec2.Zero).Require<BakeryCharacter>();
        client.SetRandomColor();
        client.SetIdleAnimation();
        return client;
    }

    void GenerateCakes()
    {
        for (var i = 0; i < Cakes.Count; i++)
        {
            orderedCakes[i] = OrderedCakePositions[i].Add(Cakes[i].Node.Clone(), Vec2.Zero).Require<BakeryCake>();
            orderedCakes[i]!.GenerateRandomCake();
            Cakes[i].ClearState();
        }
    }

    void StartGame(CancellationToken token)
    {
        currentBakingLayer = 0;
        SetAnswerOptions();
        AnswerState.Set();
        if (Cakes.Count == 2)
        {
            Cakes[1].Node.Active = false;
            ClientIcon.SetClientIcon(clients[currentClient]!);
        }
        ShowBakingCake();
        SetBakingState(token).Forget();
    }

    void SetAnswerOptions()
    {
        foreach (var index in Enumerable.Range(0, orderedCakes[currentClient]!.CakeLayers.Count))
        {
            var row = LayerButtons[index].Buttons;
            var options = GenerateIngredientOptions(index, row.Count);
            foreach (var button in row)
                button.SetValue(options.TakeAndRemoveRandomItem());
        }
    }

    /// <summary>The ordered option of the layer and <paramref name="optionButtonsCount"/> - 1 others, all different.</summary>
    List<int> GenerateIngredientOptions(int layerId, int optionButtonsCount)
    {
        var cake = orderedCakes[currentClient]!;
        var ordered = cake.Ingredients[layerId];
        List<int> others = [.. Enumerable.Range(0, cake.GetLayerOptionsCount(layerId)).Where(option => option != ordered)];
        ListExtensions.Shuffle(others);
        return [ordered, .. others.Take(optionButtonsCount - 1)];
    }

    void ShowBakingCake()
    {
        var cake = Cakes[currentClient].Node;
        cake.Position = (0, DropFromY, 0);
        cake.Active = true;
        cake.MoveYTo(BakingY, 0.5f).Play(DestroyToken).Forget();
    }

    async Task SetBakingState(CancellationToken token)
    {
        if (currentBakingLayer >= 1)
            await LayerButtons[currentBakingLayer - 1].Hide(token);
        if (currentBakingLayer < orderedCakes[currentClient]!.CakeLayers.Count)
            await LayerButtons[currentBakingLayer].Show(token);
    }

    async Task OnIngredientSelected(int value)
    {
        var layers = orderedCakes[currentClient]!.CakeLayers.Count;
        if (IsOver || currentBakingLayer >= layers)
            return;

        LayerButtons[currentBakingLayer].SetInteractable(false);
        Cakes[currentClient].SetLayerValue(currentBakingLayer, value);
        currentBakingLayer++;
        SetBakingState(DestroyToken).Forget();
        if (currentBakingLayer == layers)
            await OnCakeBaked(DestroyToken);
    }

    async Task OnCakeBaked(CancellationToken token)
    {
        await Wait.Seconds(0.75f, token);
        if (currentClient + 1 == Cakes.Count)
        {
            OrderState.Set();
            await ShowResult(token);
            var isCorrect = true;
            for (var i = 0; i < Cakes.Count; i++)
            {
                if (IsCakeCorrect(i))
                    clients[i]!.Win();
                else
                {
                    clients[i]!.Lose();
                    isCorrect = false;
                }
                await Wait.Seconds(0.25f, token);
            }
            GameOver(isCorrect, token).Forget();
            return;
        }

        await Cakes[currentClient].Node.MoveYTo(DropFromY, 0.5f).Play(token);
        SetNextCakeBaking(token);
        foreach (var row in LayerButtons)
            row.SetInteractable(true);
    }

    void SetNextCakeBaking(CancellationToken token)
    {
        Cakes[currentClient].Node.Active = false;
        currentClient++;
        ClientIcon.SetClientIcon(clients[currentClient]!);
        ShowBakingCake();
        currentBakingLayer = 0;
        SetAnswerOptions();
        SetBakingState(token).Forget();
    }

    /// <summary>Each built cake is brought in under its order, one after the other.</summary>
    async Task ShowResult(CancellationToken token)
    {
        for (var i = 0; i < Cakes.Count; i++)
        {
            var result = ResultPositions[i].Add(Cakes[i].Node.Clone(), Vec2.Zero).Require<BakeryCake>();
            result.Node.Active = true;
            resultCakes[i] = result;
            ResultContainers[i].MoveYTo(ResultY, 0.75f).Play(token).Forget();
            ResultFoodSFX[i].Play();
            await Wait.Seconds(0.25f, token);
        }
    }

    bool IsCakeCorrect(int clientId)
    {
        var built = Cakes[clientId].Ingredients;
        foreach (var (layer, option) in orderedCakes[clientId]!.Ingredients)
            if (!built.TryGetValue(layer, out var chosen) || chosen != option)
                return false;
        return true;
    }

    // The frame locks pause, waits the closing delay and reports.
    Task GameOver(bool isCorrect, CancellationToken token) => End(isCorrect, token);
}
