/*
 * Checks what instantiating an object tree copies, what it shares and when the copies wake.
 * Original builds an active root with an inactive child and a Holder whose fields cover plain
 * values, collections, references into and out of the tree, and a delegate; two tests copy that
 * tree and compare both sides. The third reads a template from JSON, which stays out of the scene
 * until it is instantiated. Holder.awakes is static and counts across instances, so it must be
 * reset before counting.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;

namespace Engine.Tests.Objects;

public class InstantiateTests : HeadlessFixture
{
    public sealed class Settings
    {
        public int level;
        public List<string> names = new();
    }

    public sealed class Holder : Behaviour
    {
        public static int awakes;
        public int[] values = Array.Empty<int>();
        public Settings settings = new();
        /// <summary>
        /// The comparer is under test as well: the entry is stored as "Key" and the copy is asked
        /// for "KEY", which works only if the copied dictionary ignores case too.
        /// </summary>
        public Dictionary<string, int> counts = new(StringComparer.OrdinalIgnoreCase);
        public Transform? inside;
        public GameObject? outside;
        public Holder? self;
        public Action? callback;

        protected override void Awake() => awakes++;
    }

    private static (GameObject Root, Holder Holder) Original()
    {
        var root = new GameObject("root") { tag = "Player", layer = 4 };
        root.transform.position = new Vector3(1f, 2f, 3f);
        var child = new GameObject("child");
        child.transform.SetParent(root.transform, false);
        child.transform.localPosition = new Vector3(0f, 1f, 0f);
        child.SetActive(false);
        Holder h = root.AddComponent<Holder>();
        h.values = new[] { 1, 2, 3 };
        h.settings.level = 5;
        h.settings.names.Add("a");
        h.counts["Key"] = 1;
        h.inside = child.transform;
        // Lies outside root's tree, so the copy must point at this same object, whereas inside and
        // self must lead to the copy's own child and component.
        h.outside = new GameObject("elsewhere");
        h.self = h;
        h.callback = () => { };
        return (root, h);
    }

    [Fact]
    public void TheCopyIsDeepAndIndependent()
    {
        (GameObject root, Holder h) = Original();

        GameObject copy = EngineObject.Instantiate(root);
        Holder c = copy.GetComponent<Holder>()!;

        Assert.Equal("root(Clone)", copy.name);
        Assert.Equal(("Player", 4), (copy.tag, copy.layer));
        Assert.NotSame(h, c);
        Assert.NotEqual(h.GetInstanceID(), c.GetInstanceID());
        Assert.Equal(new[] { 1, 2, 3 }, c.values);
        Assert.Equal(5, c.settings.level);
        Assert.Equal(1, c.counts["KEY"]);

        c.values[0] = 99;
        c.settings.level = 6;
        c.settings.names.Add("b");
        c.counts["other"] = 2;
        // The copy has been changed by now, so an array or list shared by both sides would show 99
        // or "b" in the original.
        Assert.Equal(1, h.values[0]);
        Assert.Equal(5, h.settings.level);
        Assert.Equal(new[] { "a" }, h.settings.names);
        Assert.Single(h.counts);

        Transform copiedChild = copy.transform.GetChild(0);
        Assert.Same(copiedChild, c.inside);
        Assert.NotSame(root.transform.GetChild(0), copiedChild);
        Assert.False(copiedChild.gameObject.activeSelf);
        Assert.Same(h.outside, c.outside);
        Assert.Same(c, c.self);
        Assert.Null(c.callback);
        // The root is at (1, 2, 3) and the child's local offset is (0, 1, 0), so the inactive
        // copied child reads (1, 3, 3).
        Assert.Equal(new Vector3(1f, 3f, 3f), copiedChild.position);

        copy.transform.position = Vector3.zero;
        Assert.Equal(new Vector3(1f, 2f, 3f), root.transform.position);
    }

    [Fact]
    public void PlacedAndParentedCopiesAndComponentOriginals()
    {
        (GameObject root, Holder h) = Original();
        Transform parent = new GameObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);

        GameObject placed = EngineObject.Instantiate(root, new Vector3(5f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f));
        Assert.Equal(new Vector3(5f, 0f, 0f), placed.transform.position);
        // A yaw of 90 degrees turns forward (0, 0, 1) into right (1, 0, 0), up to rounding.
        Assert.True((placed.transform.forward - Vector3.right).magnitude < 1e-4f);

        GameObject local = EngineObject.Instantiate(root, parent);
        Assert.Same(parent, local.transform.parent);
        // Without the world-space flag the root's position becomes local to the parent: x is 10 +
        // 1 = 11.
        Assert.Equal(new Vector3(11f, 2f, 3f), local.transform.position);

        GameObject world = EngineObject.Instantiate(root, parent, instantiateInWorldSpace: true);
        Assert.Equal(new Vector3(1f, 2f, 3f), world.transform.position);

        Holder fromComponent = EngineObject.Instantiate(h);
        Assert.NotSame(h, fromComponent);
        Assert.Equal("root(Clone)", fromComponent.gameObject.name);
    }

    [Fact]
    public void TemplatesNeverWakeButTheirCopiesDo()
    {
        // The JSON names the component only as "Holder", so the type is registered before the file
        // is read.
        ComponentRegistry.Register<Holder>();
        string file = Project.Combine("Enemy.prefab.json");
        File.WriteAllText(file, """{ "name": "Enemy", "components": [ { "type": "Holder", "fields": { "values": [7] } } ], "children": [ { "name": "Eye" } ] }""");
        Holder.awakes = 0;

        GameObject template = TemplateFile.Read(file, "Enemy.prefab.json");
        Assert.False(template.activeInHierarchy);
        Assert.False(template.scene.IsValid());
        Assert.Null(GameObject.Find("Enemy"));
        Assert.Equal(0, Holder.awakes);

        GameObject enemy = EngineObject.Instantiate(template);
        Assert.Equal(1, Holder.awakes);
        Assert.True(enemy.activeInHierarchy);
        Assert.Equal(new[] { 7 }, enemy.GetComponent<Holder>()!.values);
        Assert.NotNull(enemy.transform.Find("Eye"));
        Assert.Same(enemy, GameObject.Find("Enemy(Clone)"));

        File.WriteAllText(file, """{ "name": "Enemy", "components": [ { "type": "Ghost" } ] }""");
        // The second argument differs from the path on disk, which shows that the message quotes
        // the name passed in.
        InvalidDataException error = Assert.Throws<InvalidDataException>(() => TemplateFile.Read(file, "Prefabs/Enemy.prefab.json"));
        Assert.Contains("Prefabs/Enemy.prefab.json", error.Message);
        Assert.Contains("\"Ghost\"", error.Message);
    }
}
