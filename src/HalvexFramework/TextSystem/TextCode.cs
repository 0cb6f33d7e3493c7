/*
 * Keeps the strings that text replacement looks for as constants, with no logic of its own;
 * PreviewCodes, for one, passes four of them to TextReplacement.Holds and then to Bare. The values
 * are a text format: change one, and texts written with the old spelling no longer match. C# also
 * copies constants into the assemblies that use them, so those have to be rebuilt after a change.
 * Some codes begin with another whole code, as "#area.typedesc" does with "#area.type", so check a
 * new code against its neighbours in both directions.
 */
namespace HalvexFramework.TextSystem;

/// <summary>
/// Every text code, in table order. Codes are matched exactly, character by character; a code ending in "." (and
/// "#var" and "#actor") only names a family that the replacement looks for before reading its codes.
/// </summary>
public static class TextCode
{
    // Game time and dates
    public const string GameTime = "#time";
    /// <summary>
    /// Finding this does not prove that a date is asked for: "#date.x" holds it but neither of the
    /// two codes below.
    /// </summary>
    public const string Date = "#date.";
    public const string DateLocal = "#date.local";
    public const string DateUTC = "#date.utc";

    // Preview values
    public const string Inventory = "#inventory";
    /// <summary>
    /// For a previewed ability PreviewCodes puts the owners' names here, not a count.
    /// </summary>
    public const string Equipped = "#equipped";
    /// <summary>
    /// Both prices are asked for the active group's leader, so they can be worked out only while
    /// there is a group.
    /// </summary>
    public const string BuyPrice = "#buyprice";
    public const string SellPrice = "#sellprice";

    // Battle
    public const string Battle = "#battle.";
    /// <summary>
    /// The battle statistics begin with "#*battles." instead, so a look for "#battle." does not hit
    /// them.
    /// </summary>
    public const string BattleTurn = "#battle.turn";

    // Layout, percent and icon size
    public const string Sharp = "##";
    /// <summary>
    /// Complete in itself, unlike "#&lt;", which begins the whole group of restore codes.
    /// </summary>
    public const string NextPage = "#>";
    /// <summary>
    /// Begins with "#w", the icon width code. Reading the shorter code here would leave "ait" in
    /// the text.
    /// </summary>
    public const string Wait = "#wait";
    /// <summary>
    /// This and the next code have no family constant; a look for them needs the full string.
    /// </summary>
    public const string ContentIcon = "#content.icon";
    public const string ResourcesIcon = "#resources.icon";
    public const string Percent = "#percent";
    /// <summary>
    /// Can overlap with "##": in "##x" the first two characters form one code and the last two the
    /// other, so the result depends on which is taken first.
    /// </summary>
    public const string X = "#x";
    public const string Y = "#y";
    /// <summary>
    /// The plus sign keeps this apart from "#x": the text "#+x" does not contain "#x", so the two
    /// can be looked for in either order.
    /// </summary>
    public const string OffsetX = "#+x";
    public const string OffsetY = "#+y";
    public const string IconSize = "#iconsize";
    /// <summary>
    /// Also the beginning of "#wait" and "#weapon.", so a hit on these two characters alone does
    /// not show that a width is meant.
    /// </summary>
    public const string IconWidth = "#w";
    /// <summary>
    /// No other code in the table begins with "#h", so the height does not share the width's
    /// overlap.
    /// </summary>
    public const string IconHeight = "#h";
    /// <summary>
    /// Has no "#" of its own, so it cannot be looked for across a whole text: the "w" in "Sword"
    /// would match. It is of use only at a place where a reader already expects it.
    /// </summary>
    public const string IconWidthAttach = "w";
    public const string IconHeightAttach = "h";

