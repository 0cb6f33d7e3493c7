/*
 * Maps the data-icon codes of a text to textures. The table pairs each code with the count of ids
 * read after it and a function that finds the icon, and the lookup goes through the current run's
 * table, so codes added there are found beside these. The functions read the game's lists and
 * state only when called, so one table serves whatever area or language is current by then. Most
 * end in one shared helper; a type icon first turns an entry's id into its type's id, with -1 when
 * no entry comes back, and then asks the list of types.
 */
using Engine.Content;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>
/// The data-icon codes in test order, each before any shorter code it begins with. A list without icons of its own
/// gives none; a type icon of an id outside its list takes the first entry's type.
/// </summary>
internal static class MultiContentIconCodes
{
    /// <summary>The model's own codes; subsystems add theirs through the run's table.</summary>
    internal static readonly MultiContentIconCode[] Model =
    [
        new(TextCode.AreaCurrent_TypeIcon, 0, (_, _) => Icon(Halvex.AreaTypes, Halvex.Areas?.Get(Halvex.Game.AreaID)?.typeID ?? -1)),
        new(TextCode.AreaCurrentIcon, 0, (_, _) => Icon(Halvex.Areas, Halvex.Game.AreaID)),
        new(TextCode.Area_TypeIcon, 1, (id, _) => Icon(Halvex.AreaTypes, Halvex.Areas?.Get(id)?.typeID ?? -1)),
        new(TextCode.AreaIcon, 1, (id, _) => Icon(Halvex.Areas, id)),
        new(TextCode.AreaTypeIcon, 1, (id, _) => Icon(Halvex.AreaTypes, id)),
        new(TextCode.Teleport_TypeIcon, 1, (id, _) => Icon(Halvex.AreaTypes, Halvex.Teleports?.Get(id)?.typeID ?? -1)),
        new(TextCode.TeleportIcon, 1, (id, _) => Icon(Halvex.Teleports, id)),
        new(TextCode.Currency_TypeIcon, 1, (id, _) => Icon(Halvex.ItemTypes, Halvex.Currencies?.Get(id)?.typeID ?? -1)),
        new(TextCode.CurrencyIcon, 1, (id, _) => Icon(Halvex.Currencies, id)),
        new(TextCode.Item_TypeIcon, 1, (id, _) => Icon(Halvex.ItemTypes, Halvex.Items?.Get(id)?.itemType ?? -1)),
        new(TextCode.ItemIcon, 1, (id, _) => Icon(Halvex.Items, id)),
        new(TextCode.CraftingRecipe_TypeIcon, 1, (id, _) => Icon(Halvex.CraftingTypes, Halvex.CraftingRecipes?.Get(id)?.typeID ?? -1)),
        new(TextCode.CraftingRecipeIcon, 1, (id, _) => Icon(Halvex.CraftingRecipes, id)),
        new(TextCode.Weapon_TypeIcon, 1, (id, _) => Icon(Halvex.ItemTypes, Halvex.Weapons?.Get(id)?.itemType ?? -1)),
        new(TextCode.WeaponIcon, 1, (id, _) => Icon(Halvex.Weapons, id)),
        new(TextCode.Armor_TypeIcon, 1, (id, _) => Icon(Halvex.ItemTypes, Halvex.Armors?.Get(id)?.itemType ?? -1)),
        new(TextCode.ArmorIcon, 1, (id, _) => Icon(Halvex.Armors, id)),
        new(TextCode.Ability_TypeIcon, 1, (id, _) => Icon(Halvex.AbilityTypes, Halvex.Abilities?.Get(id)?.abilityType ?? -1)),
        new(TextCode.AbilityIcon, 1, (id, _) => Icon(Halvex.Abilities, id)),
        new(TextCode.ItemTypeIcon, 1, (id, _) => Icon(Halvex.ItemTypes, id)),
        new(TextCode.CraftingTypeIcon, 1, (id, _) => Icon(Halvex.CraftingTypes, id)),
        new(TextCode.AbilityTypeIcon, 1, (id, _) => Icon(Halvex.AbilityTypes, id)),
        new(TextCode.AbilityTreeIcon, 1, (id, _) => Icon(Halvex.AbilityTrees, id)),
        new(TextCode.EquipmentPartIcon, 1, (id, _) => Icon(Halvex.EquipmentParts, id)),
        new(TextCode.SceneObjectTypeIcon, 1, (id, _) => Icon(Halvex.SceneObjectTypes, id)),
        new(TextCode.SceneObject_TypeIcon, 1, (id, _) => Icon(Halvex.SceneObjectTypes, Halvex.SceneObjects?.Get(id)?.typeID ?? -1)),
        new(TextCode.SceneObjectIcon, 1, (id, _) => Icon(Halvex.SceneObjects, id)),
        new(TextCode.StatusValue_TypeIcon, 1, (id, _) => Icon(Halvex.StatusTypes, Halvex.StatusValues?.Get(id)?.statusTypeID ?? -1)),
        new(TextCode.StatusValueIcon, 1, (id, _) => Icon(Halvex.StatusValues, id)),
        new(TextCode.StatusTypeIcon, 1, (id, _) => Icon(Halvex.StatusTypes, id)),
        new(TextCode.StatusEffectTypeIcon, 1, (id, _) => Icon(Halvex.StatusEffectTypes, id)),
        new(TextCode.StatusEffectIcon, 1, (id, _) => Icon(Halvex.StatusEffects, id)),
        new(TextCode.ClassIcon, 1, (id, _) => Icon(Halvex.Classes, id)),
        new(TextCode.Combatant_TypeIcon, 1, (id, _) => Icon(Halvex.CombatantTypes, Halvex.Combatants?.Get(id)?.typeID ?? -1)),
        new(TextCode.CombatantIcon, 1, (id, _) => Icon(Halvex.Combatants, id)),
        new(TextCode.CombatantTypeIcon, 1, (id, _) => Icon(Halvex.CombatantTypes, id)),
        new(TextCode.AITypeIcon, 1, (id, _) => Icon(Halvex.AITypes, id)),
        new(TextCode.AIBehaviour_TypeIcon, 1, (id, _) => Icon(Halvex.AITypes, Halvex.AIBehaviours?.Get(id)?.typeID ?? -1)),
        new(TextCode.AIBehaviourIcon, 1, (id, _) => Icon(Halvex.AIBehaviours, id)),
        new(TextCode.AIRuleset_TypeIcon, 1, (id, _) => Icon(Halvex.AITypes, Halvex.AIRulesets?.Get(id)?.typeID ?? -1)),
        new(TextCode.AIRulesetIcon, 1, (id, _) => Icon(Halvex.AIRulesets, id)),
        new(TextCode.BattleGridCellIcon, 1, (id, _) => Icon(Halvex.BattleGridCellTypes, id)),
        new(TextCode.ResearchTree_TypeIcon, 1, (id, _) => Icon(Halvex.ResearchTypes, Halvex.ResearchTrees?.Get(id)?.researchTypeID ?? -1)),
        new(TextCode.ResearchTreeIcon, 1, (id, _) => Icon(Halvex.ResearchTrees, id)),
        new(TextCode.ResearchTypeIcon, 1, (id, _) => Icon(Halvex.ResearchTypes, id)),
        new(TextCode.ResearchItemIcon, 2, (tree, item) => Halvex.ResearchTrees?.GetIcon(tree, item)),
        new(TextCode.Faction_BenefitIcon, 2, (id, other) => Icon(Halvex.FactionBenefits, Halvex.Game.Faction.GetCurrentBenefit(id, other))),
        new(TextCode.FactionIcon, 1, (id, _) => Icon(Halvex.Factions, id)),
        new(TextCode.FactionBenefitIcon, 1, (id, _) => Icon(Halvex.FactionBenefits, id)),
        new(TextCode.AttackAttributeIcon, 1, (id, _) => Icon(Halvex.AttackAttributes, id)),
        new(TextCode.AttackAttributeSubIcon, 2, (id, sub) => SubIcon(Halvex.AttackAttributes?.Get(id, sub), Halvex.AttackAttributes, id)),
        new(TextCode.DefenceAttributeIcon, 1, (id, _) => Icon(Halvex.DefenceAttributes, id)),
        new(TextCode.DefenceAttributeSubIcon, 2, (id, sub) => SubIcon(Halvex.DefenceAttributes?.Get(id, sub), Halvex.DefenceAttributes, id)),
        new(TextCode.ConsoleTypeIcon, 1, (id, _) => Icon(Halvex.ConsoleTypes, id)),
        new(TextCode.DifficultyIcon, 1, (id, _) => Icon(Halvex.Difficulties, id)),
        new(TextCode.LanguageIcon, 1, (id, _) => Halvex.Languages?.GetIcon(id)),
    ];

