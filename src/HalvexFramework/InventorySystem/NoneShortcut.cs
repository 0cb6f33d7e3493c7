using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

/// <summary>The battle command of doing nothing as run-time content.</summary>
public class NoneShortcut : BattleCommandShortcut
{
    protected override string ClassName => nameof(NoneShortcut);

    protected override TextSystem.LanguageInfo? CommandText => TextSystem.LanguageTexts.Current(Halvex.BattleTexts?.noneCommandText);

    public override Battles.CastTimeSettings? CastTimeSettings => Halvex.BattleSettings?.noneCastTime;

    protected override BattleCommandShortcut CreateCopy() => new NoneShortcut();

    protected override bool IsBlocked(Combatant user) => false;

    protected override float GetActionCost(Combatant user) => Halvex.Battle.GetNoneActionCost(user);

    /// <summary>The user's action of doing nothing, from the battle's action pool.</summary>
    public static Battles.NoneAction CreateAction(Combatant user, bool isSilent) => Halvex.Battle.ActionPool.None(user, isSilent);

    /// <summary>Ends the user's turn on command, with or without an action.</summary>
    protected override void UseCommand(Combatant user, bool useAction) => user.Battle.EndTurnCommand(false);
}
