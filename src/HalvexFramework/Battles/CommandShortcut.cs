using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Battles;

/// <summary>
/// A command as run-time content: it holds no units, costs and sells for nothing, is used in battle only and takes its
/// name, description and icon from the battle texts. What it does when used is the command's own.
/// </summary>
public abstract class CommandShortcut : IShortcut
{
    public abstract IShortcut GetCopy(int quantity);

    public abstract bool IsEqual(IShortcut? other);

    /// <summary>Commands hold no units; a set is ignored.</summary>
    public int Quantity
    {
        get => 0;
        set
        {
        }
    }

    public int BuyPrice(Combatant? user) => 0;

    public int SellPrice(Combatant? user) => 0;

    public ShortcutHUDWrapper GetDrag(Combatant? user) => new(this, user);

    public string GetLevelUpCostString(Combatant? combatant) => string.Empty;

    /// <summary>Commands are used in battles only.</summary>
    public bool IsUseable(UseableIn useIn) => useIn == UseableIn.Battle;

    public abstract bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts);

    public bool IsDropable() => false;

    public abstract bool Use(Combatant? user, List<Combatant>? targets, bool useAction);

    public string GetReuseTimeText(Combatant? user, int decimals) => string.Empty;

    public abstract List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available);

    public abstract bool CanTarget(Combatant? user, Combatant? target);

    public IPortrait? GetPortrait(int typeID) => null;

    public int TypeID => -1;

    public IContentSimple? GetTypeContent() => null;

    public string GetInfo(Combatant? combatant) => string.Empty;

    public int ID => -1;

    /// <summary>The command's name, description and icon in the current language, from the battle texts.</summary>
    protected abstract TextSystem.LanguageInfo? CommandText { get; }

    public string GetName() => CommandText?.GetName() ?? string.Empty;

    public string GetDescription() => CommandText?.GetDescription() ?? string.Empty;

    public string GetIconTextCode() => string.Empty;

    public Texture? GetIcon() => CommandText?.GetIcon();

    public GUIContent GetContent() => CommandText?.GetContent() ?? new GUIContent();

    public abstract DataObject SaveGame();

    public abstract void LoadGame(DataObject? data);

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => null;
}
