using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>The turn-based system: combatants choose and act by turns.</summary>
public class TurnBasedBattle : BaseBattle
{
    public override BattleSystemType Type => BattleSystemType.TurnBased;

    /// <summary>The user's turn value after an action that used its time: 0, unless an inverted multi-turn order gives the turn formula's value.</summary>
    public virtual float TurnValueAfterAction(Combatant user) => 0;

    protected internal override void PerformNextAction3() => PerformAction(Battle.Instance.Actions.NextPerformable());
}
