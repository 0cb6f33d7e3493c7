/*
 * Supplies the adding half of the ingredient steps: the base class finds the recipe and sums its
 * ingredients, and this puts them into the inventory.
 */
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Gives the chosen combatants a recipe's ingredients.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AddNeededIngredientsStep : BaseNeededIngredientsStep
{
    protected override void Change(Inventory inventory, ItemGain[] ingredients) => inventory.Add(ingredients, showNotification, showConsole);
}
