/*
 * Answers the four codes about previewed content by handing TextReplacement one value callback per
 * code. Replace takes the content from the tooltip's preview or from its caller, leaves early when
 * the text holds none of the codes, and otherwise lets ReplaceHeld pick the active group and
 * register the callbacks. Owned and Equipped then choose the count by the content's type. Without
 * listed content or an active group, each callback gives the same zero text.
 */
using HalvexFramework.AI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.TextSystem;

/// <summary>
/// "#inventory", "#equipped", "#buyprice" and "#sellprice": facts about the content a tooltip previews, for the
/// active player group. Content of no listed kind, or no preview, gives "0" for each.
/// </summary>
internal static class PreviewCodes
{
    /// <summary>
    /// Stands for a missing group or content as well as for a count that does not apply to the
    /// kind.
    /// </summary>
    private const string Zero = "0";

    /// <summary>The runtime content of the preview in force, when it is of a kind these codes know.</summary>
    public static IShortcut? Previewed => Halvex.GUI.Tooltip.Preview?.Content is IShortcut content && Listed(content) ? content : null;

    /// <summary>
    /// A kind added to Owned or Equipped has to be added here too, or its arm is not reached. Null
    /// matches no pattern and gives false.
    /// </summary>
    private static bool Listed(IShortcut content) => content is ItemShortcut or EquipShortcut or MoneyShortcut or AIBehaviourShortcut
        or AIRulesetShortcut or CraftingRecipeShortcut or AbilityShortcut or CombatantShortcut;

    /// <summary>
    /// Previewed is evaluated before the codes are looked for, so the preview is read even for a
    /// text without them.
    /// </summary>
    public static void Replace(TextReplacement replacement) => Replace(replacement, Previewed);

    /// <summary>
    /// Takes content of any kind, which is why ReplaceHeld asks Listed again.
    /// </summary>
    public static void Replace(TextReplacement replacement, IShortcut? content)
    {
        // C# creates the closure object for a captured parameter on entry to the method, so this
        // test has to stay outside the method with the lambdas.
        if (!replacement.Holds(TextCode.Inventory) && !replacement.Holds(TextCode.Equipped)
            && !replacement.Holds(TextCode.BuyPrice) && !replacement.Holds(TextCode.SellPrice))
        {
            return;
        }
        ReplaceHeld(replacement, content);
    }

    // Apart from the look for the codes: the values' closure is made only for a text that holds one.
    private static void ReplaceHeld(TextReplacement replacement, IShortcut? content)
    {
        // Read once, so the four values speak of the same group. A group that is not null also
        // means content that is not null, which the content! marks below rely on.
        Group? group = content == null || !Listed(content) ? null : Halvex.Game.ActiveGroup;
        replacement.Bare(TextCode.Inventory, () => group == null ? Zero : Owned(content!, group));
        replacement.Bare(TextCode.Equipped, () => group == null ? Zero : Equipped(content!, group));
        replacement.Bare(TextCode.BuyPrice, () => group == null ? Zero : Number(content!.BuyPrice(group.Leader)));
        replacement.Bare(TextCode.SellPrice, () => group == null ? Zero : Number(content!.SellPrice(group.Leader)));
    }

    /// <summary>
    /// The two typed equipment arms must stay before the bare EquipShortcut arm, which would
    /// otherwise cover them and stop the build.
    /// </summary>
    private static string Owned(IShortcut content, Group group)
    {
        InventorySystem.Inventory inventory = group.Inventory;
        return content switch
        {
            ItemShortcut item => Number(inventory.Items.GetCount(item.ID)),
            EquipShortcut { Type: EquipSet.Weapon } weapon => Number(inventory.Weapons.GetCount(weapon.ID)),
            EquipShortcut { Type: EquipSet.Armor } armor => Number(inventory.Armors.GetCount(armor.ID)),
            EquipShortcut => Zero,
            MoneyShortcut money => Number(inventory.GetMoney(money.ID)),
            AIBehaviourShortcut behaviour => Number(inventory.AICollection.GetAIBehaviourQuantity(behaviour.ID)),
            AIRulesetShortcut ruleset => Number(inventory.AICollection.GetAIRulesetQuantity(ruleset.ID)),
            CraftingRecipeShortcut recipe => Number(inventory.Crafting.GetRecipeQuantity(recipe.ID)),
            AbilityShortcut ability => Number(group.GetAbilityOwners(ability).Count),
            CombatantShortcut combatant => Number(group.MemberCount(combatant.ID)),
            _ => Zero,
        };
    }

    /// <summary>
    /// An ability gives its owners' names instead of a number, or an empty text without display
    /// settings. Money, recipes and combatants fall to the last arm.
    /// </summary>
    private static string Equipped(IShortcut content, Group group)
    {
        InventorySystem.Inventory inventory = group.Inventory;
        return content switch
        {
            ItemShortcut => Zero,
            EquipShortcut { Type: EquipSet.Weapon } weapon => Number(inventory.GetEquippedWeaponCount(weapon.ID)),
            EquipShortcut { Type: EquipSet.Armor } armor => Number(inventory.GetEquippedArmorCount(armor.ID)),
            AIBehaviourShortcut behaviour => Number(inventory.AICollection.GetEquippedAIBehaviourQuantity(behaviour.ID)),
            AIRulesetShortcut ruleset => Number(inventory.AICollection.GetEquippedAIRulesetQuantity(ruleset.ID)),
            AbilityShortcut ability => Halvex.TextDisplaySettings is { } display
                ? display.combatantNameList.GetNames(group.GetAbilityOwners(ability))
                : string.Empty,
            _ => Zero,
        };
    }

    /// <summary>
    /// The default integer format adds no group separators: 1234 becomes "1234", and the culture
    /// affects only the minus sign.
    /// </summary>
    private static string Number(int value) => value.ToString(TextHelper.DisplayCulture);
}
