/*
 * Stands in for three services at once and writes each request into Calls or Events as plain text,
 * in the order made, so that a test can compare whole sequences. Nothing is shown or sent. The
 * video and reward callbacks are kept for the test to invoke when it wants a result, the login
 * handler is answered at once, and the other handlers are dropped.
 */
using GameScripts.Services;

namespace HalvexFramework.Tests.Scripts;

/// <summary>Ads, analytics and community doubles that the test scripts and that record what the game asked.</summary>
internal sealed class RecordingServices : IAdsService, IAnalyticsService, ICommunityService
{
    public bool Ready { get; set; } = true;

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Holds the callback of the latest Show; a test invokes it to play the end of the video. It is
    /// null until something is shown.
    /// </summary>
    public Action<ShowResult>? ShowCallback { get; private set; }

    /// <summary>
    /// Set when the game registers for rewards, so a message sent before that meets null.
    /// </summary>
    public Action<RewardMessage>? Rewards { get; private set; }

    public List<string> Events { get; } = [];

    public bool IsSupported => true;

    public void Initialize(string gameId, bool testMode) => Calls.Add("initialize " + gameId + " " + testMode);

    /// <summary>
    /// Other placement ids are not ready even while Ready is true, so a wrong id shows up as a
    /// disabled button.
    /// </summary>
    public bool IsReady(string placementId) => Ready && placementId == "rewardedVideo";

    public void Show(string placementId, Action<ShowResult> resultCallback)
    {
        Calls.Add("show " + placementId);
        ShowCallback = resultCallback;
    }

    public void CustomEvent(string eventName, IReadOnlyDictionary<string, object> parameters) =>
        Events.Add(eventName + " " + string.Join(",", parameters.Select(p => p.Key + "=" + p.Value)));

    public void OnScreenAppeared(Action handler) => Calls.Add("screen appeared");

    public void OnScreenDisappeared(Action handler) => Calls.Add("screen disappeared");

    public void ShowInterstitial(string notificationId, Action<string> onEvent) => Calls.Add("interstitial " + notificationId);

    public void OnRewards(Action<RewardMessage> handler)
    {
        Calls.Add("rewards");
        Rewards = handler;
    }

    public void OnActivityChanged(Action<bool> handler) => Calls.Add("activity");

    public void OnAvailabilityChanged(Action<bool> handler) => Calls.Add("availability");

    public void OnDeepLink(Action<string> handler) => Calls.Add("deep link");

    public void OnLoginChanged(Action<LoginStatus> handler)
    {
        Calls.Add("login");
        // Runs the handler inside the registration, so login lines are logged before the sound
        // hooks are registered.
        handler(new LoginStatus(true) { UserId = "u7", Nickname = "Ari", Rank = 3 });
    }

    public void OnSoundStarted(Action handler) => Calls.Add("sound started");

    public void OnSoundStopped(Action handler) => Calls.Add("sound stopped");

    public void ShowScreen() => Calls.Add("show screen");
}
