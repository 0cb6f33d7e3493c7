using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.AI;

/// <summary>An owned AI behaviour as run-time content; its count is kept only when the definition uses quantity.</summary>
public class AIRulesetShortcut : AIContentShortcut<AIRuleset>
{
    /// <summary>An empty shortcut, for loading.</summary>
    public AIRulesetShortcut()
    {
    }

    /// <summary>The quantity counts only for a definition that uses quantity; else the shortcut holds 1.</summary>
    public AIRulesetShortcut(int id, int quantity)
        : base(id, quantity)
    {
    }

    private protected override string TypeName => nameof(AIRulesetShortcut);

    private protected override bool CountsQuantity => Setting?.useQuantity ?? false;

    private protected override MarkNewContent? MarkRule => MarkNewContent.AIRuleset;

    private protected override AIContentShortcut<AIRuleset> CreateEmpty() => new AIRulesetShortcut();

    private protected override void Equip(Combatant target) => target.AI.EquipAIRuleset(id, -1, collect: true, fromCollection: true, notify: true);

    private protected override string GetQuantityText() => Halvex.InventorySettings?.quantityText.GetAIRulesetText(this) ?? string.Empty;

    private protected override AIRuleset? FindSetting(int id) => Halvex.AIRulesets?.Get(id);

    /// <summary>Lets the player choose who receives the ruleset: the menu settings' default selection.</summary>
    public void CallCombatantSelection(BaseMenuPart parent, bool useAction) =>
        FrameworkRun.Current.ShortcutUseSelection.Show(Halvex.MenuSettings?.comEquipID ?? 0, this, parent, useAction);
}
