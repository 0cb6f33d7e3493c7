using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Each chosen combatant that can create the recipe from its inventory crafts it; whether the recipe is known is not
/// asked. Passes when at least one creation succeeded.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class UseRecipeStep : BaseEventCheckStep
{
    public EventObjectSetting usedObject = new();
    public int recipeID;

    private readonly List<Combatant> found = [];

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        RecipeStepData.Older(data, ref usedObject, ref recipeID);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        bool created = false;
        if (Halvex.CraftingRecipes?.Get(recipeID) is { } recipe)
        {
            usedObject.GetCombatant(baseEvent, found);
            foreach (Combatant? combatant in found)
            {
                if (combatant != null && recipe.CreateItem(combatant))
                {
                    created = true;
                }
            }
            found.Clear();
        }
        baseEvent.StepFinished(Outlet(created));
    }

    public override string GetNodeDetails() => RecipeStepData.Name(recipeID);
}
