namespace HalvexFramework.Battles;

/// <summary>What the battle command menu does once its box has closed.</summary>
internal enum BattleMenuPendingChoice
{
    /// <summary>The selected entry is accepted.</summary>
    Entry,

    /// <summary>The level before shows again.</summary>
    Back,

    /// <summary>The menu closes; the menu of a commander shows again.</summary>
    Close,

    /// <summary>The owner's battle menu ends as cancelled.</summary>
    Cancel,
}
