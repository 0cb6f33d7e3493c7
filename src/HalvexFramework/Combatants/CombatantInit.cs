using HalvexFramework.Attributes;

namespace HalvexFramework.Combatants;

/// <summary>
/// Settings that make one combatant at a chosen level and class level: the definition, its start options
/// and the level and class level rules. Embedded by whatever creates combatants (group templates, battles,
/// spawners, event steps, shops).
/// </summary>
public class CombatantInit : BaseData
{
    [HalvexEditorInfo(HalvexDataType.Combatant)]
    public int id;

    public bool useStartInventory = true;

    public bool useStartEquipment = true;

    public bool useInitEvent = true;

    public CombatantLevelInitType levelInit = CombatantLevelInitType.Default;

    public bool levelOnlyBattle;

    public int levelMinOffset = -5;

    public int levelMaxOffset = 5;

    public int levelMinRandom = 1;

    public int levelMaxRandom = 99;

    public string levelKey = string.Empty;

    [HalvexEditorInfo(HalvexDataType.Formula)]
    public int levelFormulaID;

    public float levelFormulaInitialValue;

    public CombatantLevelInitType classInit = CombatantLevelInitType.Default;

    public bool classOnlyBattle;

    public int classMinOffset = -5;

    public int classMaxOffset = 5;

    public int classMinRandom = 1;

    public int classMaxRandom = 99;

    public string classKey = string.Empty;

    [HalvexEditorInfo(HalvexDataType.Formula)]
    public int classFormulaID;

    public float classFormulaInitialValue;

    /// <summary>
    /// A new combatant of the definition in the group (a new group without one), initialised at the level and
    /// class level the rules give and the definition's start class; none when the definition does not exist.
    /// </summary>
    public Combatant? Create(Group? group)
    {
        CombatantsSettings? list = Halvex.Combatants;
        if (list?.Get(id) is not { } setting)
        {
            return null;
        }
        int level = LevelInitSettings.Compute(levelInit, false, setting.startLevel, levelOnlyBattle, levelMinOffset,
            levelMaxOffset, levelMinRandom, levelMaxRandom, levelKey, levelFormulaID, levelFormulaInitialValue);
        int classLevel = LevelInitSettings.Compute(classInit, true, setting.startClassLevel, classOnlyBattle, classMinOffset,
            classMaxOffset, classMinRandom, classMaxRandom, classKey, classFormulaID, classFormulaInitialValue);
        Combatant? combatant = list.Create(id, group);
        combatant?.Init(level, classLevel, combatant.Setting.startClassID, useStartInventory, useStartEquipment, useInitEvent, true);
        return combatant;
    }

    public string GetInfoText() => Halvex.Combatants?.GetName(id) ?? string.Empty;
}
