/*
 * Turns the state of an equipment piece into a keyed record and reads it back. Both directions
 * rely on the same key names, so a key changed in one must change in the other. Loading goes in a
 * fixed order: the plain values come first, because type, id and level select the equipment level
 * that then sizes the learn points and decides about the variables. Saved arrays are fitted to the
 * project's present sizes instead of being taken over as they are.
 */
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework;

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
        data.Set("durability", durability);
        data.Set("maxDurability", maxDurability);
        data.Set("name", name);
        data.Set("statusValue", statusValue);
        // Null bonuses write no key, and loading without the key leaves the bonuses the loading
        // piece already has.
        if (atkAttr != null)
        {
            data.Set("atkAttr", SaveAttributes(atkAttr));
        }
        if (defAttr != null)
        {
            data.Set("defAttr", SaveAttributes(defAttr));
        }
        data.Set("abilityLearnPoints", abilityLearnPoints);
        data.Set("isNewContent", isNewContent);
        data.Set(DataSerializer.TYPE, nameof(EquipShortcut));
        // A piece whose level cannot be found saves no variables either, even if it holds some.
        if (variableHandler != null && GetEquipmentLevel() is { variableSave: true })
        {
            data.Set("variables", variableHandler.SaveGame());
        }
        return data;
    }

    /// <summary>
    /// The position in the array is the only link to the attribute, as LoadAttributes matches by
    /// index.
    /// </summary>
    private static DataObject?[] SaveAttributes(AttributeChange[] attr)
    {
        var saved = new DataObject?[attr.Length];
        for (int i = 0; i < attr.Length; i++)
        {
            saved[i] = attr[i].SaveGame();
        }
        return saved;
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
        // Starts from the present type, so a missing key keeps it.
        int savedType = (int)type;
        data.Get("type", ref savedType);
        type = (EquipSet)savedType;
        data.Get("id", ref id);
        data.Get("level", ref level);
        data.Get("quantity", ref quantity);
        data.Get("lvlPoints", ref lvlPoints);
        data.Get("durability", ref durability);
        data.Get("maxDurability", ref maxDurability);
        data.Get("isNewContent", ref isNewContent);
        data.Get("name", ref name);
        // The held definition belongs to the former type and id, so it is let go before the level
        // is looked up below.
        equipment = null;
        // With 5 saved values and 3 status values now, the first 3 are kept; with 3 saved and 5
        // now, the last 2 stay 0.
        statusValue = new int[Halvex.StatusValues?.Count ?? 0];
        if (data.Get("statusValue", out int[] savedValues))
        {
            Array.Copy(savedValues, statusValue, Math.Min(savedValues.Length, statusValue.Length));
        }
        if (data.GetFileArray("atkAttr") is { } savedAttack)
        {
            atkAttr = LoadAttributes(savedAttack, AttributeChange.CreateAttackAttribute());
        }
        if (data.GetFileArray("defAttr") is { } savedDefence)
        {
            defAttr = LoadAttributes(savedDefence, AttributeChange.CreateDefenceAttribute());
        }
        // Without a level there is no ability count to size by, so the learn points end up empty
        // and the variables are left untouched.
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
            // Loaded variables stand as saved unless the level asks for its set-up as well, which
            // then runs on top of them.
            if (!current.variableUseWhenLoading)
            {
                return;
            }
        }
        InitVariables();
    }

    /// <summary>
    /// Fills the given shape in place: surplus saved entries are ignored, and surplus shape entries
    /// stay as created.
    /// </summary>
    private static AttributeChange[] LoadAttributes(DataObject?[] saved, AttributeChange[] shape)
    {
        for (int i = 0; i < shape.Length && i < saved.Length; i++)
        {
            shape[i].LoadGame(saved[i]);
        }
        return shape;
    }
}
