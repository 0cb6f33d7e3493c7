using HalvexFramework.AI;
using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Shop;

/// <summary>A stock entry definition: An AI behaviour; a behaviour without quantities holds 1 whatever the supply.</summary>
public class ShopAIBehaviour : ShopBaseItem
{
    [HalvexEditorInfo(HalvexDataType.AIBehaviour)]
    public int aiBehaviourID;

    protected override IShortcut? CreateContent(int stockQuantity) => new AIBehaviourShortcut(aiBehaviourID, stockQuantity);
}
