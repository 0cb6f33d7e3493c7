namespace HalvexFramework.Abilities;

/// <summary>How an offered upgrade shows: learnable, too costly, its requirements failing, or none offered.</summary>
public enum UpgradeDisplayType
{
    Upgradeable = 0,
    CostsFail = 1,
    RequirementsFail = 2,
    NoUpgrade = 3,
}
