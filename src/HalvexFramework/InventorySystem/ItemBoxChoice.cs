using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.Objects;
using HalvexFramework.Attributes;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu.Parts;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// The item box dialog: a message with the box's item list, one choice per entry, take-all and exit buttons,
/// taking with a quantity selection, dragging entries onto combatants and dropping content in; or, instead, an
/// inventory exchange screen between the group leader and the box. One dialog is open at a time.
/// </summary>
public class ItemBoxChoice : BaseData, IChoice
{
    private const int ExitAction = -1;
    private const int TakeAllAction = -2;

    private static readonly string[] MessageCodes = ["%items", "%tn", "%td", "%ti", "%n", "%d", "%i"];
    private static readonly string[] SceneCodes = ["%tn", "%td", "%ti", "%n", "%d", "%i"];
    private static readonly string[] EntryCodes = ["%tn", "%td", "%ti", "%n", "%d", "%i", "%"];

    public ItemCollectionAnimation animateBefore = new();

    public ItemCollectionAnimation animateAfter = new();

    public bool useInventoryExchangeMenu;

    public int menuScreenID;

    public bool enableDrag;

    public bool enableClick;

    public int clickCount = 2;

    public bool enableTooltip;

    public bool receiveDrops;

    public QuantityCall? dropQuantity;

    public QuantityCall takeQuantity = new();

    public int guiBoxID;

    /// <summary>Content added to the box stacks by its inventory add type.</summary>
    public bool useInventoryAddType;

    public bool allowCancel = true;

    /// <summary>The dialog closes once taking has emptied the box.</summary>
    public bool autoClose;

    public bool useItemButtons = true;

