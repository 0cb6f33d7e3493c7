/*
 * Takes recipes away from combatants' crafting. Execute works out the quantity and keeps it in a
 * field, and the base loop then calls Change for each chosen combatant. Change makes one of three
 * removals: all goes before allType, and allType before the single recipe.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Takes recipes from the chosen combatants' crafting: all of them, those of a crafting type, or uses of one.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ForgetRecipeStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public bool all;
    public bool allType;
    public bool useSubTypes;
    public int typeID;
    public int recipeID;
    public EventFloat quantityValue = new(1);
    public bool showNotification = true;
    public bool showConsole = true;

    private int quantity;

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        RecipeStepData.Older(data, ref usedObject, ref recipeID);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        // Must come before base.Execute, whose loop reads the field; one reading gives each
        // combatant the same number. With all on, the value is not evaluated.
        quantity = all ? 0 : RecipeStepData.Quantity(quantityValue, baseEvent);
        base.Execute(baseEvent);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (all)
        {
            // Clear receives neither the notification nor the console flag, so those settings play
            // no part in this case.
            combatant.Inventory.Crafting.Clear();
        }
        else if (allType)
        {
            combatant.Inventory.Crafting.RemoveCraftingType(typeID, useSubTypes, quantity, showNotification, showConsole);
        }
        else
        {
            combatant.Inventory.Crafting.RemoveRecipe(recipeID, quantity, showNotification, showConsole);
        }
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " +
        (all ? "All Recipes" : allType ? RecipeStepData.TypeName(typeID) : RecipeStepData.Name(recipeID)) + ", " + quantityValue.GetInfoText();
}
