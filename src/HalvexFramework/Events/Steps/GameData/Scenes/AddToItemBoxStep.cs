using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Adds the gains that pass their chance to an item box (made when missing), or to every kept box, each rolling anew.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AddToItemBoxStep : BaseEventStep
{
    public bool all;
    public StringValue name = new();

    /// <summary>Entries stack or split by their inventory add type; off: each is added as it is.</summary>
    public bool useAddType;
    public ItemGain[] item = [new ItemGain()];

    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Game.Scene.AddToItemBox(all ? string.Empty : name.GetValue(), item, useAddType);
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => all ? "All" : name.GetInfoText();
}
