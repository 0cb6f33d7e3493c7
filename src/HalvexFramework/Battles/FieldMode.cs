namespace HalvexFramework.Battles;

/// <summary>What stands in for a battle system outside battles.</summary>
public class FieldMode : BaseData
{
    /// <summary>Player control is blocked while an action of a player-group combatant runs.</summary>
    public bool blockPlayerControl;

    /// <summary>Player control is blocked while a battle menu is open.</summary>
    public bool playerBattleMenu;

    public bool blockCameraControl;

    public bool cameraBattleMenu;

    public bool canCounter = true;
}
