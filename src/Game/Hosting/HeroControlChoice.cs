using Engine.Objects;
using Game.Components;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace Game.Hosting;

/// <summary>
/// The host's choice of who plays the party. The player: its members choose through their battle menus, not their
/// AI, where the battle system lets the player command them. The AI: every member chooses by its AI, also in the
/// scenes whose own party the player plays. None: each scene's own choice. Whatever the choice, a real-time battle
/// lets the player command only the leader, so there the others act by their AI for the battle's length, and
/// whoever leads next is the player's.
/// </summary>
public static class HeroControlChoice
{
    // The members the AI plays only for the real-time battle running: they go back to the player when it ends.
    private static readonly List<Combatant> Lent = [];
    private static bool playerLeads;

    public static void Apply(bool? player = true)
    {
        if (player is bool chosen)
        {
            foreach (StartParty party in EngineObject.FindObjectsOfType<StartParty>(includeInactive: true))
                party.aiControlled = !chosen;
        }
        if (!Halvex.Initialized)
            return;
        if (player is bool members)
        {
            foreach (Combatant member in Halvex.Game.ActiveGroup.GetGroup())
                member.AI.AIControlled = !members;
        }
        playerLeads = player == true;
        Battle battle = Halvex.Battle;
        battle.BattleStarted -= FollowSystem;
        battle.SystemChanged -= FollowSystem;
        battle.BattleEnded -= GiveBack;
        battle.BattleStarted += FollowSystem;
        battle.SystemChanged += FollowSystem;
        battle.BattleEnded += GiveBack;
    }

    private static void FollowSystem()
    {
        if (!Halvex.Battle.IsRealTime)
        {
            GiveBack();
            return;
        }
        Group party = Halvex.Game.ActiveGroup;
        Combatant? leader = party.BattleLeader;
        foreach (Combatant member in party.GetGroup())
        {
            if (member == leader)
            {
                if (playerLeads)
                    member.AI.AIControlled = false;
            }
            else if (!member.AI.AIControlled)
            {
                member.AI.AIControlled = true;
                Lent.Add(member);
            }
        }
    }

    // The lead handed on in the battle made one of them the player's already; the others are the player's again.
    private static void GiveBack()
    {
        foreach (Combatant member in Lent)
            member.AI.AIControlled = false;
        Lent.Clear();
    }
}
