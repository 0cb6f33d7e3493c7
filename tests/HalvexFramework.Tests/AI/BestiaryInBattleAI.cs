using HalvexFramework.AI;

namespace HalvexFramework.Tests.AI;

/// <summary>A bestiary that the battle AI asks: player-controlled users know of enemies only what their entries tell.</summary>
internal sealed class BestiaryInBattleAI : IBestiaryBattleAI
{
    public bool UseInBattleAI => true;
}
