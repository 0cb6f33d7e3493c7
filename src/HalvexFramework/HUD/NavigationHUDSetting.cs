using HalvexFramework.Attributes;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

/// <summary>
/// The settings of a compass HUD: how many degrees its bar shows, where north lies, whether it turns with the
/// player's leader or the camera, and its elements.
/// </summary>
public class NavigationHUDSetting : BaseHUDSetting
{
    /// <summary>The smallest shown range: a bar of 0 degrees would divide by zero.</summary>
    public const float MinDisplayRange = 1;

    /// <summary>Degrees the bar shows, half to either side of the forward direction.</summary>
    public float navDisplayRange = 90;

    public float navNorthOffset;
    public float navForwardOffset;

    /// <summary>The bar turns with the player's leader; else with the camera.</summary>
    public bool navFromPlayer;

    /// <summary>The y of the bar's line in the box content; every element's point lies on it.</summary>
    public float navLineY;

    public HorizontalPlaneType horizontalPlane = HorizontalPlaneType.XZ;
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    public GameState gameState = new(Consider.No);
    public VariableCondition variableCondition = new();
    public HUDImageSettings image = new();
    public HUDNavigation[] element = [];

    /// <summary>The shown range the bar uses: a range of 0 or less counts as the smallest one.</summary>
    public float DisplayRange => navDisplayRange > 0 ? navDisplayRange : MinDisplayRange;

    public override bool IsType(HUDType type) => type == HUDType.Navigation;

    public override string GetTitle(IContentSimple? content) => Title(useTitle, title);

    public override bool IsVisible(HUDInstance instance) => Halvex.Game.Running && gameState.Check() && variableCondition.CheckVariables();

    public override GUIBoxContent CreateContent(HUDSetting hud) => new NavigationHUDContent(this);

    public override string? DataFault()
    {
        List<string> faults = [];
        if (TitleFault(useTitle, title) is { } titleFault)
        {
            faults.Add(titleFault);
        }
        if (navDisplayRange <= 0)
        {
            faults.Add($"\"navDisplayRange\" is {navDisplayRange.ToString(System.Globalization.CultureInfo.InvariantCulture)}; the bar shows {MinDisplayRange.ToString(System.Globalization.CultureInfo.InvariantCulture)} degree instead");
        }
        for (int i = 0; i < element.Length; i++)
        {
            if (element[i].DataFault() is { } fault)
            {
                faults.Add($"element {i} ({element[i].type}) {fault}");
            }
        }
        return faults.Count == 0 ? null : string.Join("; ", faults);
    }

    /// <summary>Reads the fields; older files kept the images in the settings and the elements under "navigationElement".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        HUDElementUpgrade.ReadOlder(data, image, ref element, "navigationElement");
    }
}