    /// <summary>The first code the text at <paramref name="i"/> begins with, or none.</summary>
    public static MultiContentIconCode? Find(string text, int i) => FrameworkRun.Current.IconCodes.Find(text, i);

    /// <summary>The entry's icon in the current language; none for an id outside the list.</summary>
    internal static Texture? Icon(CoreSettings? list, int id)
    {
        // Tested before the general case, so a list of this kind answers through its own icon
        // lookup even if it would also pass the entry test below. A null list matches neither type
        // test and ends as no icon, which is why the table can hand over a list that isn't there
        // without checking it first.
        if (list is BaseLanguageSettings languages)
        {
            // The id goes on just as it came, with no range test here: the -1 that a type code
            // passes for a missing entry reaches this call too, and which ids have an icon is
            // decided by the list itself.
            return languages.GetIcon(id);
        }
        // The tests run left to right and stop at the first that fails, so GetEntry is only called
        // with an index inside the list. With 3 entries, id 2 reads the last one, while 3 and -1
        // give null before any read. Keep the range test ahead of the read when changing this. An
        // entry that is null or not language data gives null as well.
        return list is IEntryList entries && id >= 0 && id < list.Count && entries.GetEntry(id) is BaseLanguageData entry
            ? entry.GetIconOrFirst()
            : null;
    }

    /// <summary>
    /// The caller has already looked up the sub-entry, so the range test here is on the parent's
    /// id: whatever that lookup returned for an id outside the list is dropped. With 4 attributes,
    /// id 7 gives no icon even when a sub-entry came back, and id 2 gives the sub-entry's icon, or
    /// null when none was found. The list passed must be the one the sub-entry was looked up in, or
    /// the test checks the wrong range.
    /// </summary>
    private static Texture? SubIcon(BaseLanguageData? sub, CoreSettings? list, int id) =>
        list != null && id >= 0 && id < list.Count ? sub?.GetIconOrFirst() : null;
}
