/*
 * Branches the event three ways by the battle's advantage, with the inherited next serving every
 * case that is neither player nor enemy. Outlets are numbered 0 none, 1 player, 2 enemy, and the
 * name, read and write methods must keep that order and agree with the outlet count.
 */
using HalvexFramework.Battles;

namespace HalvexFramework.Events.Steps;

/// <summary>Goes on by the battle's advantage: none, the player's or the enemies'.</summary>
[HalvexEventStep(typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class CheckBattleAdvantageStep : BaseEventStep
{
    public int nextPlayer = -1;
    public int nextEnemy = -1;

    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(Halvex.Battle.Advantage switch
    {
        GroupAdvantageType.Player => nextPlayer,
        GroupAdvantageType.Enemy => nextEnemy,
        _ => next,
    });

    public override int GetNextCount() => 3;

    public override string GetNextName(int index) => index switch
    {
        0 => "None",
        1 => "Player",
        _ => "Enemy",
    };

    public override int GetNext(int index) => index switch
    {
        0 => next,
        1 => nextPlayer,
        2 => nextEnemy,
        _ => -1,
    };

    /// <summary>
    /// The parameter hides the inherited field, hence this.next for outlet 0; an index outside 0 to
    /// 2 changes nothing.
    /// </summary>
    public override void SetNext(int index, int next)
    {
        switch (index)
        {
            case 0:
                this.next = next;
                break;
            case 1:
                nextPlayer = next;
                break;
            case 2:
                nextEnemy = next;
                break;
        }
    }
}
