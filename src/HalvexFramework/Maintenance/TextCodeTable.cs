/*
 * Maps a data kind to the text codes that carry an index of that kind, so a walk over texts can
 * find the codes to renumber when entries shift. Get hands out a kind's TextCodes from the frozen
 * table, whose presence text is a quick test and whose stems are the code beginnings to look for.
 * The public arrays stand beside the table for codes that need a narrower or wider set of stems
 * than a kind's own entry. The arrays are shared by all callers and must be treated as read-only,
 * since readonly protects the reference and not the elements.
 */
using System.Collections.Frozen;

namespace HalvexFramework.Maintenance;

/// <summary>The index-bearing text codes of each data kind: a kind's codes are its stems, the index and "#".</summary>
internal static class TextCodeTable
{
    /// <summary>
    /// These three stems are in no entry of the table below, so Get does not deliver them for any
    /// kind. They also close the longer research tree list, because a research item code carries
    /// the index of its tree as well; a stem added here has to be added there too.
    /// </summary>
    public static readonly string[] ResearchItemStems = ["#researchitem.name", "#researchitem.desc", "#researchitem.icon"];

    /// <summary>
    /// The same three stems end the AttackAttributes entry of the table, after its name, desc and
    /// icon stems. This array picks out just the sub-attribute codes, for work that must leave
    /// codes such as "#atkattr.name" alone. The strings are written out twice, so a change here
    /// needs the same change in that entry.
    /// </summary>
    public static readonly string[] AttackSubStems = ["#atkattr.subname", "#atkattr.subdesc", "#atkattr.subicon"];

    /// <summary>
    /// Repeats the last three stems of the DefenceAttributes entry, to reach the sub-attribute
    /// codes without touching "#defattr.name", "#defattr.desc" or "#defattr.icon". Both places have
    /// to be changed together.
    /// </summary>
    public static readonly string[] DefenceSubStems = ["#defattr.subname", "#defattr.subdesc", "#defattr.subicon"];

    /// <summary>
    /// Leaves out the name, desc and icon stems of a faction and holds the other five, which the
    /// Faction entry of the table lists in the same order. A stem added to one of the two places is
    /// not picked up by the other.
    /// </summary>
    public static readonly string[] FactionPairStems =
        ["#faction.sympathy", "#faction.isympathy", "#faction.benefit", "#faction.benefitdesc", "#faction.iconbenefit"];

    // A research tree's codes also carry the tree index of its research items, so those follow the tree.
    public static readonly string[] ResearchTreeAllStems =
    [
        "#researchtree.name", "#researchtree.desc", "#researchtree.icon",
        "#researchtree.type", "#researchtree.typedesc", "#researchtree.icontype",
        "#researchitem.name", "#researchitem.desc", "#researchitem.icon",
    ];

