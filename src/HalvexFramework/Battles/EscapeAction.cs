/*
 * Carries out an escape attempt as a battle action aimed at its own user. The constructor sets the
 * target and cost, ActionStartSetup shows the texts and asks for the escape animation's events,
 * and Calculate makes the random draw. A won draw calls Escape on the user's battle state; the
 * outcome is left in results as one hit or one miss.
 */
using HalvexFramework.Events;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Battles;

/// <summary>The user tries to flee: a player's escape ends the battle, anyone else's only takes it out.</summary>
public class EscapeAction : BaseAction
{
    private static readonly EscapeShortcut Command = new();

    public EscapeAction(Combatant user)
        : base(user)
    {
        target = [user];
        actionCost = Halvex.Battle.GetEscapeActionCost(user);
        CheckActionAffiliation();
    }

    public override bool IsType(ActionType type) => type == ActionType.Escape;

    public override IShortcut? Shortcut => Command;

    /// <summary>Whoever chose it, a battle that allows no escape is not escaped.</summary>
    public override bool CanUse() => User is { } user && !user.Status.IsDead && !user.Status.Effects.BlockEscape
        && Halvex.Battle is not { CanEscape: false };

    public override void ActionAdded()
    {
        if (ActionConsole is { } console && User is { } user)
        {
            ConsoleText(user.Setting.ownConsoleAddEscape, user.Setting.consoleAddEscape, console.actionAddEscape)?.Print(user);
        }
    }

    protected override void ActionStartSetup(List<BattleEvent> events)
    {
        ShowInfo(Halvex.BattleTexts?.escapeInfo, string.Empty);
        if (ActionConsole is { } startConsole)
        {
            ConsoleText(User!.Setting.ownConsoleEscape, User.Setting.consoleEscape, startConsole.actionEscape)?.Print(User);
        }
        User!.GetBattleAnimation(BattleAnimationType.Escape, ref events);
    }

    /// <summary>Draws against the escape chance; a failed or impossible attempt counts as one miss.</summary>
    public override void Calculate(List<Combatant> targets, float damageFactor, bool animate)
    {
        // A new object, so counts from an earlier calculation cannot reach the hit test at the
        // end.
        results = new ActionResults();
        LookAtDamage(targets);
        if (User is { } user && !user.Status.IsDead && targets.Count > 0 && targets[0] != null && !user.Status.Effects.BlockEscape)
        {
            if (Halvex.GameSettings is { } game && game.CheckRandom(user.Status.GetEscapeChance()))
            {
                results.hit = 1;
                user.Battle.Escape();
            }
            // Set whether the draw was won or lost, so a failed attempt is used up too; a dead or
            // blocked user does not get here.
            ConsumeDone = true;
        }
        // A won draw has hit 1 and skips this. A lost draw, missing game settings, an empty target
        // list or a dead or blocked user leaves hit unset and ends with miss 1.
        if (results.hit != 1)
        {
            results.miss = 1;
        }
    }

    protected override void ActionEndSetup() => User!.Abilities.LastAbilityID = -1;
}
