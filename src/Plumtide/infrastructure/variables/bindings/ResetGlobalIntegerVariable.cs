using Oskary.Infrastructure.Variables;

namespace Oskary.Infrastructure.App.Variables.Bindings;

/// <summary>Zeroes one counter at each activation and whenever another changes.</summary>
public sealed class ResetGlobalIntegerVariable : VariableBinding
{
    public required GlobalIntegerVariable Source { get; init; }
    public required GlobalIntegerVariable Target { get; init; }

    protected override IDisposable Bind() => Source.Subscribe(_ => Target.Value = 0);
}
