namespace Vantolo.PT.Maths;

/// <summary>Shows the round and the lives that are left.</summary>
public abstract class ScoreboardBase : Component
{
    public required IReadOnlyList<Node> Lives { get; init; }

    protected int RoundsCount { get; private set; }

    public virtual void SetRoundsCount(int roundsCount) => RoundsCount = roundsCount;

    public abstract void SetRound(int round);

    /// <summary>Hides the lives that are gone. None ever comes back.</summary>
    public void SetLivesCount(int livesCount) => Lives.Skip(livesCount).Reverse().SetActive(false);
}

/// <summary>Writes the round as 2/5.</summary>
public sealed class Scoreboard : ScoreboardBase
{
    public required Label RoundText { get; init; }

    public override void SetRound(int round) => RoundText.Text = $"{round}/{RoundsCount}";
}

/// <summary>Lights an icon for each round that is won.</summary>
public sealed class ScoreboardIcons : ScoreboardBase
{
    public required IReadOnlyList<Node> IconsInactive { get; init; }
    public required IReadOnlyList<Node> IconsActive { get; init; }

    public override void SetRoundsCount(int roundsCount)
    {
        base.SetRoundsCount(roundsCount);
        IconsActive.Take(roundsCount).SetActive(false);
        IconsInactive.Take(roundsCount).SetActive(true);
    }

    public override void SetRound(int round)
    {
        if (round > 0)
            (IconsInactive[round - 1].Active, IconsActive[round - 1].Active) = (false, true);
    }
}
