/*
 * Maps each data kind to its settings class, to a delegate that fetches its loaded list and, for
 * some kinds, to the editor flag for typed names. The entries are written as a plain list, and
 * Build turns them once, at type initialisation, into an array indexed by the numeric value of the
 * kind. Of reads a slot directly, while KindOf goes the other way and compares the loaded lists
 * one after another. Nothing writes to the table afterwards, and since the lists are fetched at
 * each call, it can be built before any project data is loaded.
 */
using HalvexFramework.Abilities;
using HalvexFramework.AI;
using HalvexFramework.Animations;
using HalvexFramework.Battles;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Quests;
using HalvexFramework.Shop;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework;

/// <summary>The settings list of every data kind; each look-up by kind reads this one table.</summary>
internal static class DataKinds
{
    /// <summary>
    /// The order of the entries is free, because Build places each by its enum value. A new kind
    /// with a settings list needs one entry here: Kind for a plain one, Typed when an editor flag
    /// groups its names. A kind left out is answered with null by Of and is not found by KindOf.
    /// </summary>
    private static readonly DataKind?[] ByType = Build(
    [
            Kind<PluginsSettings>(HalvexDataType.Plugin),
            Kind<LanguagesSettings>(HalvexDataType.Language),
            Kind<ColorsSettings>(HalvexDataType.Color),
            Kind<DifficultiesSettings>(HalvexDataType.Difficulty),
            Kind<InputKeysSettings>(HalvexDataType.InputKey),
            Kind<ControlMapsSettings>(HalvexDataType.ControlMap),
            Kind<FormulaTypesSettings>(HalvexDataType.FormulaType),
            Typed<FormulasSettings>(HalvexDataType.Formula, static editor => editor.popupTypedFormula),
            Kind<RequirementsSettings>(HalvexDataType.Requirement),
            Kind<AnimationTypesSettings>(HalvexDataType.AnimationType),
            Kind<AnimationsSettings>(HalvexDataType.Animation),
            Kind<SoundTypesSettings>(HalvexDataType.SoundType),
            Kind<PortraitTypesSettings>(HalvexDataType.PortraitType),
            Kind<DamageTypesSettings>(HalvexDataType.DamageType),
            Kind<VariableConditionTemplatesSettings>(HalvexDataType.VariableConditionTemplate),
            Kind<ConsoleTypesSettings>(HalvexDataType.ConsoleType),
            Kind<CameraPositionsSettings>(HalvexDataType.CameraPosition),
            Kind<MusicClipsSettings>(HalvexDataType.MusicClip),
            Kind<GlobalEventsSettings>(HalvexDataType.GlobalEvent),
            Kind<AreaTypesSettings>(HalvexDataType.AreaType),
            Typed<AreasSettings>(HalvexDataType.Area, static editor => editor.popupTypedArea),
            Kind<TeleportsSettings>(HalvexDataType.Teleport),
            Kind<ShopLayoutsSettings>(HalvexDataType.ShopLayout),
            Kind<ShopsSettings>(HalvexDataType.Shop),
            Kind<LogTypesSettings>(HalvexDataType.LogType),
            Typed<LogsSettings>(HalvexDataType.Log, static editor => editor.popupTypedLog),
            Typed<LogTextsSettings>(HalvexDataType.LogText, static editor => editor.popupTypedLogText),
            Kind<SceneObjectTypesSettings>(HalvexDataType.SceneObjectType),
            Typed<SceneObjectsSettings>(HalvexDataType.SceneObject, static editor => editor.popupTypedSceneObject),
            Kind<QuestTypesSettings>(HalvexDataType.QuestType),
            Typed<QuestsSettings>(HalvexDataType.Quest, static editor => editor.popupTypedQuest),
            Typed<QuestTasksSettings>(HalvexDataType.QuestTask, static editor => editor.popupTypedQuestTask),
            Kind<AttackAttributesSettings>(HalvexDataType.AttackAttributes),
            Kind<DefenceAttributesSettings>(HalvexDataType.DefenceAttributes),
            Kind<StatusTypesSettings>(HalvexDataType.StatusType),
            Kind<StatusValuesSettings>(HalvexDataType.StatusValue),
            Kind<StatusEffectTypesSettings>(HalvexDataType.StatusEffectType),
            Kind<StatusEffectsSettings>(HalvexDataType.StatusEffect),
            Kind<StatusBonusesSettings>(HalvexDataType.StatusBonus),
            Kind<StatusRequirementTemplatesSettings>(HalvexDataType.StatusRequirementTemplate),
            Kind<AbilityTypesSettings>(HalvexDataType.AbilityType),
            Typed<AbilitiesSettings>(HalvexDataType.Ability, static editor => editor.popupTypedAbility),
            Kind<AbilityDevelopmentsSettings>(HalvexDataType.AbilityDevelopment),
            Kind<AbilityTreesSettings>(HalvexDataType.AbilityTree),
            Kind<StatusDevelopmentsSettings>(HalvexDataType.StatusDevelopment),
            Typed<CurrenciesSettings>(HalvexDataType.Currency, static editor => editor.popupTypedCurrency),
            Kind<ItemTypesSettings>(HalvexDataType.ItemType),
            Typed<ItemsSettings>(HalvexDataType.Item, static editor => editor.popupTypedItem),
            Kind<EquipmentPartsSettings>(HalvexDataType.EquipmentPart),
            Typed<WeaponsSettings>(HalvexDataType.Weapon, static editor => editor.popupTypedWeapon),
            Typed<ArmorsSettings>(HalvexDataType.Armor, static editor => editor.popupTypedArmor),
            Kind<CraftingTypesSettings>(HalvexDataType.CraftingType),
            Typed<CraftingRecipesSettings>(HalvexDataType.CraftingRecipe, static editor => editor.popupTypedCraftingRecipe),
            Kind<FactionsSettings>(HalvexDataType.Faction),
            Kind<FactionBenefitsSettings>(HalvexDataType.FactionBenefit),
            Kind<ClassesSettings>(HalvexDataType.Class),
            Kind<CombatantTypesSettings>(HalvexDataType.CombatantType),
            Kind<CombatantsSettings>(HalvexDataType.Combatant),
            Kind<CombatantGroupsSettings>(HalvexDataType.CombatantGroup),
            Kind<MoveAIsSettings>(HalvexDataType.MoveAI),
            Kind<LootSettings>(HalvexDataType.Loot),
            Kind<ResearchTypesSettings>(HalvexDataType.ResearchType),
            Kind<ResearchTreesSettings>(HalvexDataType.ResearchTree),
            Kind<BattleMenusSettings>(HalvexDataType.BattleMenu),
            Kind<BattleAIsSettings>(HalvexDataType.BattleAI),
            Kind<AITypesSettings>(HalvexDataType.AIType),
            Kind<AIBehavioursSettings>(HalvexDataType.AIBehaviour),
            Kind<AIRulesetsSettings>(HalvexDataType.AIRuleset),
            Kind<BattleGridCellTypesSettings>(HalvexDataType.BattleGridCellType),
            Kind<BattleGridFormationsSettings>(HalvexDataType.BattleGridFormation),
            Kind<BattleRangeTemplatesSettings>(HalvexDataType.BattleRangeTemplate),
            Kind<ActionCombosSettings>(HalvexDataType.ActionCombo),
            Kind<GUILayersSettings>(HalvexDataType.GUILayer),
            Typed<GUIBoxesSettings>(HalvexDataType.GUIBox, static editor => editor.popupTypedGUIBox),
            Kind<HUDsSettings>(HalvexDataType.HUD),
            Kind<MenuScreensSettings>(HalvexDataType.MenuScreen),
            Kind<CombatantSelectionsSettings>(HalvexDataType.CombatantSelection),
            Kind<QuantitySelectionsSettings>(HalvexDataType.QuantitySelection),
    ]);

