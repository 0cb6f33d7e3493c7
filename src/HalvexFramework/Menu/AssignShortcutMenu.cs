using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu.Parts;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu;

/// <summary>
/// The dialog that puts a shortcut chosen in a menu part into one of the menu user's (or the group's) slots.
/// Cancelling returns to the sub menu it came from.
/// </summary>
public class AssignShortcutMenu : BaseShortcutChoice
{
    public int guiBoxID;
    public bool remove2ndAssign;
    public AddBackButton backButton = new();
    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public ChoiceMessage message = new();
    public AssignShortcutMenuItem[] item = [new AssignShortcutMenuItem()];

    // The open dialog; run-time only.
    private readonly List<ChoiceContent> choice = [];
    private readonly List<int> action = [];
    private SubMenu? subMenu;

    /// <summary>The item index behind each entry, -1 for the back button.</summary>
    public IReadOnlyList<int> Actions => action;

    /// <summary>Reads the fields; older data kept the back button as two flags.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("addBack"))
        {
            backButton.DataUpgrade(data, "addBack", "backFirst");
        }
    }

    /// <summary>Opens the slot list for the shortcut; false when there is nothing to list.</summary>
    public bool Show(IShortcut shortcut, BaseMenuPart parent, SubMenu? subMenu, bool useAction)
    {
        Begin(shortcut, parent, useAction);
        this.subMenu = subMenu;
        choice.Clear();
        action.Clear();
        Combatant? user = parent.Screen?.Combatant;
        for (int i = 0; i < item.Length; i++)
        {
            ChoiceContent content = contentLayout.GetChoiceContent(item[i].button) ?? new ChoiceContent();
            // What the slot holds beside its name, so the player sees what the assignment replaces.
            if (user != null && string.IsNullOrEmpty(content.Info) && item[i].slot.GetShortcut(user, out _) is { } held)
            {
                content.Info = held.GetName();
            }
            choice.Add(content);
            action.Add(i);
        }
        backButton.AddButton(contentLayout, choice, action, -1);
        if (choice.Count == 0)
        {
            return false;
        }
        string text = message.GetMessage(out string shownTitle, shortcut.GetName(), shortcut.GetDescription(), shortcut.GetIconTextCode());
        GUIBox opened = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
        opened.inPause = parent.Screen is { pauseGame: true };
        opened.Content = new DialogueContent(text, shownTitle, [.. choice], this);
        box = opened;
        opened.InitIn();
        Halvex.GUI.FocusBlocked = true;
        return true;
    }

    /// <summary>The first item whose key was pressed is chosen, wherever the back button stands; true when one was.</summary>
    public bool CheckKeys()
    {
        for (int i = 0; i < item.Length; i++)
        {
            if (item[i].CheckKey())
            {
                current = action.IndexOf(i);
                box?.InitOut();
                return true;
            }
        }
        return false;
    }

    public override bool Tick(GUIBox origin) => origin == box && CheckKeys();

    public override void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        Halvex.GUI.FocusBlocked = false;
        int chosen = current >= 0 && current < action.Count ? action[current] : -1;
        if (chosen >= 0 && shortcut != null && parent != null)
        {
            item[chosen].Use(shortcut, remove2ndAssign, parent);
        }
        else if (subMenu != null && shortcut != null && parent != null)
        {
            subMenu.Show(shortcut, parent, useAction);
        }
        else
        {
            parent?.SubMenuClosed(true);
        }
        subMenu = null;
        parent = null;
        box = null;
        shortcut = null;
    }
}
