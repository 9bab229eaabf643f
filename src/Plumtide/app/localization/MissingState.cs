namespace Vantolo.App.Localization;

static class MissingState
{
    /// <summary>Logs that a machine has no child for a locale or a store, and gives the error to raise.</summary>
    public static NotSupportedException Report(string subject, Node machine)
    {
        var message = $"Failed to find state for {subject}. {machine.Name}";
        Log.Error(message, machine);
        return new(message);
    }
}
