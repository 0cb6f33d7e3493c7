using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Takes a recipe's ingredients from the chosen combatants.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RemoveNeededIngredientsStep : BaseNeededIngredientsStep
{
    protected override void Change(Inventory inventory, ItemGain[] ingredients) => inventory.Remove(ingredients, showNotification, showConsole);
}