    // Text format
    public const string Text = "#text.";
    /// <summary>
    /// Color, shadow and size recur with the same last word in the reset and restore groups, as in
    /// "#text.color", "#!color" and "#&lt;color". A new kind of format needs an entry in each group
    /// to have all three.
    /// </summary>
    public const string TextColor = "#text.color";
    public const string TextShadow = "#text.shadow";
    public const string TextSize = "#text.size";
    /// <summary>
    /// The four styles are separate words here, while reset and restore have a single "style" code
    /// each.
    /// </summary>
    public const string TextStyle_Normal = "#text.normal";
    /// <summary>
    /// Begins "#text.bolditalic" as well. Taken there, it would leave "italic" standing in the
    /// text.
    /// </summary>
    public const string TextStyle_Bold = "#text.bold";
    public const string TextStyle_Italic = "#text.italic";
    public const string TextStyle_BoldItalic = "#text.bolditalic";
    public const string TextAlign_Left = "#text.left";
    public const string TextAlign_Center = "#text.center";
    public const string TextAlign_Right = "#text.right";
    public const string TextAlign_Top = "#text.top";
    /// <summary>
    /// The middle position is "middle" here but "center" in the horizontal codes, so the two are
    /// distinct strings and one cannot be read as the other.
    /// </summary>
    public const string TextAlign_Middle = "#text.middle";
    public const string TextAlign_Bottom = "#text.bottom";

    // Format reset
    public const string Reset = "#!";
    /// <summary>
    /// The bare "#!" begins all seven codes from here to the end of the group, so finding it does
    /// not tell which of them follows.
    /// </summary>
    public const string ResetFormat = "#!all";
    public const string ResetColor = "#!color";
    public const string ResetShadow = "#!shadow";
    public const string ResetSize = "#!size";
    public const string ResetStyle = "#!style";
    public const string ResetAlignment = "#!alignment";
    /// <summary>
    /// The "v" comes straight after the "!", so "#!alignment" is not found inside this code
    /// although both end in the same word.
    /// </summary>
    public const string ResetVAlignment = "#!valignment";

    // Format restore
    public const string Last = "#<";
    /// <summary>
    /// The seven endings are those of the reset group with "&lt;" in place of "!". Keep the two
    /// groups in step when an ending is added or renamed.
    /// </summary>
    public const string LastFormat = "#<all";
    public const string LastColor = "#<color";
    public const string LastShadow = "#<shadow";
    public const string LastSize = "#<size";
    public const string LastStyle = "#<style";
    public const string LastAlignment = "#<alignment";
    public const string LastVAlignment = "#<valignment";

    // Variables
    public const string Variable = "#var";
    /// <summary>
    /// The type's word follows "#var" without a dot, so a look for the family also hits ordinary
    /// words such as "#variable".
    /// </summary>
    public const string VariableString = "#varstring";
    public const string VariableBool = "#varbool";
    public const string VariableFloat = "#varfloat";
    /// <summary>
    /// The extra letter stands directly after "#var", so "#varfloat" begins neither this code nor
    /// "#varcfloat", and the three can be tried in any order.
    /// </summary>
    public const string VariableIFloat = "#varifloat";
    public const string VariableCFloat = "#varcfloat";
    public const string VariableVector3 = "#varvector3";

    // Area
    public const string Area = "#area.";
    public const string AreaName = "#area.name";
    public const string AreaDescription = "#area.desc";
    public const string AreaIcon = "#area.icon";
    /// <summary>
    /// Begins "#area.typedesc" too. Replacing the shorter code first would turn the longer one into
    /// the type's name followed by "desc".
    /// </summary>
    public const string Area_TypeName = "#area.type";
    public const string Area_TypeDescription = "#area.typedesc";
    /// <summary>
    /// Here "icon" comes before "type", so the code that overlaps with this one is "#area.icon",
    /// not "#area.type".
    /// </summary>
    public const string Area_TypeIcon = "#area.icontype";
    /// <summary>
    /// Begins three other codes: "#area.currentdesc", "#area.currenttype" and
    /// "#area.currenttypedesc". The longest that fits has to win.
    /// </summary>
    public const string AreaCurrent = "#area.current";
    public const string AreaCurrentDescription = "#area.currentdesc";
    /// <summary>
    /// The middle of a chain: "#area.icon" begins this code, and this code begins
    /// "#area.iconcurrenttype".
    /// </summary>
    public const string AreaCurrentIcon = "#area.iconcurrent";
    public const string AreaCurrent_TypeName = "#area.currenttype";
    public const string AreaCurrent_TypeDescription = "#area.currenttypedesc";
    public const string AreaCurrent_TypeIcon = "#area.iconcurrenttype";

