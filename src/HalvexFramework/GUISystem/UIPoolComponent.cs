using Engine.Objects;

namespace HalvexFramework.GUISystem;

/// <summary>Marks an instance with the template object it was made from, so the pool can queue it under that template.</summary>
public class UIPoolComponent : Behaviour
{
    private GameObject? prefab;

    public GameObject? Prefab
    {
        get => prefab;
        set => prefab = value;
    }
}
