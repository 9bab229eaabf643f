namespace Vantolo.PT.Maths;

/// <summary>An operation up to a limit, written +(10).</summary>
public sealed record ArithmeticOperationMode(ArithmeticOperation Operation, int UpperLimit)
{
    public override string ToString() => $"{Operation.StringSymbol()}({UpperLimit})";
}

/// <summary>Lets a scene name a mode.</summary>
public sealed class ArithmeticOperationModeSelector : Component
{
    public required ArithmeticOperation Operation { get; init; }
    public required int UpperLimit { get; init; }

    public ArithmeticOperationMode SelectedMode => new(Operation, UpperLimit);

    /// <summary>The mode is fixed by the scene, so there is nothing to set up.</summary>
    public void SetupFor() { }
}

/// <summary>One name for a set of modes, whatever their order: +(10)_−(20).</summary>
public sealed class OperationModesDescriptor(IEnumerable<ArithmeticOperationMode> modes)
{
    // Ordinal, or the name would depend on the device's culture.
    readonly string text = string.Join('_', modes.Select(mode => mode.ToString()).Order(StringComparer.Ordinal));

    public override string ToString() => text;
}
