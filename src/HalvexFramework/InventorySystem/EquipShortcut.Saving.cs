using HalvexFramework.Game;

namespace HalvexFramework.InventorySystem;

public partial class EquipShortcut
{
    // Saving.

    /// <summary>The piece's state under its keys, the class name, and the variables when the level saves them.</summary>
    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("type", (int)type);
        data.Set("id", id);
        data.Set("level", level);
        data.Set("quantity", quantity);
        data.Set("lvlPoints", lvlPoints);
        wear.Save(data);
        data.Set("name", name);
        bonuses.Save(data);
        data.Set("abilityLearnPoints", abilityLearnPoints);
        data.Set("isNewContent", isNewContent);
        data.Set(DataSerializer.TYPE, nameof(EquipShortcut));
        if (variableHandler != null && GetEquipmentLevel() is { variableSave: true })
        {
            data.Set("variables", variableHandler.SaveGame());
        }
        return data;
    }

    /// <summary>
    /// Reads the saved state (missing keys keep their values) into arrays of the project's current shapes, the learn
    /// points of the level's abilities, and the variables as the level says; loading rolls nothing and keeps the
    /// saved durability.
    /// </summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        int savedType = (int)type;
        data.Get("type", ref savedType);
        type = (EquipSet)savedType;
        data.Get("id", ref id);
        data.Get("level", ref level);
        data.Get("quantity", ref quantity);
        data.Get("lvlPoints", ref lvlPoints);
        wear.Load(data);
        data.Get("isNewContent", ref isNewContent);
        data.Get("name", ref name);
        equipment = null;
        bonuses.Load(data);
        if (GetEquipmentLevel() is not { } current)
        {
            abilityLearnPoints = [];
            return;
        }
        abilityLearnPoints = new int[current.equipmentAbility.Length];
        if (data.Get("abilityLearnPoints", out int[] savedPoints))
        {
            Array.Copy(savedPoints, abilityLearnPoints, Math.Min(savedPoints.Length, abilityLearnPoints.Length));
        }
        if (current.variableSave && data.GetFile("variables") is { } variables)
        {
            variableHandler = new VariableHandler(false);
            variableHandler.LoadGame(variables);
            if (!current.variableUseWhenLoading)
            {
                return;
            }
        }
        InitVariables();
    }
}
