/*
 * Fills the rest of a combatant's turn with doing nothing. The public constructor and the pool's
 * Use both go through Start, which targets the user and sets the cost. Adding the action and
 * ending its run each call InitTurnEnd on the user's battle state, while console lines, info text
 * and animation are left out for a silent one.
 */
using HalvexFramework.Events;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Battles;

/// <summary>Doing nothing for the rest of a turn; a silent one shows and animates nothing and can always be used.</summary>
public class NoneAction : BaseAction
{
    private static readonly NoneShortcut Command = new();

    public NoneAction(Combatant user, bool isSilent)
        : base(user)
    {
        Start(user, isSilent);
    }

    // For the action pool, which sets it up with Use.
    internal NoneAction()
        : base(null)
    {
    }

    /// <summary>
    /// A pooled instance has a null user until this runs, so it must come before any member that
    /// reads User.
    /// </summary>
    internal void Use(Combatant user, bool isSilent)
    {
        base.User = user;
        Start(user, isSilent);
    }

    internal override void Clear()
    {
        base.Clear();
        isSilent = false;
    }

    private void Start(Combatant user, bool isSilent)
    {
        this.isSilent = isSilent;
        target = [user];
        Battle? battle = Halvex.Battle;
        // A silent action is free unless the battle runs on active time; otherwise the battle's
        // none cost applies, or 0 without a battle.
        actionCost = isSilent && battle?.IsActiveTime != true ? 0 : battle?.GetNoneActionCost(user) ?? 0;
        CheckActionAffiliation();
    }

    public bool isSilent;

    public new Combatant User => base.User!;

    public bool IsSilent => isSilent;

    public override bool IsType(ActionType type) => type == ActionType.None;

    public override IShortcut? Shortcut => Command;

    /// <summary>
    /// Silent skips the death and block checks, so even a dead user passes.
    /// </summary>
    public override bool CanUse() => isSilent || (!User.Status.IsDead && !User.Status.Effects.BlockAllActions);

    public override void ActionAdded()
    {
        User.Battle.InitTurnEnd(false);
        if (!isSilent && ActionConsole is { } console)
        {
            ConsoleText(User.Setting.ownConsoleAddNone, User.Setting.consoleAddNone, console.actionAddNone)?.Print(User);
        }
    }

    protected override void ActionStartSetup(List<BattleEvent> events)
    {
        if (isSilent)
        {
            return;
        }
        ShowInfo(Halvex.BattleTexts?.noneInfo, string.Empty);
        if (ActionConsole is { } console)
        {
            ConsoleText(User.Setting.ownConsoleNone, User.Setting.consoleNone, console.actionNone)?.Print(User);
        }
        User?.GetBattleAnimation(BattleAnimationType.None, ref events);
    }

    protected override void ActionEndSetup()
    {
        if (!isSilent)
        {
            // Only a visible none action resets the last ability to -1; a silent one leaves it as
            // it was.
            User.Abilities.LastAbilityID = -1;
        }
        User.Battle.InitTurnEnd(true);
    }
}