    // Area type
    public const string AreaType = "#areatype.";
    /// <summary>
    /// Differs from Area_TypeName by an underscore only, yet the codes are "#areatype.name" and
    /// "#area.type". Check the underscore when using either constant; the compiler accepts both.
    /// </summary>
    public const string AreaTypeName = "#areatype.name";
    public const string AreaTypeDescription = "#areatype.desc";
    public const string AreaTypeIcon = "#areatype.icon";

    // Teleport
    public const string Teleport = "#teleport.";
    public const string TeleportName = "#teleport.name";
    public const string TeleportDescription = "#teleport.desc";
    public const string TeleportIcon = "#teleport.icon";
    public const string Teleport_TypeName = "#teleport.type";
    public const string Teleport_TypeDescription = "#teleport.typedesc";
    public const string Teleport_TypeIcon = "#teleport.icontype";

    // Currency
    public const string Currency = "#currency.";
    public const string CurrencyName = "#currency.name";
    public const string CurrencyDescription = "#currency.desc";
    public const string CurrencyIcon = "#currency.icon";
    public const string CurrencyExchangeRate = "#currency.rate";
    public const string Currency_TypeName = "#currency.type";
    public const string Currency_TypeDescription = "#currency.typedesc";
    public const string Currency_TypeIcon = "#currency.icontype";
    /// <summary>
    /// A look for "#inventory" does not hit this, since a dot and not "#" stands before the word.
    /// </summary>
    public const string Currency_Inventory = "#currency.inventory";

    // Item
    public const string Item = "#item.";
    public const string ItemName = "#item.name";
    public const string ItemDescription = "#item.desc";
    public const string ItemIcon = "#item.icon";
    public const string Item_TypeName = "#item.type";
    public const string Item_TypeDescription = "#item.typedesc";
    public const string Item_TypeIcon = "#item.icontype";
    public const string Item_Inventory = "#item.inventory";

    // Item type
    public const string ItemType = "#itemtype.";
    /// <summary>
    /// The closing dot keeps a content and its type apart: "#itemtype.name" does not contain
    /// "#item.", because a "t" follows "#item". Without the dot the item family would be found in
    /// each text about item types.
    /// </summary>
    public const string ItemTypeName = "#itemtype.name";
    public const string ItemTypeDescription = "#itemtype.desc";
    public const string ItemTypeIcon = "#itemtype.icon";

    // Crafting recipe
    public const string CraftingRecipe = "#craftingrecipe.";
    public const string CraftingRecipeName = "#craftingrecipe.name";
    public const string CraftingRecipeDescription = "#craftingrecipe.desc";
    public const string CraftingRecipeIcon = "#craftingrecipe.icon";
    /// <summary>
    /// There is no "#craftingrecipetype." to match this; the type family that follows begins with
    /// "#craftingtype.".
    /// </summary>
    public const string CraftingRecipe_TypeName = "#craftingrecipe.type";
    public const string CraftingRecipe_TypeDescription = "#craftingrecipe.typedesc";
    public const string CraftingRecipe_TypeIcon = "#craftingrecipe.icontype";

    // Crafting type
    public const string CraftingType = "#craftingtype.";
    public const string CraftingTypeName = "#craftingtype.name";
    public const string CraftingTypeDescription = "#craftingtype.desc";
    public const string CraftingTypeIcon = "#craftingtype.icon";

    // Weapon
    public const string Weapon = "#weapon.";
    public const string WeaponName = "#weapon.name";
    public const string WeaponDescription = "#weapon.desc";
    public const string WeaponIcon = "#weapon.icon";
    public const string Weapon_TypeName = "#weapon.type";
    public const string Weapon_TypeDescription = "#weapon.typedesc";
    public const string Weapon_TypeIcon = "#weapon.icontype";
    public const string Weapon_Inventory = "#weapon.inventory";
    /// <summary>
    /// Weapons, armors, AI behaviours and AI rulesets have an "equipped" code beside "inventory";
    /// items and currencies have "inventory" alone. PreviewCodes agrees with this, giving "0" as
    /// the equipped count of an item or money.
    /// </summary>
    public const string Weapon_Equipped = "#weapon.equipped";

