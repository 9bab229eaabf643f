namespace Vantolo.Tasks.HiddenObjects;

/// <summary>The root of a laid-out room: what is to be found in it. Every other item in it can be tapped but is not searched for.</summary>
public sealed class Enviroment : Component
{
    public List<HiddenItem> HiddenItems { get; init; } = [];
}
