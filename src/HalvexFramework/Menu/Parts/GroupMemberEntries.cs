using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The entries of a group menu: the actions, the battle members with empty slots up to the battle group size, and
/// the reserve. Each member list stands aligned with its entries (none for an empty slot or a back entry), so the
/// moves of drops and drag sorting read the member at an entry here.
/// </summary>
public sealed class GroupMemberEntries
{
    private ChoiceContent[] actionChoice = [];
    private ChoiceContent[] battleChoice = [];
    private ChoiceContent[] nonBattleChoice = [];
    private readonly List<Combatant?> battleMembers = [];
    private readonly List<Combatant?> nonBattleMembers = [];

    // A member just moved by a drop, selected when its list is built next.
    private Combatant? lastDropped;

    public ChoiceContent[] ActionChoices => actionChoice;

    public ChoiceContent[] BattleChoices => battleChoice;

    public ChoiceContent[] NonBattleChoices => nonBattleChoice;

    public List<Combatant?> BattleMembers => battleMembers;

    public List<Combatant?> NonBattleMembers => nonBattleMembers;

    /// <summary>The member at the list's entry; none for a slot, a back entry or outside the list.</summary>
    public Combatant? MemberAt(bool battle, int index)
    {
        List<Combatant?> members = battle ? battleMembers : nonBattleMembers;
        return index >= 0 && index < members.Count ? members[index] : null;
    }

    public void BuildActions(Combatant? user, GroupMenuItem[] menuItem, ContentLayout layout)
    {
        var entries = new List<ChoiceContent>(menuItem.Length);
        if (user != null)
        {
            foreach (GroupMenuItem item in menuItem)
            {
                entries.Add(item.GetChoice(layout));
            }
        }
        actionChoice = [.. entries];
    }

    /// <summary>The battle members, the empty slots and the back entry, active as the selected action allows.</summary>
    public void BuildBattle(Combatant? user, GroupMenuAction? action, GroupMemberLook look, LanguageInfoButton emptySlot, AddBackButton back)
    {
        battleMembers.Clear();
        var entries = new List<ChoiceContent>();
        if (user != null)
        {
            Group group = user.Group;
            foreach (Combatant member in group.GetBattle())
            {
                ChoiceContent entry = MemberChoice(member, user, look);
                entry.Active = (group.BattleSize > 1 || action != GroupMenuAction.Remove)
                    && (!group.IsLockedBattleMember(member) || action is not (GroupMenuAction.Change or GroupMenuAction.Remove));
                entries.Add(entry);
                battleMembers.Add(member);
            }
            int empty = Halvex.Battle.PlayerMaxBattleGroupSize - entries.Count;
            for (int i = 0; i < empty; i++)
            {
                ChoiceContent slot = look.EntryLayout.GetChoiceContent(emptySlot) ?? new ChoiceContent();
                slot.Active = action is not (GroupMenuAction.Remove or GroupMenuAction.Screen);
                slot.noDragSort = true;
                entries.Add(slot);
                battleMembers.Add(null);
            }
            back.AddButton(look.EntryLayout, entries, battleMembers, null);
        }
        battleChoice = [.. entries];
    }

    /// <summary>The members neither in battle nor hidden, and the back entry; inactive for Remove and while a locked battle member is selected.</summary>
    public void BuildNonBattle(Combatant? user, GroupMenuAction? action, Combatant? selectedBattle, GroupMemberLook look, AddBackButton back)
    {
        nonBattleMembers.Clear();
        var entries = new List<ChoiceContent>();
        if (user != null)
        {
            Group group = user.Group;
            bool active = action != GroupMenuAction.Remove && !group.IsLockedBattleMember(selectedBattle);
            foreach (Combatant member in group.GetGroup())
            {
                if (group.IsBattleMember(member) || group.IsHiddenMember(member))
                {
                    continue;
                }
                ChoiceContent entry = MemberChoice(member, user, look);
                entry.Active = active;
                entries.Add(entry);
                nonBattleMembers.Add(member);
            }
            back.AddButton(look.EntryLayout, entries, nonBattleMembers, null);
        }
        nonBattleChoice = [.. entries];
    }

    // A member's entry; when it can be dragged, clicked or shows a tooltip it carries the member as its payload.
    private static ChoiceContent MemberChoice(Combatant member, Combatant user, GroupMemberLook look)
    {
        CombatantChoiceLayout layout = look.Layout;
        ChoiceContent entry = layout.GetChoiceContent(member);
        entry.isDragable = look.EnableDrag;
        entry.clickCount = look.EnableClick ? look.ClickCount : 0;
        entry.isTooltip = look.EnableTooltip;
        if (look.EnableDrag || look.EnableClick || look.EnableTooltip)
        {
            var drag = new ShortcutHUDWrapper(new CombatantShortcut(member, 1), user);
            if (layout.addHUDElements)
            {
                drag.placement = layout.hudPlacement;
            }
            entry.Data = drag;
        }
        return entry;
    }

    /// <summary>Whether the index is a back entry of the list: a place holding no member that is no empty slot.</summary>
    public bool IsBackEntry(bool battle, int index, AddBackButton back)
    {
        List<Combatant?> members = battle ? battleMembers : nonBattleMembers;
        if (index < 0 || index >= members.Count || members[index] != null)
        {
            return false;
        }
        return (back.First && index == 0) || (back.Last && index == members.Count - 1);
    }

    /// <summary>After a drop the moved member's new place becomes the list's selection, once.</summary>
    public void SelectDropped(bool battle, ref int selection)
    {
        if (lastDropped != null && (battle ? battleMembers : nonBattleMembers).IndexOf(lastDropped) is >= 0 and int at)
        {
            selection = at;
            lastDropped = null;
        }
    }

    /// <summary>
    /// A member dropped from the other list: onto a battle member that is not locked it takes that place, elsewhere
    /// in the battle list it joins the battle group; onto a reserve member it swaps in, elsewhere in the reserve it
    /// leaves the battle group unless it is the last one. A locked battle member stays.
    /// </summary>
    public void Drop(Group group, bool ontoBattle, int index, Combatant dropped)
    {
        if (ontoBattle)
        {
            if (MemberAt(true, index) is { } target && !group.IsLockedBattleMember(target))
            {
                group.ChangeBattle(target, dropped);
            }
            else
            {
                lastDropped = dropped;
                group.JoinBattle(dropped);
            }
        }
        else if (!group.IsLockedBattleMember(dropped))
        {
            if (MemberAt(false, index) is { } target)
            {
                group.ChangeBattle(dropped, target);
            }
            else if (group.BattleSize >= 2)
            {
                lastDropped = dropped;
                group.LeaveBattle(dropped, true);
            }
        }
    }

    /// <summary>A member dragged to another place of its list changes the battle order or the group order; false outside the list.</summary>
    public bool Sort(Group group, bool battle, int index, int newIndex)
    {
        List<Combatant?> members = battle ? battleMembers : nonBattleMembers;
        if (index < 0 || newIndex < 0 || index >= members.Count || newIndex >= members.Count)
        {
            return false;
        }
        if (battle)
        {
            group.ChangeBattleSort(members[index], members[newIndex]);
        }
        else
        {
            group.ChangeMemberSort(members[index], members[newIndex]);
        }
        return true;
    }
}
