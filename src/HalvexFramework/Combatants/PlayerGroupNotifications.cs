using HalvexFramework.GUISystem;

namespace HalvexFramework.Combatants;

/// <summary>The notifications shown when a combatant joins or leaves the player's group; the game settings hold the shared pair, a definition may hold its own.</summary>
public class PlayerGroupNotifications : BaseData
{
    public CombatantNotification joinGroup = new("%n joines the group.");

    public CombatantNotification leaveGroup = new("%n leaves the group.");

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BaseNotification.KeepDefaultTexts(this, data);
    }
}
