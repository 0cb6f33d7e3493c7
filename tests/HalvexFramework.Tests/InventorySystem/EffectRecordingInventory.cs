using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.InventorySystem;

/// <summary>An inventory that records the fill-level effects it adds and removes, as "+id name" and "-id name".</summary>
internal sealed class EffectRecordingInventory : HalvexFramework.InventorySystem.Inventory
{
    public EffectRecordingInventory(Combatant combatant)
        : base(combatant)
    {
    }

    public EffectRecordingInventory(Group group)
        : base(group)
    {
    }

    public List<string> Effects { get; } = [];

    protected override void ChangeFillEffect(Combatant combatant, int effectID, bool add) =>
        Effects.Add((add ? "+" : "-") + effectID + " " + combatant.GetName());
}