    // Armor
    public const string Armor = "#armor.";
    public const string ArmorName = "#armor.name";
    public const string ArmorDescription = "#armor.desc";
    public const string ArmorIcon = "#armor.icon";
    public const string Armor_TypeName = "#armor.type";
    public const string Armor_TypeDescription = "#armor.typedesc";
    public const string Armor_TypeIcon = "#armor.icontype";
    public const string Armor_Inventory = "#armor.inventory";
    public const string Armor_Equipped = "#armor.equipped";

    // Equipment part
    public const string EquipmentPart = "#equipmentpart.";
    /// <summary>
    /// Shares only "#equip" with "#equipped", so neither is found by a look for the other.
    /// </summary>
    public const string EquipmentPartName = "#equipmentpart.name";
    public const string EquipmentPartDescription = "#equipmentpart.desc";
    public const string EquipmentPartIcon = "#equipmentpart.icon";

    // Ability
    public const string Ability = "#ability.";
    public const string AbilityName = "#ability.name";
    public const string AbilityDescription = "#ability.desc";
    public const string Ability_TypeName = "#ability.type";
    public const string Ability_TypeDescription = "#ability.typedesc";
    public const string Ability_TypeIcon = "#ability.icontype";
    /// <summary>
    /// Stands after "#ability.icontype", whereas the area group has the plain icon first. Table
    /// order is therefore no guide to which of two overlapping codes is the longer.
    /// </summary>
    public const string AbilityIcon = "#ability.icon";

    // Ability type
    public const string AbilityType = "#abilitytype.";
    public const string AbilityTypeName = "#abilitytype.name";
    public const string AbilityTypeDescription = "#abilitytype.desc";
    public const string AbilityTypeIcon = "#abilitytype.icon";

    // Ability tree
    public const string AbilityTree = "#abilitytree.";
    /// <summary>
    /// Three families begin with "#ability"; what follows, a dot, "ty" or "tr", tells them apart.
    /// </summary>
    public const string AbilityTreeName = "#abilitytree.name";
    public const string AbilityTreeDescription = "#abilitytree.desc";
    public const string AbilityTreeIcon = "#abilitytree.icon";

    // Log
    public const string Log = "#log.";
    public const string LogName = "#log.name";
    public const string LogDescription = "#log.desc";
    public const string Log_TypeName = "#log.type";
    public const string Log_TypeDescription = "#log.typedesc";
    public const string Log_TypeIcon = "#log.icontype";
    public const string LogIcon = "#log.icon";

    // Log type
    public const string LogType = "#logtype.";
    /// <summary>
    /// Shares "#logt" with "#logtext", a single code without a dot or a family, so the two part
    /// only at the next letter.
    /// </summary>
    public const string LogTypeName = "#logtype.name";
    public const string LogTypeDescription = "#logtype.desc";
    public const string LogTypeIcon = "#logtype.icon";

    // Log text
    public const string LogText = "#logtext";

    // Quest
    public const string Quest = "#quest.";
    public const string QuestName = "#quest.name";
    public const string QuestDescription = "#quest.desc";
    public const string Quest_TypeName = "#quest.type";
    public const string Quest_TypeDescription = "#quest.typedesc";
    public const string Quest_TypeIcon = "#quest.icontype";
    public const string QuestIcon = "#quest.icon";
    /// <summary>
    /// Belongs to the "#quest." family, unlike "#logtext", which a look for "#log." does not find.
    /// </summary>
    public const string QuestText = "#quest.text";

    // Quest type
    public const string QuestType = "#questtype.";
    public const string QuestTypeName = "#questtype.name";
    public const string QuestTypeDescription = "#questtype.desc";
    public const string QuestTypeIcon = "#questtype.icon";

    // Quest task
    public const string QuestTask = "#questtask.";
    public const string QuestTaskName = "#questtask.name";
    public const string QuestTaskDescription = "#questtask.desc";
    public const string QuestTaskIcon = "#questtask.icon";

    // Scene object
    public const string SceneObject = "#sceneobject.";
    public const string SceneObjectName = "#sceneobject.name";
    public const string SceneObjectDescription = "#sceneobject.desc";
    public const string SceneObjectIcon = "#sceneobject.icon";
    public const string SceneObject_TypeName = "#sceneobject.type";
    public const string SceneObject_TypeDescription = "#sceneobject.typedesc";
    public const string SceneObject_TypeIcon = "#sceneobject.icontype";

