using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Battles;

/// <summary>A battle command as run-time content. It holds no state; every instance stands for the same command.</summary>
public abstract class BattleCommandShortcut : CastCommandShortcut
{
    /// <summary>The command's class name, as saved.</summary>
    protected abstract string ClassName { get; }

    /// <summary>A new instance of the same command.</summary>
    public override IShortcut GetCopy(int quantity) => CreateCopy();

    protected abstract BattleCommandShortcut CreateCopy();

    /// <summary>Every instance of the command's class (or a class derived from it) is the same command.</summary>
    public override bool IsEqual(IShortcut? other) => GetType().IsInstanceOfType(other);

    /// <summary>A living, free user in battle whose effects allow the command; with <paramref name="checkTime"/> its battle state must pay the command's cost.</summary>
    public override bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts)
    {
        if (!IsFreeToAct(combatant) || IsBlocked(combatant))
        {
            return false;
        }
        return !checkTime || combatant.Battle.CanUse(GetActionCost(combatant));
    }

    /// <summary>An alive user in battle whose action use is free and who is not busy with an action: what every battle command asks first.</summary>
    internal static bool IsFreeToAct([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Combatant? combatant) =>
        combatant != null && !combatant.Status.IsDead && combatant.Battle.InBattle && !combatant.Actions.BlockActionUse
        && combatant.Actions.ActionState == CombatantActionState.Available;

    /// <summary>The user's status effects block the command.</summary>
    protected abstract bool IsBlocked(Combatant user);

    /// <summary>What the command costs in the battle system in use.</summary>
    protected abstract float GetActionCost(Combatant user);

    /// <summary>The user on itself only; true once used, whatever the command's outcome.</summary>
    public override bool Use(Combatant? user, List<Combatant>? targets, bool useAction)
    {
        if (user == null || !CanUse(user, true, false) || targets is not { Count: 1 } || targets[0] != user)
        {
            return false;
        }
        UseCommand(user, useAction);
        return true;
    }

    /// <summary>Queues the command's action with <paramref name="useAction"/>, else does at once what it stands for.</summary>
    protected abstract void UseCommand(Combatant user, bool useAction);

    /// <summary>A new list holding only the user.</summary>
    public override List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => user != null ? [user] : [];

    public override bool CanTarget(Combatant? user, Combatant? target) => user != null && target == user;

    /// <summary>Only the class name.</summary>
    public override DataObject SaveGame() => ShortcutHelper.NewSave(ClassName);

    /// <summary>A command has nothing to load.</summary>
    public override void LoadGame(DataObject? data)
    {
    }
}
