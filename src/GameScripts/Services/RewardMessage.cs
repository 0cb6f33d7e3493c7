namespace GameScripts.Services;

/// <summary>Rewards the community service dispatches, under one message id.</summary>
public sealed record RewardMessage(string MessageId, string PlayerId, string GameUserId, IReadOnlyList<RewardItem> Items);
