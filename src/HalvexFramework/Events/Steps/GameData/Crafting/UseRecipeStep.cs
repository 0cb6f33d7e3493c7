using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Each chosen combatant that can create the recipe from its inventory crafts it; whether the recipe is known is not
/// asked. Passes when at least one creation succeeded.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class UseRecipeStep : RecipeCheckStep
{
    protected override bool TriesEveryCombatant => true;

    protected override bool Holds(CraftingRecipe recipe, Combatant combatant) => recipe.CreateItem(combatant);
}
