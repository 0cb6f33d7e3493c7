using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Gives the chosen combatants a recipe's outcome without crafting: no ingredients taken, no requirements or
/// creation chance; the critical outcome only where the recipe has a critical chance.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AddRecipeOutcomeStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public int recipeID;
    public bool useCriticalOutcome;
    public bool showNotification = true;
    public bool showConsole = true;

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        RecipeStepData.Older(data, ref usedObject, ref recipeID);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (Halvex.CraftingRecipes?.Get(recipeID) is { } recipe)
        {
            combatant.Inventory.Add(useCriticalOutcome && recipe.useCriticalChance ? recipe.critOutcome : recipe.outcome, showNotification, showConsole);
        }
    }

    public override string GetNodeDetails() => RecipeStepData.Name(recipeID);
}
