using System.Globalization;
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>An offered rise of one status value of a combatant, or the plain value when none is offered. Never used or saved.</summary>
public class StatusValueLeafShortcut : ShownShortcut
{
    private StatusValueLeaf? setting;
    private StatusValue? value;
    private UpgradeDisplayType displayType = UpgradeDisplayType.NoUpgrade;

    public StatusValueLeafShortcut()
    {
    }

    public StatusValueLeafShortcut(StatusValueLeaf? leaf, StatusValue value, UpgradeDisplayType displayType)
    {
        setting = leaf;
        this.value = value;
        this.displayType = displayType;
    }

    public StatusValueLeaf? Setting => setting;

    public StatusValue? Value => value;

    public UpgradeDisplayType DisplayType => displayType;

    public override IShortcut GetCopy(int quantity) => value == null ? new StatusValueLeafShortcut() : new StatusValueLeafShortcut(setting, value, displayType);

    public override bool IsEqual(IShortcut? other) => other is StatusValueLeafShortcut leaf && leaf.setting == setting && leaf.value == value;

    /// <summary>Leaves hold no units; a set is ignored.</summary>
    public override int Quantity
    {
        get => 0;
        set
        {
        }
    }

    public override int BuyPrice(Combatant? user) => 0;

    public override int SellPrice(Combatant? user) => 0;

    public override ShortcutHUDWrapper GetDrag(Combatant? user) => new(this, user);

    /// <summary>The leaf's costs; empty without a leaf.</summary>
    public override string GetLevelUpCostString(Combatant? combatant) => combatant != null && setting != null ? setting.GetCostString(combatant) : string.Empty;

    public override IPortrait? GetPortrait(int typeID) => null;

    public override int TypeID => -1;

    /// <summary>A status value upgrade has no type.</summary>
    // Status values have no type; the leaf shows an empty one where a type is asked for.
    private static readonly GUISystem.EmptyContentSimple EmptyType = new();

    public override IContentSimple? GetTypeContent() => EmptyType;

    /// <summary>The status value's value in use.</summary>
    public override string GetInfo(Combatant? combatant) => value?.GetValue().ToString(CultureInfo.InvariantCulture) ?? string.Empty;

    /// <summary>The status value's ID; -1 without one.</summary>
    public override int ID => value?.Setting.RealID ?? -1;

    public override string GetName() => setting is { ownName: true } ? LanguageTexts.Text(setting.name) : value?.Setting.GetName() ?? string.Empty;

    /// <summary>The leaf's text for a failing requirement or cost when it has one, else its own description, else the status value's.</summary>
    public override string GetDescription()
    {
        if (setting != null)
        {
            if (displayType == UpgradeDisplayType.RequirementsFail && setting.ownReqDescription)
            {
                return LanguageTexts.Text(setting.reqDescription);
            }
            if (displayType == UpgradeDisplayType.CostsFail && setting.ownCostDescription)
            {
                return LanguageTexts.Text(setting.costDescription);
            }
            if (setting.ownDescription)
            {
                return LanguageTexts.Text(setting.description);
            }
        }
        return value?.Setting.GetDescription() ?? string.Empty;
    }

    public override string GetIconTextCode() => value?.Setting.GetIconTextCode() ?? string.Empty;

    public override Texture? GetIcon() => value?.Setting.GetIcon();

    public override GUIContent GetContent()
    {
        GUIContent content = value?.Setting.GetContent() ?? new GUIContent();
        if (setting is { ownName: true })
        {
            content.text = LanguageTexts.Text(setting.name);
        }
        return content;
    }

    /// <summary>An empty record without a class name, so a saved leaf never loads again.</summary>
    public override DataObject SaveGame() => new();

    /// <summary>Leaves are never restored.</summary>
    public override void LoadGame(DataObject? data)
    {
    }

    /// <summary>
    /// For the selection's user: the rise of the leaf with its costs taken off; without a leaf, the user's values
    /// when the selection asks for them. Otherwise none.
    /// </summary>
    public override StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview)
    {
        if (combatant == null || selectedPreview?.User != combatant || (setting == null && selectedPreview.UserValues == null))
        {
            return null;
        }
        var preview = new StatusPreview(combatant, selectedPreview);
        StatusValueChangeInformation values = preview.statusValue;
        if (setting != null)
        {
            int statusID = setting.statusID;
            if (statusID >= 0 && statusID < values.minValue.Length && statusID < values.maxValue.Length)
            {
                values.minValue[statusID] = int.CreateSaturating((long)values.minValue[statusID] + setting.change);
                values.maxValue[statusID] = int.CreateSaturating((long)values.maxValue[statusID] + setting.change);
            }
            setting.GetCostPreview(combatant, preview);
        }
        values.CheckValues();
        return preview;
    }
}