    // Scene object type
    public const string SceneObjectType = "#sceneobjecttype.";
    public const string SceneObjectTypeName = "#sceneobjecttype.name";
    public const string SceneObjectTypeDescription = "#sceneobjecttype.desc";
    public const string SceneObjectTypeIcon = "#sceneobjecttype.icon";

    // Shop
    public const string Shop = "#shop.";
    public const string ShopName = "#shop.name";
    public const string ShopDescription = "#shop.desc";
    public const string ShopIcon = "#shop.icon";

    // Status value
    public const string StatusValue = "#statusvalue.";
    /// <summary>
    /// The types next to this family are under "#statustype.", and there is no "#statusvaluetype.".
    /// Status effects do have a type family built on their full word.
    /// </summary>
    public const string StatusValueName = "#statusvalue.name";
    public const string StatusValueDescription = "#statusvalue.desc";
    public const string StatusValueIcon = "#statusvalue.icon";
    public const string StatusValue_TypeName = "#statusvalue.type";
    public const string StatusValue_TypeDescription = "#statusvalue.typedesc";
    public const string StatusValue_TypeIcon = "#statusvalue.icontype";

    // Status type
    public const string StatusType = "#statustype.";
    public const string StatusTypeName = "#statustype.name";
    public const string StatusTypeDescription = "#statustype.desc";
    public const string StatusTypeIcon = "#statustype.icon";

    // Status effect
    public const string StatusEffect = "#statuseffect.";
    public const string StatusEffectName = "#statuseffect.name";
    public const string StatusEffectDescription = "#statuseffect.desc";
    public const string StatusEffectIcon = "#statuseffect.icon";
    public const string StatusEffect_TypeName = "#statuseffect.type";
    public const string StatusEffect_TypeDescription = "#statuseffect.typedesc";
    public const string StatusEffect_TypeIcon = "#statuseffect.icontype";

    // Status effect type
    public const string StatusEffectType = "#statuseffecttype.";
    public const string StatusEffectTypeName = "#statuseffecttype.name";
    public const string StatusEffectTypeDescription = "#statuseffecttype.desc";
    public const string StatusEffectTypeIcon = "#statuseffecttype.icon";

    // Attack attribute
    public const string AttackAttribute = "#atkattr.";
    /// <summary>
    /// The string shortens the words of the constant's name, so searching texts for
    /// "attackattribute" finds none of these codes.
    /// </summary>
    public const string AttackAttributeName = "#atkattr.name";
    public const string AttackAttributeDescription = "#atkattr.desc";
    public const string AttackAttributeIcon = "#atkattr.icon";
    /// <summary>
    /// With "sub" in front of the word, "#atkattr.name" does not begin this code, and none of the
    /// group's six codes begins another.
    /// </summary>
    public const string AttackAttributeSubName = "#atkattr.subname";
    public const string AttackAttributeSubDescription = "#atkattr.subdesc";
    public const string AttackAttributeSubIcon = "#atkattr.subicon";

    // Defence attribute
    public const string DefenceAttribute = "#defattr.";
    /// <summary>
    /// Has the same six endings as the attack attributes; a change to the endings of one group has
    /// to be made in the other to keep them alike.
    /// </summary>
    public const string DefenceAttributeName = "#defattr.name";
    public const string DefenceAttributeDescription = "#defattr.desc";
    public const string DefenceAttributeIcon = "#defattr.icon";
    public const string DefenceAttributeSubName = "#defattr.subname";
    public const string DefenceAttributeSubDescription = "#defattr.subdesc";
    public const string DefenceAttributeSubIcon = "#defattr.subicon";

    // Class
    public const string Class = "#class.";
    /// <summary>
    /// The codes for an actor's class are under "#actor." and are not found by a look for
    /// "#class.".
    /// </summary>
    public const string ClassName = "#class.name";
    public const string ClassDescription = "#class.desc";
    public const string ClassIcon = "#class.icon";

    // Combatant
    public const string Combatant = "#combatant.";
    public const string CombatantName = "#combatant.name";
    public const string CombatantDescription = "#combatant.desc";
    public const string CombatantIcon = "#combatant.icon";
    public const string Combatant_TypeName = "#combatant.type";
    public const string Combatant_TypeDescription = "#combatant.typedesc";
    public const string Combatant_TypeIcon = "#combatant.icontype";