    /// <summary>The kind's entry, or null for a kind without a list.</summary>
    public static DataKind? Of(HalvexDataType type)
    {
        // The cast to uint covers both ends with one comparison: a value of -1 becomes 4294967295,
        // which is beyond the array and gives null. A value inside the array that has no entry
        // gives null from its empty slot.
        return (uint)type < (uint)ByType.Length ? ByType[(int)type] : null;
    }

    /// <summary>The kind whose loaded list is <paramref name="list"/>, or null for a list of no kind.</summary>
    public static HalvexDataType? KindOf(CoreSettings list)
    {
        // A linear scan that fetches the loaded list of each kind until one matches, so it costs
        // far more than Of.
        foreach (DataKind? kind in ByType)
        {
            // Slots can be empty, hence the null check. The comparison is by identity, so a second
            // instance of the same settings class does not match, and neither does a list that has
            // been replaced in the loaded data.
            if (kind != null && ReferenceEquals(kind.List(), list))
            {
                return kind.Type;
            }
        }
        // Null and not a default value, since the enum's zero value could not be told from a real
        // answer.
        return null;
    }

    /// <summary>
    /// Makes an entry without an editor flag; its TypedNames stays null, which callers must check
    /// before using it.
    /// </summary>
    private static DataKind Kind<T>(HalvexDataType type) where T : CoreSettings
    {
        // The delegate reads Halvex.Data when called and not here, so it follows data that is
        // loaded or exchanged later, and gives null while there is none.
        return new DataKind(type, typeof(T), static () => Halvex.Data?.Get<T>(), null);
    }

    /// <summary>
    /// Makes an entry with an editor flag. The ITypedNames constraint lets the compiler reject a
    /// settings class that has no typed names.
    /// </summary>
    private static DataKind Typed<T>(HalvexDataType type, Func<EditorSettings, bool> typedNames) where T : CoreSettings, ITypedNames
    {
        // The flag is passed as a delegate too, so a changed editor setting counts at the next
        // look-up without rebuilding the table.
        return new DataKind(type, typeof(T), static () => Halvex.Data?.Get<T>(), typedNames);
    }

    /// <summary>
    /// Spreads the entries over an array indexed by enum value. Kinds with the values 0, 2 and 5
    /// give six slots, of which 1, 3 and 4 stay null. The list must not be empty, as Max would
    /// throw, and the enum values must not be negative.
    /// </summary>
    private static DataKind?[] Build(DataKind[] kinds)
    {
        // One more than the highest value, so that the highest kind still has a slot.
        var table = new DataKind?[kinds.Max(k => (int)k.Type) + 1];
        foreach (DataKind kind in kinds)
        {
            // Without this check the later of two entries for one kind would silently replace the
            // earlier.
            if (table[(int)kind.Type] != null)
            {
                // Thrown inside the static initialiser, so callers see it wrapped in a
                // TypeInitializationException at the first use of the class, and again at each
                // later use.
                throw new InvalidOperationException("Data kind " + kind.Type + " is listed twice.");
            }
            table[(int)kind.Type] = kind;
        }
        return table;
    }
}
