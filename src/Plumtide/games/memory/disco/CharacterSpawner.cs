namespace Vantolo.Attention.Disco;

/// <summary>
/// Fills the floor: one dancer a cell, every one of another combination but for two, who share one. Once the floor stands it
/// starts the game.
/// </summary>
public sealed class CharacterSpawner : Component
{
    /// <summary>One combination of kind, colour and accessory.</summary>
    public sealed record CharacterData(CharacterType CharacterType, CharacterColor CharacterColor, CharacterAccessories CharacterAccessories);

    /// <summary>Its children are the cells, at least two; the dancers go elsewhere.</summary>
    public required Node CharactersGrid { get; init; }

    public required IReadOnlyList<CharacterType> CharacterTypes { get; init; }
    public required IReadOnlyList<CharacterColor> CharacterColors { get; init; }
    public required IReadOnlyList<CharacterAccessories> CharacterAccessories { get; init; }
    public required IReadOnlyList<string> DanceAnimations { get; init; }

    /// <summary>The rig of each kind, at the kind's value.</summary>
    public required IReadOnlyList<string> SkeletonDataAssets { get; init; }

    /// <summary>A dancer to copy, parked where it is not drawn.</summary>
    public required Character CharacterBase { get; init; }

    public required Node CharactersParent { get; init; }
    public required FunDisco FunDisco { get; init; }

    /// <summary>The combinations still free.</summary>
    public List<CharacterData> Characters { get; } = [];

    protected override void OnStart()
    {
        CreatePairs();
        SpawnCharacters();
        FunDisco.StartGame();
    }

    public void CreatePairs()
    {
        foreach (var type in CharacterTypes)
            foreach (var color in CharacterColors)
                foreach (var accessory in CharacterAccessories)
                    Characters.Add(new(type, color, accessory));
    }

    public void SpawnCharacters()
    {
        var (answers, answer) = IdentifyCharactersAnswers();
        var dance = DanceAnimations[Rng.Shared.Range(0, DanceAnimations.Count)];
        for (var i = 0; i < CharactersGrid.Children.Count; i++)
        {
            var cell = CharactersGrid.Children[i];
            var dancer = CharactersParent.Add(CharacterBase.Node.Clone(), CharactersParent.ToLocal(cell.Position).XY).Require<Character>();
            dancer.Node.LocalScale = cell.LocalScale;
            dancer.Node.Active = true;
            // Those nearer the front stand in front, each over its own glow.
            dancer.Skeleton.Order = 100 - (int)MathF.Round(cell.Position.Y * 10);
            dancer.Shadow.Order = dancer.Skeleton.Order - 1;
            var data = SetCharacter(i, answers, answer);
            dancer.SetUp(data.CharacterType, data.CharacterColor, data.CharacterAccessories, SkeletonDataAssets[(int)data.CharacterType], dance);
            Characters.Remove(data);
        }
    }

    /// <summary>The two cells of the pair, and the pair's combination, which no other cell can have.</summary>
    public (List<int> Cells, CharacterData Answer) IdentifyCharactersAnswers()
    {
        var answer = Characters.TakeRandomItem();
        List<int> cells = [Rng.Shared.Range(0, CharactersGrid.Children.Count)];
        cells.Add(SetNumberAnswer(cells));
        Characters.Remove(answer);
        return (cells, answer);
    }

    public int SetNumberAnswer(List<int> taken)
    {
        int cell;
        do
            cell = Rng.Shared.Range(0, CharactersGrid.Children.Count);
        while (taken.Contains(cell));
        return cell;
    }

    public CharacterData SetCharacter(int cell, List<int> answers, CharacterData answer) =>
        answers.Contains(cell) ? answer : Characters.TakeRandomItem();
}
