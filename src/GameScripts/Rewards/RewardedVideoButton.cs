using Engine.Objects;
using Engine.UI;
using GameScripts.Services;

namespace GameScripts.Rewards;

/// <summary>
/// A button that shows a rewarded video; one watched to the end owes the player 5 of currency 0, saved at once, and
/// every outcome is reported to analytics. The button is usable only while a video is ready.
/// </summary>
public sealed class RewardedVideoButton : Behaviour
{
    public const string EventName = "AdRewarded_Show_Android";
    public const string ResultParameter = "AdRewarded_Result";
    public const int Reward = 5;

    public string placementId = "rewardedVideo";

    /// <summary>The game's identifier at the ads service: a setting of the scene.</summary>
    public string gameId = string.Empty;

    public Button? adButton;

    private Action<ShowResult>? resultHandler;

    public void ShowAd() => GameServices.Running.Ads.Show(placementId, resultHandler ??= HandleShowResult);

    public void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                ReportAdRewarded("Failed_To_Show");
                break;
            case ShowResult.Skipped:
                ReportAdRewarded("Player_Skipped");
                break;
            case ShowResult.Finished:
                GameServices.Running.Rewards.Grant(new RewardGrant("the rewarded video", null, [new MoneyReward(0, Reward)]));
                ReportAdRewarded("Successful_Rewarded");
                break;
        }
    }

    public void ReportAdRewarded(string result) =>
        GameServices.Running.Analytics.CustomEvent(EventName, new Dictionary<string, object> { [ResultParameter] = result });

    protected override void Start()
    {
        adButton = GetComponent<Button>();
        adButton?.onClick.AddListener(ShowAd);
        IAdsService ads = GameServices.Running.Ads;
        if (ads.IsSupported)
        {
            ads.Initialize(gameId, testMode: false);
        }
    }

    protected override void Update()
    {
        if (adButton != null)
        {
            adButton.interactable = GameServices.Running.Ads.IsReady(placementId);
        }
    }
}
