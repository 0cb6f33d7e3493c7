using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Passes when any chosen combatant could create the recipe now: its requirements, and every ingredient held.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CanUseRecipeStep : RecipeCheckStep
{
    protected override bool TriesEveryCombatant => false;

    protected override bool Holds(CraftingRecipe recipe, Combatant combatant) => recipe.CanCreate(combatant);
}
