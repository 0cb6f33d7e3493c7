namespace HalvexFramework.Tests.InventorySystem;

/// <summary>An inventory that grants a number of space requests, refuses every later one, and records them all.</summary>
internal sealed class RecordingInventory : HalvexFramework.InventorySystem.Inventory
{
    private int grants;

    public RecordingInventory(int grants = int.MaxValue)
    {
        this.grants = grants;
    }

    public List<float> Requests { get; } = [];

    public override bool CheckSpace(float space, bool add)
    {
        Requests.Add(space);
        if (grants <= 0)
        {
            return false;
        }
        grants--;
        return base.CheckSpace(space, add);
    }
}
