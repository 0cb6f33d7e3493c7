/*
 * Checks the crafting knowledge of the chosen combatants, stopping at the first that falls short.
 * The older keys for actor and recipe are read through RecipeStepData, as is the quantity.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Passes when every chosen combatant knows the recipe (a counted one with at least the quantity), or with
/// <see cref="all"/> knows any recipe; nobody chosen fails.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class KnowsRecipeStep : BaseEventCheckStep
{
    public EventObjectSetting usedObject = new();
    public bool all;
    public int recipeID;
    public EventFloat quantityValue = new(1);

    private readonly List<Combatant> found = [];

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        RecipeStepData.Older(data, ref usedObject, ref recipeID);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        int quantity = all ? 0 : RecipeStepData.Quantity(quantityValue, baseEvent);
        usedObject.GetCombatant(baseEvent, found);
        // Tracks whether a non-null combatant was seen; without it a list that is empty or holds
        // only nulls would pass, since knows starts true.
        bool any = false;
        bool knows = true;
        foreach (Combatant? combatant in found)
        {
            if (combatant == null)
            {
                continue;
            }
            any = true;
            // With all, one known recipe of any kind is enough for a combatant, and neither
            // recipeID nor the quantity matters.
            if (all ? combatant.Inventory.Crafting.IsEmpty : !combatant.Inventory.Crafting.HasRecipe(recipeID, quantity))
            {
                knows = false;
                break;
            }
        }
        found.Clear();
        baseEvent.StepFinished(Outlet(any && knows));
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " +
        (all ? "Any Recipe" : RecipeStepData.Name(recipeID)) + ", " + quantityValue.GetInfoText();
}
