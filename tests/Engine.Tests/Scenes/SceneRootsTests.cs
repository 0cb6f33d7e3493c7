using Engine.Objects;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>A scene's roots keep their order through many removals, moves and adds, whatever holes are left.</summary>
public class SceneRootsTests : HeadlessFixture
{
    [Theory]
    [InlineData(10)]
    [InlineData(100)]
    public void RootsKeepTheirOrderThroughRemovalsMovesAndAdds(int count)
    {
        var made = new List<GameObject>();
        for (int i = 0; i < count; i++) made.Add(new GameObject("r" + i));
        Scene scene = SceneManager.GetActiveScene();
        var expected = new List<GameObject>(scene.GetRootGameObjects());

        // Every third one goes, then the last, then the second: holes in the middle, at the end and at the front.
        for (int i = 0; i < count - 1; i += 3) Remove(made[i]);
        Remove(made[^1]);
        Remove(made[1]);
        Assert.Equal(expected, scene.GetRootGameObjects());
        Assert.Equal(expected.Count, scene.rootCount);

        GameObject moved = expected[^1];
        moved.transform.SetSiblingIndex(1);
        expected.Remove(moved);
        expected.Insert(1, moved);
        var later = new GameObject("later");
        expected.Add(later);
        var child = new GameObject("child");
        expected.Add(child);
        child.transform.SetParent(later.transform);
        expected.Remove(child);

        Assert.Equal(expected, scene.GetRootGameObjects());
        Assert.Equal(Enumerable.Range(0, expected.Count), expected.Select(go => go.transform.GetSiblingIndex()));
        Assert.Same(later, GameObject.Find("later"));
        Assert.Null(GameObject.Find("r0"));
        var listed = new List<GameObject>();
        scene.GetRootGameObjects(listed);
        Assert.Equal(expected, listed);

        void Remove(GameObject go)
        {
            EngineObject.DestroyImmediate(go);
            expected.Remove(go);
        }
    }
}