    // Combatant type
    public const string CombatantType = "#combatanttype.";
    public const string CombatantTypeName = "#combatanttype.name";
    public const string CombatantTypeDescription = "#combatanttype.desc";
    public const string CombatantTypeIcon = "#combatanttype.icon";

    // Faction
    public const string Faction = "#faction.";
    public const string FactionName = "#faction.name";
    public const string FactionDescription = "#faction.desc";
    public const string FactionIcon = "#faction.icon";
    public const string FactionSympathy = "#faction.sympathy";
    /// <summary>
    /// The "i" stands before the word, as in "#varifloat", so "#faction.sympathy" does not begin
    /// this code.
    /// </summary>
    public const string FactionISympathy = "#faction.isympathy";
    /// <summary>
    /// "benefit" takes the place that "type" has in other families, with the same overlap: this
    /// code begins "#faction.benefitdesc".
    /// </summary>
    public const string Faction_BenefitName = "#faction.benefit";
    public const string Faction_BenefitDescription = "#faction.benefitdesc";
    /// <summary>
    /// Begins with "#faction.icon"; the shorter code taken here would leave "benefit" in the text.
    /// </summary>
    public const string Faction_BenefitIcon = "#faction.iconbenefit";

    // Faction benefit
    public const string FactionBenefit = "#factionbenefit.";
    /// <summary>
    /// Another pair told apart by an underscore: this is "#factionbenefit.name", while
    /// Faction_BenefitName is "#faction.benefit".
    /// </summary>
    public const string FactionBenefitName = "#factionbenefit.name";
    public const string FactionBenefitDescription = "#factionbenefit.desc";
    public const string FactionBenefitIcon = "#factionbenefit.icon";

    // Research tree
    public const string ResearchTree = "#researchtree.";
    public const string ResearchTreeName = "#researchtree.name";
    public const string ResearchTreeDescription = "#researchtree.desc";
    public const string ResearchTreeIcon = "#researchtree.icon";
    public const string ResearchTree_TypeName = "#researchtree.type";
    public const string ResearchTree_TypeDescription = "#researchtree.typedesc";
    public const string ResearchTree_TypeIcon = "#researchtree.icontype";

    // Research item
    public const string ResearchItem = "#researchitem.";
    /// <summary>
    /// Research items have no type codes of their own; within research only the tree family has
    /// them.
    /// </summary>
    public const string ResearchItemName = "#researchitem.name";
    public const string ResearchItemDescription = "#researchitem.desc";
    public const string ResearchItemIcon = "#researchitem.icon";

    // Research type
    public const string ResearchType = "#researchtype.";
    public const string ResearchTypeName = "#researchtype.name";
    public const string ResearchTypeDescription = "#researchtype.desc";
    public const string ResearchTypeIcon = "#researchtype.icon";

    // AI behaviour
    public const string AIBehaviour = "#aibehaviour.";
    public const string AIBehaviourName = "#aibehaviour.name";
    public const string AIBehaviourDescription = "#aibehaviour.desc";
    public const string AIBehaviourIcon = "#aibehaviour.icon";
    public const string AIBehaviour_TypeName = "#aibehaviour.type";
    public const string AIBehaviour_TypeDescription = "#aibehaviour.typedesc";
    public const string AIBehaviour_TypeIcon = "#aibehaviour.icontype";
    /// <summary>
    /// Not the same as the bare "#inventory", which PreviewCodes answers for whatever content the
    /// tooltip previews.
    /// </summary>
    public const string AIBehaviour_Inventory = "#aibehaviour.inventory";
    public const string AIBehaviour_Equipped = "#aibehaviour.equipped";

    // AI ruleset
    public const string AIRuleset = "#airuleset.";
    public const string AIRulesetName = "#airuleset.name";
    public const string AIRulesetDescription = "#airuleset.desc";
    public const string AIRulesetIcon = "#airuleset.icon";
    public const string AIRuleset_TypeName = "#airuleset.type";
    public const string AIRuleset_TypeDescription = "#airuleset.typedesc";
    public const string AIRuleset_TypeIcon = "#airuleset.icontype";
    public const string AIRuleset_Inventory = "#airuleset.inventory";
    public const string AIRuleset_Equipped = "#airuleset.equipped";

