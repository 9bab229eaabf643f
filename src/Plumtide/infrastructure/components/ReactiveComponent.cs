namespace Oskary.Infrastructure;

/// <summary>The infrastructure library's name for a component whose subscriptions end at each deactivation.</summary>
public abstract class ReactiveComponent : ReactiveBaseComponent;
