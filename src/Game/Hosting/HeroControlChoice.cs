using Engine.Objects;
using Game.Components;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace Game.Hosting;

/// <summary>
/// The host's choice of who plays the party. The player: its members choose through their battle menus, not their
/// AI, where the battle system lets the player command them; a real-time battle lets the player command only the
/// leader, so there the others keep their AI, and whoever leads next is the player's. The AI: every member chooses
/// by its AI, also in the scenes whose own party the player plays.
/// </summary>
public static class HeroControlChoice
{
    public static void Apply(bool player = true)
    {
        foreach (StartParty party in EngineObject.FindObjectsOfType<StartParty>(includeInactive: true))
            party.aiControlled = !player;
        if (!Halvex.Initialized)
            return;
        foreach (Combatant member in Halvex.Game.ActiveGroup.GetGroup())
            member.AI.AIControlled = !player;
        Battle battle = Halvex.Battle;
        battle.BattleStarted -= FollowSystem;
        battle.SystemChanged -= FollowSystem;
        if (!player)
            return;
        battle.BattleStarted += FollowSystem;
        battle.SystemChanged += FollowSystem;
    }

    // The real-time system hands the player's command on with the lead when the leader falls.
    private static void FollowSystem()
    {
        bool realTime = Halvex.Battle.IsRealTime;
        Group party = Halvex.Game.ActiveGroup;
        Combatant? leader = party.BattleLeader;
        foreach (Combatant member in party.GetGroup())
            member.AI.AIControlled = realTime && member != leader;
    }
}
