namespace HalvexFramework.Battles;

/// <summary>What a phase battle does once the frame it waits for has come.</summary>
internal enum PhaseBattleWait
{
    NextAction = 0,
    NextPhase = 1,
    StartTurn = 2,
}
