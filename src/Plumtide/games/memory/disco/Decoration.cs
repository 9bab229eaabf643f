using Vantolo.Plumtide;

namespace Vantolo.Attention.Disco;

/// <summary>The onlookers at the back of the floor: one of the crowds, at random, each time they are shown.</summary>
public sealed class Crowds : Component
{
    public required IReadOnlyList<Node> CrowdList { get; init; }

    protected override void OnEnable()
    {
        foreach (var crowd in CrowdList)
            crowd.Active = false;
        CrowdList.TakeRandomItem().Active = true;
    }
}

/// <summary>The place around the floor, which follows the number of the section: the first for any other number.</summary>
public sealed class Enviroments : Component
{
    public required IReadOnlyList<Node> Environments { get; init; }

    protected override void OnEnable()
    {
        var n = Game.Instance.State.SelectedSection.Config.ItemNumber;
        foreach (var environment in Environments)
            environment.Active = false;
        Environments[n is >= 1 and <= 3 && n <= Environments.Count ? n - 1 : 0].Active = true;
    }
}
