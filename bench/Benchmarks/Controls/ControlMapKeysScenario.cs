using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;

namespace Benchmarks.Controls;

/// <summary>
/// 100 control map keys tested for a combatant walking on a floor: a third ask for the ground, a third for the air,
/// a third for a speed of at least 1 or 4; half of each kind checks both. The engine must be running.
/// </summary>
public sealed class ControlMapKeysScenario
{
    public const int KeyCount = 100;

    private readonly ControlMapKey[] keys = new ControlMapKey[KeyCount];

    public ControlMapKeysScenario()
    {
        Halvex.Reset();
        Halvex.Initialize(new HalvexProjectAsset());
        for (int i = 0; i < KeyCount; i++)
        {
            keys[i] = (i % 3) switch
            {
                0 => new ControlMapKey { useAG = true, useSpeed = i % 2 == 0, minSpeed = 1 },
                1 => new ControlMapKey { useAG = true, inAir = true, useSpeed = i % 2 == 0, minSpeed = 1 },
                _ => new ControlMapKey { useSpeed = true, useAG = i % 2 == 0, minSpeed = i % 4 == 0 ? 4 : 1 },
            };
        }
        var floor = new GameObject("Floor");
        floor.AddComponent<BoxCollider>().size = new Vector3(20, 1, 20);
        floor.transform.position = new Vector3(0, -0.5f, 0);
        var body = new GameObject("Walker");
        body.transform.position = new Vector3(0, 1.05f, 0);
        CharacterController controller = body.AddComponent<CharacterController>();
        Walker = new Combatant();
        Walker.BaseInit(new CombatantSetting(), 0, null, false);
        Walker.GameObject = body;
        controller.Move(new Vector3(0, -0.2f, 0));
        Walker.Object.Component!.UpdateMovementDelta();
        Walker.Object.Component.SetVelocity(new Vector3(2, 0, 0));
    }

    public Combatant Walker { get; }

    /// <summary>Tests every key; the number of keys that passed their ground and speed checks and were pressed.</summary>
    public int CheckKeys()
    {
        int valid = 0;
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i].KeyValid(Walker))
            {
                valid++;
            }
        }
        return valid;
    }
}
