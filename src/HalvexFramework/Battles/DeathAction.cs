using HalvexFramework.Events;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Battles;

/// <summary>A combatant's visible death; a natural one comes from dying. Its end completes the death unless it was cancelled.</summary>
public class DeathAction : BaseAction
{
    public DeathAction(Combatant user)
        : this(user, true)
    {
    }

    public DeathAction(Combatant user, bool natural)
        : base(user)
    {
        this.natural = natural;
        // A copy: checking the targets prunes this list, never the dying combatant's record of its attackers.
        target = [.. user.Battle.AttackedBy];
        consumeTime = false;
        CheckActionAffiliation();
    }

    /// <summary>The death came from dying, not from a choice.</summary>
    public bool natural;

    /// <summary>The death is not completed.</summary>
    public bool cancelDeath;

    public override bool IsType(ActionType type) => type == ActionType.Death;

    /// <summary>A dead user still dies visibly.</summary>
    public override bool CanUse() => User != null;

    public override void ActionAdded()
    {
        if (ActionConsole is { } console && User is { } user)
        {
            ConsoleText(user.Setting.ownConsoleAddDeath, user.Setting.consoleAddDeath, console.actionAddDeath)?.Print(user);
        }
    }

    protected override void ActionStartSetup(List<BattleEvent> events)
    {
        ShowInfo(Halvex.BattleTexts?.deathInfo, string.Empty);
        if (ActionConsole is { } startConsole)
        {
            ConsoleText(User!.Setting.ownConsoleDeath, User.Setting.consoleDeath, startConsole.actionDeath)?.Print(User);
        }
        User!.GetBattleAnimation(BattleAnimationType.Death, ref events);
    }

    public override void Calculate(List<Combatant> targets, float damageFactor, bool animate)
    {
        LookAtDamage(targets);
        if (User is not { } user)
        {
            return;
        }
        if (animate && Halvex.AnimationTypes is { } types)
        {
            user.Animations.Play(types.deathID);
        }
        ConsumeDone = true;
    }

    /// <summary>Keeps the user alive: the death is not completed and a pending battle end is dropped.</summary>
    public void CancelDeath()
    {
        cancelDeath = true;
        User!.Status.DeathState = CombatantDeathState.Alive;
        Halvex.Battle.CancelBattleEnd();
    }

    protected override void ActionEndSetup()
    {
        User!.Abilities.LastAbilityID = -1;
        if (!cancelDeath)
        {
            User.Status.HasDied();
        }
    }
}
