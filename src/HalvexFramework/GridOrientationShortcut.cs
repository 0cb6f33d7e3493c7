/*
 * Represents the grid orientation command together with one choice, whether the user turns toward
 * the centre of the targets. That flag is set by the constructor, exposed read-only through
 * UseCenter and carried through a save by SaveGame and LoadGame under the key "useCenter". The
 * display side holds no state: the name, description, icon and GUI content are taken from the
 * battle texts' gridOrientationCommandText in the language current at the call, with empty results
 * where no text is found.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework;

/// <summary>The grid orientation command as run-time content; made only with its centre option, never from saved data.</summary>
public class GridOrientationShortcut : IShortcut
{
    /// <summary>
    /// Changed after construction only by LoadGame, which needs it as a plain writable field
    /// because it is passed by ref.
    /// </summary>
    private bool useCenter;

    public GridOrientationShortcut(bool useCenter)
    {
        this.useCenter = useCenter;
    }

    /// <summary>Used on targets, the user turns toward their centre instead of toward the first it can target.</summary>
    public bool UseCenter => useCenter;

    public IShortcut GetCopy(int quantity) => throw Unbuilt.Member(nameof(GridOrientationShortcut), nameof(GetCopy));

    public bool IsEqual(IShortcut? other) => throw Unbuilt.Member(nameof(GridOrientationShortcut), nameof(IsEqual));

    /// <summary>Commands hold no units; a set is ignored.</summary>
    public int Quantity
    {
        // Stays 0 after any assignment, since the setter discards its value.
        get => 0;
        set
        {
        }
    }

    public int BuyPrice(Combatant? user) => throw Unbuilt.Member(nameof(GridOrientationShortcut), nameof(BuyPrice));

    public int SellPrice(Combatant? user) => throw Unbuilt.Member(nameof(GridOrientationShortcut), nameof(SellPrice));

    public ShortcutHUDWrapper GetDrag(Combatant? user) => throw Unbuilt.Member(nameof(GridOrientationShortcut), nameof(GetDrag));

    public string GetLevelUpCostString(Combatant? combatant) => throw Unbuilt.Member(nameof(GridOrientationShortcut), nameof(GetLevelUpCostString));

    public bool IsUseable(UseableIn useIn) => throw Unbuilt.Member(nameof(GridOrientationShortcut), nameof(IsUseable));

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => throw Unbuilt.Member(nameof(GridOrientationShortcut), nameof(CanUse));

    public bool IsDropable() => throw Unbuilt.Member(nameof(GridOrientationShortcut), nameof(IsDropable));

    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => throw Unbuilt.Member(nameof(GridOrientationShortcut), nameof(Use));

    public string GetReuseTimeText(Combatant? user, int decimals) => throw Unbuilt.Member(nameof(GridOrientationShortcut), nameof(GetReuseTimeText));

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => throw Unbuilt.Member(nameof(GridOrientationShortcut), nameof(GetPossibleTargets));

    public bool CanTarget(Combatant? user, Combatant? target) => throw Unbuilt.Member(nameof(GridOrientationShortcut), nameof(CanTarget));

    public IPortrait? GetPortrait(int typeID) => throw Unbuilt.Member(nameof(GridOrientationShortcut), nameof(GetPortrait));

    public int TypeID => throw Unbuilt.Member(nameof(GridOrientationShortcut), nameof(TypeID));

    public IContentSimple? GetTypeContent() => throw Unbuilt.Member(nameof(GridOrientationShortcut), nameof(GetTypeContent));

    public string GetInfo(Combatant? combatant) => throw Unbuilt.Member(nameof(GridOrientationShortcut), nameof(GetInfo));

    /// <summary>
    /// Not unique: the grid examine and grid move commands return -1 too, so a lookup by ID can't
    /// single out this command.
    /// </summary>
    public int ID => -1;

    // The name, description and icon in the current language, from the battle texts.
    private static TextSystem.LanguageInfo? CommandText => TextSystem.LanguageTexts.Current(Halvex.BattleTexts?.gridOrientationCommandText);

    /// <summary>
    /// Empty rather than null when the battle texts, the language's entry or its name is missing.
    /// </summary>
    public string GetName() => CommandText?.GetName() ?? string.Empty;

    public string GetDescription() => CommandText?.GetDescription() ?? string.Empty;

    public string GetIconTextCode() => string.Empty;

    public Texture? GetIcon() => CommandText?.GetIcon();

    /// <summary>
    /// Builds a new blank content when no text is found, so the result can be used without a null
    /// check.
    /// </summary>
    public GUIContent GetContent() => CommandText?.GetContent() ?? new GUIContent();

    /// <summary>
    /// Starts from the helper's save for the class name and adds the flag. A shortcut made with
    /// true writes "useCenter" as true, and loading that into one made with false turns its flag to
    /// true.
    /// </summary>
    public DataObject SaveGame()
    {
        DataObject data = ShortcutHelper.NewSave(nameof(GridOrientationShortcut));
        data.Set("useCenter", useCenter);
        return data;
    }

    /// <summary>
    /// Null data leaves the flag as the constructor set it.
    /// </summary>
    public void LoadGame(DataObject? data) => data?.Get("useCenter", ref useCenter);

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => throw Unbuilt.Member(nameof(GridOrientationShortcut), nameof(GetPreview));
}
