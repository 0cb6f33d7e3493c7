/*
 * Carries out the defend command as a battle action aimed at its own user. The public constructor
 * and the pool's Use both end in Start, which sets the target and the cost. ActionStartSetup shows
 * the info and console texts and asks for the defend animation's events, and Calculate then sets
 * the Defending flag on the user's battle state.
 */
using HalvexFramework.Events;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Battles;

/// <summary>The user defends until its next turn.</summary>
public class DefendAction : BaseAction
{
    private static readonly DefendShortcut Command = new();

    public DefendAction(Combatant user)
        : base(user)
    {
        Start(user);
    }

    // For the action pool, which sets it up with Use.
    internal DefendAction()
        : base(null)
    {
    }

    internal void Use(Combatant user)
    {
        // The pool's constructor gave the base no user, so it is set here before Start runs the
        // affiliation check.
        User = user;
        Start(user);
    }

    private void Start(Combatant user)
    {
        target = [user];
        actionCost = Halvex.Battle.GetDefendActionCost(user);
        CheckActionAffiliation();
    }

    public override bool IsType(ActionType type) => type == ActionType.Defend;

    public override IShortcut? Shortcut => Command;

    public override bool CanUse() => User is { } user && !user.Status.IsDead && !user.Status.Effects.BlockDefend;

    public override void ActionAdded()
    {
        if (ActionConsole is { } console && User is { } user)
        {
            ConsoleText(user.Setting.ownConsoleAddDefend, user.Setting.consoleAddDefend, console.actionAddDefend)?.Print(user);
        }
    }

    protected override void ActionStartSetup(List<BattleEvent> events)
    {
        ShowInfo(Halvex.BattleTexts?.defendInfo, string.Empty);
        if (ActionConsole is { } startConsole)
        {
            ConsoleText(User!.Setting.ownConsoleDefend, User.Setting.consoleDefend, startConsole.actionDefend)?.Print(User);
        }
        User!.GetBattleAnimation(BattleAnimationType.Defend, ref events);
    }

    public override void Calculate(List<Combatant> targets, float damageFactor, bool animate)
    {
        LookAtDamage(targets);
        // Repeats the conditions of CanUse, since the user can die or be blocked after the action
        // was added; in that case neither Defending nor ConsumeDone is set.
        if (User is { } user && !user.Status.IsDead && targets.Count > 0 && targets[0] != null && !user.Status.Effects.BlockDefend)
        {
            user.Battle.Defending = true;
            ConsumeDone = true;
        }
    }

    protected override void ActionEndSetup() => User!.Abilities.LastAbilityID = -1;
}
