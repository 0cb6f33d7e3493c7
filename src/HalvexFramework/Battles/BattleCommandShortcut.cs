using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Battles;

/// <summary>A battle command as run-time content. It holds no state; every instance stands for the same command.</summary>
public abstract class BattleCommandShortcut : CommandShortcut, ICastTime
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

    /// <summary>The battle settings' cast time of this command; none for a command that never casts.</summary>
    public virtual CastTimeSettings? CastTimeSettings => null;

    public float GetCastTime(Combatant? user) =>
        CastTimeSettings is { useCastTime: true, castTimeValue: not null } cast ? cast.GetCastTime(user, SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, this)) : 0;

    public void PlayCastAudio(Combatant? user) => CastTimeSettings?.PlayCastAudio(user);

    public bool CanCancelCasting() => CastTimeSettings is { CanCancelCasting: true };

    public bool CanCastMove() => CastTimeSettings is { CanCastMove: true };

    public void ShowCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        Halvex.ConsoleSettings?.actionCast.Print(user, targets, statusChanges, this);

    public void ShowCancelCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        Halvex.ConsoleSettings?.actionCastCancel.Print(user, targets, statusChanges, this);
}
