namespace HalvexFramework.Events.Steps;

/// <summary>What the recipe steps share: their older keys, quantities and names.</summary>
internal static class RecipeStepData
{
    /// <summary>An older "id" names the event actor, an older "id2" the recipe.</summary>
    public static void Older(DataObject data, ref EventObjectSetting usedObject, ref int recipeID)
    {
        BattleParticipants.OldActor(data, ref usedObject);
        OlderStepData.Int(data, "id2", ref recipeID);
    }

    /// <summary>The quantity cut toward zero; no number reads 0.</summary>
    public static int Quantity(EventFloat value, BaseEvent baseEvent) => (int)value.GetValue(baseEvent);

    public static string Name(int recipeID) => Halvex.CraftingRecipes?.GetName(recipeID) ?? string.Empty;

    public static string TypeName(int typeID) => Halvex.CraftingTypes?.GetName(typeID) ?? string.Empty;
}
