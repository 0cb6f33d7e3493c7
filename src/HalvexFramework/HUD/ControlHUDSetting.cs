using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

/// <summary>The settings of the on-screen touch controls: buttons, axes and joysticks that feed input keys.</summary>
public class ControlHUDSetting : BaseHUDSetting
{
    public bool useTitle;
    public string[]? title;
    public GameRunningState gameState = new(Consider.No);
    public VariableCondition variableCondition = new();
    public HUDImageSettings image = new();
    public HUDControl[] element = [];

    public ControlHUDSetting()
    {
    }

    public ControlHUDSetting(DataObject data)
    {
        SetData(data);
    }

    public override bool IsType(HUDType type) => type == HUDType.Control;

    public override string GetTitle(IContentSimple? content) => Title(useTitle, title);

    public override bool IsVisible(HUDInstance instance) => gameState.Check() && variableCondition.CheckVariables();

    public override GUIBoxContent? CreateContent(HUDSetting hud) => new ControlHUDContent(this);

    public override string? DataFault() => TitleFault(useTitle, title);

    /// <summary>Reads the fields; older files kept the images in the settings and the elements under "controlElement".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        HUDElementUpgrade.ReadOlder(data, image, ref element, "controlElement");
    }
}
