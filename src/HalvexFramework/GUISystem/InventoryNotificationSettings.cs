/*
 * Holds one ready-made notification per inventory event, each built with an English default text,
 * so every one has a text before any data is loaded. SetData then applies a data record over those
 * defaults. The InventoryNotification entries read the shared queue flag back through
 * Halvex.InventorySettings each time they are shown, so a change to it takes effect from the next
 * notice. The codes in the texts stay unfilled here and are replaced only when a notification is
 * shown.
 */
namespace HalvexFramework.GUISystem;

/// <summary>
/// The inventory's notifications: content and AI content added, removed or refused for lack of space, recipes
/// learned, forgotten, finished or failed, the durability of weapons and armours, abilities learned and forgotten,
/// and research trees and their items.
/// </summary>
public class InventoryNotificationSettings : BaseRetainedData
{
    /// <summary>Inventory notifications wait for the open one instead of replacing it.</summary>
    public bool queue;

    /// <summary>
    /// The default has no codes, so it reads the same for any content; Show still needs a content,
    /// as it returns without a notice when that is null.
    /// </summary>
    public InventoryNotification full = new("Inventory full");

    /// <summary>
    /// The codes are filled on showing: content named Potion with a quantity of 3 reads "Potion (3)
    /// added".
    /// </summary>
    public InventoryNotification itemAdded = new("%n (%) added");
    public InventoryNotification itemRemoved = new("%n (%) removed");
    public InventoryNotification weaponAdded = new("%n (%) added");
    public InventoryNotification weaponRemoved = new("%n (%) removed");
    public InventoryNotification armorAdded = new("%n (%) added");
    public InventoryNotification armorRemoved = new("%n (%) removed");
    public InventoryNotification currencyAdded = new("%n (%) added");
    public InventoryNotification currencyRemoved = new("%n (%) removed");

    public AINotification aiBehaviourAdded = new("%n (%) added");
    public AINotification aiBehaviourRemoved = new("%n (%) removed");
    public AINotification aiRulesetAdded = new("%n (%) added");
    public AINotification aiRulesetRemoved = new("%n (%) removed");

    /// <summary>
    /// Here % stands where the text names the durability reached, not an amount added; the outworn
    /// texts leave it out.
    /// </summary>
    public DurabilityNotification weaponIncreaseDurability = new("%un's %n durability increased to %.");
    public DurabilityNotification weaponDecreaseDurability = new("%un's %n durability dropped to %.");
    public DurabilityNotification weaponOutwornDurability = new("%un's %n is outworn.");
    public DurabilityNotification armorIncreaseDurability = new("%un's %n durability increased to %.");
    public DurabilityNotification armorDecreaseDurability = new("%un's %n durability dropped to %.");
    public DurabilityNotification armorOutwornDurability = new("%un's %n is outworn.");

    public CraftingNotification recipeLearned = new("%n added");
    public CraftingNotification recipeForgotten = new("%n removed");
    public CraftingNotification recipeFinished = new("%n finished");
    public CraftingNotification recipeFailed = new("%n failed");

    public AbilityNotification abilityLearned = new("%un learned %n");
    public AbilityNotification abilityForgotten = new("%un forgot %n");
    /// <summary>
    /// Unlike the two texts above, the group texts carry no %un, so they name the ability alone.
    /// </summary>
    public AbilityNotification groupAbilityLearned = new("%n learned");
    public AbilityNotification groupAbilityForgotten = new("%n forgotten");

    public ResearchTreeNotification researchTreeAdded = new("%un learned %n.");
    public ResearchTreeNotification researchTreeRemoved = new("%un forgot %n.");
    public ResearchItemNotification researchStarted = new("%un started researching %n.");
    public ResearchItemNotification researchCanceled = new("%un canceled researching %n.");
    public ResearchItemNotification researchFinished = new("%un finished researching %n.");

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Runs after the base call because it works on the notifications as loaded, together with
        // the same data.
        BaseNotification.KeepDefaultTexts(this, data);
    }
}
