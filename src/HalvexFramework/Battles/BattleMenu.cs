/*
 * Holds the settings of one battle command menu and answers what to show for a given user and menu
 * level. SetData loads the values and warns about switches whose data is missing. After that
 * GetMenu builds the base list, while GetGUIBoxID and GetHeaderContent choose the box and header
 * by mode. GetTitle fills the title with the user's name, description and icon. Nothing here keeps
 * battle state, so one menu can serve several users.
 */
using System.Globalization;
using Engine.Content;
using Engine.Diagnostics;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Battles;

/// <summary>One battle command menu: its commands, boxes, titles, headers, sounds and selection rules.</summary>
public class BattleMenu : BaseIndexData
{
    public string name = string.Empty;

    /// <summary>
    /// The box for all modes while sub boxes are off, and for any mode without a box of its own
    /// when they are on.
    /// </summary>
    public int guiBoxID;
    public float updateInterval = 0.5f;
    public bool setTimeScale;
    public bool setHalvexScale;
    public float timeScale = 1;

    /// <summary>
    /// Turns on the eight box IDs below. Each is then used as it stands: one left at 0 means box 0
    /// and does not fall back on guiBoxID.
    /// </summary>
    public bool useSubBoxes;
    public int abilityTypeBoxID;
    public int abilityBoxID;
    public int itemTypeBoxID;
    public int itemBoxID;
    public int targetBoxID;
    public int equipmentPartBoxID;
    public int equipmentBoxID;
    public int commandBoxID;

    public bool showTitle = true;

    /// <summary>
    /// One text per language; by default just the user's name.
    /// </summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of("%n");

    public bool selectLastTarget;
    public bool selectSelf;
    public bool rememberSelection;
    public bool resetSelection;
    public bool useGroupTarget;
    public bool useIndividualTarget;

    public AddBackButton backButton = new();
    /// <summary>
    /// Only affects the base list made by GetMenu; AddBack does not look at it.
    /// </summary>
    public bool backInBase;

