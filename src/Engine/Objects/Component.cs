namespace Engine.Objects;

/// <summary>A part of a game object. Components are made by <see cref="GameObject.AddComponent{T}"/>, never alone.</summary>
public class Component : EngineObject
{
    internal GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("The component " + GetType().Name + " is not attached to a game object.");

    public Transform transform => gameObject.transform;

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public override string name
    {
        get => owner is null ? base.name : owner.name;
        set
        {
            if (owner is null) base.name = value;
            else owner.name = value;
        }
    }

    public bool CompareTag(string tag) => gameObject.CompareTag(tag);

    public T? GetComponent<T>() => gameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => gameObject.GetComponent(type);

    public bool TryGetComponent<T>(out T component) => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() => gameObject.GetComponents<T>();

    public void GetComponents<T>(List<T> results) => gameObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false) => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) => gameObject.GetComponentInParent<T>(includeInactive);

    public Component? GetComponentInParent(Type type, bool includeInactive = false) => gameObject.GetComponentInParent(type, includeInactive);

    public Component? GetComponentInChildren(Type type, bool includeInactive = false) => gameObject.GetComponentInChildren(type, includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) => gameObject.GetComponentsInParent<T>(includeInactive);

    internal override void DestroyNow() => World.DestroyComponent(this);

    /// <summary>Called when the component's object becomes active in the hierarchy (or it is added to an active one).</summary>
    internal virtual void Activate()
    {
    }

    /// <summary>Called when the component's object stops being active in the hierarchy.</summary>
    internal virtual void Deactivate(bool stopRoutines)
    {
    }

    /// <summary>The destroy callback of behaviours; plain components have none.</summary>
    internal virtual void RunDestroyCallback()
    {
    }
}
