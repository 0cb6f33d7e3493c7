/*
 * Holds the configuration of one research tree, gives out display data for the tree and its items,
 * and announces research events. Each event has a Show method that picks a notification and a
 * console text through Own and OwnText, which choose between the tree's own records and the
 * project defaults. ShowTree or ShowItem then receives the pair and decides what appears. The
 * defaults are read from Halvex at each event, so nothing is cached here. Item data is looked up
 * by position through Item, which turns an index outside the array into null.
 */
using System.Globalization;
using Engine.Content;
using Engine.Diagnostics;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Abilities;

/// <summary>
/// One entry of "researchTrees": a research type, the items in order, the limit on items in research at once,
/// whether the tree goes when complete, and the notifications and console texts of its events.
/// </summary>
public class ResearchTreeSetting : BaseLanguageData, IContent
{
    [HalvexEditorInfo(HalvexDataType.ResearchType)]
    public int researchTypeID;
    public bool autoRemove;
    public bool removeShowNotification = true;
    public bool removeShowConsole = true;
    public bool limitResearch = true;
    public bool globalLimit = true;
    public int researchLimit = 1;
    /// <summary>
    /// Starts empty, not null, so GetPortrait can pass it on for a tree without portraits.
    /// </summary>
    public TypeImagePortrait[] portrait = [];

    /// <summary>
    /// One flag covers the five records below, but the fallback is decided per record. With the
    /// flag on and only researchStarted set, a start shows the tree's own notification and the
    /// other four events use the defaults.
    /// </summary>
    public bool ownNotifications;
    public ResearchTreeNotification? researchTreeAdded;
    public ResearchTreeNotification? researchTreeRemoved;
    public ResearchItemNotification? researchStarted;
    public ResearchItemNotification? researchCanceled;
    public ResearchItemNotification? researchFinished;

    /// <summary>
    /// Works like ownNotifications but independently of it, so a tree can have its own console
    /// texts and default notifications.
    /// </summary>
    public bool ownConsoleTexts;
    public ConsoleTextLearning? consoleAddTree;
    public ConsoleTextLearning? consoleRemoveTree;
    public ConsoleTextResearchItem? consoleStartResearch;
    public ConsoleTextResearchItem? consoleCancelResearch;
    public ConsoleTextResearchItem? consoleFinishResearch;

    /// <summary>
    /// The position in this array is the item index taken by the lookup methods below, so
    /// reordering entries changes what a given index refers to.
    /// </summary>
    public ResearchItemSetting[] item = [];

    public ResearchTreeSetting()
    {
    }

    public ResearchTreeSetting(string name)
        : base(name)
    {
    }

    /// <summary>Reads the fields, then the portrait of older data; own texts switched on without their records are reported.</summary>
    public override void SetData(DataObject data)
    {
        // Must come first, because the upgrade and both checks below work on the fields it fills.
        base.SetData(data);
        // A bool stored under "usePortrait" marks the older form; without it the portraits read by
        // the base call stay.
        if (data.Contains<bool>("usePortrait"))
        {
            portrait = TypeImagePortrait.UpgradeData(data, "usePortrait", "portrait");
        }
        // Only warns, and loading goes on, since Own falls back for a missing record. With the
        // flag off, missing records are normal and nothing is logged.
        if (ownNotifications && (researchTreeAdded == null || researchTreeRemoved == null || researchStarted == null
            || researchCanceled == null || researchFinished == null))
        {
            Log.Warning("Data file \"researchTrees\", tree \"" + GetName() + "\": \"ownNotifications\" is on but a notification is missing; the inventory settings' default stands in for it.");
        }
        if (ownConsoleTexts && (consoleAddTree == null || consoleRemoveTree == null || consoleStartResearch == null
            || consoleCancelResearch == null || consoleFinishResearch == null))
        {
            Log.Warning("Data file \"researchTrees\", tree \"" + GetName() + "\": \"ownConsoleTexts\" is on but a console text is missing; the console settings' default stands in for it.");
        }
    }

    public int ID => realID;

    public int TypeID => researchTypeID;

    public IContentSimple? GetTypeContent() => Halvex.ResearchTypes?.Get(researchTypeID);

    public string GetInfo(Combatant? combatant) => string.Empty;

    /// <summary>
    /// A tree with realID 7 gives "#researchtree.icon7#"; the invariant culture keeps the code the
    /// same under any user locale.
    /// </summary>
    public string GetIconTextCode() => "#researchtree.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    public IPortrait? GetPortrait(int typeID) => TypeImagePortrait.GetPortrait(typeID, portrait);

