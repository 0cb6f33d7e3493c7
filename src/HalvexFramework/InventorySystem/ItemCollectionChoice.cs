/*
 * Runs one find at a time from offer to result. Show(collector, shortcut) settles the cases that
 * need no dialog, stores the collector and content, then opens the box. The box calls back into
 * ChoiceSelected or Canceled, which note the answer in current and start the closing. Closed turns
 * that answer into CollectionFinished on the collector. With autoClose the collector is told right
 * after opening instead, and Closed only clears the state.
 */
using HalvexFramework.AI;
using HalvexFramework.Attributes;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// The dialog shown before a single or random find is taken: a message, optionally a yes/no question, and the
/// decision whether the collection goes ahead. One dialog is open at a time.
/// </summary>
public class ItemCollectionChoice : BaseChoice
{
    /// <summary>
    /// The bare "%" has no arm of its own in Value and falls to the default one, the quantity.
    /// </summary>
    private static readonly string[] ContentCodes = ["%n", "%d", "%i", "%"];

    public ItemCollectionAnimation animateBefore = new();

    public ItemCollectionAnimation animateAfterOk = new();

    public ItemCollectionAnimation animateAfterCancel = new();

    /// <summary>
    /// When false, the find is accepted without a box, but the leader must still be able to collect
    /// it.
    /// </summary>
    public bool show = true;

    public int guiBoxID;

    /// <summary>The collection goes ahead at once and the box closes itself after <see cref="closeAfter"/>.</summary>
    public bool autoClose;

    /// <summary>
    /// Hides the OK button while autoClose is set, and is handed to CloseAfter inverted.
    /// </summary>
    public bool closeBlockAccept;

    public float closeAfter = 3;

    public bool useItemTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] itemTitle = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] message = LanguageTexts.Of("You found %n (%).");

    public bool useMoneyTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] moneyTitle = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] messageMoney = LanguageTexts.Of("You found % %n.");

    public bool showChoice;

    public YesNoChoiceButtons choiceSettings = new();

    private GUIBox? box;
    private string tmpTitle = string.Empty;
    /// <summary>
    /// The answer so far: -1 for none, 0 for yes, 1 for no.
    /// </summary>
    private int current = -1;
    private ItemCollector? itemCollector;
    private IShortcut? item;
    private ChoiceContent[]? choice;

    /// <summary>The open box; none while the dialog is closed.</summary>
    public GUIBox? Box => box;

    public string Title => tmpTitle;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (showChoice)
        {
            choiceSettings = YesNoChoiceButtons.FromOlder(data, choiceSettings);
        }
        // A record with a bool "useAnimation" holds the animation values at this level, so
        // animateAfterOk is built anew from the whole record.
        if (data.Contains<bool>("useAnimation"))
        {
            animateAfterOk = new ItemCollectionAnimation();
            animateAfterOk.SetData(data);
        }
    }

    /// <summary>Shows the find for the collector; content the leader can't take is declined at once with the inventory-full notice.</summary>
    public void Show(ItemCollector collector, IShortcut shortcut)
    {
        Combatant? leader = Halvex.Game.ActiveGroup.Leader;
        // Without a leader the find is declined too, but no notice is shown.
        if (leader == null || !leader.Inventory.CanCollect(shortcut))
        {
            if (leader != null)
            {
                ItemCollector.ShowFull(leader, shortcut);
            }
            collector.CollectionFinished(false);
            return;
        }
        if (!show)
        {
            collector.CollectionFinished(true);
            return;
        }
        itemCollector = collector;
        item = shortcut;
        Show();
        if (autoClose)
        {
            // Closed skips its own call when autoClose is set, so the collector isn't told twice.
            collector.CollectionFinished(true);
        }
    }

    /// <summary>Opens the dialog, or refreshes the one that is open.</summary>
    public void Show()
    {
        // Forgets an earlier answer; left at -1, a box with the question counts as declined when
        // it closes.
        current = -1;
        choice = showChoice ? choiceSettings.GetButtons() : null;
        // Must be read before tmpTitle is used below, because the getter also sets the title.
        string text = Message;
        if (!GUIBox.IsActive(box))
        {
            box = DialogueBoxes.Open(guiBoxID, text, tmpTitle, choice, 0, this, false);
        }
        else if (box!.Content is DialogueContent content)
        {
            content.Update(text, tmpTitle, choice, 0, null, true);
        }
        if (autoClose)
        {
            box!.CloseAfter(closeAfter, !closeBlockAccept);
        }
    }

    /// <summary>Closes the dialog from outside; with the question it counts as a yes (accept) or a no.</summary>
    public void Close(bool accept)
    {
        if (GUIBox.IsActive(box))
        {
            // Without the question this value has no effect: Closed then accepts either way.
            current = accept ? 0 : 1;
            box!.InitOut();
        }
    }

    /// <summary>The message of the find; it also works out the title.</summary>
    public string Message
    {
        // The kind of content picks the texts: with the default money text, 50 of a currency named
        // Gold gives "You found 50 Gold.". A missing item or another kind gives an empty title and
        // message.
        get
        {
            string[]? texts;
            string[]? title;
            switch (item)
            {
                case MoneyShortcut:
                    texts = messageMoney;
                    title = useMoneyTitle ? moneyTitle : null;
                    break;
                case ItemShortcut or EquipShortcut or AIBehaviourShortcut or AIRulesetShortcut or CraftingRecipeShortcut:
                    texts = message;
                    title = useItemTitle ? itemTitle : null;
                    break;
                default:
                    tmpTitle = string.Empty;
                    return string.Empty;
            }
            tmpTitle = title != null ? Fill(LanguageTexts.Text(title), item) : string.Empty;
            return Fill(LanguageTexts.Text(texts), item);
        }
    }

    private static string Fill(string text, IShortcut content) => PlaceholderText.Fill(text, ContentCodes, Value, content);

    private static string Value(string code, IShortcut content) => code switch
    {
        "%n" => content.GetName(),
        "%d" => content.GetDescription(),
        "%i" => content.GetIconTextCode(),
        _ => content.Quantity.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    public override bool ShowOKButton(GUIBox origin) => !(autoClose && closeBlockAccept);

    public override bool ShowCancelButton(GUIBox origin) => showChoice;

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        // Calls from a box other than the current one are ignored, here and in the two methods
        // below.
        if (origin == box)
        {
            current = index;
            origin.InitOut();
        }
    }

    /// <summary>
    /// Without the question a cancel does nothing, and the box stays open.
    /// </summary>
    public override void Canceled(GUIBox origin)
    {
        if (origin == box && showChoice)
        {
            origin.Audio.PlayCancel();
            current = 1;
            origin.InitOut();
        }
    }

    public override void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        // The collector and answer are taken out and the fields cleared before CollectionFinished
        // runs, so a new dialog opened during that call isn't wiped afterwards.
        ItemCollector? collector = itemCollector;
        bool accepted = !showChoice || current == 0;
        box = null;
        itemCollector = null;
        item = null;
        // The collector may have been destroyed while the box was open, and is then not called.
        if (!autoClose && collector != null && !Engine.Objects.EngineObject.IsMissing(collector))
        {
            collector.CollectionFinished(accepted);
        }
    }
}
