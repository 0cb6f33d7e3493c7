using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;

namespace HalvexFramework.HUD;

/// <summary>
/// The settings of the HUD of the combatant who had the latest turn: which sides it shows and its status elements.
/// </summary>
public class LatestTurnHUDSetting : BaseHUDSetting
{
    public bool emptyElements;
    public bool hideEmptyHUD;
    public bool noFlash;
    public bool enableDrop;
    public bool player;
    public bool ally;
    public bool enemy;

    /// <summary>Keep showing the last combatant that matched when one that does not match gets the turn.</summary>
    public bool keepLastMatch = true;

    public bool showPortrait;
    public int portraitTypeID;
    public bool ownPortraitPosition;
    public PortraitPosition? portraitPosition;
    public bool useTitle;
    public string[]? title;
    public Needed needed = Needed.All;
    public StatusRequirement[] statusRequirement = [];
    public VariableCondition variableCondition = new();
    public HUDImageSettings image = new();
    public HUDStatus[] element = [];

    public LatestTurnHUDSetting()
    {
    }

    public LatestTurnHUDSetting(DataObject data)
    {
        SetData(data);
    }

    public override bool IsType(HUDType type) => type == HUDType.LatestTurn;

    public override string GetTitle(IContentSimple? content) =>
        CombatantHUDSetting.CombatantTitle(ContentTitle(useTitle, title, content), content);

    public override bool IsVisible(HUDInstance instance) =>
        Halvex.Game.Running && Halvex.Battle.InBattle && variableCondition.CheckVariables();

    /// <summary>A combatant box that keeps its combatant while closed, so the last match shows again on the next opening.</summary>
    public override GUIBoxContent? CreateContent(HUDSetting hud) => new CombatantHUDContent(hud, element, emptyElements, hideEmptyHUD, image,
        noFlash, enableDrop, showPortrait ? portraitTypeID : -1, showPortrait && ownPortraitPosition ? portraitPosition : null, true);

    public override HUDInstance? CreateInstance(HUDSetting hud) => new LatestTurnHUDInstance(hud, this);

    public override bool HideEmptyHUD => hideEmptyHUD;

    public override string? DataFault() => TitleFault(useTitle, title);

    /// <summary>A combatant is shown when its group's faction is of a shown side and it passes the status requirements.</summary>
    public bool CheckCombatant(Combatant? combatant) =>
        combatant != null && CheckFaction(combatant.Group.FactionID) && StatusRequirement.Check(combatant, statusRequirement, needed);

    public bool CheckFaction(int factionID) => HUDFactionCheck.Check(factionID, player, ally, enemy);
}