    /// <summary>
    /// An index outside the tree gives empty text here, while ResearchTreesSettings checks the
    /// range first and returns a "not found" text.
    /// </summary>
    public string GetName(int index) => Item(index)?.GetName() ?? string.Empty;

    public string GetDescription(int index) => Item(index)?.GetDescription() ?? string.Empty;

    public string GetIconTextCode(int index) => Item(index)?.GetIconTextCode(realID, index) ?? string.Empty;

    public Texture? GetIcon(int index) => Item(index)?.GetIcon();

    public GUIContent? GetContent(int index) => Item(index)?.GetContent();

    public void ShowTreeAdded(Combatant? user, ResearchTree tree, bool showNotification, bool showConsole)
    {
        // Without inventory settings the default is null, and a tree with no own notification then
        // shows none.
        InventoryNotificationSettings? defaults = Halvex.InventorySettings?.notifications;
        ConsoleSettings? console = Halvex.ConsoleSettings;
        ShowTree(user, tree, showNotification, showConsole, Own(researchTreeAdded, defaults?.researchTreeAdded),
            OwnText(consoleAddTree, console?.addResearchTree));
    }

    /// <summary>
    /// The caller's two arguments decide what is shown; removeShowNotification and
    /// removeShowConsole are not read here.
    /// </summary>
    public void ShowTreeRemoved(Combatant? user, ResearchTree tree, bool showNotification, bool showConsole)
    {
        InventoryNotificationSettings? defaults = Halvex.InventorySettings?.notifications;
        ConsoleSettings? console = Halvex.ConsoleSettings;
        ShowTree(user, tree, showNotification, showConsole, Own(researchTreeRemoved, defaults?.researchTreeRemoved),
            OwnText(consoleRemoveTree, console?.removeResearchTree));
    }

    /// <summary>
    /// Item events take no show flags, so the notification appears whenever a record is found. The
    /// null check on InventorySettings covers the whole chain after it.
    /// </summary>
    public void ShowResearchStarted(Combatant? user, ResearchItem item) =>
        ShowItem(user, item, Own(researchStarted, Halvex.InventorySettings?.notifications.researchStarted),
            OwnText(consoleStartResearch, Halvex.ConsoleSettings?.startResearch));

    public void ShowResearchCanceled(Combatant? user, ResearchItem item) =>
        ShowItem(user, item, Own(researchCanceled, Halvex.InventorySettings?.notifications.researchCanceled),
            OwnText(consoleCancelResearch, Halvex.ConsoleSettings?.cancelResearch));

    public void ShowResearchFinished(Combatant? user, ResearchItem item) =>
        ShowItem(user, item, Own(researchFinished, Halvex.InventorySettings?.notifications.researchFinished),
            OwnText(consoleFinishResearch, Halvex.ConsoleSettings?.finishResearch));

    private void ShowTree(Combatant? user, ResearchTree tree, bool showNotification, bool showConsole,
        ResearchTreeNotification? notification, ConsoleTextLearning? console)
    {
        if (showNotification)
        {
            notification?.Show(user, tree);
        }
        // The caller's flag and the project's displayResearch must both be on; the pattern also
        // fails when there are no console settings.
        if (showConsole && Halvex.ConsoleSettings is { displayResearch: true })
        {
            // The console text gets this setting, whereas the notification gets the runtime tree.
            console?.PrintLearnRange(user, this);
        }
    }

    private static void ShowItem(Combatant? user, ResearchItem item, ResearchItemNotification? notification, ConsoleTextResearchItem? console)
    {
        notification?.Show(user, item);
        if (Halvex.ConsoleSettings is { displayResearch: true })
        {
            console?.Print(user, item);
        }
    }

    // The own notification only with its flag on; a missing one falls back to the default.
    private T? Own<T>(T? own, T? fallback)
        where T : class => ownNotifications && own != null ? own : fallback;

    /// <summary>
    /// Follows the rule of Own, but with ownConsoleTexts. An own text with the flag off is passed
    /// over, and when both are null the result is null, which the show methods skip.
    /// </summary>
    private T? OwnText<T>(T? own, T? fallback)
        where T : class => ownConsoleTexts && own != null ? own : fallback;

    /// <summary>
    /// With three items, indexes 0 to 2 return an entry, while -1 and 3 return null.
    /// </summary>
    private ResearchItemSetting? Item(int index) => index >= 0 && index < item.Length ? item[index] : null;
}
