using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Grid;

/// <summary>
/// The grid examine command as run-time content: used, it opens the examine mode through the user's battle menu at
/// the cell of the first target that stands on one. Any two are equal.
/// </summary>
public class GridExamineShortcut : CommandShortcut
{
    public override IShortcut GetCopy(int quantity) => new GridExamineShortcut();

    public override bool IsEqual(IShortcut? other) => other is GridExamineShortcut;

    /// <summary>A living player-controlled user in battle, free to act, whose battle menu does not examine already.</summary>
    public override bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts)
    {
        if (!BattleCommandShortcut.IsFreeToAct(combatant) || !combatant.IsPlayerControlled || combatant.IsAIControlled)
        {
            return false;
        }
        return combatant.Battle.BattleMenu is not { Mode: BattleMenuMode.GridExamine };
    }

    /// <summary>Opens the examine at the first target's cell; false when it cannot be used or no target stands on a cell.</summary>
    public override bool Use(Combatant? user, List<Combatant>? targets, bool useAction)
    {
        if (user == null || !CanUse(user, false, false) || FirstTarget(user, targets) is not { } target)
        {
            return false;
        }
        if (user.Battle.BattleMenu is { } menu)
        {
            menu.ExternalStoreCurrent(BattleMenuMode.GridExamine);
            menu.StartGridExamine(target.Grid.Cell, menu.IsOpen);
        }
        return true;
    }

    private Combatant? FirstTarget(Combatant user, List<Combatant>? targets)
    {
        if (targets == null)
        {
            return null;
        }
        for (int i = 0; i < targets.Count; i++)
        {
            if (CanTarget(user, targets[i]))
            {
                return targets[i];
            }
        }
        return null;
    }

    /// <summary>A new list of the available combatants the examine can start at, each once, in their order.</summary>
    public override List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available)
    {
        List<Combatant> list = [];
        if (available == null)
        {
            return list;
        }
        foreach (Combatant combatant in available)
        {
            if (CanTarget(user, combatant) && !list.Contains(combatant))
            {
                list.Add(combatant);
            }
        }
        return list;
    }

    public override bool CanTarget(Combatant? user, Combatant? target) => target != null && target.Battle.InBattle && target.Grid.Cell != null;

    protected override TextSystem.LanguageInfo? CommandText => TextSystem.LanguageTexts.Current(Halvex.BattleTexts?.gridExamineCommandText);

    /// <summary>Only the class name.</summary>
    public override DataObject SaveGame() => ShortcutHelper.NewSave(nameof(GridExamineShortcut));

    /// <summary>The command has nothing to load.</summary>
    public override void LoadGame(DataObject? data)
    {
    }
}
