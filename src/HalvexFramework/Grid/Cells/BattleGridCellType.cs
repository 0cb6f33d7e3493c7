using System.Globalization;
using Engine.Diagnostics;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Grid;

/// <summary>
/// One entry of "battleGridCellTypes": a single type with its settings, or a random type that turns into one
/// of several types when a cell first asks. Names and descriptions replace the move-cost codes ("%2", "%1", "%").
/// </summary>
public class BattleGridCellType : BaseLanguageData, IContentSimple
{
    public bool isRandomCellType;

    public BattleGridCellTypeRandom? randomCellType;

    public BattleGridCellTypeSingle? singleCellType;

    // A chain of random types that comes back to itself is reported once per type.
    private bool loopReported;

    public BattleGridCellType()
    {
    }

    /// <summary>A single type with default settings, named so in every language.</summary>
    public BattleGridCellType(string name)
        : base(name)
    {
        singleCellType = new BattleGridCellTypeSingle();
    }

    public int ID => realID;

    /// <summary>Reads the fields, then the older layouts: one "name" for all languages, and single settings kept at this level.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<string>("name"))
        {
            string name = string.Empty;
            data.Get("name", ref name);
            int count = Math.Max(1, Halvex.Languages?.Count ?? 1);
            languageInfo = new LanguageInfo[count];
            for (int i = 0; i < count; i++)
            {
                languageInfo[i] = new LanguageInfo(name);
            }
        }
        if (!isRandomCellType && data.Contains<bool>("blocked"))
        {
            singleCellType = new BattleGridCellTypeSingle();
            singleCellType.SetData(data);
        }
    }

    /// <summary>
    /// This type, or for a random type the concrete type a roll picks. Data in which random types lead back
    /// to themselves stops after as many picks as the list has types and takes entry 0, with one warning.
    /// </summary>
    public BattleGridCellType GetCellType()
    {
        BattleGridCellType type = this;
        int limit = Halvex.BattleGridCellTypes?.Count ?? 0;
        for (int steps = 0; type.isRandomCellType && type.randomCellType != null; steps++)
        {
            if (steps >= limit)
            {
                if (!loopReported)
                {
                    loopReported = true;
                    Log.Warning("battleGridCellTypes: the random cell type " + realID.ToString(CultureInfo.InvariantCulture) + " (\"" + base.GetName()
                        + "\") leads back to random types without reaching a single type; entry 0 is used.");
                }
                return Halvex.BattleGridCellTypes?.Get(0) ?? this;
            }
            if (type.randomCellType.Pick() is not { } picked)
            {
                return type;
            }
            type = picked;
        }
        return type;
    }

    /// <summary>The template instance a cell of this type shows; in the editor the editor template or the random type's own.</summary>
    public Engine.Objects.GameObject? CreatePrefabInstance(BattleGridCellComponent cell, bool isEditor)
    {
        if (!isEditor)
        {
            return isRandomCellType ? null : singleCellType?.CreatePrefabInstance(cell);
        }
        if (isRandomCellType)
        {
            return randomCellType?.prefab.CreatePrefabInstance(cell, false);
        }
        if (singleCellType == null)
        {
            return null;
        }
        return singleCellType.editorPrefab != null
            ? singleCellType.prefab.CreatePrefabInstance(cell, singleCellType.editorPrefab, false)
            : singleCellType.prefab.CreatePrefabInstance(cell, false);
    }

    private BattleGridCellTypeSingle? Single => isRandomCellType ? null : singleCellType;

    public bool CanMoveFrom(BattleGridCellComponent? fromCell) => Single?.CanMoveFrom(fromCell) ?? true;

    public float GetMoveCost(Combatant? user) => Single?.GetMoveCost(user) ?? 0;

    public float GetMoveCost(Combatant? user, BattleGridCellComponent? fromCell) => Single?.GetMoveCost(user, fromCell) ?? 0;

    public float GetActionCost(Combatant? user) => Single?.GetActionCost(user) ?? 0;

    public float GetActionCost(Combatant? user, BattleGridCellComponent? fromCell) => Single?.GetActionCost(user, fromCell) ?? 0;

    public string ReplaceMoveCosts(string text, Combatant? user) => GridCostText.Replace(text, GetMoveCost(user));

    public override string GetName() => GetName(Leader);

    public override string GetDescription() => GetDescription(Leader);

    public string GetName(Combatant? user) => ReplaceMoveCosts(base.GetName(), user);

    public string GetDescription(Combatant? user) => ReplaceMoveCosts(base.GetDescription(), user);

    public string GetIconTextCode() => "#gridcell.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => GetContent(Leader);

    public GUIContent GetContent(Combatant? user) => new(GetName(user), GetIcon());

    private static Combatant? Leader => Halvex.Instantiated ? Halvex.Game.ActiveGroup.Leader : null;
}
