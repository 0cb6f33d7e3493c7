namespace GameScripts.Services;

/// <summary>What the game asks of an ads service: rewarded videos by placement.</summary>
public interface IAdsService
{
    bool IsSupported { get; }

    void Initialize(string gameId, bool testMode);

    bool IsReady(string placementId);

    /// <summary>Shows the placement's video; the result comes later, on the main thread.</summary>
    void Show(string placementId, Action<ShowResult> resultCallback);
}