    // AI type
    public const string AIType = "#aitype.";
    /// <summary>
    /// Behaviours and rulesets both have "type" codes, but there is no "#aibehaviourtype." or
    /// "#airulesettype."; this is the only AI type family.
    /// </summary>
    public const string AITypeName = "#aitype.name";
    public const string AITypeDescription = "#aitype.desc";
    public const string AITypeIcon = "#aitype.icon";

    // Battle grid cell type
    public const string BattleGridCell = "#gridcell.";
    /// <summary>
    /// The string leaves out the "Battle" of the constant's name, so a look for "#battle." does not
    /// find the grid cells.
    /// </summary>
    public const string BattleGridCellName = "#gridcell.name";
    public const string BattleGridCellDescription = "#gridcell.desc";
    public const string BattleGridCellIcon = "#gridcell.icon";

    // Statistics
    public const string Statistic_KilledTotal = "#*killed.total";
    /// <summary>
    /// The statistics share the beginning "#*", but no constant holds it. A check for the whole
    /// group has to spell it out or try the codes one by one.
    /// </summary>
    public const string Statistic_KilledEnemy = "#*killed.enemy";
    public const string Statistic_UsedTotal = "#*used.total";
    public const string Statistic_UsedItem = "#*used.item";
    public const string Statistic_CreatedTotal = "#*created.total";
    public const string Statistic_CreatedItem = "#*created.item";
    public const string Statistic_CreatedWeapon = "#*created.weapon";
    public const string Statistic_CreatedArmor = "#*created.armor";
    public const string Statistic_CreatedAIBehaviour = "#*created.aibehaviour";
    public const string Statistic_CreatedAIRuleset = "#*created.airuleset";
    public const string Statistic_CreatedCraftingRecipe = "#*created.craftingrecipe";
    public const string Statistic_BattlesTotal = "#*battles.total";
    public const string Statistic_BattlesWon = "#*battles.won";
    public const string Statistic_BattlesLost = "#*battles.lost";
    public const string Statistic_BattlesEscaped = "#*battles.escaped";
    /// <summary>
    /// The one statistic without a dot and a second word; the string alone does not say which
    /// custom value is meant.
    /// </summary>
    public const string Statistic_Custom = "#*custom";

    // Actor
    public const string Actor = "#actor";
    /// <summary>
    /// "#actor" has no dot, so a look for the family also hits a word such as "#actors" in which no
    /// actor code follows.
    /// </summary>
    public const string ActorName = "#actor.name";
    public const string ActorDescription = "#actor.desc";
    public const string ActorIcon = "#actor.icon";
    /// <summary>
    /// Begins the next two codes. The icon's word comes last in this family, "classicon" and not
    /// "iconclass", so "#actor.icon" begins no other code.
    /// </summary>
    public const string Actor_ClassName = "#actor.class";
    public const string Actor_ClassDescription = "#actor.classdesc";
    public const string Actor_ClassIcon = "#actor.classicon";
    /// <summary>
    /// Overlaps in the same way with "#actor.factiondesc" and "#actor.factionicon"; read as this
    /// code, the first would leave "desc" behind.
    /// </summary>
    public const string Actor_FactionName = "#actor.faction";
    public const string Actor_FactionDescription = "#actor.factiondesc";
    public const string Actor_FactionIcon = "#actor.factionicon";

    // Console type
    public const string ConsoleType = "#consoletype.";
    public const string ConsoleTypeName = "#consoletype.name";
    public const string ConsoleTypeDescription = "#consoletype.desc";
    public const string ConsoleTypeIcon = "#consoletype.icon";

    // Difficulty
    public const string Difficulty = "#difficulty.";
    /// <summary>
    /// With only name, desc and icon, no code here begins another, so their order within the family
    /// does not matter.
    /// </summary>
    public const string DifficultyName = "#difficulty.name";
    public const string DifficultyDescription = "#difficulty.desc";
    public const string DifficultyIcon = "#difficulty.icon";

    // Language
    public const string Language = "#language.";
    /// <summary>
    /// Codes are not translated: a text in any language has to keep "#language.name" letter for
    /// letter, or it does not match.
    /// </summary>
    public const string LanguageName = "#language.name";
    public const string LanguageDescription = "#language.desc";
    public const string LanguageIcon = "#language.icon";
}
