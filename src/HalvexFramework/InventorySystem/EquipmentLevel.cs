/*
 * Holds the data of one level of a piece of equipment and draws the level's random bonuses. The
 * three GetRandom methods share one path: each hands its own type, count and list length to Draw,
 * together with a callback that tries the entry at an index and reports whether it gave its bonus.
 * Draw only decides which indices are tried and when to stop, so it knows nothing of the bonus
 * kinds. A draw changes none of the level's fields, and nothing remembers which entries were
 * picked.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Content;
using HalvexFramework.Animations;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Status;

namespace HalvexFramework.InventorySystem;

/// <summary>What changes with a piece's level: points, events, objects, price, requirements, durability, bonuses, parts, effects, abilities, sounds and variables.</summary>
public class EquipmentLevel : BaseData
{
    public int lvlPoints;
    public HalvexGameEvent? equipGameEvent;
    public HalvexGameEvent? unequipGameEvent;

    public bool ownDescription;
    public string[] description = [];

    public bool ownPrefab;
    public GameObject? prefab;
    public GameObject? prefabViewPrefab;
    public Vector3 spawnOffset;

    public bool ownViewerPrefab;
    public GameObject? viewerPrefab;
    public GameObject? prefabViewViewerPrefab;
    public string viewerName = string.Empty;
    public Vector3 viewerPosOff;
    public Vector3 viewerRotOff;
    public bool viewerLocalRotation;
    public Material? viewerMaterial;
    public Material? prefabViewMaterial;

    public bool ownPrice;
    public PriceSettings? price;

    public bool ownEquipRequirements;
    public EquipRequirements? equipRequirements;

    public bool useDurability;
    public bool autoInitDurability;
    public EquipmentDurabilityType durabilityType = EquipmentDurabilityType.NoBonuses;
    public FloatValue? maxDurability;

    public AddRandomBonus svBonusType = AddRandomBonus.All;
    /// <summary>
    /// Not used for All. The other two differ at 0: Random then draws nothing, while First still
    /// applies one entry.
    /// </summary>
    public int svBonusCount = 1;
    public bool svBonusAddPrevious = true;
    /// <summary>
    /// An entry may be null: it gives nothing and reports false, so it uses up a draw under Random
    /// but is passed over without counting under First.
    /// </summary>
    public RandomStatusValueBonus?[] randomSVBonus = [];

    public AddRandomBonus atkAttrBonusType = AddRandomBonus.All;
    public int atkAttrBonusCount = 1;
    public bool atkAttrBonusAddPrevious = true;
    public RandomAttackAttributeBonus?[] randomAtkAttrBonus = [];

    public AddRandomBonus defAttrBonusType = AddRandomBonus.All;
    public int defAttrBonusCount = 1;
    public bool defAttrBonusAddPrevious = true;
    public RandomDefenceAttributeBonus?[] randomDefAttrBonus = [];

    public int[] addEquipmentPart = [];
    public int[] blockedEquipmentPart = [];
    public AttributeSetter?[] setDefenceAttribute = [];

    public BonusSettings bonus = new();
    public AutoEffects autoEffects = new();
    public EquipmentAbility?[] equipmentAbility = [];
    public Sound?[] battleSound = [];

    public bool variableUsePrevious = true;
    public bool variableSave = true;
    public bool variableUseWhenLoading = true;
    public bool useVariableDescription;
    public VariableSetter variableChanges = new();

    /// <summary>A level for reading data.</summary>
    public EquipmentLevel()
    {
    }

    /// <summary>A level for a new definition; with <paramref name="init"/> one defence attribute setter per defence attribute.</summary>
    public EquipmentLevel(bool init)
    {
        // Without init the array stays empty, which suits a level whose fields are about to be
        // read from data.
        if (init)
        {
            // When there are no defence attribute settings the count is 0 and the array is empty.
            int count = Halvex.DefenceAttributes?.Count ?? 0;
            setDefenceAttribute = new AttributeSetter?[count];
            for (int i = 0; i < count; i++)
            {
                // A new array holds only nulls, so each place needs its own setter object; sharing
                // one would make an edit show up under every attribute.
                setDefenceAttribute[i] = new AttributeSetter();
            }
        }
    }

    /// <summary>Durability is on and its maximum is given.</summary>
    public bool UsesDurability => useDurability && maxDurability != null;

    /// <summary>A new level read from this one's data, so every stored field is copied.</summary>
    public EquipmentLevel GetCopy()
    {
        // The plain constructor is enough here, as SetData fills the fields; whatever the data
        // doesn't carry keeps its default in the copy.
        var copy = new EquipmentLevel();
        copy.SetData(GetData());
        return copy;
    }

    public void GetRandomStatusValueBonus(ref int[] sv)
    {
        int[] target = sv;
        Draw(svBonusType, svBonusCount, randomSVBonus.Length, i => randomSVBonus[i]?.GetBonus(ref target) ?? false);
    }

    public void GetRandomAttackAttributeBonus(ref AttributeChange[]? attr)
    {
        // A lambda can't capture a ref parameter, so the callback works on this local instead.
        AttributeChange[]? target = attr;
        Draw(atkAttrBonusType, atkAttrBonusCount, randomAtkAttrBonus.Length, i => randomAtkAttrBonus[i]?.GetBonus(ref target) ?? false);
        // GetBonus takes the array by ref and may put another in its place; without this line the
        // caller would keep the old one, or null.
        attr = target;
    }

    public void GetRandomDefenceAttributeBonus(ref AttributeChange[]? attr)
    {
        AttributeChange[]? target = attr;
        Draw(defAttrBonusType, defAttrBonusCount, randomDefAttrBonus.Length, i => randomDefAttrBonus[i]?.GetBonus(ref target) ?? false);
        // Hands back the array as the callbacks left it, which may no longer be the one passed in.
        attr = target;
    }

    // All: every entry in order. Random: up to count distinct entries picked at random, a failed chance still
    // counting as a draw. First: entries in order until count of them applied (a count below 1 means one).
    private static void Draw(AddRandomBonus type, int count, int length, Func<int, bool> apply)
    {
        switch (type)
        {
            case AddRandomBonus.All:
                for (int i = 0; i < length; i++)
                {
                    // The result is ignored, since a failed entry doesn't affect the ones after
                    // it.
                    apply(i);
                }
                break;
            case AddRandomBonus.Random:
                if (length == 0 || count < 1)
                {
                    return;
                }
                // Holds the indices not yet drawn, which is what keeps the picks distinct.
                var left = new List<int>(length);
                for (int i = 0; i < length; i++)
                {
                    left.Add(i);
                }
                // The second condition ends the loop when count exceeds the entries: count 5 with
                // 3 entries makes 3 draws.
                for (int n = 0; n < count && left.Count > 0; n++)
                {
                    // The result is a position in left, not an entry index, and must stay below
                    // left.Count.
                    int pick = Utilities.EngineWrapper.Range(0, left.Count);
                    int index = left[pick];
                    // With 3 entries, picking position 1 from [0, 1, 2] tries entry 1 and leaves
                    // [0, 2]; position 1 then means entry 2.
                    left.RemoveAt(pick);
                    apply(index);
                }
                break;
            case AddRandomBonus.First:
                int wanted = Math.Max(count, 1);
                int applied = 0;
                // With count 2 and a first entry that fails, entries 1 and 2 are applied and entry
                // 3 is never tried.
                for (int i = 0; i < length && applied < wanted; i++)
                {
                    if (apply(i))
                    {
                        applied++;
                    }
                }
                break;
        }
    }
}
