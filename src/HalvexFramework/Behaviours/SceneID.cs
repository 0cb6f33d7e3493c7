using Engine.Objects;

namespace HalvexFramework.Behaviours;

/// <summary>A scene component with an id unique within its scene, under which the scene remembers what happened to it.</summary>
public abstract class SceneID : Behaviour
{
    public bool useSceneID = true;

    public int sceneID = -1;
}
