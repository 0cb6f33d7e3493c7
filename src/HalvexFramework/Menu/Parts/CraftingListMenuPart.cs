/*
 * Builds one box from the configured entries and turns its choices into calls on the user's
 * CraftingHandler. Show fills choices and actions side by side, and ChoiceSelected or a key seen
 * by Tick passes the action to Act, which leaves, creates, clears or takes one entry off the list.
 * Act does not redraw the box: a change of the list comes back through CraftingListChanged, which
 * ListenTo subscribes to on one handler at a time. Close and Closed both go through Leaving, which
 * unsubscribes before it hands the content back.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// Free-form crafting: content dropped on the box goes on the menu user's crafting list, and Create tries the list
/// against the recipes. The list belongs to the user's crafting handler; whatever leaves the part gives the list's
/// content back to where each entry came from.
/// </summary>
[HalvexEditorHelp("Crafting List", "Free-form crafting: content dropped on the box goes on a list that is tried against the recipes.", "")]
public class CraftingListMenuPart : OneBoxMenuPart, IChoice, IChoiceSimple, IChoiceDrop
{
    /// <summary>
    /// The two flags below count only when this one is set. Create then closes the screen without
    /// checking what the create achieved.
    /// </summary>
    public bool closeAfter;
    public bool closeAfterNoReturn;
    public bool closeAfterAll;

    [HalvexEditorInfo(HalvexDataType.GUIBox)]
    public int guiBoxID;

    public CraftingListCreationType creationType = CraftingListCreationType.Exact;

    /// <summary>Content left on the list after a create is lost instead of returned.</summary>
    public bool consumeUnused;

    /// <summary>Only known recipes are tried; off: every recipe, learning the ones used.</summary>
    public bool onlyKnownRecipes;

    public bool receiveDrops;
    /// <summary>
    /// Left null, a drop runs through a plain new QuantityCall.
    /// </summary>
    public QuantityCall? addQuantity;
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public HeaderTexts headerTexts = new();
    public CraftingListMenuItem[] button = [];

    /// <summary>
    /// Commands lie below zero so that they cannot collide with the indexes into items, which start
    /// at 0.
    /// </summary>
    private const int Leave = -1;
    private const int Create = -2;
    private const int Clear = -3;

    // Run-time state: per choice its action (an index into items for list content).
    private ChoiceContent[] choices = [];
    private readonly List<int> actions = [];
    /// <summary>
    /// Replaced whenever Show meets an Items entry and null until then, which ShowFirstDescription
    /// takes as having nothing to describe.
    /// </summary>
    private List<IShortcut>? items;
    /// <summary>
    /// Not clamped on a rebuild: once content has left the list this can point past the end, so
    /// Describe and FocusGained check SelectionValid before using it.
    /// </summary>
    private int current;
    /// <summary>
    /// The handler that holds the refresh subscription, kept so that it can still be unsubscribed
    /// after the screen's combatant has changed.
    /// </summary>
    private CraftingHandler? listened;
    private Notify? refresh;

    public IReadOnlyList<ChoiceContent> Choices => choices;

    public IReadOnlyList<int> Actions => actions;

    public int Selection => current;

    private Combatant? User => screen?.Combatant;

    public override void Show(MenuScreen s)
    {
        screen = s;
        // Without a user this leaves the part unsubscribed; Show then lists no content, but the
        // command entries still appear.
        ListenTo(User?.Inventory.Crafting);
        items = null;
        current = 0;
        Show();
    }

    public void Show()
    {
        if (screen == null)
        {
            return;
        }
        var built = new List<ChoiceContent>();
        actions.Clear();
        Combatant? user = User;
        // Each choice gets its action at the same position. With two pieces of content on the
        // list, the entries Items, Create, Back give the actions 0, 1, -2, -1.
        foreach (CraftingListMenuItem entry in button)
        {
            switch (entry.type)
            {
                case CraftingListMenuItemType.Items:
                    items = user?.Inventory.Crafting.GetItemList() ?? [];
                    for (int i = 0; i < items.Count; i++)
                    {
                        // A layout that yields nothing still gets an empty choice, as skipping it
                        // would shift the later choices against their actions.
                        ChoiceContent choice = entry.contentLayout.GetChoiceContent(items[i], user) ?? new ChoiceContent();
                        choice.isButton = entry.isButtonList;
                        built.Add(choice);
                        actions.Add(i);
                    }
                    break;
                default:
                    built.Add(entry.GetChoice(contentLayout));
                    actions.Add(ActionOf(entry.type));
                    break;
            }
        }
        choices = [.. built];
        // An active box is refilled in place, otherwise a new one is made. A Refresh that arrives
        // after closing would therefore open the box again.
        bool opening = !GUIBox.IsActive(box);
        if (opening)
        {
            // The list waits beside the screen's other parts: the focus comes by part changes or clicks.
            box = NewBox(guiBoxID, false);
        }
        ShowChoices(box!, this, string.Empty, useTitle ? LanguageTexts.Text(title) : string.Empty, choices, current, null).Header = headerTexts.GetContent();
        if (opening)
        {
            // The box opens after its choices and header are set.
            box!.InitIn();
        }
    }

    /// <summary>
    /// Back and Cancel both end in Leave. Items would too, but both callers sort it out beforehand.
    /// </summary>
    private static int ActionOf(CraftingListMenuItemType type) => type switch
    {
        CraftingListMenuItemType.Create => Create,
        CraftingListMenuItemType.Clear => Clear,
        _ => Leave,
    };

    public override void Refresh() => Show();

    // The list follows the user: the one left gets its content back, the new one starts from an empty list.
    public override void ChangeCombatant(Combatant? old)
    {
        if (old != null)
        {
            // Unsubscribed first, so that handing the content back cannot call Refresh in the
            // middle of the change.
            ListenTo(null);
            old.Inventory.Crafting.ReturnItemList();
        }
        if (User is { } user)
        {
            ListenTo(user.Inventory.Crafting);
            user.Inventory.Crafting.ClearItemList();
        }
        Show();
    }

    public override void Close(bool closeImmediately)
    {
        if (screen != null)
        {
            // The content goes back when closing starts, not when the box has finished closing.
            // Closed then runs Leaving once more for the same box.
            Leaving();
        }
        if (closeImmediately)
        {
            CloseBox(ref box, true);
        }
        else if (GUIBox.IsActive(box))
        {
            box!.InitOut();
        }
    }

    // The part goes: the list's content returns, or lies in the scene where it cannot.
    private void Leaving()
    {
        // The subscribed handler comes before the user's present one, since its list is the one on
        // show. On a second call listened is already null and the handler is looked up through
        // User.
        CraftingHandler? crafting = listened ?? User?.Inventory.Crafting;
        // Must come before the return: the change event would otherwise reach Refresh, and Show
        // could open a new box for a part that is going away.
        ListenTo(null);
        crafting?.ReturnItemList();
    }

    private void ListenTo(CraftingHandler? crafting)
    {
        // Stops a second subscription to the same handler, which would run Refresh twice for one
        // change.
        if (listened == crafting)
        {
            return;
        }
        if (listened != null)
        {
            listened.CraftingListChanged -= refresh;
        }
        listened = crafting;
        if (crafting != null)
        {
            // The delegate is made on first use and kept, so refresh is set whenever listened is,
            // and the same one is removed later.
            crafting.CraftingListChanged += refresh ??= Refresh;
        }
    }

    // Accepting and keys.

    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin != box || index < 0 || index >= choices.Length)
        {
            return;
        }
        current = index;
        // The action is read from the list before Act runs, because a Refresh set off by Act
        // clears and refills actions.
        Act(actions[index]);
    }

    private void Act(int action)
    {
        // Without a user there is no crafting list to work on, but the screen can still be left.
        if (User is not { } user)
        {
            if (action == Leave)
            {
                screen?.Close();
            }
            return;
        }
        CraftingHandler crafting = user.Inventory.Crafting;
        switch (action)
        {
            case Leave:
                screen?.Close();
                break;
            case Create:
                crafting.CreateItemList(user, creationType, consumeUnused, onlyKnownRecipes);
                if (closeAfter)
                {
                    CloseScreenAfterUse(closeAfterNoReturn, closeAfterAll);
                }
                break;
            case Clear:
                crafting.ClearItemList();
                break;
            default:
                if (items != null && action >= 0 && action < items.Count)
                {
                    // Accepting listed content takes it off the list again.
                    crafting.RemoveItem(items[action]);
                }
                break;
        }
    }

    public override bool Tick(GUIBox origin)
    {
        // The first pressed entry in button order ends the search. The key of an Items entry is
        // used up with the accept sound but does nothing, as the entry can stand for several
        // choices or none.
        foreach (CraftingListMenuItem entry in button)
        {
            if (entry.KeyPressed)
            {
                origin.Audio.PlayAccept();
                if (entry.type != CraftingListMenuItemType.Items)
                {
                    Act(ActionOf(entry.type));
                }
                return true;
            }
        }
        return false;
    }

    // Drops.

    /// <summary>
    /// Inventory content dragged from a combatant goes on the list by the quantity choice: taken from that
    /// combatant's inventory, where it returns.
    /// </summary>
    public void ChoiceDropped(int index, GUIBox origin, DragInfo drag, ref GUIBoxAudioType playDropAudio)
    {
        // The index is not read, so content can be dropped anywhere on the box. A drag without a
        // user is turned down, because its inventory is needed both to take the content from and
        // to return it to.
        if (origin != box || !receiveDrops || User is not { } user || !drag.IsShortcut(out ShortcutHUDWrapper wrapper)
            || wrapper.Shortcut is not { } shortcut || !ShortcutHelper.IsInventoryShortcut(shortcut) || wrapper.User is not { } owner)
        {
            return;
        }
        Inventory from = owner.Inventory;
        CraftingHandler crafting = user.Inventory.Crafting;
        (addQuantity ?? new QuantityCall()).Call(new QuantityData(user, InPause, null, shortcut, shortcut.Quantity, from.GetCount(shortcut), 0,
            from.GetMoney(0), shortcut.BuyPrice(user), QuantitySelectionMode.Give, Place, from.Remove, null, null, null));

        bool Place(IShortcut placed, ref int added, bool showNotification, bool showConsole, bool markNewContent)
        {
            // The whole placed quantity is reported as added; AddItem's answer tells whether the
            // list took it. Passing the source inventory along is what ties the entry to the place
            // it returns to.
            added = placed.Quantity;
            return crafting.AddItem(placed, from);
        }
    }

    // Descriptions.

    public override void SelectionChanged(int index, GUIBox origin)
    {
        if (origin != box || index < 0 || index >= choices.Length)
        {
            return;
        }
        current = index;
        Describe();
    }

    public override void FocusGained(GUIBox origin)
    {
        if (origin == box && SelectionValid)
        {
            Describe();
        }
    }

    private bool SelectionValid => current >= 0 && current < choices.Length;

    private void Describe()
    {
        if (screen == null)
        {
            return;
        }
        if (!SelectionValid)
        {
            screen.ShowDescription(string.Empty, string.Empty, null);
            return;
        }
        int action = actions[current];
        // Commands are negative and leave the content null, so for them only the choice's own text
        // is described.
        IShortcut? content = items != null && action >= 0 && action < items.Count ? items[action] : null;
        screen.ShowDescription(choices[current].description, choices[current].Content.text, content);
    }

    public override bool ShowFirstDescription()
    {
        // A part without an Items entry keeps items at null and so leaves the first description to
        // others.
        if (box == null || items == null || !SelectionValid)
        {
            return false;
        }
        Describe();
        return true;
    }

    public void Canceled(GUIBox origin) => CancelClosesScreen(origin, box);

    public void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        // Needed for a box that closes without a call of Close. The box is forgotten afterwards,
        // so the next Show makes a new one.
        Leaving();
        box = null;
    }
}
