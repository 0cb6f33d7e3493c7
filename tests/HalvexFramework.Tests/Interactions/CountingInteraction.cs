using Engine.Objects;
using HalvexFramework.Behaviours;

namespace HalvexFramework.Tests.Interactions;

/// <summary>An interaction that records the objects it was started with.</summary>
internal sealed class CountingInteraction : BaseInteraction
{
    public List<GameObject?> Started { get; } = [];

    public InteractionType Kind { get; set; } = InteractionType.Custom;

    public override InteractionType Type => Kind;

    public override void StartEvent(GameObject? startingObject) => Started.Add(startingObject);
}
