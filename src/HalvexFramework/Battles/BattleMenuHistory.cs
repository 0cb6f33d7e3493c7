namespace HalvexFramework.Battles;

/// <summary>
/// The battle command menu's way back, one record a level above the shown one, and the selection each mode (and
/// each parent type of the type levels) had last, for menus that remember it.
/// </summary>
internal sealed class BattleMenuHistory(ActiveBattleMenu menu)
{
    private readonly Stack<BattleMenuLevel> levels = new();
    private readonly Dictionary<BattleMenuMode, int> remembered = [];
    private readonly Dictionary<int, int> abilityTypeSelection = [];
    private readonly Dictionary<int, int> itemTypeSelection = [];

    public int Depth => levels.Count;

    /// <summary>Keeps the shown level, when there is one to keep: a list of entries or a grid mode.</summary>
    public void StoreCurrent()
    {
        BattleMenuMode mode = menu.ShownMode;
        if (menu.ShownItems != null || BattleMenuGrid.IsGridMode(mode))
        {
            levels.Push(new BattleMenuLevel(menu.ShownItems ?? [], menu.CurrentSelection, menu.CurrentParentType, mode));
        }
    }

    /// <summary>Keeps the shown level for a caller that switches the menu to another mode; true when it kept one.</summary>
    public bool ExternalStoreCurrent(BattleMenuMode nextMode)
    {
        BattleMenuMode mode = menu.ShownMode;
        if (!menu.IsOpen || nextMode == mode)
        {
            return false;
        }
        int depth = levels.Count;
        if (depth == 0 ? mode is BattleMenuMode.List || BattleMenuGrid.IsGridMode(mode) : mode != BattleMenuMode.Target)
        {
            StoreCurrent();
        }
        return levels.Count > depth;
    }

    /// <summary>Goes one level back; at the base level it ends the menu where going back is allowed.</summary>
    public void Back()
    {
        menu.ForgetActiveShortcut();
        if (levels.Count > 0)
        {
            BattleMenuLevel last = levels.Pop();
            menu.CurrentParentType = last.ParentType;
            if (BattleMenuGrid.IsGridMode(last.Mode))
            {
                menu.Grid.Reenter(last.Mode, levels.Count > 0);
                return;
            }
            menu.Show(last.Items, last.Selection, last.Mode);
        }
        else if (menu.BackAllowed)
        {
            menu.Owner.Battle.EndBattleMenu(true);
        }
        else if (menu.ShownMode == BattleMenuMode.Target)
        {
            menu.IsOpen = false;
        }
        else
        {
            menu.Show(false);
        }
    }

    public void RemoveLast()
    {
        if (levels.Count > 0)
        {
            levels.Pop();
        }
    }

    public void Clear() => levels.Clear();

    /// <summary>Remembers the selection of the shown level, unless it lists targets or the menu remembers nothing.</summary>
    public void StoreSelection()
    {
        BattleMenuMode mode = menu.ShownMode;
        if (mode == BattleMenuMode.Target || !menu.Settings.rememberSelection)
        {
            return;
        }
        int selection = menu.CurrentSelection;
        remembered[mode] = selection;
        if (mode == BattleMenuMode.ItemType)
        {
            itemTypeSelection[menu.CurrentParentType] = selection;
        }
        else if (mode == BattleMenuMode.AbilityType)
        {
            abilityTypeSelection[menu.CurrentParentType] = selection;
        }
    }

    /// <summary>The selection the mode had last; a type level's is the one of its parent type when it has one.</summary>
    public bool TryRecall(BattleMenuMode mode, int parentType, out int selection)
    {
        if (!remembered.TryGetValue(mode, out selection))
        {
            return false;
        }
        selection = mode switch
        {
            BattleMenuMode.AbilityType when abilityTypeSelection.TryGetValue(parentType, out int type) => type,
            BattleMenuMode.ItemType when itemTypeSelection.TryGetValue(parentType, out int type) => type,
            _ => selection,
        };
        return true;
    }
}
