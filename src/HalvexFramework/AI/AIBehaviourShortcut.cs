using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.AI;

/// <summary>An owned AI behaviour as run-time content; its count is kept only when the definition uses quantity.</summary>
public class AIBehaviourShortcut : AIContentShortcut<AIBehaviour>
{
    /// <summary>An empty shortcut, for loading.</summary>
    public AIBehaviourShortcut()
    {
    }

    /// <summary>The quantity counts only for a definition that uses quantity; else the shortcut holds 1.</summary>
    public AIBehaviourShortcut(int id, int quantity)
        : base(id, quantity)
    {
    }

    private protected override string TypeName => nameof(AIBehaviourShortcut);

    private protected override bool CountsQuantity => Setting?.useQuantity ?? false;

    private protected override MarkNewContent? MarkRule => MarkNewContent.AIBehaviour;

    private protected override AIContentShortcut<AIBehaviour> CreateEmpty() => new AIBehaviourShortcut();

    private protected override void Equip(Combatant target) => target.AI.EquipAIBehaviour(id, -1, collect: true, fromCollection: true, notify: true);

    private protected override string GetQuantityText() => Halvex.InventorySettings?.quantityText.GetAIBehaviourText(this) ?? string.Empty;

    private protected override AIBehaviour? FindSetting(int id) => Halvex.AIBehaviours?.Get(id);

    /// <summary>Lets the player choose who receives the behaviour: the menu settings' default selection.</summary>
    public void CallCombatantSelection(BaseMenuPart parent, bool useAction) =>
        FrameworkRun.Current.ShortcutUseSelection.Show(Halvex.MenuSettings?.comEquipID ?? 0, this, parent, useAction);
}
