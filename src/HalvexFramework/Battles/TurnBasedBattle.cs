namespace HalvexFramework.Battles;

/// <summary>The turn-based system: combatants choose and act by turns.</summary>
public class TurnBasedBattle : BaseBattle
{
    public override BattleSystemType Type => BattleSystemType.TurnBased;

    protected internal override void PerformNextAction3() => PerformAction(Battle.Instance.Actions.NextPerformable());
}
