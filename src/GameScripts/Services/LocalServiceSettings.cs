using System.Globalization;
using Engine.Runtime;

namespace GameScripts.Services;

/// <summary>
/// How the local stand-ins behave, read from the environment: whether a video is ready and how long it runs, and the
/// folders of the reward inbox and the analytics lines (in the game's data folder unless named).
/// </summary>
public sealed record LocalServiceSettings(bool VideoReady, float VideoSeconds, string RewardInbox, string AnalyticsFile)
{
    public const string VideoReadyVariable = "HALVEX_VIDEO_READY";
    public const string VideoSecondsVariable = "HALVEX_VIDEO_SECONDS";
    public const string RewardInboxVariable = "HALVEX_REWARD_INBOX";
    public const string AnalyticsFileVariable = "HALVEX_ANALYTICS_FILE";

    public static LocalServiceSettings FromEnvironment(Func<string, string?> environment)
    {
        string? ready = environment(VideoReadyVariable);
        bool videoReady = ready is not ("0" or "false" or "False" or "no");
        float seconds = float.TryParse(environment(VideoSecondsVariable), NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s >= 0f && float.IsFinite(s) ? s : 5f;
        string data = AppFolders.PersistentDataPath;
        return new LocalServiceSettings(
            videoReady,
            seconds,
            NonEmpty(environment(RewardInboxVariable)) ?? Path.Combine(data, "rewards"),
            NonEmpty(environment(AnalyticsFileVariable)) ?? Path.Combine(data, "analytics.log"));
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
