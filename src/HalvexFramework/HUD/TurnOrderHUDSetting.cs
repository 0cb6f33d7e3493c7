using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>
/// The settings of a turn order HUD: one combatant box per coming turn of a turn-based battle, placed one after the
/// other, each showing the status elements.
/// </summary>
public class TurnOrderHUDSetting : BaseHUDSetting
{
    public bool emptyElements;
    public bool hideEmptyHUD;
    public bool noFlash;
    public bool enableDrop;
    public bool invertGroup;

    /// <summary>The offset of each further box.</summary>
    public Vector2 comOff = new(0, 50);

    /// <summary>The offset is added to the previous box instead of being multiplied by the box index.</summary>
    public bool isRelativeComOff;

    public TextAnchor comOffRelativeTo = TextAnchor.UpperLeft;
    public bool limitTurnOrder;
    public int turnOrderLimit = 10;
    public bool showPortrait;
    public int portraitTypeID;
    public bool ownPortraitPosition;
    public PortraitPosition? portraitPosition;
    public bool useTitle;
    public string[]? title;
    public Game.VariableCondition variableCondition = new();
    public HUDImageSettings image = new();
    public HUDStatus[] element = [];

    public override bool IsType(HUDType type) => type == HUDType.TurnOrder;

    public override string GetTitle(IContentSimple? content) =>
        CombatantHUDSetting.CombatantTitle(ContentTitle(useTitle, title, content), content);

    public override bool IsVisible(HUDInstance instance) =>
        Halvex.Game.Running && Halvex.Battle.IsTurnBased && Halvex.Battle.InBattle && variableCondition.CheckVariables();

    public override GUIBoxContent? CreateContent(HUDSetting hud) => new CombatantHUDContent(hud, element, emptyElements, hideEmptyHUD, image,
        noFlash, enableDrop, showPortrait ? portraitTypeID : -1, showPortrait && ownPortraitPosition ? portraitPosition : null, false);

    public override HUDInstance? CreateInstance(HUDSetting hud) => new TurnOrderHUDInstance(hud, this);

    public override bool HideEmptyHUD => hideEmptyHUD;

    public override string? DataFault() => TitleFault(useTitle, title);

    /// <summary>Further boxes sit at the offset from the previous box's corner, or at the offset times their index.</summary>
    public override void SetBoxOffset(int index, GUIBox box, GUIBox? previousBox) =>
        CombatantHUDSetting.PlaceBox(index, box, previousBox, comOff, isRelativeComOff, comOffRelativeTo);

    /// <summary>Reads the fields; older files kept the images in the settings and the elements under "combatantElement".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        HUDElementUpgrade.ReadOlder(data, image, ref element, "combatantElement");
    }
}
