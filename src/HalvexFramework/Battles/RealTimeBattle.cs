namespace HalvexFramework.Battles;

/// <summary>The real-time system: combatants act when they are ready, in the battle's area or the arena.</summary>
public class RealTimeBattle : BaseBattle
{
    /// <summary>The input key that opens the leader's battle menu.</summary>
    public int battleMenuKey;

    public bool keyCloses;

    /// <summary>Combatants' timed state is held while a battle menu is open.</summary>
    public bool menuPause = true;

    public bool canCounter = true;
    public bool defeatPlayerDead;
    public bool deathImmediately;
    public bool endImmediately;
    public bool defendFirst;
    public bool blockMenu;
    public bool canAutoAttack = true;
    public bool blockAutoAttackMenu;

    /// <summary>Gains gathered so far are collected when the last battle area is left.</summary>
    public bool leaveAreaCollectGains;
    public CollectBattleGainsSettings? collectGainsLeaveArea;

    public override BattleSystemType Type => BattleSystemType.RealTime;

    public override bool CanCounter => canCounter;

    public override bool DefeatOnPlayerDeath => defeatPlayerDead;

    public override bool DeathImmediately => deathImmediately;

    public override bool EndImmediately => endImmediately;

    public override bool DefendFirst => defendFirst;

    public override bool CanAutoAttack => canAutoAttack;

    public override bool MenuBlockAutoAttack => blockAutoAttackMenu;

    public override bool IsMenuBackAllowed => true;

    protected internal override void PerformNextAction3() => PerformAction(Battle.Instance.Actions.NextPerformable());
}
