/*
 * Turns codes in a text into names, descriptions, types, counts and sympathy values of the project
 * and the running game. One DataLookup field per settings list feeds the Model array, whose
 * families pair codes with functions built by Family, Named and Typed, while TypeName,
 * TypeDescription and SubAttribute compute what a single lookup can't. Building Model reads no
 * settings and no game state, because the functions run only when a code is replaced. Replace then
 * walks the current run's table, not Model itself.
 */
using System.Globalization;
using HalvexFramework.Abilities;
using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using C = HalvexFramework.TextSystem.TextCode;

namespace HalvexFramework.TextSystem;

/// <summary>
/// The names, descriptions, types and quantities of the project's data, family by family; a code that begins a longer
/// one of its family comes after it. Icon codes stay for the label renderer.
/// </summary>
internal static class DataCodes
{
    /// <summary>
    /// Each lookup holds a function instead of the list, so Halvex.Areas is read again on each use;
    /// a null list acts like an empty one and gives the not-found text. The fields have to stay
    /// above Model: static initialisers run in textual order, and Named and Typed bind lookup.Name
    /// and lookup.Description while Model is being built, which fails on a field that is still
    /// null.
    /// </summary>
    private static readonly DataLookup Areas = new(static () => Halvex.Areas, "Area");
    private static readonly DataLookup AreaTypes = new(static () => Halvex.AreaTypes, "AreaType");
    private static readonly DataLookup Teleports = new(static () => Halvex.Teleports, "Teleport");
    /// <summary>
    /// The amount held comes from the active group's inventory and the exchange rate from the
    /// running game. Neither goes through this lookup, so its range check and not-found text don't
    /// apply to them.
    /// </summary>
    private static readonly DataLookup Currencies = new(static () => Halvex.Currencies, "Currency");
    private static readonly DataLookup Items = new(static () => Halvex.Items, "Item");
    private static readonly DataLookup CraftingRecipes = new(static () => Halvex.CraftingRecipes, "CraftingRecipe");
    private static readonly DataLookup Weapons = new(static () => Halvex.Weapons, "Weapon");
    private static readonly DataLookup Armors = new(static () => Halvex.Armors, "Armor");
    /// <summary>
    /// Ability names go through Entry and GetName(1) instead of Name. Entry gives ability 0 for an
    /// id outside the list, so the not-found text appears only when Entry yields no ability, as
    /// with an empty list; descriptions keep the range check.
    /// </summary>
    private static readonly DataLookup Abilities = new(static () => Halvex.Abilities, "Ability");
    /// <summary>
    /// Shared by currencies, items, weapons and armors: the typeID or itemType of their entries is
    /// an id in this one list.
    /// </summary>
    private static readonly DataLookup ItemTypes = new(static () => Halvex.ItemTypes, "ItemType");
    private static readonly DataLookup CraftingTypes = new(static () => Halvex.CraftingTypes, "CraftingType");
    private static readonly DataLookup AbilityTypes = new(static () => Halvex.AbilityTypes, "AbilityType");
    private static readonly DataLookup AbilityTrees = new(static () => Halvex.AbilityTrees, "AbilityTree");
    private static readonly DataLookup EquipmentParts = new(static () => Halvex.EquipmentParts, "EquipmentPart");
    private static readonly DataLookup SceneObjects = new(static () => Halvex.SceneObjects, "SceneObject");
    private static readonly DataLookup SceneObjectTypes = new(static () => Halvex.SceneObjectTypes, "SceneObjectType");
    private static readonly DataLookup StatusTypes = new(static () => Halvex.StatusTypes, "StatusType");
    private static readonly DataLookup StatusValues = new(static () => Halvex.StatusValues, "StatusValue");
    private static readonly DataLookup StatusEffectTypes = new(static () => Halvex.StatusEffectTypes, "StatusEffectType");
    private static readonly DataLookup StatusEffects = new(static () => Halvex.StatusEffects, "StatusEffect");
    private static readonly DataLookup Classes = new(static () => Halvex.Classes, "Class");
    private static readonly DataLookup CombatantTypes = new(static () => Halvex.CombatantTypes, "CombatantType");
    private static readonly DataLookup Combatants = new(static () => Halvex.Combatants, "Combatant");
    /// <summary>
    /// Serves both AIBehaviours and AIRulesets, whose entries are cast to AIContent to read typeID.
    /// </summary>
    private static readonly DataLookup AITypes = new(static () => Halvex.AITypes, "AIType");
    private static readonly DataLookup AIBehaviours = new(static () => Halvex.AIBehaviours, "AIBehaviour");
    private static readonly DataLookup AIRulesets = new(static () => Halvex.AIRulesets, "AIRuleset");
    /// <summary>
    /// The true selects the parenthesised form of the not-found text, as for Languages; the other
    /// lookups use the plain form.
    /// </summary>
    private static readonly DataLookup GridCells = new(static () => Halvex.BattleGridCellTypes, "BattleGridCellType", true);
    private static readonly DataLookup ResearchTypes = new(static () => Halvex.ResearchTypes, "ResearchType");
    /// <summary>
    /// The research family has two guards, so a text holding only item codes is still read. Item
    /// codes take a tree and an item; when the settings list is missing or returns null, they fall
    /// back to this lookup's not-found text, which names the tree but not the item.
    /// </summary>
    private static readonly DataLookup ResearchTrees = new(static () => Halvex.ResearchTrees, "ResearchTree");
    /// <summary>
    /// This word is used when the attribute itself can't be found; a missing sub-attribute uses the
    /// separate word passed to SubAttribute, so changing one leaves the other as it is.
    /// </summary>
    private static readonly DataLookup AttackAttributes = new(static () => Halvex.AttackAttributes, "AttackAttributes");
    private static readonly DataLookup DefenceAttributes = new(static () => Halvex.DefenceAttributes, "DefenceAttributes");
    /// <summary>
    /// Sympathy between two factions has two forms: FactionSympathy writes a float of up to seven
    /// digits, and FactionISympathy casts to int, which cuts toward zero, so 2.9 gives 2 and -2.9
    /// gives -2.
    /// </summary>
    private static readonly DataLookup Factions = new(static () => Halvex.Factions, "Faction");
    /// <summary>
    /// The benefit codes of a faction pair first ask the game for the current benefit and use the
    /// result as the id here. If it lies outside the list, the not-found text names the benefit id,
    /// not the factions.
    /// </summary>
    private static readonly DataLookup FactionBenefits = new(static () => Halvex.FactionBenefits, "FactionBenefit");
    private static readonly DataLookup ConsoleTypes = new(static () => Halvex.ConsoleTypes, "ConsoleType");
    private static readonly DataLookup Difficulties = new(static () => Halvex.Difficulties, "Difficulty");
    /// <summary>
    /// The Language family stands last in Model, so its codes are also replaced inside names and
    /// descriptions that earlier Model families inserted. A code of an earlier family inside a
    /// language name isn't reached again in the same walk.
    /// </summary>
    private static readonly DataLookup Languages = new(static () => Halvex.Languages, "Language", true);

