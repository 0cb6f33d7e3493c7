using Engine.GUI;
using Engine.Mathematics;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>The project's game settings: design screen and GUI scaling, and the game statistic.</summary>
public class GameSettings : DataRecordSettings
{
    public Vector2 defaultScreen = new(1920, 1080);
    public Vector4 guiPadding = Vector4.zero;
    public GUIScaleMode guiScaleMode = GUIScaleMode.StretchToFill;
    public TextAnchor guiAnchor = TextAnchor.UpperLeft;
    public GameStatistic statistic = new();
    public HorizontalPlaneType horizontalPlane = HorizontalPlaneType.XZ;
    public EngineWrapper engineWrapper = new();
    public VisibilityCheck visibilityCheck = new();
    public RaycastType raycastType = RaycastType.Only3D;

    public GameSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "gameSettings";

    /// <summary>The centre of the design screen in GUI units.</summary>
    public Vector3 GetScreenCenter()
    {
        return new Vector3(defaultScreen.x * 0.5f, defaultScreen.y * 0.5f, 0);
    }
}
