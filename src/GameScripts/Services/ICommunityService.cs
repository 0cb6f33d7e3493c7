namespace GameScripts.Services;

/// <summary>What the game registers with a game-community service and asks of it.</summary>
public interface ICommunityService
{
    void OnScreenAppeared(Action handler);

    void OnScreenDisappeared(Action handler);

    /// <summary>Asks for the service's interstitial notification; the callback hears its events.</summary>
    void ShowInterstitial(string notificationId, Action<string> onEvent);

    void OnRewards(Action<RewardMessage> handler);

    void OnActivityChanged(Action<bool> handler);

    void OnAvailabilityChanged(Action<bool> handler);

    void OnDeepLink(Action<string> handler);

    void OnLoginChanged(Action<LoginStatus> handler);

    void OnSoundStarted(Action handler);

    void OnSoundStopped(Action handler);

    /// <summary>Opens the service's own screen.</summary>
    void ShowScreen();
}
