namespace Vantolo.Ludra.Core;

/// <summary>The mobile analytics service. It records nothing until collection is enabled.</summary>
public interface IMobileAnalytics
{
    void CreateApp(string jsonConfiguration);

    void EnableCollection();

    void SetUserId(string id);

    void LogEvent(string name, IDictionary<string, string> parameters);
}
