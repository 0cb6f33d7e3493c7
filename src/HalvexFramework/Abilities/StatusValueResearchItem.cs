/*
 * Describes and applies a research reward that raises one status value. The statusID serves two
 * lookups: the definition in Halvex.StatusValues supplies names and icons, and the combatant's own
 * status supplies the value that ResearchFinished changes.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Abilities;

/// <summary>The outcome of a research item that raises a status value for good.</summary>
public class StatusValueResearchItem : BaseData, IContent
{
    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int statusID;
    /// <summary>
    /// The same amount goes to the base and the current value, so 5 asks for 5 more on each.
    /// </summary>
    public int change = 1;
    public bool showFlyingText = true;
    public bool showConsole = true;

    /// <summary>Reads the fields, then the flying-text flag of older data.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // The older key replaces the flag the base call has read; without it that flag stands.
        if (data.Contains<bool>("showNotification"))
        {
            data.Get("showNotification", ref showFlyingText);
        }
    }

    public int ID => statusID;

    public int TypeID => Setting?.statusTypeID ?? 0;

    public IContentSimple? GetTypeContent() => Halvex.StatusTypes?.Get(TypeID);

    public string GetInfo(Combatant? combatant) => string.Empty;

    /// <summary>
    /// Without a definition the list's own text for the ID is used, and empty text only when there
    /// is no list either.
    /// </summary>
    public string GetName() => Setting?.GetName() ?? Halvex.StatusValues?.GetName(statusID) ?? string.Empty;

    public string GetDescription() => Setting?.GetDescription() ?? Halvex.StatusValues?.GetDescription(statusID) ?? string.Empty;

    public string GetIconTextCode() => Setting?.GetIconTextCode() ?? string.Empty;

    public Texture? GetIcon() => Setting?.GetIcon();

    public GUIContent GetContent() => Setting?.GetContent() ?? new GUIContent(GetName());

    /// <summary>Raises the base and the current value, then marks the status for a reset.</summary>
    public void ResearchFinished(Combatant combatant)
    {
        if (combatant.Status[statusID] is { } value)
        {
            value.AddBaseValue(change);
            value.AddValue(change, isCritical: false, checkDeath: false, checkLevelUp: false,
                ignoreBarrier: false, showFlyingText: showFlyingText, showConsole: showConsole);
        }
        // Stands outside the check, so the reset is marked even when the combatant lacks this
        // status value.
        combatant.Status.MarkResetStatus();
    }

    private StatusValueSetting? Setting => Halvex.StatusValues?.Get(statusID);
}
