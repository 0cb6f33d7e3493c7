using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>A check of a recipe on the chosen combatants: passes when it holds for at least one of them.</summary>
public abstract class RecipeCheckStep : BaseEventCheckStep
{
    public EventObjectSetting usedObject = new();
    public int recipeID;

    private readonly List<Combatant> found = [];

    /// <summary>Every combatant is tried, not only those up to the first for which it holds.</summary>
    protected abstract bool TriesEveryCombatant { get; }

    /// <summary>Whether the recipe holds for the combatant (and what trying it does).</summary>
    protected abstract bool Holds(CraftingRecipe recipe, Combatant combatant);

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        RecipeStepData.Older(data, ref usedObject, ref recipeID);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        bool passed = false;
        if (Halvex.CraftingRecipes?.Get(recipeID) is { } recipe)
        {
            usedObject.GetCombatant(baseEvent, found);
            foreach (Combatant? combatant in found)
            {
                if (combatant != null && Holds(recipe, combatant))
                {
                    passed = true;
                    if (!TriesEveryCombatant)
                    {
                        break;
                    }
                }
            }
            found.Clear();
        }
        baseEvent.StepFinished(Outlet(passed));
    }

    public override string GetNodeDetails() => RecipeStepData.Name(recipeID);
}
