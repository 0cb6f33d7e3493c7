using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Tests.Events;

namespace HalvexFramework.Tests.Interactions;

/// <summary>A running game with a player object; every frame is 0.1 seconds.</summary>
public class InteractionFixture : EventFixture
{
    internal InteractionFixture()
    {
        Player = new GameObject("player");
        Halvex.Control.ControlledPlayer = Player;
        Halvex.Game.Running = true;
    }

    internal GameObject Player { get; }

    /// <summary>An interaction on a new object at the position, set up before it wakes.</summary>
    internal static CountingInteraction Add(Vector3 position, Action<CountingInteraction>? set = null, string name = "interaction")
    {
        var owner = new GameObject(name);
        owner.SetActive(false);
        owner.transform.position = position;
        CountingInteraction interaction = owner.AddComponent<CountingInteraction>();
        set?.Invoke(interaction);
        owner.SetActive(true);
        return interaction;
    }

    /// <summary>A collider on the object, a trigger or solid.</summary>
    internal static BoxCollider Body(GameObject owner, bool isTrigger)
    {
        BoxCollider collider = owner.AddComponent<BoxCollider>();
        collider.isTrigger = isTrigger;
        return collider;
    }
}
