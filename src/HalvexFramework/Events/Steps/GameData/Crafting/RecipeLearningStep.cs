
namespace HalvexFramework.Events.Steps;

/// <summary>A change of the recipes the chosen combatants' crafting knows: one recipe, or every recipe of a crafting type.</summary>
public abstract class RecipeLearningStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public bool allType;
    public bool useSubTypes;
    public int typeID;
    public int recipeID;
    public EventFloat quantityValue = new(1);
    public bool showNotification = true;
    public bool showConsole = true;

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        RecipeStepData.Older(data, ref usedObject, ref recipeID);
    }

    /// <summary>The node's words for the recipes changed.</summary>
    protected string RecipesText => allType ? RecipeStepData.TypeName(typeID) : RecipeStepData.Name(recipeID);

    protected string Details(string recipes) => usedObject.GetInfoText() + ": " + recipes + ", " + quantityValue.GetInfoText();
}
