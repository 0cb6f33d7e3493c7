namespace GameScripts.Rewards;

/// <summary>An amount of one currency to pay.</summary>
public readonly record struct MoneyReward(int Currency, int Amount);