    /// <summary>The model's own families; subsystems place theirs among them through the run's table.</summary>
    internal static readonly DataCodeFamily[] Model =
    [
        Family(C.Area,
        [
            .. Typed(C.AreaName, C.AreaDescription, C.Area_TypeDescription, C.Area_TypeName, Areas, AreaTypes, static e => ((Area)e).typeID),
            DataCode.Bare(C.AreaCurrent_TypeDescription, static () => TypeDescription(Areas, AreaTypes, static e => ((Area)e).typeID, CurrentArea)),
            DataCode.Bare(C.AreaCurrent_TypeName, static () => TypeName(Areas, AreaTypes, static e => ((Area)e).typeID, CurrentArea)),
            DataCode.Bare(C.AreaCurrentDescription, static () => Areas.Description(CurrentArea)),
            DataCode.Bare(C.AreaCurrent, static () => Areas.Name(CurrentArea)),
        ]),
        Family(C.AreaType, Named(C.AreaTypeName, C.AreaTypeDescription, AreaTypes)),
        Family(C.Teleport, Typed(C.TeleportName, C.TeleportDescription, C.Teleport_TypeDescription, C.Teleport_TypeName, Teleports, AreaTypes, static e => ((Teleport)e).typeID)),
        Family(C.Currency,
        [
            .. Typed(C.CurrencyName, C.CurrencyDescription, C.Currency_TypeDescription, C.Currency_TypeName, Currencies, ItemTypes, static e => ((Currency)e).typeID),
            DataCode.One(C.Currency_Inventory, static id => Number(Inventory.GetMoney(id))),
            DataCode.One(C.CurrencyExchangeRate, static id => DisplayText.Float(Halvex.Game.GetExchangeRate(id), TextHelper.DisplayCulture)),
        ]),
        Family(C.Item,
        [
            .. Typed(C.ItemName, C.ItemDescription, C.Item_TypeDescription, C.Item_TypeName, Items, ItemTypes, static e => ((Item)e).itemType),
            DataCode.One(C.Item_Inventory, static id => Number(Inventory.Items.GetCount(id))),
        ]),
        Family(C.CraftingRecipe, Typed(C.CraftingRecipeName, C.CraftingRecipeDescription, C.CraftingRecipe_TypeDescription, C.CraftingRecipe_TypeName,
            CraftingRecipes, CraftingTypes, static e => ((CraftingRecipe)e).typeID)),
        Family(C.Weapon,
        [
            .. Typed(C.WeaponName, C.WeaponDescription, C.Weapon_TypeDescription, C.Weapon_TypeName, Weapons, ItemTypes, static e => ((Weapon)e).itemType),
            DataCode.One(C.Weapon_Inventory, static id => Number(Inventory.Weapons.GetCount(id))),
            DataCode.One(C.Weapon_Equipped, static id => Number(Inventory.GetEquippedWeaponCount(id))),
        ]),
        Family(C.Armor,
        [
            .. Typed(C.ArmorName, C.ArmorDescription, C.Armor_TypeDescription, C.Armor_TypeName, Armors, ItemTypes, static e => ((Armor)e).itemType),
            DataCode.One(C.Armor_Inventory, static id => Number(Inventory.Armors.GetCount(id))),
            DataCode.One(C.Armor_Equipped, static id => Number(Inventory.GetEquippedArmorCount(id))),
        ]),
        Family(C.Ability,
        [
            DataCode.One(C.AbilityName, static id => Abilities.Entry(id) is Ability ability ? ability.GetName(1) : Abilities.NotFound(id)),
            DataCode.One(C.AbilityDescription, Abilities.Description),
            DataCode.One(C.Ability_TypeDescription, static id => TypeDescription(Abilities, AbilityTypes, static e => ((Ability)e).abilityType, id)),
            DataCode.One(C.Ability_TypeName, static id => TypeName(Abilities, AbilityTypes, static e => ((Ability)e).abilityType, id)),
        ]),
        Family(C.ItemType, Named(C.ItemTypeName, C.ItemTypeDescription, ItemTypes)),
        Family(C.CraftingType, Named(C.CraftingTypeName, C.CraftingTypeDescription, CraftingTypes)),
        Family(C.AbilityType, Named(C.AbilityTypeName, C.AbilityTypeDescription, AbilityTypes)),
        Family(C.AbilityTree, Named(C.AbilityTreeName, C.AbilityTreeDescription, AbilityTrees)),
        Family(C.EquipmentPart, Named(C.EquipmentPartName, C.EquipmentPartDescription, EquipmentParts)),
        Family(C.SceneObject, Typed(C.SceneObjectName, C.SceneObjectDescription, C.SceneObject_TypeDescription, C.SceneObject_TypeName,
            SceneObjects, SceneObjectTypes, static e => ((SceneObject)e).typeID)),
        Family(C.SceneObjectType, Named(C.SceneObjectTypeName, C.SceneObjectTypeDescription, SceneObjectTypes)),
        Family(C.StatusType, Named(C.StatusTypeName, C.StatusTypeDescription, StatusTypes)),
        Family(C.StatusValue, Typed(C.StatusValueName, C.StatusValueDescription, C.StatusValue_TypeDescription, C.StatusValue_TypeName,
            StatusValues, StatusTypes, static e => ((StatusValueSetting)e).statusTypeID)),
        Family(C.StatusEffectType, Named(C.StatusEffectTypeName, C.StatusEffectTypeDescription, StatusEffectTypes)),
        Family(C.StatusEffect, Typed(C.StatusEffectName, C.StatusEffectDescription, C.StatusEffect_TypeDescription, C.StatusEffect_TypeName,
            StatusEffects, StatusEffectTypes, static e => ((StatusEffectSetting)e).typeID)),
        Family(C.Class, Named(C.ClassName, C.ClassDescription, Classes)),
        Family(C.CombatantType, Named(C.CombatantTypeName, C.CombatantTypeDescription, CombatantTypes)),
        Family(C.Combatant, Typed(C.CombatantName, C.CombatantDescription, C.Combatant_TypeDescription, C.Combatant_TypeName,
            Combatants, CombatantTypes, static e => ((CombatantSetting)e).typeID)),
        Family(C.AIType, Named(C.AITypeName, C.AITypeDescription, AITypes)),
        Family(C.AIBehaviour,
        [
            .. Typed(C.AIBehaviourName, C.AIBehaviourDescription, C.AIBehaviour_TypeDescription, C.AIBehaviour_TypeName, AIBehaviours, AITypes, static e => ((AIContent)e).typeID),
            DataCode.One(C.AIBehaviour_Inventory, static id => Number(Inventory.AICollection.GetAIBehaviourQuantity(id))),
            DataCode.One(C.AIBehaviour_Equipped, static id => Number(Inventory.AICollection.GetEquippedAIBehaviourQuantity(id))),
        ]),
        Family(C.AIRuleset,
        [
            .. Typed(C.AIRulesetName, C.AIRulesetDescription, C.AIRuleset_TypeDescription, C.AIRuleset_TypeName, AIRulesets, AITypes, static e => ((AIContent)e).typeID),
            DataCode.One(C.AIRuleset_Inventory, static id => Number(Inventory.AICollection.GetAIRulesetQuantity(id))),
            DataCode.One(C.AIRuleset_Equipped, static id => Number(Inventory.AICollection.GetEquippedAIRulesetQuantity(id))),
        ]),
        Family(C.BattleGridCell, Named(C.BattleGridCellName, C.BattleGridCellDescription, GridCells)),
        Family(C.ResearchType, Named(C.ResearchTypeName, C.ResearchTypeDescription, ResearchTypes)),
        new DataCodeFamily([C.ResearchTree, C.ResearchItem],
        [
            DataCode.Two(C.ResearchItemName, static (tree, item) => Halvex.ResearchTrees?.GetName(tree, item) ?? ResearchTrees.NotFound(tree)),
            DataCode.One(C.ResearchTreeName, ResearchTrees.Name),
            DataCode.Two(C.ResearchItemDescription, static (tree, item) => Halvex.ResearchTrees?.GetDescription(tree, item) ?? ResearchTrees.NotFound(tree)),
            DataCode.One(C.ResearchTreeDescription, ResearchTrees.Description),
            DataCode.One(C.ResearchTree_TypeDescription, static id => TypeDescription(ResearchTrees, ResearchTypes, static e => ((ResearchTreeSetting)e).researchTypeID, id)),
            DataCode.One(C.ResearchTree_TypeName, static id => TypeName(ResearchTrees, ResearchTypes, static e => ((ResearchTreeSetting)e).researchTypeID, id)),
        ]),
        Family(C.AttackAttribute,
        [
            DataCode.Two(C.AttackAttributeSubName, static (a, s) => SubAttribute(Halvex.AttackAttributes, AttackAttributes, "AttackAttribute ", a, s, true)),
            DataCode.One(C.AttackAttributeName, AttackAttributes.Name),
            DataCode.Two(C.AttackAttributeSubDescription, static (a, s) => SubAttribute(Halvex.AttackAttributes, AttackAttributes, "AttackAttribute ", a, s, false)),
            DataCode.One(C.AttackAttributeDescription, AttackAttributes.Description),
        ]),
        Family(C.DefenceAttribute,
        [
            DataCode.Two(C.DefenceAttributeSubName, static (a, s) => SubAttribute(Halvex.DefenceAttributes, DefenceAttributes, "DefenceAttribute ", a, s, true)),
            DataCode.One(C.DefenceAttributeName, DefenceAttributes.Name),
            DataCode.Two(C.DefenceAttributeSubDescription, static (a, s) => SubAttribute(Halvex.DefenceAttributes, DefenceAttributes, "DefenceAttribute ", a, s, false)),
            DataCode.One(C.DefenceAttributeDescription, DefenceAttributes.Description),
        ]),
        Family(C.Faction,
        [
            DataCode.One(C.FactionName, Factions.Name),
            DataCode.One(C.FactionDescription, Factions.Description),
            DataCode.Two(C.FactionSympathy, static (f, o) => DisplayText.Float(Halvex.Game.Faction.GetSympathy(f, o), TextHelper.DisplayCulture)),
            DataCode.Two(C.FactionISympathy, static (f, o) => Number((int)Halvex.Game.Faction.GetSympathy(f, o))),
            DataCode.Two(C.Faction_BenefitDescription, static (f, o) => FactionBenefits.Description(Halvex.Game.Faction.GetCurrentBenefit(f, o))),
            DataCode.Two(C.Faction_BenefitName, static (f, o) => FactionBenefits.Name(Halvex.Game.Faction.GetCurrentBenefit(f, o))),
        ]),
        Family(C.FactionBenefit, Named(C.FactionBenefitName, C.FactionBenefitDescription, FactionBenefits)),
        Family(C.ConsoleType, Named(C.ConsoleTypeName, C.ConsoleTypeDescription, ConsoleTypes)),
        Family(C.Difficulty, Named(C.DifficultyName, C.DifficultyDescription, Difficulties)),
        Family(C.Language, Named(C.LanguageName, C.LanguageDescription, Languages)),
    ];

