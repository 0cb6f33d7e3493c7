using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Status;

/// <summary>An object a status effect spawns on its bearer while it is applied.</summary>
public class EffectPrefab : BaseData
{
    public GameObject? prefab;
    public MountSettings mount = new();
    public bool stopParticles;
    public float destroyAfter;

    /// <summary>A copy of the template mounted on the combatant's object; none without either.</summary>
    public GameObject? Create(Combatant combatant)
    {
        if (prefab == null || combatant.GameObject is not { } parent)
        {
            return null;
        }
        GameObject spawned = EngineWrapper.Instantiate(prefab);
        if (EngineObject.IsMissing(spawned))
        {
            return null;
        }
        mount.MountTo(parent.transform, spawned.transform);
        return spawned;
    }

    /// <summary>
    /// Destroys a spawned object after <see cref="destroyAfter"/> seconds (at once for 0); with <see cref="stopParticles"/>
    /// its particles stop first, so the live ones can fade out in that time.
    /// </summary>
    public void Destroy(GameObject? spawned)
    {
        if (EngineObject.IsMissing(spawned))
        {
            return;
        }
        if (stopParticles)
        {
            ComponentHelper.EmitParticles(spawned, false, destroyAfter);
        }
        else if (destroyAfter > 0)
        {
            EngineWrapper.Destroy(spawned, destroyAfter);
        }
        else
        {
            EngineWrapper.Destroy(spawned);
        }
    }
}
