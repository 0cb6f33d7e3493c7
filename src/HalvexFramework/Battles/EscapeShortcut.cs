using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>The battle command of escaping as run-time content.</summary>
public class EscapeShortcut : BattleCommandShortcut
{
    protected override string ClassName => nameof(EscapeShortcut);

    protected override TextSystem.LanguageInfo? CommandText => TextSystem.LanguageTexts.Current(Halvex.BattleTexts?.escapeCommandText);

    public override Battles.CastTimeSettings? CastTimeSettings => Halvex.BattleSettings?.escapeCastTime;

    protected override BattleCommandShortcut CreateCopy() => new EscapeShortcut();

    protected override bool IsBlocked(Combatant user) => user.Status.Effects.BlockEscape;

    protected override float GetActionCost(Combatant user) => Halvex.Battle.GetEscapeActionCost(user);

    /// <summary>Without an action the escape chance is rolled at once; a failed roll does nothing more.</summary>
    protected override void UseCommand(Combatant user, bool useAction)
    {
        if (useAction)
        {
            user.Actions.Add(new EscapeAction(user), false);
        }
        else if (Halvex.GameSettings is { } game && game.CheckRandom(user.Status.GetEscapeChance()))
        {
            user.Battle.Escape();
        }
    }
}
