/*
 * Holds the state that the Scene handles of one scene share; isLoaded starts false and is set by
 * whoever creates or unloads the scene.
 */
using Engine.Objects;

namespace Engine.Scenes;

/// <summary>The live part of a scene: its root objects and load state.</summary>
internal sealed class SceneData
{
    private static int nextHandle;

    internal readonly SceneRoots roots = new();

    public SceneData(string name, string path)
    {
        this.name = name;
        this.path = path;
        // The first scene gets 1, which leaves 0 for a Scene without data.
        handle = Interlocked.Increment(ref nextHandle);
    }

    public string name { get; }

    public string path { get; }

    public int handle { get; }

    public bool isLoaded { get; set; }

    public void AddRoot(GameObject go) => roots.Add(go);

    public void RemoveRoot(GameObject go) => roots.Remove(go);
}