    /// <summary>The number of families, each one containment test when its guard is absent.</summary>
    public static int FamilyCount => FrameworkRun.Current.TextCodes.Families.Count;

    /// <summary>
    /// The run's table starts with Model and can hold subsystem families too, so their codes are
    /// replaced by this same call.
    /// </summary>
    public static void Replace(TextReplacement replacement) => FrameworkRun.Current.TextCodes.Replace(replacement);

    /// <summary>
    /// Read again for each count, so the numbers follow whichever group is active when the text is
    /// replaced.
    /// </summary>
    private static InventorySystem.Inventory Inventory => Halvex.Game.ActiveGroup.Inventory;

    /// <summary>
    /// The AreaCurrent codes carry no id, so this supplies it at replacement time. An AreaID
    /// outside the list gives the not-found text for name and description, but the type of area 0
    /// for the type codes.
    /// </summary>
    private static int CurrentArea => Halvex.Game.AreaID;

    /// <summary>
    /// The guard does two jobs: the family is skipped unless the text contains it, and
    /// DataCodeTable.Add finds the family by it when placing others in front. A code that doesn't
    /// contain the guard would be left unread unless the guard stands elsewhere in the text.
    /// </summary>
    internal static DataCodeFamily Family(string guard, DataCode[] codes) => new([guard], codes);

