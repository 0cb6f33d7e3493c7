/*
 * A Scene wraps one SceneData reference and reads its properties through it, so copies of a handle
 * see the same live state. With no data, the members fall back to empty text, false, 0 or an empty
 * array instead of throwing. Equality compares the reference, so two scenes loaded from the same
 * file are different.
 */
using Engine.Objects;

namespace Engine.Scenes;

/// <summary>A handle to a scene; the default value is no scene (not valid).</summary>
public readonly struct Scene : IEquatable<Scene>
{
    private readonly SceneData? data;

    internal Scene(SceneData? data)
    {
        this.data = data;
    }

    internal SceneData? Data => data;

    public string name => data?.name ?? string.Empty;

    /// <summary>The scene file relative to the project folder, e.g. "Scenes/00_MainMenu.scene.json".</summary>
    public string path => data?.path ?? string.Empty;

    public bool isLoaded => data?.isLoaded ?? false;

    public int handle => data?.handle ?? 0;

    public int rootCount => data?.roots.Count ?? 0;

    /// <summary>
    /// Stays true after the scene is unloaded, since the handle keeps its data; isLoaded tells the
    /// two states apart.
    /// </summary>
    public bool IsValid() => data is not null;

    public GameObject[] GetRootGameObjects() => data is null ? Array.Empty<GameObject>() : data.roots.ToArray();

    /// <summary>
    /// Clears the caller's list first, so without a scene it ends up empty.
    /// </summary>
    public void GetRootGameObjects(List<GameObject> rootGameObjects)
    {
        rootGameObjects.Clear();
        data?.roots.AddTo(rootGameObjects);
    }

    public static bool operator ==(Scene a, Scene b) => ReferenceEquals(a.data, b.data);

    public static bool operator !=(Scene a, Scene b) => !ReferenceEquals(a.data, b.data);

    public bool Equals(Scene other) => ReferenceEquals(data, other.data);

    public override bool Equals(object? obj) => obj is Scene other && Equals(other);

    public override int GetHashCode() => data?.handle ?? 0;

    public override string ToString() => name;
}
