using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>One action of a group menu: change or remove a battle member, or open a screen for one; back and cancel leave.</summary>
public class GroupMenuItem : BaseData
{
    public GroupMenuAction action = GroupMenuAction.Cancel;

    [HalvexEditorInfo(HalvexDataType.MenuScreen)]
    public int screenID;

    /// <summary>An input key uses the action without choosing it in the action box.</summary>
    public bool useKey;

    [HalvexEditorInfo(HalvexDataType.InputKey)]
    public int keyID;

    /// <summary>Remove, Back and Cancel show <see cref="button"/> instead of the menu's default buttons.</summary>
    public bool ownContent;

    [HalvexEditorArray(HalvexDataType.Language)]
    public LanguageInfo[]? button;

    public CustomChoiceSkin customSkin = new();

    public GroupMenuItem()
    {
    }

    public GroupMenuItem(GroupMenuAction action)
    {
        this.action = action;
    }

    public bool KeyPressed => useKey && InputKeysSettings.Key(keyID).GetButton();

    /// <summary>The action's entry: its own texts, or for Remove, Back and Cancel the menu's default button unless it has its own.</summary>
    public ChoiceContent GetChoice(ContentLayout layout)
    {
        ChoiceContent? choice;
        if (action is GroupMenuAction.Change or GroupMenuAction.Screen || ownContent)
        {
            choice = button != null ? layout.GetChoiceContent(button) : null;
        }
        else
        {
            DefaultButtonSettings defaults = Halvex.GUI.Settings.defaultButtons;
            choice = layout.GetChoiceContent(action switch
            {
                GroupMenuAction.Remove => defaults.removeButton,
                GroupMenuAction.Back => defaults.backButton,
                _ => defaults.cancelButton,
            });
        }
        choice ??= new ChoiceContent();
        customSkin.SetSkin(choice);
        return choice;
    }

    /// <summary>Whether the action takes the battle entry (none: an empty slot).</summary>
    public bool CanUseBattleGroup(Combatant? member) => action switch
    {
        GroupMenuAction.Change => member == null || !member.Group.IsLockedBattleMember(member),
        GroupMenuAction.Remove => member != null && !member.Group.IsLockedBattleMember(member) && member.Group.BattleSize >= 2,
        GroupMenuAction.Screen => member != null,
        _ => false,
    };

    /// <summary>
    /// The action on the screen user's group: Change puts the reserve member in the battle member's place (or in an
    /// empty slot), Remove takes the battle member out of the battle group, Screen opens a screen for it.
    /// </summary>
    public void Use(MenuScreen screen, Combatant? battle, Combatant? nonBattle)
    {
        if (screen.Combatant?.Group is not { } group)
        {
            return;
        }
        switch (action)
        {
            case GroupMenuAction.Change when nonBattle != null:
                if (battle != null)
                {
                    group.ChangeBattle(battle, nonBattle);
                }
                else
                {
                    group.JoinBattle(nonBattle);
                }
                break;
            case GroupMenuAction.Remove when battle != null:
                group.LeaveBattle(battle, true);
                break;
            case GroupMenuAction.Screen when battle != null:
                if (Halvex.MenuScreens is { } screens && screenID >= 0 && screenID < screens.Count && screens.Get(screenID) is { } opened)
                {
                    opened.Combatant = battle;
                    opened.Show(screen);
                }
                break;
        }
    }
}
