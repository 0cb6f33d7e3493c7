using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Game;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// Run-time content that stands for one definition and keeps a count only when the definition says so; any other
/// holds 1. Saves its ID, count, new-content mark and own name.
/// </summary>
public abstract class CountedContentShortcut<TSetting>
    where TSetting : class, IContentSimple
{
    private protected int id;
    private protected int quantity;
    private protected bool isNewContent;
    private protected string name = string.Empty;
    private TSetting? setting;

    /// <summary>An empty shortcut, for loading.</summary>
    protected CountedContentShortcut()
    {
    }

    /// <summary>The quantity counts only when the definition keeps a count; else the shortcut holds 1.</summary>
    protected CountedContentShortcut(int id, int quantity)
    {
        this.id = id;
        this.quantity = CountsQuantity ? quantity : 1;
    }

    /// <summary>The definition, looked up once; entry 0 for an ID outside the list.</summary>
    public TSetting? Setting => setting ??= FindSetting(id);

    public int ID => id;

    /// <summary>The stored count when the definition keeps one, else 1.</summary>
    public int Quantity
    {
        get => CountsQuantity ? quantity : 1;
        set => quantity = CountsQuantity ? value : 1;
    }

    /// <summary>The own name when set, else the content's.</summary>
    public string GetName() => name.Length > 0 ? name : Setting?.GetName() ?? string.Empty;

    public string GetDescription() => Setting?.GetDescription() ?? string.Empty;

    public string GetIconTextCode() => Setting?.GetIconTextCode() ?? string.Empty;

    public Texture? GetIcon() => Setting?.GetIcon();

    /// <summary>The content's name and icon, the name replaced by the own one when set.</summary>
    public GUIContent GetContent() => InventorySystem.ShortcutHelper.Content(Setting, name);

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => null;

    public void UnmarkID(int id)
    {
    }

    public bool IsNewContent
    {
        get => isNewContent;
        set => isNewContent = value;
    }

    /// <summary>Renames the shortcut; every "%n" stands for its current name.</summary>
    public void SetName(string name) => this.name = InventorySystem.ShortcutHelper.Rename(name, GetName());

    public string GetReuseTimeText(Combatant? user, int decimals) => string.Empty;

    /// <summary>
    /// The combatants among the available ones that the content can be used on; without a list, among the live ones
    /// that are not the user's enemies, the player group added, dead or alive, in battle or not, at any range.
    /// </summary>
    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available)
    {
        List<Combatant> candidates = available
            ?? Halvex.Game.Combatants?.Get(user, true, null, Consider.No, Consider.Ignore, Consider.Ignore, null) ?? [];
        return candidates.FindAll(c => CanTarget(user, c));
    }

    public abstract bool CanTarget(Combatant? user, Combatant? target);

    /// <summary>The name stored under "_type" in saves.</summary>
    private protected abstract string TypeName { get; }

    /// <summary>Whether the definition keeps a count.</summary>
    private protected abstract bool CountsQuantity { get; }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("id", id);
        data.Set("quantity", quantity);
        data.Set("isNewContent", isNewContent);
        data.Set("name", name);
        data.Set(DataSerializer.TYPE, TypeName);
        return data;
    }

    /// <summary>Reads the saved keys as stored; missing ones keep their values.</summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("id", ref id);
        data.Get("quantity", ref quantity);
        data.Get("isNewContent", ref isNewContent);
        data.Get("name", ref name);
        setting = null;
    }

    private protected abstract TSetting? FindSetting(int id);

    /// <summary>Fills <paramref name="split"/> from this one's saved form; with a count it holds <paramref name="newQuantity"/>, taken from this one.</summary>
    private protected T SplitOff<T>(T split, int newQuantity)
        where T : CountedContentShortcut<TSetting>
    {
        split.LoadGame(SaveGame());
        if (CountsQuantity)
        {
            split.quantity = newQuantity;
            quantity -= newQuantity;
        }
        return split;
    }

    public InventoryAddType InventoryAddType => InventoryAddType.AutoStack;

    public bool InventorySpacePerStack => false;

    /// <summary>Counted content takes no inventory space.</summary>
    public float GetOccupiedSpace(int quantity) => 0;

    public int StackLimit => -1;

    public bool Stealable => false;

    public bool Sellable => false;

    public bool HasVariables => false;

    public VariableHandler? Variables => null;
}
