namespace Vantolo.Plumtide;

/// <summary>A row of a level table that can tell what in it would keep its level from being built or finished.</summary>
public interface ILevelRow
{
    /// <summary>What the row breaks, if anything.</summary>
    IEnumerable<string> Faults();
}
