using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Grid;

/// <summary>
/// The grid examine command as run-time content: used, it opens the examine mode through the user's battle menu at
/// the cell of the first target that stands on one. Any two are equal.
/// </summary>
public class GridExamineShortcut : IShortcut
{
    public IShortcut GetCopy(int quantity) => new GridExamineShortcut();

    public bool IsEqual(IShortcut? other) => other is GridExamineShortcut;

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

    public bool IsUseable(UseableIn useIn) => useIn == UseableIn.Battle;

    /// <summary>A living player-controlled user in battle, free to act, whose battle menu does not examine already.</summary>
    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts)
    {
        if (!BattleCommandShortcut.IsFreeToAct(combatant) || !combatant.IsPlayerControlled || combatant.IsAIControlled)
        {
            return false;
        }
        return combatant.Battle.BattleMenu is not { Mode: BattleMenuMode.GridExamine };
    }

    public bool IsDropable() => false;

    /// <summary>Opens the examine at the first target's cell; false when it cannot be used or no target stands on a cell.</summary>
    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction)
    {
        if (user == null || !CanUse(user, false, false) || FirstTarget(user, targets) is not { } target)
        {
            return false;
        }
        if (user.Battle.BattleMenu is { } menu)
        {
            menu.ExternalStoreCurrent(BattleMenuMode.GridExamine);
            menu.StartGridExamine(target.Grid.Cell, menu.IsOpen);
        }
        return true;
    }

    private Combatant? FirstTarget(Combatant user, List<Combatant>? targets)
    {
        if (targets == null)
        {
            return null;
        }
        for (int i = 0; i < targets.Count; i++)
        {
            if (CanTarget(user, targets[i]))
            {
                return targets[i];
            }
        }
        return null;
    }

    public string GetReuseTimeText(Combatant? user, int decimals) => string.Empty;

    /// <summary>A new list of the available combatants the examine can start at, each once, in their order.</summary>
    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available)
    {
        List<Combatant> list = [];
        if (available == null)
        {
            return list;
        }
        foreach (Combatant combatant in available)
        {
            if (CanTarget(user, combatant) && !list.Contains(combatant))
            {
                list.Add(combatant);
            }
        }
        return list;
    }

    public bool CanTarget(Combatant? user, Combatant? target) => target != null && target.Battle.InBattle && target.Grid.Cell != null;

    public IPortrait? GetPortrait(int typeID) => null;

    public int TypeID => -1;

    public IContentSimple? GetTypeContent() => null;

    public string GetInfo(Combatant? combatant) => string.Empty;

    public int ID => -1;

    // The name, description and icon in the current language, from the battle texts.
    private static TextSystem.LanguageInfo? CommandText => TextSystem.LanguageTexts.Current(Halvex.BattleTexts?.gridExamineCommandText);

    public string GetName() => CommandText?.GetName() ?? string.Empty;

    public string GetDescription() => CommandText?.GetDescription() ?? string.Empty;

    public string GetIconTextCode() => string.Empty;

    public Texture? GetIcon() => CommandText?.GetIcon();

    public GUIContent GetContent() => CommandText?.GetContent() ?? new GUIContent();

    /// <summary>Only the class name.</summary>
    public DataObject SaveGame() => ShortcutHelper.NewSave(nameof(GridExamineShortcut));

    /// <summary>The command has nothing to load.</summary>
    public void LoadGame(DataObject? data)
    {
    }

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => null;
}