    /// <summary>Without item buttons: a take-all and an exit button.</summary>
    public bool useChoice;

    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Info);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] message = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] messageEmpty = LanguageTexts.Of(string.Empty);

    public bool lineSeparation = true;

    public string separator = ", ";

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] itemText = LanguageTexts.Of("%n (%)");

    public bool useNotCollectable;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] notCollectableText = LanguageTexts.Of(string.Empty);

    public bool showTakeAll;

    public bool takeAllFirst;

    public LanguageInfoButton? takeAllButton;

    public bool showExit;

    public bool exitFirst;

    public LanguageInfoButton? exitButton;

    public bool showDescription;

    /// <summary>The part that shows the selected choice's description; none until the data gives one.</summary>
    // The one menu type the box names: its data holds the part as a field of the part's own class.
    public DescriptionMenuPart? description;

    private GUIBox? box;
    private ItemCollector? itemBox;
    private IContent? sceneObject;
    private ChoiceContent[] choices = [];
    private int[] choiceActions = [];
    private int current;
    private bool warnedExchange;

    public GUIBox? Box => box;

    public ItemCollector? ItemBox => itemBox;

    public IReadOnlyList<ChoiceContent> Choices => choices;

    /// <summary>Per choice, the box list index of its entry; -1 for exit, -2 for take all.</summary>
    public IReadOnlyList<int> ChoiceActions => choiceActions;

    public int Current => current;

    private static Combatant? Leader => Halvex.Game.ActiveGroup.Leader;

    private List<IShortcut> List => itemBox?.ItemList ?? [];

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        data.Get("enableDoubleClick", ref enableClick);
        data.Get("autoStack", ref useInventoryAddType);
        if ((useChoice || showTakeAll) && data.GetFileArray("takeAllButton") is { } takeAll)
        {
            (takeAllButton = new LanguageInfoButton()).DataUpgrade(takeAll);
        }
        if ((useChoice || showExit) && data.GetFileArray("exitButton") is { } exit)
        {
            (exitButton = new LanguageInfoButton()).DataUpgrade(exit);
        }
        if (data.Contains<bool>("useAnimation"))
        {
            animateBefore = new ItemCollectionAnimation();
            animateBefore.SetData(data);
        }
    }

    /// <summary>Opens the box's dialog, or the inventory exchange screen when set and there is one.</summary>
    public void Show(ItemCollector? collector)
    {
        if (collector == null || EngineObject.IsMissing(collector))
        {
            return;
        }
        if (useInventoryExchangeMenu)
        {
            if (FrameworkRun.Current.ItemBoxExchange.Show(menuScreenID, collector, Leader))
            {
                return;
            }
            if (!warnedExchange)
            {
                warnedExchange = true;
                Log.Warning("Item box \"" + collector.boxID + "\": menu screen " + menuScreenID.ToString(CultureInfo.InvariantCulture)
                    + " has no inventory exchange part, so the box opens its dialog.");
            }
        }
        current = 0;
        itemBox = collector;
        sceneObject = ComponentHelper.GetContent(collector.gameObject);
        Show();
    }

    /// <summary>Builds the choices and opens the dialog, or refreshes the one that is open.</summary>
    public void Show()
    {
        CreateChoices();
        string text = Message;
        string name = Title;
        if (!GUIBox.IsActive(box))
        {
            box = DialogueBoxes.Open(guiBoxID, text, name, choices, Math.Max(0, current), this, false);
        }
        else if (box!.Content is DialogueContent content)
        {
            content.Update(text, name, choices, current, null, true);
        }
        current = Math.Clamp(current, 0, Math.Max(0, choices.Length - 1));
        SelectionChanged(current, box!);
    }

    /// <summary>Closes the open dialog.</summary>
    public void Close()
    {
        if (GUIBox.IsActive(box))
        {
            box!.InitOut();
        }
        if (showDescription)
        {
            description?.Close(false);
        }
    }

    /// <summary>The message: the box's own while it holds content, else the empty box's, with the box object's codes.</summary>
    public string Message
    {
        get
        {
            bool holds = itemBox != null && itemBox.HasItems;
            return PlaceholderText.Fill(LanguageTexts.Text(holds ? message : messageEmpty), holds ? MessageCodes : SceneCodes, MessageValue, this);
        }
    }

    public string Title => useTitle ? PlaceholderText.Fill(LanguageTexts.Text(title), SceneCodes, MessageValue, this) : string.Empty;

    /// <summary>The box's entries of the six kinds as one text, each by its entry text.</summary>
    public string GetItemListText()
    {
        var text = new StringBuilder();
        Combatant? leader = Leader;
        bool first = true;
        foreach (IShortcut entry in List)
        {
            if (!ItemCollector.IsCollectable(entry))
            {
                continue;
            }
            if (!first)
            {
                text.Append(lineSeparation ? "\n" : separator);
            }
            first = false;
            bool none = useNotCollectable && leader != null && leader.Inventory.GetAllowedCount(entry) == 0;
            text.Append(PlaceholderText.Fill(LanguageTexts.Text(none ? notCollectableText : itemText), EntryCodes, EntryValue, entry));
        }
        return text.ToString();
    }

    private static string MessageValue(string code, ItemBoxChoice dialog)
    {
        if (code == "%items")
        {
            return dialog.GetItemListText();
        }
        IContent? content = dialog.sceneObject;
        if (content == null)
        {
            return string.Empty;
        }
        return code switch
        {
            "%n" => content.GetName(),
            "%d" => content.GetDescription(),
            "%i" => content.GetIconTextCode(),
            "%tn" => content.GetTypeContent()?.GetName() ?? string.Empty,
            "%td" => content.GetTypeContent()?.GetDescription() ?? string.Empty,
            _ => content.GetTypeContent()?.GetIconTextCode() ?? string.Empty,
        };
    }

    private static string EntryValue(string code, IShortcut entry) => code switch
    {
        "%n" => entry.GetName(),
        "%d" => entry.GetDescription(),
        "%i" => entry.GetIconTextCode(),
        "%tn" => entry.GetTypeContent()?.GetName() ?? string.Empty,
        "%td" => entry.GetTypeContent()?.GetDescription() ?? string.Empty,
        "%ti" => entry.GetTypeContent()?.GetIconTextCode() ?? string.Empty,
        _ => entry.Quantity.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>The choices in their order: the entries, then take all and exit, each first when set so.</summary>
    public void CreateChoices()
    {
        List<ChoiceContent> shown = [];
        List<int> actions = [];
        Combatant? leader = Leader;
        List<IShortcut> list = List;
        if (useItemButtons)
        {
            for (int i = 0; i < list.Count; i++)
            {
                IShortcut entry = list[i];
                if (!ItemCollector.IsCollectable(entry))
                {
                    continue;
                }
                ChoiceContent choice = contentLayout.GetChoiceContent(entry, leader) ?? new ChoiceContent();
                choice.isDragable = enableDrag;
                choice.clickCount = enableClick ? clickCount : 0;
                choice.isTooltip = enableTooltip;
                if (enableDrag || enableClick || enableTooltip)
                {
                    choice.Data = entry.GetDrag(null);
                }
                choice.Active = leader == null || leader.Inventory.GetAllowedCount(entry) != 0;
                shown.Add(choice);
                actions.Add(i);
            }
        }
        if ((showTakeAll || (!useItemButtons && useChoice)) && list.Count > 0)
        {
            Insert(shown, actions, Button(takeAllButton, "Take All"), TakeAllAction, takeAllFirst);
        }
        if (showExit || (!useItemButtons && useChoice))
        {
            Insert(shown, actions, Button(exitButton, "Exit"), ExitAction, exitFirst);
        }
        choices = [.. shown];
        choiceActions = [.. actions];
    }

    private ChoiceContent Button(LanguageInfoButton? button, string name) =>
        contentLayout.GetChoiceContent(button ?? new LanguageInfoButton(name)) ?? new ChoiceContent();

    private static void Insert(List<ChoiceContent> shown, List<int> actions, ChoiceContent choice, int action, bool first)
    {
        if (first)
        {
            shown.Insert(0, choice);
            actions.Insert(0, action);
        }
        else
        {
            shown.Add(choice);
            actions.Add(action);
        }
    }

    /// <summary>Takes out of the box what a quantity selection moved to an inventory; the very entry, or part of it.</summary>
    public void RemoveQuantity(IShortcut shortcut, int quantity, bool showNotification, bool showConsole)
    {
        List<IShortcut> list = List;
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], shortcut))
            {
                if (quantity < shortcut.Quantity)
                {
                    shortcut.Quantity -= quantity;
                }
                else
                {
                    list.RemoveAt(i);
                }
                break;
            }
        }
        RefreshOrClose();
    }

    /// <summary>Puts content into the box; false once the box is gone.</summary>
    public bool AddQuantity(IShortcut shortcut, ref int addedQuantity, bool showNotification, bool showConsole, bool markNewContent)
    {
        addedQuantity = 0;
        if (itemBox == null || EngineObject.IsMissing(itemBox))
        {
            return false;
        }
        addedQuantity = shortcut.Quantity;
        itemBox.AddItem(shortcut);
        Show();
        return true;
    }

    /// <summary>An entry of this box dragged onto a combatant: a quantity selection into that combatant's inventory.</summary>
    public bool DroppedOnCombatant(Combatant combatant, DragInfo drag)
    {
        if (drag.IsShortcut(out IShortcut shortcut) && ItemCollector.IsCollectable(shortcut) && List.Contains(shortcut))
        {
            Take(shortcut, combatant);
        }
        return false;
    }

    public void Dropped(DragInfo drag)
    {
    }

    public bool DroppedToWorld(DragInfo drag) => false;

    /// <summary>Content dragged from an inventory onto the dialog: a quantity selection into the box, up to its quantity limit.</summary>
    public void ChoiceDropped(int index, GUIBox origin, DragInfo drag)
    {
        if (!receiveDrops || !drag.IsShortcut(out IShortcut shortcut) || !ItemCollector.IsCollectable(shortcut) || drag.User is not { } user)
        {
            return;
        }
        int held = ShortcutHelper.GetCount(List, shortcut);
        int limit = shortcut switch
        {
            ItemShortcut stack => stack.Setting?.QuantityLimit ?? -1,
            EquipShortcut equip => equip.QuantityLimit,
            _ => -1,
        };
        if (limit >= 0 && limit - held <= 0)
        {
            return;
        }
        int max = shortcut.Quantity;
        if (limit >= 0)
        {
            max = Math.Min(max, limit - held);
        }
        Combatant? leader = Leader ?? user;
        var data = new QuantityData(leader, false, null, shortcut, max, leader.Inventory.GetCount(shortcut), 0, leader.Inventory.GetMoney(0),
            shortcut.BuyPrice(leader), QuantitySelectionMode.Give, AddQuantity, user.Inventory.Remove, null, null, null);
        (dropQuantity ?? new QuantityCall()).Call(data);
    }

    private void Take(IShortcut entry, Combatant taker)
    {
        Inventory inventory = taker.Inventory;
        var data = new QuantityData(taker, false, null, entry, inventory.GetAllowedQuantity(entry, entry.Quantity), inventory.GetCount(entry), 0,
            inventory.GetMoney(0), entry.BuyPrice(taker), QuantitySelectionMode.Give, inventory.Add, RemoveQuantity, null, null, null);
        takeQuantity.Call(data);
    }

    private void TakeAll()
    {
        itemBox?.TakeAll();
        RefreshOrClose();
    }

    private void RefreshOrClose()
    {
        if (autoClose && List.Count == 0)
        {
            Close();
        }
        else if (GUIBox.IsActive(box))
        {
            Show();
        }
    }

    public bool ShowOKButton(GUIBox origin) => true;

    public bool ShowCancelButton(GUIBox origin) => !useItemButtons && allowCancel;

    public bool IsOKButtonActive(GUIBox origin) => true;

    public bool IsCancelButtonActive(GUIBox origin) => true;

    public bool Tick(GUIBox origin) => false;

    public void FocusGained(GUIBox origin)
    {
        if (origin == box && current >= 0 && current < choiceActions.Length)
        {
            Preview(choiceActions[current], origin);
        }
    }

    public void FocusLost(GUIBox origin)
    {
        if (origin == box)
        {
            Halvex.GUI.Tooltip.Preview = null;
        }
    }

    public void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        ItemCollector? collector = itemBox;
        box = null;
        itemBox = null;
        sceneObject = null;
        Halvex.GUI.Tooltip.Preview = null;
        if (showDescription)
        {
            description?.Close(false);
        }
        if (collector != null && !EngineObject.IsMissing(collector))
        {
            collector.CollectionFinished(true);
        }
    }

    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        if (index >= 0 && index < choiceActions.Length)
        {
            int action = choiceActions[index];
            if (action >= 0)
            {
                if (action < List.Count && Leader is { } leader)
                {
                    Take(List[action], leader);
                }
            }
            else if (action == ExitAction)
            {
                Close();
            }
            else
            {
                TakeAll();
            }
        }
        else if (!useItemButtons)
        {
            TakeAll();
        }
        else
        {
            Close();
        }
    }

    public void SelectionChanged(int index, GUIBox origin)
    {
        if (origin != box || index < 0 || index >= choiceActions.Length)
        {
            return;
        }
        current = index;
        Preview(choiceActions[index], origin);
        if (showDescription && description != null)
        {
            ChoiceContent shown = choices[index];
            int action = choiceActions[index];
            IShortcut? entry = action >= 0 && action < List.Count ? List[action] : null;
            description.Show(entry?.GetDescription() ?? shown.description, entry?.GetName() ?? shown.Content.text, entry);
        }
    }

    public void Canceled(GUIBox origin)
    {
        if (origin == box && allowCancel)
        {
            origin.Audio.PlayCancel();
            Close();
        }
    }

    private void Preview(int action, GUIBox origin)
    {
        TooltipHandler tooltip = Halvex.GUI.Tooltip;
        if (action < 0 || action >= List.Count)
        {
            tooltip.Preview = null;
            return;
        }
        tooltip.Preview = new PreviewSelection(Leader, null, List[action], enableTooltip, origin);
    }
}
