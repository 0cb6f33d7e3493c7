using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.HUD;

/// <summary>
/// The settings of a combatant HUD: which combatants it shows (a group's in boxes of its own place, or one box
/// following each combatant), how its boxes sit, and the status elements of each box.
/// </summary>
public class CombatantHUDSetting : BaseHUDSetting
{
    public bool emptyElements;
    public bool hideEmptyHUD;
    public bool noFlash;
    public bool enableDrop;

    public CombatantScope comScope = CombatantScope.Group;

    public bool invertGroup;
    public bool onlyLeader;
    public int groupStartOffset;
    public bool groupLimitDisplay;
    public int groupMaximumLength = 3;

    /// <summary>The offset of each further box.</summary>
    public Vector2 comOff = new(0, 50);

    /// <summary>The offset is added to the previous box instead of being multiplied by the box index.</summary>
    public bool isRelativeComOff;

    public TextAnchor comOffRelativeTo = TextAnchor.UpperLeft;

    public bool curOver;
    public bool cursorOverReverse;
    public bool cursorOverCell;
    public string childName = string.Empty;
    public Vector2 comPosOff = Vector2.zero;
    public bool useIndividualRangeLimit;
    public Range? individualRangeLimit;

    public bool player;
    public bool ally;
    public bool enemy;

    public bool showPortrait;
    public int portraitTypeID;
    public bool ownPortraitPosition;
    public PortraitPosition? portraitPosition;

    public bool useTitle;

    /// <summary>One title per language; "%n", "%d", "%i" and the faction text codes of the combatant.</summary>
    public string[]? title;

    public GameState gameState = new(Consider.No);
    public Needed needed = Needed.All;
    public StatusRequirement[] statusRequirement = [];
    public VariableCondition variableCondition = new();
    public HUDImageSettings image = new();
    public HUDStatus[] element = [];

    public CombatantHUDSetting()
    {
    }

    public CombatantHUDSetting(DataObject data)
    {
        SetData(data);
    }

    public override bool IsType(HUDType type) => type == HUDType.Combatant;

    public override string GetTitle(IContentSimple? content) => CombatantTitle(ContentTitle(useTitle, title, content), content);

    public override bool IsVisible(HUDInstance instance) => Halvex.Game.Running && gameState.Check() && variableCondition.CheckVariables();

    public override GUIBoxContent? CreateContent(HUDSetting hud) => new CombatantHUDContent(hud, this);

    /// <summary>A group HUD runs in the GUI handler's list; an individual one per combatant, made by its UI part.</summary>
    public override HUDInstance? CreateInstance(HUDSetting hud) => comScope == CombatantScope.Individual
        ? new CombatantSingleHUDInstance(hud, this)
        : new CombatantMultiHUDInstance(hud, this);

    public override bool HideEmptyHUD => hideEmptyHUD;

    public override string? DataFault() => TitleFault(useTitle, title);

    /// <summary>A combatant is shown when it passes the status requirements.</summary>
    public bool CheckCombatant(Combatant? combatant) => combatant != null && StatusRequirement.Check(combatant, statusRequirement, needed);

    public bool CheckFaction(int factionID) => HUDFactionCheck.Check(factionID, player, ally, enemy);

    /// <summary>The in-range flag as an individual HUD with a range limit updates it; its threshold keeps the flag between the limits, and other HUDs keep it as it is.</summary>
    public bool CheckPlayerRangeStatus(Combatant? combatant, bool inRange)
    {
        if (comScope == CombatantScope.Individual && useIndividualRangeLimit && individualRangeLimit != null)
        {
            individualRangeLimit.CheckInRangeStatus(Halvex.Game.ActiveGroup.Leader, combatant, ref inRange);
        }
        return inRange;
    }

    /// <summary>Further boxes sit at the offset from the previous box's corner, or at the offset times their index.</summary>
    public override void SetBoxOffset(int index, GUIBox box, GUIBox? previousBox) =>
        PlaceBox(index, box, previousBox, comOff, isRelativeComOff, comOffRelativeTo);

    /// <summary>The index-th box at the offset from the previous box's corner, or at the offset times the index.</summary>
    internal static void PlaceBox(int index, GUIBox box, GUIBox? previousBox, Vector2 offset, bool relative, TextAnchor relativeTo)
    {
        if (relative)
        {
            box.baseOffset = offset;
            box.SetRelativeTo(previousBox, relativeTo);
        }
        else
        {
            box.baseOffset = offset * index;
        }
    }

    /// <summary>Reads the fields; older files named the title by a flag, kept the images in the settings and named the elements otherwise.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        bool titleName = false;
        if (useTitle && data.Contains<bool>("titleName"))
        {
            data.Get("titleName", ref titleName);
            if (titleName)
            {
                title = LanguageTexts.Of("%n");
            }
        }
        HUDElementUpgrade.ReadOlder(data, image, ref element, "combatantElement");
    }

    /// <summary>With a combatant its faction's texts replace the faction codes; without one the codes go.</summary>
    internal static string CombatantTitle(string text, IContentSimple? content)
    {
        if (text.Length == 0)
        {
            return text;
        }
        return content is Combatant combatant && Halvex.Factions?.Get(combatant.Group.FactionID) is { } faction
            ? faction.ReplaceFactionTexts(text)
            : FactionSetting.ReplaceFactionTextsEmpty(text);
    }
}
