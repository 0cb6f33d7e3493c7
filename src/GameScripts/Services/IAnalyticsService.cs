namespace GameScripts.Services;

/// <summary>What the game tells an analytics service: named events with parameters.</summary>
public interface IAnalyticsService
{
    void CustomEvent(string eventName, IReadOnlyDictionary<string, object> parameters);
}
