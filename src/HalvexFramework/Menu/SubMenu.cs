/*
 * Offers the actions for one entry of a content part and runs the chosen one. The part calls Show
 * with the entry; CreateButtons turns the configured items into buttons, and the parameterless
 * Show opens the box or updates an active one. The button and action arrays run in parallel, so a
 * button leads back to its item even when items were left out. The action runs in Closed, after
 * Release has given back the focus and tooltip blocks, and the part then hears whether anything
 * was done.
 */
using HalvexFramework.AI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu.Parts;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu;

/// <summary>The small box of actions a content part opens for one selected entry; the chosen action runs when it has closed.</summary>
public class SubMenu : BaseShortcutChoice, IChoiceSimple
{
    public int keyID;

    public int guiBoxID;

    public bool onlyForUseable;

    /// <summary>
    /// When off, actions that can't run are shown as inactive buttons. Back and Cancel are listed
    /// either way.
    /// </summary>
    public bool onlyAvailable = true;

    public bool blockTooltips;

    public bool closeOutOfBoxClick;

    public bool blockFocus = true;

    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);

    public ChoiceMessage message = new();

    public SubMenuItem[] item = [new()];

    private ChoiceContent[] choice = [];
    private int[] action = [];

    // What this showing took, so closing gives back exactly that.
    private bool focusTaken;
    private bool tooltipsTaken;

    public IReadOnlyList<ChoiceContent> Choices => choice;

    /// <summary>The item index of each shown button.</summary>
    public IReadOnlyList<int> Actions => action;

    public int Current => current;

    public IShortcut? Shortcut => shortcut;

    /// <summary>Whether the sub menu opens for the entry: with <see cref="onlyForUseable"/> only when the screen's user can use it.</summary>
    public bool CanUseSubMenu(IShortcut? shortcut, BaseMenuPart parent) =>
        !onlyForUseable || (shortcut != null && shortcut.CanUse(parent.Screen?.Combatant, false, true));

    /// <summary>Shows the actions for the entry; false, showing nothing, when no action has a button.</summary>
    public bool Show(IShortcut? shortcut, BaseMenuPart parent, bool useAction)
    {
        // Comes first, because CreateButtons reads the entry and the part from the fields.
        Begin(shortcut, parent, useAction);
        CreateButtons();
        if (choice.Length > 0)
        {
            Show();
            return true;
        }
        // A box may still be open from an earlier showing. Clearing the field below makes Closed
        // ignore that box if it reports later, so no action runs for it.
        if (GUIBox.IsActive(box))
        {
            box!.InitOut();
        }
        Release();
        box = null;
        return false;
    }

    public void Show()
    {
        string name = shortcut?.GetName() ?? string.Empty;
        string text = message.GetMessage(out string title, name, shortcut?.GetDescription() ?? string.Empty, shortcut?.GetIconTextCode() ?? string.Empty);
        // An active box is updated in place and keeps its selection; a new one starts at the first
        // button.
        if (GUIBox.IsActive(box) && box!.Content is DialogueContent content)
        {
            content.Update(text, title, choice, content.Selection, null, true);
        }
        else
        {
            box = DialogueBoxes.Open(guiBoxID, text, title, choice, 0, this, parent?.Screen is { pauseGame: true });
            // BlockTooltips is a counter, so the flag makes sure this menu adds to it only once.
            if (blockTooltips && !tooltipsTaken)
            {
                Halvex.GUI.Tooltip.BlockTooltips++;
                tooltipsTaken = true;
            }
        }
        // The focus stays unblocked only when closeOutOfBoxClick is on and blockFocus is off;
        // every other combination blocks it.
        if ((!closeOutOfBoxClick || blockFocus) && !focusTaken)
        {
            Halvex.GUI.FocusBlocked = true;
            focusTaken = true;
        }
    }

    /// <summary>The buttons of the items in order, each with its item index; inactive ones left out with <see cref="onlyAvailable"/>.</summary>
    public void CreateButtons()
    {
        List<ChoiceContent> shown = [];
        List<int> actions = [];
        Combatant? user = parent?.Screen?.Combatant;
        DefaultButtonSettings buttons = Halvex.GUI.Settings.defaultButtons;
        // False when there are no inventory settings, which makes Give unavailable.
        bool individual = Halvex.InventorySettings is { } settings && settings.IsIndividual();
        for (int i = 0; i < item.Length; i++)
        {
            SubMenuItem entry = item[i];
            // The skipped slot still counts in the item index: with Use, null and Back, the
            // actions become 0 and 2.
            if (entry == null)
            {
                continue;
            }
            bool active = true;
            LanguageInfoButton? fallback = null;
            switch (entry.type)
            {
                case SubMenuAction.Use:
                    // The entry must be usable and also of a kind listed below. A usable shortcut
                    // of another kind is left out with onlyAvailable and inactive without it.
                    active = shortcut != null && shortcut.CanUse(user, false, true);
                    bool equip = shortcut is EquipShortcut or AIBehaviourShortcut or AIRulesetShortcut;
                    bool use = shortcut is AbilityShortcut or ItemShortcut or CraftingRecipeShortcut;
                    if (onlyAvailable && (!active || !(use || equip)))
                    {
                        continue;
                    }
                    active &= use || equip;
                    fallback = equip ? buttons.equipButton : buttons.useButton;
                    break;
                case SubMenuAction.Give:
                    // Depends on the inventory setting alone, not on the entry.
                    if (onlyAvailable && !individual)
                    {
                        continue;
                    }
                    active = individual;
                    fallback = buttons.giveButton;
                    break;
                case SubMenuAction.Remove:
                case SubMenuAction.Drop:
                    // Remove and Drop share this condition and differ here only in their default
                    // button.
                    active = shortcut != null && shortcut.IsDropable();
                    if (onlyAvailable && !active)
                    {
                        continue;
                    }
                    fallback = entry.type == SubMenuAction.Drop ? buttons.dropButton : buttons.removeButton;
                    break;
                case SubMenuAction.Back:
                    fallback = buttons.backButton;
                    break;
                case SubMenuAction.Cancel:
                    fallback = buttons.cancelButton;
                    break;
                case SubMenuAction.LevelUp:
                    active = SubMenuItem.CanLevelUp(shortcut, user);
                    if (onlyAvailable && !active)
                    {
                        continue;
                    }
                    fallback = buttons.levelUpButton;
                    break;
            }
            // A type that matches none of the cases arrives here active and with a null fallback.
            ChoiceContent content = entry.Button(contentLayout, fallback);
            content.Active = active;
            shown.Add(content);
            actions.Add(i);
        }
        choice = [.. shown];
        action = [.. actions];
    }

    /// <summary>
    /// Can be called repeatedly: the flags limit it to what this showing took, so the tooltip
    /// counter is never lowered twice for one block.
    /// </summary>
    private void Release()
    {
        if (focusTaken)
        {
            Halvex.GUI.FocusBlocked = false;
            focusTaken = false;
        }
        if (tooltipsTaken)
        {
            Halvex.GUI.Tooltip.BlockTooltips--;
            tooltipsTaken = false;
        }
    }

    public override void OutOfBoxClick(GUIBox origin)
    {
        if (closeOutOfBoxClick)
        {
            Canceled(origin);
        }
    }

    /// <summary>Runs the chosen action, then tells the part; canceled when nothing was chosen or the action did nothing.</summary>
    public override void Closed(GUIBox origin)
    {
        // Ignores a box this menu has already let go of, such as one replaced by an empty showing.
        if (origin != box)
        {
            return;
        }
        // The blocks are lifted before the action runs, so whatever it opens does not start under
        // them.
        Release();
        // Entry and part move to locals and the fields are cleared before Use, so an action that
        // shows this menu again does not have its new state wiped afterwards.
        IShortcut? entry = shortcut;
        BaseMenuPart? owner = parent;
        box = null;
        shortcut = null;
        parent = null;
        bool used = false;
        // An index outside the buttons means nothing was chosen, and used stays false.
        if (owner != null && current >= 0 && current < action.Length)
        {
            // Two steps from button to item: with actions 0 and 2, the second button runs the item
            // at index 2.
            used = item[action[current]].Use(entry, owner, this, useAction);
        }
        // The argument is true for a cancel, hence the negation.
        owner?.SubMenuClosed(!used);
    }
}