    /// <summary>
    /// Both functions check the id against the list: with five entries, 0 to 4 give the entry's
    /// text, while -1 or 5 gives the not-found text.
    /// </summary>
    internal static DataCode[] Named(string name, string description, DataLookup lookup) =>
        [DataCode.One(name, lookup.Name), DataCode.One(description, lookup.Description)];

    /// <summary>
    /// The lookup yields the entry, typeID reads the type's id from it, and types turns that into
    /// text. The functions passed as typeID cast BaseData to one entry class, so they must match
    /// the list behind lookup, or the cast throws during replacement.
    /// </summary>
    internal static DataCode[] Typed(string name, string description, string typeDescription, string typeName,
        DataLookup lookup, DataLookup types, Func<BaseData, int> typeID) =>
    [
        DataCode.One(name, lookup.Name),
        DataCode.One(description, lookup.Description),
        DataCode.One(typeDescription, id => TypeDescription(lookup, types, typeID, id)),
        DataCode.One(typeName, id => TypeName(lookup, types, typeID, id)),
    ];

    // An empty list has no entry 0 to read a type from: its not-found text stands in.
    internal static string TypeName(DataLookup lookup, DataLookup types, Func<BaseData, int> typeID, int id) =>
        lookup.Entry(id) is { } entry ? types.Name(typeID(entry)) : lookup.NotFound(id);

