using HalvexFramework.AI;
using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Shop;

/// <summary>A stock entry definition: An AI ruleset; a ruleset without quantities holds 1 whatever the supply.</summary>
public class ShopAIRuleset : ShopBaseItem
{
    [HalvexEditorInfo(HalvexDataType.AIRuleset)]
    public int aiRulesetID;

    protected override IShortcut? CreateContent(int stockQuantity) => new AIRulesetShortcut(aiRulesetID, stockQuantity);
}
