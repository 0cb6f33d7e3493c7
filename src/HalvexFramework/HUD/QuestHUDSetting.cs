using HalvexFramework.Attributes;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Quests;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

/// <summary>The settings of a quest HUD: when it shows, its title and images, and the quest elements of its box.</summary>
public class QuestHUDSetting : BaseHUDSetting
{
    public bool emptyElements;
    public bool hideEmptyHUD;
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    public GameState gameState = new(Consider.No);
    public VariableCondition variableCondition = new();
    public HUDImageSettings image = new();
    public HUDQuest[] element = [];

    public override bool IsType(HUDType type) => type == HUDType.Quest;

    public override string GetTitle(IContentSimple? content) => Title(useTitle, title);

    public override bool IsVisible(HUDInstance instance) => Halvex.Game.Running && gameState.Check() && variableCondition.CheckVariables();

    public override GUIBoxContent CreateContent(HUDSetting hud) => new QuestHUDContent(this);

    public override bool HideEmptyHUD => hideEmptyHUD;

    public override string? DataFault() => TitleFault(useTitle, title);

    /// <summary>Reads the fields; older files kept the images in the settings and the elements under "questElement".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        HUDElementUpgrade.ReadOlder(data, image, ref element, "questElement");
    }
}
