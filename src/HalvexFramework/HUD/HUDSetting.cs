using HalvexFramework.Controls;

namespace HalvexFramework.HUD;

/// <summary>
/// One HUD definition of the huds list: its box, its type and the type's settings, and the key that switches it.
/// Its toggle and block states are run-time state, never stored with the definition.
/// </summary>
public class HUDSetting : BaseIndexData
{
    public string name = string.Empty;

    public int guiBoxID;

    public HUDType type = HUDType.Information;

    /// <summary>A template only: no running HUD is made for it and its toggle key is never read.</summary>
    public bool noDisplay;

    public ToggleKeySetting toggleKey = new();

    public BaseHUDSetting settings = new InformationHUDSetting();

    // Run-time state: blocks are cleared with the game and kept in save games; the toggle state is not saved.
    private bool blocked;
    private bool toggleState = true;

    // Read from project data, not a list's own default entry.
    private bool fromData;

    public bool Blocked
    {
        get => blocked;
        set => blocked = value;
    }

    /// <summary>The HUD is switched on.</summary>
    public bool Toggle
    {
        get => toggleState;
        set => toggleState = value;
    }

    /// <summary>Whether the definition was read from data.</summary>
    public bool FromData => fromData;

    public void SetInitialToggleState() => toggleState = toggleKey.toggleStartState;

    public void CheckToggleKey() => toggleKey.GetToggleState(ref toggleState);

    /// <summary>
    /// Reads the stored fields; the settings only as a HUD settings class. Older files kept the type's fields and
    /// the toggle key's fields in the definition itself.
    /// </summary>
    public override void SetData(DataObject data)
    {
        fromData = true;
        data.Get("name", ref name);
        data.Get("guiBoxID", ref guiBoxID);
        int stored = (int)type;
        data.Get("type", ref stored);
        type = (HUDType)stored;
        data.Get("noDisplay", ref noDisplay);
        if (data.GetFile("toggleKey") is { } key)
        {
            toggleKey.SetData(key);
        }
        if (data.GetFile("settings") is { } sub)
        {
            settings = HUDSettingTypes.Read(sub, type, name);
        }
        else
        {
            EditorAutoSetup("settings");
            settings.SetData(data);
        }
        if (data.Contains<bool>("useKey"))
        {
            toggleKey.SetData(data);
        }
    }

    /// <summary>Gives the definition settings of its type, carrying over the fields of the same name; a type outside the list keeps them.</summary>
    public override void EditorAutoSetup(string fieldName)
    {
        if (settings.IsType(type) || HUDSettingTypes.Create(type) is not { } kind)
        {
            return;
        }
        kind.SetData(settings.GetData());
        settings = kind;
    }
}
