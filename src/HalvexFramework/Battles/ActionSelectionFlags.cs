namespace HalvexFramework.Battles;

/// <summary>How an action selection makes and aims its action: the can-use checks, the targeting ladder and the camera.</summary>
internal readonly record struct ActionSelectionFlags(bool CheckTime, bool CheckUseCosts, bool UseCursorOverTarget, bool UseAutoTarget,
    bool AutoTargetOnly, bool NoTargetSelection, bool NeedTargets, bool BlockBattleCamera);
