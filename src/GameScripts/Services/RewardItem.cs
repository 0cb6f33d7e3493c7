namespace GameScripts.Services;

/// <summary>One reward of a community message: its name, its type id and its value as the service sends it.</summary>
public sealed record RewardItem(string Name, string TypeId, double Value);
