namespace GameScripts.Rewards;

/// <summary>
/// Money owed to the player from outside the game, paid together and saved once: a watched video, or a community
/// message under its id (null: no id to remember).
/// </summary>
public sealed record RewardGrant(string Source, string? MessageId, IReadOnlyList<MoneyReward> Money);
