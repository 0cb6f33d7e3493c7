using Engine.Objects;
using Game.Components;
using HalvexFramework;
using HalvexFramework.Combatants;

namespace Game.Hosting;

/// <summary>The host's choice that the player plays the party: its members choose through their battle menus, not their AI.</summary>
public static class HeroControlChoice
{
    public static void Apply()
    {
        foreach (StartParty party in EngineObject.FindObjectsOfType<StartParty>(includeInactive: true))
            party.aiControlled = false;
        if (!Halvex.Initialized)
            return;
        foreach (Combatant member in Halvex.Game.ActiveGroup.GetGroup())
            member.AI.AIControlled = false;
    }
}
