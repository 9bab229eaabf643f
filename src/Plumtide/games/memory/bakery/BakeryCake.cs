namespace Vantolo.Plumtide.Memory;

/// <summary>One layer of a cake: the picture of the option it shows, out of the few that this layer offers.</summary>
public sealed class BakeryLayer : Component
{
    /// <summary>The pictures of the layer's options, by option index.</summary>
    public required IReadOnlyList<Picture> Options { get; init; }

    public required Sprite Layer { get; init; }

    /// <summary>The option shown last; settable, so that a copy of the cake shows the same.</summary>
    public int CurrentValue { get; set; }

    public int OptionsCount => Options.Count;

    public void SetOption(int value)
    {
        CurrentValue = value;
        Layer.Picture = Options[value];
    }

    /// <summary>Shows the layer with this option, fading in from clear.</summary>
    public void SetLayerValue(int value)
    {
        Node.Active = true;
        SetOption(value);
        Layer.Color = Color.White.WithAlpha(0);
        Layer.FadeTo(1, 0.5f).Play(DestroyToken).Forget();
    }
}

/// <summary>A cake of layers, bottom first, and which option each layer was given.</summary>
public sealed class BakeryCake : Component
{
    Dictionary<int, int> selectedIngredients = [];

    public required IReadOnlyList<BakeryLayer> Layers { get; init; }

    public IReadOnlyList<BakeryLayer> CakeLayers => Layers;

    /// <summary>Layer index to option index.</summary>
    public IReadOnlyDictionary<int, int> Ingredients => selectedIngredients;

    /// <summary>Gives every layer a random option, as an order; the layers stay as they are shown.</summary>
    public void GenerateRandomCake()
    {
        selectedIngredients = [];
        foreach (var (i, layer) in Layers.Index())
        {
            var value = Rng.Shared.Range(0, layer.OptionsCount);
            layer.SetOption(value);
            selectedIngredients[i] = value;
        }
    }

    /// <summary>An empty cake to build: no layer shown, no option chosen.</summary>
    public void ClearState()
    {
        selectedIngredients = [];
        foreach (var layer in Layers)
            layer.Node.Active = false;
    }

    public void SetLayerValue(int layerId, int value)
    {
        selectedIngredients[layerId] = value;
        Layers[layerId].SetLayerValue(value);
    }

    public void SetState(int state)
    {
        if (state >= 0 && state < Layers.Count)
            Layers[state].Node.Active = true;
    }

    public int GetLayerOptionsCount(int id) => Layers[id].OptionsCount;
}
