/*
 * Presents the grid examine command to code that works with IShortcut, taking what it displays
 * from the battle texts. The name, description, icon and GUI content go through CommandText, which
 * looks up gridExamineCommandText for the current language on each call, so nothing is cached here
 * and a changed language is picked up at the next read. The object has no state of its own:
 * SaveGame writes what ShortcutHelper.NewSave makes from the class name, and LoadGame leaves the
 * object as it is.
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

/// <summary>The grid examine command as run-time content.</summary>
public class GridExamineShortcut : IShortcut
{


    public IShortcut GetCopy(int quantity) => throw Unbuilt.Member(nameof(GridExamineShortcut), nameof(GetCopy));

    public bool IsEqual(IShortcut? other) => throw Unbuilt.Member(nameof(GridExamineShortcut), nameof(IsEqual));

    /// <summary>Commands hold no units; a set is ignored.</summary>
    public int Quantity
    {
        // The setter stores nothing, so a read after Quantity = 5 still gives 0.
        get => 0;
        set
        {
        }
    }

    public int BuyPrice(Combatant? user) => throw Unbuilt.Member(nameof(GridExamineShortcut), nameof(BuyPrice));

    public int SellPrice(Combatant? user) => throw Unbuilt.Member(nameof(GridExamineShortcut), nameof(SellPrice));

    public ShortcutHUDWrapper GetDrag(Combatant? user) => throw Unbuilt.Member(nameof(GridExamineShortcut), nameof(GetDrag));

    public string GetLevelUpCostString(Combatant? combatant) => throw Unbuilt.Member(nameof(GridExamineShortcut), nameof(GetLevelUpCostString));

    public bool IsUseable(UseableIn useIn) => throw Unbuilt.Member(nameof(GridExamineShortcut), nameof(IsUseable));

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => throw Unbuilt.Member(nameof(GridExamineShortcut), nameof(CanUse));

    public bool IsDropable() => throw Unbuilt.Member(nameof(GridExamineShortcut), nameof(IsDropable));

    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => throw Unbuilt.Member(nameof(GridExamineShortcut), nameof(Use));

    public string GetReuseTimeText(Combatant? user, int decimals) => throw Unbuilt.Member(nameof(GridExamineShortcut), nameof(GetReuseTimeText));

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => throw Unbuilt.Member(nameof(GridExamineShortcut), nameof(GetPossibleTargets));

    public bool CanTarget(Combatant? user, Combatant? target) => throw Unbuilt.Member(nameof(GridExamineShortcut), nameof(CanTarget));

    public IPortrait? GetPortrait(int typeID) => throw Unbuilt.Member(nameof(GridExamineShortcut), nameof(GetPortrait));

    public int TypeID => throw Unbuilt.Member(nameof(GridExamineShortcut), nameof(TypeID));

    public IContentSimple? GetTypeContent() => throw Unbuilt.Member(nameof(GridExamineShortcut), nameof(GetTypeContent));

    public string GetInfo(Combatant? combatant) => throw Unbuilt.Member(nameof(GridExamineShortcut), nameof(GetInfo));

    /// <summary>
    /// The same for each instance and also for the grid move and grid orientation commands, so the
    /// ID alone can't tell these shortcuts apart.
    /// </summary>
    public int ID => -1;

    // The name, description and icon in the current language, from the battle texts.
    private static TextSystem.LanguageInfo? CommandText => TextSystem.LanguageTexts.Current(Halvex.BattleTexts?.gridExamineCommandText);

    /// <summary>
    /// Missing battle texts, no text for the language and a text without a name all end as the
    /// empty string, so callers need no null check.
    /// </summary>
    public string GetName() => CommandText?.GetName() ?? string.Empty;

    public string GetDescription() => CommandText?.GetDescription() ?? string.Empty;

    public string GetIconTextCode() => string.Empty;

    /// <summary>
    /// Unlike the text getters, this passes null on, so callers must handle a command without an
    /// icon.
    /// </summary>
    public Texture? GetIcon() => CommandText?.GetIcon();

    /// <summary>
    /// The fallback is a new blank GUIContent on each call, never null and never shared between
    /// callers.
    /// </summary>
    public GUIContent GetContent() => CommandText?.GetContent() ?? new GUIContent();

    /// <summary>Only the class name.</summary>
    public DataObject SaveGame() => ShortcutHelper.NewSave(nameof(GridExamineShortcut));

    /// <summary>The command has nothing to load.</summary>
    public void LoadGame(DataObject? data)
    {
    }

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => throw Unbuilt.Member(nameof(GridExamineShortcut), nameof(GetPreview));
}
