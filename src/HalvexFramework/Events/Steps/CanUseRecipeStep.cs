/*
 * Looks up the recipe, then asks recipe.CanCreate for one combatant after another and stops at the
 * first that can. The result picks the outlet; nothing is crafted here.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Passes when any chosen combatant could create the recipe now: its requirements, and every ingredient held.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CanUseRecipeStep : BaseEventCheckStep
{
    public EventObjectSetting usedObject = new();
    public int recipeID;

    private readonly List<Combatant> found = [];

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Runs after the base has loaded the fields, so values from older data can replace them.
        RecipeStepData.Older(data, ref usedObject, ref recipeID);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        // Stays false for an unknown recipe and for an empty choice of combatants, so both take
        // the fail outlet.
        bool can = false;
        if (Halvex.CraftingRecipes?.Get(recipeID) is { } recipe)
        {
            usedObject.GetCombatant(baseEvent, found);
            foreach (Combatant? combatant in found)
            {
                if (combatant != null && recipe.CanCreate(combatant))
                {
                    can = true;
                    break;
                }
            }
            // Reached after the early break as well, so the kept list is emptied on success too.
            found.Clear();
        }
        baseEvent.StepFinished(Outlet(can));
    }

    public override string GetNodeDetails() => RecipeStepData.Name(recipeID);
}
