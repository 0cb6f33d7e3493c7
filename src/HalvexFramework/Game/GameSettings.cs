using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Attributes;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>The project's game-wide options, and the random draw every chance check uses.</summary>
public class GameSettings : DataRecordSettings
{
    public HorizontalPlaneType horizontalPlane = HorizontalPlaneType.XZ;
    public Vector2 defaultScreen = new(1920, 1080);
    public Vector4 guiPadding = Vector4.zero;
    public GUIScaleMode guiScaleMode = GUIScaleMode.StretchToFill;
    public TextAnchor guiAnchor = TextAnchor.UpperLeft;
    public bool secureWindowDrag = true;

    public float startGlobalVolume = 1;
    public float startMusicVolume = 1;
    public float startSoundVolume = 1;
    public int initialMusicChannels = 1;

    public float minRandomRange = 0;
    public float maxRandomRange = 100;

    public RaycastType raycastType = RaycastType.Only3D;
    public VisibilityCheck visibilityCheck = new();

    // Kept with the data only: save games are enciphered by the save-game menu's own flag.
    public bool encryptData = false;

    public bool showAreasOnce = false;
    public bool queueAreaNotifications = false;
    public bool closeAreaNotificationSceneChange = false;
    public AreaNotificationLayout areaNotificationLayout = new();

    public int maxBattleGroup = 3;
    [HalvexEditorInfo(HalvexDataType.Faction)]
    public int playerFactionID = 0;
    public int groupShortcutListCount = 1;
    public bool spawnGroup = false;
    public bool onlyInBattleArea = false;
    public float spawnDistance = 3;
    public bool queuePlayerGroupNotifications = false;
    public PlayerGroupNotifications playerGroupNotifications = new();

    public GameStatistic statistic = new();
    public BestiarySettings bestiary = new();
    public GameOverChoice gameOver = new();

    /// <summary>Game variables set whenever a game's variables are reset.</summary>
    public VariableSetter initialVariables = new();
    public EngineWrapper engineWrapper = new();

    public GameSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "gameSettings";

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Older projects kept the interaction limits and the quest options in this file.
        if (data.Contains<int>("maxSteps") && Halvex.GameControls is { } controls)
        {
            data.Get("maxSteps", ref controls.interaction.maxSteps);
            data.Get("maxClickDistance", ref controls.interaction.maxClickDistance);
        }
        if (data.Contains<int>("activeQuests"))
        {
            Halvex.QuestSettings?.SetData(data);
        }
    }

    /// <summary>Keeps a dragged window inside the design screen; a window wider than it ends left of 0.</summary>
    public void CheckDragWindowPosition(ref Rect windowRect)
    {
        if (windowRect.x < 0)
        {
            windowRect.x = 0;
        }
        else if (windowRect.x + windowRect.width > defaultScreen.x)
        {
            windowRect.x = defaultScreen.x - windowRect.width;
        }
        if (windowRect.y < 0)
        {
            windowRect.y = 0;
        }
        else if (windowRect.y + windowRect.height > defaultScreen.y)
        {
            windowRect.y = defaultScreen.y - windowRect.height;
        }
    }

    /// <summary>The centre of the design screen in GUI units.</summary>
    public Vector3 GetScreenCenter()
    {
        return new Vector3(defaultScreen.x * 0.5f, defaultScreen.y * 0.5f, 0);
    }

    public float GetRandom()
    {
        return engineWrapper.CallRange(minRandomRange, maxRandomRange);
    }

    /// <summary>
    /// A chance in the configured range: succeeds for a draw above the range's minimum and not above the chance; a
    /// chance at or above the range's maximum always succeeds. The draw is made either way, so seeded runs repeat.
    /// </summary>
    public bool CheckRandom(float chance)
    {
        float r = GetRandom();
        return chance >= maxRandomRange || (r > minRandomRange && r <= chance);
    }
}
