using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

/// <summary>
/// The settings of an information HUD: text elements, rebuilt now and then for texts such as the game time.
/// </summary>
public class InformationHUDSetting : BaseHUDSetting
{
    public bool emptyElements;
    public bool hideEmptyHUD;
    public bool autoUpdate;

    /// <summary>Seconds between the rebuilds.</summary>
    public float updateInterval = 1;

    public bool useTitle;
    public string[]? title;
    public GameRunningState gameState = new(Consider.No);
    public VariableCondition variableCondition = new();
    public HUDImageSettings image = new();
    public HUDText[] element = [];

    public InformationHUDSetting()
    {
    }

    public InformationHUDSetting(DataObject data)
    {
        SetData(data);
    }

    public override bool IsType(HUDType type) => type == HUDType.Information;

    public override string GetTitle(IContentSimple? content) => Title(useTitle, title);

    public override bool IsVisible(HUDInstance instance) => gameState.Check() && variableCondition.CheckVariables();

    public override GUIBoxContent? CreateContent(HUDSetting hud) => new InformationHUDContent(this);

    public override bool HideEmptyHUD => hideEmptyHUD;

    public override string? DataFault() => TitleFault(useTitle, title);

    /// <summary>Reads the fields; older files kept the images in the settings and the elements under "infoElement".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        HUDElementUpgrade.ReadOlder(data, image, ref element, "infoElement");
    }
}
