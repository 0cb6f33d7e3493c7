using Engine.Content;

namespace HalvexFramework.GUISystem;

/// <summary>The project's single "menuSettings" record: the GUI-wide defaults.</summary>
public class MenuSettings : DataRecordSettings
{
    /// <summary>The drawing path, fixed at start-up.</summary>
    public GUISystemType guiSystemType = GUISystemType.LegacyGUI;

    public NewUISettings newUI = new();

    /// <summary>Scroll speed of box contents whose box setting has none of its own.</summary>
    public float scrollSpeed = 3;

    /// <summary>Hovering the pointer over a choice selects it.</summary>
    public bool choiceMouseOver;
    public bool choiceMouseOverUnlocked = true;
    public bool choiceMouseOverUnfocused;
    public bool choiceMouseOverDrag = true;

    public Material? defaultMaskMaterial;
    public IconSizeSetting defaultIconSize = new();
    public TooltipSettings tooltip = new();

    /// <summary>What value previews show.</summary>
    public PreviewSettings preview = new();

    /// <summary>Engine layers hit by the ray that looks for a drop target in the scene.</summary>
    public int dropLayerMask = -1;
    public float dropRayDistance = 100;
    public bool dragSetSelection;
    public bool dropSetSelection;
    public bool dragBlockTooltips;
    public bool showDrag = true;
    public int dragBoxID;
    public int dragCancelKeyID;
    public ContentLayout dragContentLayout = new();

    public CursorSettings cursorSettings = new();
    public GUIBoxSkins skins = new();
    public MenuAudioClips audio = new();
    public InactiveColor inactive = new();
    public GUIBoxButtons okCancel = new();
    public PortraitPosition portraitPosition = new();
    public HeaderSettings headerSettings = new();
    public ChoiceIconSettings choiceIcon = new();

    /// <summary>Seconds each status effect stays shown in a combatant's HUD before the next.</summary>
    public float hudSETime = 2;
    public float hudCheckTime = 1;

    /// <summary>Engine layers hit by the pointer ray that finds HUD and tooltip content in the scene.</summary>
    public int hudMask = -1;
    public float hudDistance = 100;

    /// <summary>A combatant's HUDs flash when its turn begins.</summary>
    public bool useTurnFlash;

    /// <summary>The flash; none when the data gives none.</summary>
    public FadeColorSettings? hudTurnFlash;

    public BackgroundImage[] defaultMenuBG = [];
    public BackgroundImage[] defaultShopBG = [];
    public BackgroundImage[] defaultSaveBG = [];
    public BackgroundImage[] generalMenuBG = [];
    public BackgroundImage[] generalShopBG = [];
    public BackgroundImage[] generalSaveBG = [];

    public DefaultButtonSettings defaultButtons = new();

    /// <summary>Combatant selections where the caller has none of its own.</summary>
    public int comUserID;
    public int comAbilityID;
    public int comItemID;
    public int comEquipID;
    public int comGiveID;

    public QuantityDefault quantityRemove = new();
    public QuantityDefault quantityDrop = new();
    public QuantityDefault quantityGive = new();
    public QuantityDefault quantityBuy = new();
    public QuantityDefault quantitySell = new();

    public PrefabViewSettings prefabView = new();

    public MenuSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    /// <summary>The defaults alone, for a GUI started without a project's menu settings.</summary>
    public MenuSettings()
    {
    }

    public override string FILENAME => "menuSettings";

    /// <summary>The path in use: the host's forced one (<see cref="GUISystemOverride"/>), else the settings' own.</summary>
    public bool IsNewUI => (GUISystemOverride.Path ?? guiSystemType) == GUISystemType.NewUI;

    public override void SetData(DataObject data)
    {
        base.SetData(data);

        // Older files kept the text display records here.
        if (data.Contains<DataObject>("useCostDisplay") && Halvex.TextDisplaySettings is { } display)
        {
            display.useCostDisplay.SetData(data.GetFile("useCostDisplay")!);
            if (data.GetFile("bonusDisplay") is { } bonus)
            {
                display.bonusDisplay.SetData(bonus);
            }
            if (data.GetFile("targetInfoDisplay") is { } targetInfo)
            {
                display.targetInfoDisplay.SetData(targetInfo);
            }
            if (data.GetFile("combatantChoice") is { } combatantChoice)
            {
                display.combatantChoice.SetData(combatantChoice);
            }
        }

        if (data.Contains<bool>("selectionTooltip"))
        {
            data.Get("selectionTooltip", ref tooltip.selectionTooltip);
        }
    }
}