    /// <summary>
    /// Each presence text is the common beginning of all stems in its entry, so a text without it
    /// can hold none of them. The closing dot keeps related kinds apart: "#item." does not occur in
    /// "#itemtype.name2#". LogText has no dot because its index follows the word directly, as in
    /// "#logtext2#". One stem may begin another, as "#area.icon" begins "#area.icontype", yet
    /// "#area.icon2#" and "#area.icontype2#" differ once the index is joined on. The initializer
    /// assigns by key, so a kind entered twice would silently keep the later entry instead of
    /// throwing.
    /// </summary>
    private static readonly FrozenDictionary<HalvexDataType, TextCodes> Codes = new Dictionary<HalvexDataType, TextCodes>
    {
        [HalvexDataType.Language] = new("#language.", ["#language.name", "#language.desc", "#language.icon"]),
        [HalvexDataType.Difficulty] = new("#difficulty.", ["#difficulty.name", "#difficulty.desc", "#difficulty.icon"]),
        [HalvexDataType.ConsoleType] = new("#consoletype.", ["#consoletype.name", "#consoletype.desc", "#consoletype.icon"]),
        [HalvexDataType.AreaType] = new("#areatype.", ["#areatype.name", "#areatype.desc", "#areatype.icon"]),
        [HalvexDataType.Area] = new("#area.", ["#area.name", "#area.desc", "#area.icon", "#area.type", "#area.typedesc", "#area.icontype"]),
        [HalvexDataType.Teleport] = new("#teleport.", ["#teleport.name", "#teleport.desc", "#teleport.icon", "#teleport.type", "#teleport.typedesc", "#teleport.icontype"]),
        [HalvexDataType.Shop] = new("#shop.", ["#shop.name", "#shop.desc", "#shop.icon"]),
        [HalvexDataType.LogType] = new("#logtype.", ["#logtype.name", "#logtype.desc", "#logtype.icon"]),
        [HalvexDataType.Log] = new("#log.", ["#log.name", "#log.desc", "#log.icon", "#log.type", "#log.typedesc", "#log.icontype"]),
        [HalvexDataType.LogText] = new("#logtext", ["#logtext"]),
        [HalvexDataType.SceneObjectType] = new("#sceneobjecttype.", ["#sceneobjecttype.name", "#sceneobjecttype.desc", "#sceneobjecttype.icon"]),
        [HalvexDataType.SceneObject] = new("#sceneobject.", ["#sceneobject.name", "#sceneobject.desc", "#sceneobject.icon", "#sceneobject.type", "#sceneobject.typedesc", "#sceneobject.icontype"]),
        [HalvexDataType.QuestType] = new("#questtype.", ["#questtype.name", "#questtype.desc", "#questtype.icon"]),
        [HalvexDataType.Quest] = new("#quest.", ["#quest.name", "#quest.desc", "#quest.icon", "#quest.type", "#quest.typedesc", "#quest.icontype", "#quest.text"]),
        [HalvexDataType.QuestTask] = new("#questtask.", ["#questtask.name", "#questtask.desc", "#questtask.icon"]),
        [HalvexDataType.AttackAttributes] = new("#atkattr.", ["#atkattr.name", "#atkattr.desc", "#atkattr.icon", "#atkattr.subname", "#atkattr.subdesc", "#atkattr.subicon"]),
        [HalvexDataType.DefenceAttributes] = new("#defattr.", ["#defattr.name", "#defattr.desc", "#defattr.icon", "#defattr.subname", "#defattr.subdesc", "#defattr.subicon"]),
        [HalvexDataType.StatusType] = new("#statustype.", ["#statustype.name", "#statustype.desc", "#statustype.icon"]),
        [HalvexDataType.StatusValue] = new("#statusvalue.", ["#statusvalue.name", "#statusvalue.desc", "#statusvalue.icon", "#statusvalue.type", "#statusvalue.typedesc", "#statusvalue.icontype"]),
        [HalvexDataType.StatusEffectType] = new("#statuseffecttype.", ["#statuseffecttype.name", "#statuseffecttype.desc", "#statuseffecttype.icon"]),
        [HalvexDataType.StatusEffect] = new("#statuseffect.", ["#statuseffect.name", "#statuseffect.desc", "#statuseffect.icon", "#statuseffect.type", "#statuseffect.typedesc", "#statuseffect.icontype"]),
        [HalvexDataType.AbilityType] = new("#abilitytype.", ["#abilitytype.name", "#abilitytype.desc", "#abilitytype.icon"]),
        [HalvexDataType.Ability] = new("#ability.", ["#ability.name", "#ability.desc", "#ability.icon", "#ability.type", "#ability.typedesc", "#ability.icontype"]),
        [HalvexDataType.AbilityTree] = new("#abilitytree.", ["#abilitytree.name", "#abilitytree.desc", "#abilitytree.icon"]),
        [HalvexDataType.Currency] = new("#currency.", ["#currency.name", "#currency.desc", "#currency.icon", "#currency.type", "#currency.typedesc", "#currency.icontype", "#currency.inventory", "#currency.rate"]),
        [HalvexDataType.ItemType] = new("#itemtype.", ["#itemtype.name", "#itemtype.desc", "#itemtype.icon"]),
        [HalvexDataType.Item] = new("#item.", ["#item.name", "#item.desc", "#item.icon", "#item.type", "#item.typedesc", "#item.icontype", "#item.inventory"]),
        [HalvexDataType.EquipmentPart] = new("#equipmentpart.", ["#equipmentpart.name", "#equipmentpart.desc", "#equipmentpart.icon"]),
        [HalvexDataType.Weapon] = new("#weapon.", ["#weapon.name", "#weapon.desc", "#weapon.icon", "#weapon.type", "#weapon.typedesc", "#weapon.icontype", "#weapon.inventory", "#weapon.equipped"]),
        [HalvexDataType.Armor] = new("#armor.", ["#armor.name", "#armor.desc", "#armor.icon", "#armor.type", "#armor.typedesc", "#armor.icontype", "#armor.inventory", "#armor.equipped"]),
        [HalvexDataType.CraftingType] = new("#craftingtype.", ["#craftingtype.name", "#craftingtype.desc", "#craftingtype.icon"]),
        [HalvexDataType.CraftingRecipe] = new("#craftingrecipe.", ["#craftingrecipe.name", "#craftingrecipe.desc", "#craftingrecipe.icon", "#craftingrecipe.type", "#craftingrecipe.typedesc", "#craftingrecipe.icontype"]),
        [HalvexDataType.Faction] = new("#faction.", ["#faction.name", "#faction.desc", "#faction.icon", "#faction.sympathy", "#faction.isympathy", "#faction.benefit", "#faction.benefitdesc", "#faction.iconbenefit"]),
        [HalvexDataType.FactionBenefit] = new("#factionbenefit.", ["#factionbenefit.name", "#factionbenefit.desc", "#factionbenefit.icon"]),
        [HalvexDataType.Class] = new("#class.", ["#class.name", "#class.desc", "#class.icon"]),
        [HalvexDataType.CombatantType] = new("#combatanttype.", ["#combatanttype.name", "#combatanttype.desc", "#combatanttype.icon"]),
        [HalvexDataType.Combatant] = new("#combatant.", ["#combatant.name", "#combatant.desc", "#combatant.icon", "#combatant.type", "#combatant.typedesc", "#combatant.icontype"]),
        [HalvexDataType.ResearchType] = new("#researchtype.", ["#researchtype.name", "#researchtype.desc", "#researchtype.icon"]),
        [HalvexDataType.ResearchTree] = new("#researchtree.", ["#researchtree.name", "#researchtree.desc", "#researchtree.icon", "#researchtree.type", "#researchtree.typedesc", "#researchtree.icontype"]),
        [HalvexDataType.AIType] = new("#aitype.", ["#aitype.name", "#aitype.desc", "#aitype.icon"]),
        [HalvexDataType.AIBehaviour] = new("#aibehaviour.", ["#aibehaviour.name", "#aibehaviour.desc", "#aibehaviour.icon", "#aibehaviour.type", "#aibehaviour.typedesc", "#aibehaviour.icontype", "#aibehaviour.inventory", "#aibehaviour.equipped"]),
        [HalvexDataType.AIRuleset] = new("#airuleset.", ["#airuleset.name", "#airuleset.desc", "#airuleset.icon", "#airuleset.type", "#airuleset.typedesc", "#airuleset.icontype", "#airuleset.inventory", "#airuleset.equipped"]),
        [HalvexDataType.BattleGridCellType] = new("#gridcell.", ["#gridcell.name", "#gridcell.desc", "#gridcell.icon"]),
    }.ToFrozenDictionary();

    /// <summary>
    /// Returns null for a kind without an entry, which means that no codes are listed for it, so
    /// callers have to test the result. For ResearchTree it gives the six "#researchtree." stems
    /// and not the research item stems, which come only with ResearchTreeAllStems.
    /// </summary>
    public static TextCodes? Get(HalvexDataType type) => Codes.GetValueOrDefault(type);
}
