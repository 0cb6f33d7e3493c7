using Engine.Mathematics;
using HalvexFramework.Behaviours;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>
/// The settings of the HUD of the interactions the player can start: which kinds, whether a click starts one and
/// whether the box follows the interaction.
/// </summary>
public class InteractionHUDSetting : BaseHUDSetting
{
    public bool emptyElements;
    public bool hideEmptyHUD;

    /// <summary>A click on the box starts the first available interaction of the chosen kinds.</summary>
    public bool interactClick;

    public bool interactionAtPosition;
    public string interactionChildName = string.Empty;
    public Vector2 interactionPositionOffset = Vector2.zero;
    public InteractionCheck interaction = new();
    public bool useTitle;

    /// <summary>One title per language; "%n", "%d", "%i" of the interaction.</summary>
    public string[]? title;

    public VariableCondition variableCondition = new();
    public HUDImageSettings image = new();
    public HUDInteraction[] element = [];

    public InteractionHUDSetting()
    {
    }

    public InteractionHUDSetting(DataObject data)
    {
        SetData(data);
    }

    public override bool IsType(HUDType type) => type == HUDType.Interaction;

    public override string GetTitle(IContentSimple? content) => ContentTitle(useTitle, title, content);

    public override bool IsVisible(HUDInstance instance) =>
        Halvex.Game.Running && !Halvex.Control.Blocked && variableCondition.CheckVariables();

    public override GUIBoxContent? CreateContent(HUDSetting hud) => new InteractionHUDContent(this);

    public override HUDInstance? CreateInstance(HUDSetting hud) => new InteractionHUDInstance(hud, this);

    public override bool HideEmptyHUD => hideEmptyHUD;

    public override string? DataFault() => TitleFault(useTitle, title);

    /// <summary>Reads the fields; older files kept the images in the settings and the elements under "interactionElement".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        HUDElementUpgrade.ReadOlder(data, image, ref element, "interactionElement");
    }
}
