using Oskary.Infrastructure.Variables;

namespace Oskary.Infrastructure.App.Variables.Bindings;

/// <summary>Keeps a toggle and a variable equal, whichever changes.</summary>
public sealed class BindToggleToVariable : VariableBinding
{
    public required Toggle Toggle { get; init; }
    public required GlobalBoolVariable VolumeStateVariable { get; init; }

    protected override IDisposable Bind() => Disposable.Combine(
        VolumeStateVariable.Subscribe(isOn => Toggle.IsOn = isOn),
        Toggle.Changed.Subscribe(isOn => VolumeStateVariable.Value = isOn));
}

public sealed class SetLocalBoolVariableOnButtonClick : VariableBinding
{
    /// <summary>The button on the same node, unless another is given.</summary>
    public Button? Button { get; init; }

    public required LocalBoolVariable Variable { get; init; }
    public required bool ValueToSet { get; init; }

    protected override IDisposable Bind() =>
        (Button ?? Node.Require<Button>()).Clicked.Subscribe(_ => Variable.Value = ValueToSet);
}