    public AudioClip? openClip;
    public float openVolume = 1;
    public AudioClip? closeClip;
    public float closeVolume = 1;

    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Info);

    public bool useDesc;
    public int descBoxID;
    public bool descAlways;
    public bool useDescTitle;

    /// <summary>
    /// Stays null until data provides it, and is read only while useDescTitle is on.
    /// </summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? descTitle;

    public bool showPortrait;
    public int portraitTypeID;
    public bool ownPortraitPosition;
    /// <summary>
    /// May be null even with ownPortraitPosition on; SetData then warns and the box's default
    /// placement applies.
    /// </summary>
    public PortraitPosition? portraitPosition;
    public bool showItemPortraits;
    public int itemPortraitTypeID;
    public bool showEquipPortraits;
    public int equipPortraitTypeID;
    public bool showAIBehaviourPortraits;
    public int aiBehaviourPortraitTypeID;
    public bool showAIRulesetPortraits;
    public int aiRulesetPortraitTypeID;
    public bool showAbilityPortraits;
    public int abilityPortraitTypeID;
    public bool showTargetPortraits;
    public int targetPortraitTypeID;
    public bool showCommandPortraits;
    public int commandPortraitTypeID;
    public bool showChangePortraits;
    public int changePortraitTypeID;

    public bool ownCombatantChoice;
    public CombatantChoiceLayout? combatantChoice;

    /// <summary>
    /// The shared header, used for every mode while sub headers are off and for modes that lack
    /// their own when they are on.
    /// </summary>
    public HeaderTexts headerTexts = new();
    public bool useSubHeaders;
    /// <summary>
    /// Each of these may be null without harm to the others, as GetHeaderContent falls back for
    /// each mode separately.
    /// </summary>
    public HeaderTexts? abilityTypeHeaderTexts;
    public HeaderTexts? abilityHeaderTexts;
    public HeaderTexts? itemTypeHeaderTexts;
    public HeaderTexts? itemHeaderTexts;
    public HeaderTexts? targetHeaderTexts;
    /// <summary>
    /// Has a different type from its neighbours, which is why GetHeaderContent handles this mode
    /// outside its switch.
    /// </summary>
    public TitleHeaderTexts? equipPartHeaderTexts;
    public HeaderTexts? equipHeaderTexts;
    public HeaderTexts? commandHeaderTexts;

    public HighlightGameObjectSetting userHighlight = new();

    /// <summary>
    /// The order here is the order of the commands in the menu.
    /// </summary>
    public BattleMenuItem[] item = [new BattleMenuItem()];

    /// <summary>
    /// The order must match the values GetTitle passes: name, description, icon. Moving a code
    /// without its value would put the wrong text in the title.
    /// </summary>
    private static readonly string[] TitleCodes = ["n", "d", "i"];

    public BattleMenu()
    {
    }

    public BattleMenu(string name)
    {
        this.name = name;
    }

    /// <summary>
    /// The base call fills the fields first, since the checks below read the loaded values. They
    /// only log: a menu with gaps still loads, and its fields are not changed.
    /// </summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Passes the loaded data on with the two key names, so that the back button can take its
        // settings from them.
        backButton.DataUpgrade(data, "addBack", "backFirst");
        if (ownPortraitPosition && portraitPosition == null)
        {
            Warn("ownPortraitPosition", "portraitPosition", "the box's default placement");
        }
        if (ownCombatantChoice && combatantChoice == null)
        {
            Warn("ownCombatantChoice", "combatantChoice", "the text display settings' layout");
        }
        // One missing header is enough for the warning, which is given once for the whole menu and
        // does not say which level lacks it.
        if (useSubHeaders && (abilityTypeHeaderTexts == null || abilityHeaderTexts == null || itemTypeHeaderTexts == null || itemHeaderTexts == null
            || targetHeaderTexts == null || equipPartHeaderTexts == null || equipHeaderTexts == null || commandHeaderTexts == null))
        {
            Warn("useSubHeaders", "the per-mode header texts", "headerTexts for the levels without one");
        }
    }

    private void Warn(string key, string missing, string used) =>
        Log.Warning($"battleMenus: menu \"{name}\" sets \"{key}\" without {missing}; it uses {used}.");

    /// <summary>The base list for the owner: each command's entries in order, then the back entry where going back is possible.</summary>
    public List<BMItem> GetMenu(Combatant owner)
    {
        var list = new List<BMItem>();
        foreach (BattleMenuItem entry in item)
        {
            // The list goes by reference, so an entry may put another list in its place; use the
            // variable afterwards and no earlier copy of it.
            entry.AddToMenu(ref list, owner, this);
        }
        // Going back from the base list needs the menu's own switch and somewhere to go: either
        // the battle allows it, or another combatant opened this menu by a command.
        if (backInBase && (Halvex.Battle.IsMenuBackAllowed || owner.Battle.BattleMenu?.CommandedBy != null))
        {
            AddBack(list);
        }
        return list;
    }

    /// <summary>
    /// Adds the entry without any check, so the caller decides whether going back is possible; its
    /// place in the list is up to the back button.
    /// </summary>
    public void AddBack(List<BMItem> list) => backButton.AddButton(contentLayout, list);

    /// <summary>
    /// Unlike the headers, the boxes have no fallback for a sub box that was not set; only modes
    /// missing from the switch get the shared box.
    /// </summary>
    public int GetGUIBoxID(BattleMenuMode mode)
    {
        if (!useSubBoxes)
        {
            return guiBoxID;
        }
        return mode switch
        {
            BattleMenuMode.AbilityType => abilityTypeBoxID,
            BattleMenuMode.Ability => abilityBoxID,
            BattleMenuMode.ItemType => itemTypeBoxID,
            BattleMenuMode.Item => itemBoxID,
            BattleMenuMode.Target => targetBoxID,
            BattleMenuMode.EquipmentPart => equipmentPartBoxID,
            BattleMenuMode.Equipment => equipmentBoxID,
            BattleMenuMode.Command => commandBoxID,
            _ => guiBoxID,
        };
    }

    /// <summary>The mode's header in the current language; none when its headers are off. A mode without its own texts uses the shared ones.</summary>
    public HeaderContent? GetHeaderContent(BattleMenuMode mode)
    {
        if (useSubHeaders)
        {
            // Without its own texts this mode runs on into the switch, gets null there and ends at
            // the shared header.
            if (mode == BattleMenuMode.EquipmentPart && equipPartHeaderTexts != null)
            {
                return equipPartHeaderTexts.GetContent();
            }
            HeaderTexts? own = mode switch
            {
                BattleMenuMode.AbilityType => abilityTypeHeaderTexts,
                BattleMenuMode.Ability => abilityHeaderTexts,
                BattleMenuMode.ItemType => itemTypeHeaderTexts,
                BattleMenuMode.Item => itemHeaderTexts,
                BattleMenuMode.Target => targetHeaderTexts,
                BattleMenuMode.Equipment => equipHeaderTexts,
                BattleMenuMode.Command => commandHeaderTexts,
                _ => null,
            };
            // Own texts decide alone: if their header is switched off the mode shows none, and the
            // shared header does not step in.
            if (own != null)
            {
                return own.GetContent();
            }
        }
        return headerTexts.GetContent();
    }

    public string GetDescriptionTitle() => useDescTitle ? LanguageTexts.Text(descTitle) : string.Empty;

    /// <summary>The title for the user; the codes are replaced in one pass, so a name holding a code stays as typed.</summary>
    public string GetTitle(Combatant owner) => GetTitle(owner, null);

    /// <summary>The same, each value asked for only where its code stands; a title that reads as a kept one is that string.</summary>
    internal string GetTitle(Combatant owner, IKeptTexts? kept) =>
        DisplayText.Fill(LanguageTexts.Text(title), TitleCodes,
            new PartFillValues([FillPart.Name(owner), FillPart.Description(owner), FillPart.Icon(owner)], null), CultureInfo.InvariantCulture, kept);
}