    /// <summary>
    /// Two different lists can report a miss. If entry 2 has type 4, the result is the description
    /// of type 4, or the types list's not-found text naming 4 when that type doesn't exist. Id 99
    /// in a list of five reads entry 0 and so describes that entry's type, although the name code
    /// for 99 gives the not-found text.
    /// </summary>
    internal static string TypeDescription(DataLookup lookup, DataLookup types, Func<BaseData, int> typeID, int id) =>
        lookup.Entry(id) is { } entry ? types.Description(typeID(entry)) : lookup.NotFound(id);

    /// <summary>
    /// Serves the two-number codes of attack and defence attributes, with the name flag choosing
    /// between name and description. The word has to end in a space, since the missing text joins
    /// it straight to the numbers.
    /// </summary>
    private static string SubAttribute<TSetting, TSub>(AttributesSettings<TSetting, TSub>? settings, DataLookup attributes, string word,
        int attribute, int index, bool name)
        where TSetting : AttributeSetting<TSub>, new()
        where TSub : SubAttribute
    {
        // Comes first because the fallback to attribute 0 has nothing to read in an empty list.
        if (settings == null || settings.Count == 0)
        {
            return attributes.NotFound(attribute);
        }
        // An attribute outside the list reads attribute 0; a sub-attribute outside it is named as missing.
        if (index < 0 || index >= settings.AttributeCount(attribute) || settings.Get(attribute, index) is not { } sub)
        {
            // If attribute 2 has three sub-attributes, indexes 0 to 2 are read and index 3 gives
            // "AttackAttribute 2, 3 not found". The text shows the attribute asked for, even when
            // attribute 0 was read in its place.
            return word + attribute.ToString(CultureInfo.InvariantCulture) + ", " + index.ToString(CultureInfo.InvariantCulture) + " not found";
        }
        return name ? sub.GetName() : sub.GetDescription();
    }

    /// <summary>
    /// Counts are written in the display culture, unlike the ids in the missing text of
    /// SubAttribute, which use the invariant one.
    /// </summary>
    private static string Number(int value) => value.ToString(TextHelper.DisplayCulture);
}
