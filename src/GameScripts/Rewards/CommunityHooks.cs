/*
 * Turns the community service's callbacks into log lines and, for reward messages, into money owed
 * to the player. Register hands the handlers to the service, which calls them from then on.
 * Rewards maps each item to a currency, checks its value with TryAmount and passes the payable
 * ones to the RewardLedger as a single grant; the ledger pays at once or holds the grant until the
 * game allows it. The class keeps no state besides that ledger, and its handlers write their lines
 * through Say.
 */
using System.Globalization;
using GameScripts.Services;

namespace GameScripts.Rewards;

/// <summary>
/// The game's handlers of the community service, made once for the run: the reward handler turns "yuanbao" into
/// currency 0 and "yinliang" into currency 1 and owes them to the ledger as one reward; the others only log.
/// </summary>
public sealed class CommunityHooks(RewardLedger ledger)
{
    public const string InterstitialId = "fdasf";
    public const string PrimaryCurrencyType = "yuanbao";
    public const string SecondaryCurrencyType = "yinliang";

    /// <summary>Registers every hook with the service, in the service's order.</summary>
    public void Register(ICommunityService service)
    {
        service.OnScreenAppeared(ScreenAppeared);
        service.OnScreenDisappeared(ScreenDisappeared);
        service.ShowInterstitial(InterstitialId, InterstitialEvent);
        service.OnRewards(Rewards);
        service.OnActivityChanged(ActivityChanged);
        service.OnAvailabilityChanged(AvailabilityChanged);
        service.OnDeepLink(DeepLink);
        service.OnLoginChanged(LoginChanged);
        service.OnSoundStarted(SoundStarted);
        service.OnSoundStopped(SoundStopped);
    }

    /// <summary>
    /// The message id travels with the grant, and the ledger refuses an id it has already paid or
    /// still owes. That check comes after the loop, so a repeated message still logs its items but
    /// pays nothing. An empty id skips the check.
    /// </summary>
    public void Rewards(RewardMessage message)
    {
        Say("rewards", "items " + Number(message.Items.Count) + ", message " + message.MessageId + ", player " + message.PlayerId + ", game user " + message.GameUserId);
        var money = new List<MoneyReward>();
        foreach (RewardItem item in message.Items)
        {
            // The match is exact and case-sensitive; -1 marks a type that has no currency, and
            // such an item is logged and skipped without stopping the others.
            int currency = item.TypeId switch
            {
                PrimaryCurrencyType => 0,
                SecondaryCurrencyType => 1,
                _ => -1,
            };
            // Logs the value as received, before truncation: an item of 2.7 is logged as 2.7 and
            // pays 2.
            string value = item.Value.ToString("R", CultureInfo.InvariantCulture);
            if (currency < 0)
            {
                Say("reward item", item.Name + " of the unknown type '" + item.TypeId + "', value " + value + ": nothing paid");
            }
            else if (TryAmount(item.Value, out int amount))
            {
                // Items of the same currency stay separate entries instead of being summed, so no
                // total can overflow here.
                money.Add(new MoneyReward(currency, amount));
                Say("reward item", item.Name + ", type " + item.TypeId + ", value " + value);
            }
            else
            {
                Say("reward item", item.Name + ", type " + item.TypeId + ", value " + value + ": not a whole amount from 1 up to " + Number(int.MaxValue) + ", nothing paid");
            }
        }
        // A message without anything to pay is still saved once, and its id remembered.
        ledger.Grant(new RewardGrant("the community reward " + message.MessageId, message.MessageId, money));
    }

    /// <summary>The amount a value pays: truncated toward zero, only from finite values that give 1 up to the integer range.</summary>
    public static bool TryAmount(double value, out int amount)
    {
        amount = 0;
        // NaN would slip through both comparisons, hence the finite check. The upper bound is 2 to
        // the power 31 and is excluded: 2147483647.5 passes and truncates to int.MaxValue, while
        // 0.99 is refused rather than paid as 0.
        if (!double.IsFinite(value) || value < 1.0 || value >= 2147483648.0)
        {
            return false;
        }
        amount = (int)value;
        return true;
    }

    private void ScreenAppeared() => Say("screen appeared", string.Empty);

    private void ScreenDisappeared() => Say("screen disappeared", string.Empty);

    private void InterstitialEvent(string notificationEvent) => Say("interstitial " + InterstitialId, notificationEvent);

    private void ActivityChanged(bool active) => Say("activity changed", Flag(active));

    private void AvailabilityChanged(bool available) => Say("availability changed", Flag(available));

    private void DeepLink(string scheme) => Say("deep link", scheme);

    private void SoundStarted() => Say("sound started", string.Empty);

    private void SoundStopped() => Say("sound stopped", string.Empty);

    /// <summary>
    /// A logout writes one line and returns before any other login field is read.
    /// </summary>
    private void LoginChanged(LoginStatus login)
    {
        if (!login.IsLoggedIn)
        {
            Say("login", "logged out");
            return;
        }
        Say("login", "user id " + login.UserId);
        Say("login", "header image " + login.HeaderImageUrl);
        Say("login", "nickname " + login.Nickname);
        Say("login", "gender " + Number(login.Gender));
        Say("login", "score " + login.Score.ToString(CultureInfo.InvariantCulture));
        Say("login", "rank " + Number(login.Rank));
        Say("login", "SNS user id " + login.SnsUserId);
        Say("login", "login type " + login.LoginType);
        Say("login", "game user id " + login.GameUserId);
        Say("login", "score tag " + login.ScoreTag);
        Say("login", "origin score " + login.OriginScore.ToString("R", CultureInfo.InvariantCulture));
        Say("login", "must present nickname " + Flag(login.MustPresentNickname));
        Say("login", "nickname changed " + Flag(login.NicknameChanged));
    }

    /// <summary>
    /// The colon appears only when there are values: "[Community] sound started", but "[Community]
    /// activity changed: true".
    /// </summary>
    private static void Say(string hook, string values) => CommunityServiceCustom.Log(CommunityServiceCustom.Tag + " " + hook + (values.Length > 0 ? ": " + values : string.Empty));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives lower case, where bool.ToString would give "True" and "False".
    /// </summary>
    private static string Flag(bool value) => value ? "true" : "false";
}
