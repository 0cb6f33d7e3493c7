using Engine.Diagnostics;
using Engine.Objects;
using HalvexFramework;
using Engine.Scenes;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;

namespace Game.Components;

/// <summary>
/// Fills the player's group for the arena scenes, which start no new game: on waking it joins a combatant group
/// template into the active player group when that group is empty, with <see cref="aiControlled"/> lets the AI
/// play its members, and marks the game running, so the controls' keys (pause, the leader's control maps) work.
/// Placed after the scene's game starter, which starts the framework. A scene entered for a battle handed over from
/// another scene keeps that battle's party untouched.
/// </summary>
public sealed class StartParty : Behaviour
{
    /// <summary>The combatant group template that becomes the party.</summary>
    public int groupID;

    public bool aiControlled;

    protected override void Awake()
    {
        if (!Halvex.Initialized)
        {
            Log.Error("Start party \"" + gameObject.name + "\": the framework is not started; a game starter must come first in the scene.");
            return;
        }
        if (BattleHandedOver)
        {
            return;
        }
        Group party = Halvex.Game.ActiveGroup;
        if (party.GetGroup().Count == 0)
        {
            if (Halvex.CombatantGroups?.Get(groupID) is not { } template)
            {
                Log.Error("Start party \"" + gameObject.name + "\": there is no combatant group " + groupID.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".");
                return;
            }
            template.Join(party);
        }
        Halvex.Game.Running = true;
        if (aiControlled)
        {
            foreach (Combatant member in party.GetGroup())
            {
                member.AI.AIControlled = true;
            }
        }
    }

    /// <summary>
    /// Whether the scene was entered for a battle begun elsewhere: a battle start event that stored its scene brought
    /// its battle component and combatants along. The party is then that battle's, as it stands.
    /// </summary>
    internal static bool BattleHandedOver =>
        Halvex.Battle.BattleArena is BattleComponent { BattleMode: 1, RunningEvent: BattleStartEvent } arena
        && arena.gameObject.scene != SceneManager.GetActiveScene()
        && Halvex.Game.GetStoredScene() != null;
}
