namespace HalvexFramework.Battles;

/// <summary>The phase system: the factions act in phases.</summary>
public class PhaseBattle : BaseBattle
{
    public override BattleSystemType Type => BattleSystemType.Phase;

    protected internal override void PerformNextAction3() => PerformAction(Battle.Instance.Actions.NextPerformable());
}
