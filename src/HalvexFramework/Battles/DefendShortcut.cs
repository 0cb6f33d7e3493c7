/*
 * Offers defending as a command with its text, cast time, block check and cost. UseCommand either
 * queues a pooled DefendAction or sets the flag directly. The cost comes from the same battle call
 * that DefendAction stores when it is set up.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>The battle command of defending as run-time content.</summary>
public class DefendShortcut : BattleCommandShortcut
{
    protected override string ClassName => nameof(DefendShortcut);

    protected override TextSystem.LanguageInfo? CommandText => TextSystem.LanguageTexts.Current(Halvex.BattleTexts?.defendCommandText);

    public override Battles.CastTimeSettings? CastTimeSettings => Halvex.BattleSettings?.defendCastTime;

    protected override BattleCommandShortcut CreateCopy() => new DefendShortcut();

    protected override bool IsBlocked(Combatant user) => user.Status.Effects.BlockDefend;

    protected override float GetActionCost(Combatant user) => Halvex.Battle.GetDefendActionCost(user);

    /// <summary>The user's defend action, from the battle's action pool.</summary>
    public static DefendAction CreateAction(Combatant user) => Halvex.Battle.ActionPool.Defend(user);

    protected override void UseCommand(Combatant user, bool useAction)
    {
        if (useAction)
        {
            user.Actions.Add(CreateAction(user), false);
        }
        else
        {
            // Takes effect at once: nothing is queued, so DefendAction's texts, animation events
            // and checks do not run.
            user.Battle.Defending = true;
        }
    }
}
