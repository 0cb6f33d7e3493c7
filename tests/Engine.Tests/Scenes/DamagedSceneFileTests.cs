/*
 * Feeds the scene and template loaders JSON with broken escapes, stray bytes and out-of-range
 * numbers, and checks what the resulting error says. One table of fragments drives two theories:
 * each fragment is spliced into an object B under A, once in a scene's "objects" list and once in
 * a template whose root is A, so both ways of loading must report the same place, "A/B". The
 * constructor loads a scene with the object Kept before each test, and the failing loads are then
 * checked against it. The last test goes the other way and holds unusual input that must still
 * load.
 */
using System.Text;
using Engine.Content;
using Engine.Objects;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>
/// Scene and template files damaged the ways hand edits and broken tools damage them: each ends in the
/// loader's own error (a logged scene error, an <see cref="InvalidDataException"/> for a template) that
/// names the file and the place, and nothing else is touched.
/// </summary>
public class DamagedSceneFileTests : HeadlessFixture
{
    // In the texts below "<FF>" stands for a byte that is no UTF-8.
    public static TheoryData<string, string> Damage => new()
    {
        // Escapes of lone surrogates: the parser accepts them, no string can hold them.
        { "\"tag\": \"T\\ud800\"", "object \"A/B\", \"tag\": \"T\\ud800\" is not valid Unicode text" },
        { "\"id\": \"\\udc00\"", "object \"A/B\", \"id\": \"\\udc00\" is not valid Unicode text" },
        { "\"ta\\ud800g\": 1", "object \"A/B\": the key \"ta\\ud800g\" is not valid Unicode text" },
        { "\"children\": [ { \"name\": \"C\\ud800\" } ]", "object \"A/B/C\\ud800\", \"name\": \"C\\ud800\" is not valid" },
        { "\"components\": [ { \"type\": \"Spin\\ud800ner\" } ]", "object \"A/B\", component Spin\\ud800ner, \"type\"" },
        { "\"components\": [ { \"type\": \"Spinner\", \"fields\": { \"label\": \"x\\ud800\" } } ]", "component Spinner, field \"label\": \"x\\ud800\" is not valid" },
        { "\"components\": [ { \"type\": \"Spinner\", \"fields\": { \"axis\": \"\\ud800\" } } ]", "component Spinner, field \"axis\"" },
        { "\"components\": [ { \"type\": \"Spinner\", \"fields\": { \"target\": { \"ref\": \"\\ud800\" } } } ]", "component Spinner, field \"target.ref\"" },
        { "\"components\": [ { \"type\": \"Spinner\", \"fields\": { \"\\udbff\": 1 } } ]", "component Spinner, \"fields\": the key \"\\udbff\"" },
        { "\"components\": [ { \"type\": \"Ledger\", \"fields\": { \"sound\": \"Audio/\\ud800.wav\" } } ]", "component Ledger, field \"sound\"" },
        { "\"components\": [ { \"type\": \"Ledger\", \"fields\": { \"lines\": [\"ok\", \"\\udfff\"] } } ]", "component Ledger, field \"lines[1]\"" },
        { "\"components\": [ { \"type\": \"Ledger\", \"enabled\": true, \"x\\ud800\": 1 } ]", "component Ledger: the key \"x\\ud800\"" },

        // Other broken escapes and raw control characters are refused by the parser, with the line.
        { "\n\"tag\": \"\\x41\"", "is not valid JSON (line 2)" },
        { "\"tag\": \"\\u12\"", "is not valid JSON (line 1)" },
        { "\"tag\": \"a\u0001b\"", "is not valid JSON (line 1)" },

        // Bytes that are no UTF-8, in a name or elsewhere.
        { "\n\n\"tag\": \"a<FF>b\"", "is not UTF-8 text: line 3" },

        // NUL and control characters in asset paths.
        { "\"components\": [ { \"type\": \"Ledger\", \"fields\": { \"sound\": \"Audio/a\\u0000.wav\" } } ]", "component Ledger, field \"sound\": asset \"Audio/a\0.wav\" could not be loaded" },
        { "\"components\": [ { \"type\": \"Ledger\", \"fields\": { \"template\": \"Prefabs/\\u0001.prefab.json\" } } ]", "component Ledger, field \"template\": asset \"Prefabs/\u0001.prefab.json\" could not be loaded" },

        // Numbers out of range.
        { "\"layer\": 1e400", "object \"A/B\": \"layer\" must be 0..31, not 1e400" },
        { "\"components\": [ { \"type\": \"Spinner\", \"fields\": { \"count\": 3e9 } } ]", "field \"count\": 3e9 is not a whole number" },
        { "\"components\": [ { \"type\": \"Ledger\", \"fields\": { \"total\": 9223372036854775808 } } ]", "field \"total\": 9223372036854775808 is not a whole number" },
        { "\"components\": [ { \"type\": \"Spinner\", \"fields\": { \"axis\": 1e30 } } ]", "field \"axis\": 1e30 is not a SpinAxis" },
    };

    /// <summary>
    /// The fragments name Spinner and Ledger by type, so both are registered before a file is read;
    /// otherwise the error would be about an unknown component and not about the damage.
    /// </summary>
    public DamagedSceneFileTests()
    {
        ComponentRegistry.Register<Spinner>();
        ComponentRegistry.Register<Ledger>();
        Directory.CreateDirectory(Project.Combine("Scenes"));
        Directory.CreateDirectory(Project.Combine("Prefabs"));
        File.WriteAllText(Project.Combine("Scenes", "Keep.scene.json"), """{ "objects": [ { "name": "Kept" } ] }""");
        // Gives the tests a loaded scene that a failed load could disturb: one scene, Keep, with
        // one root object, Kept.
        SceneManager.LoadScene("Keep");
    }

    /// <summary>
    /// Writes the text as UTF-8 without a byte order mark, with a raw 0xFF wherever the marker
    /// stands. The byte cannot come from the string itself, because the encoder turns each
    /// character into well-formed UTF-8. For example "a&lt;FF&gt;b" splits into "a" and "b" and is
    /// written as the bytes 61 FF 62.
    /// </summary>
    private void Write(string relativePath, string text)
    {
        var bytes = new List<byte>();
        string[] parts = text.Split("<FF>");
        for (int i = 0; i < parts.Length; i++)
        {
            // The byte goes in front of each part but the first, so text without the marker is one
            // part and gets none.
            if (i > 0) bytes.Add(0xFF);
            bytes.AddRange(Encoding.UTF8.GetBytes(parts[i]));
        }

        File.WriteAllBytes(Project.Combine(relativePath), bytes.ToArray());
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedSceneLogsOneErrorNamingTheFileAndPlaceAndLeavesTheLoadedSceneAlone(string child, string expected)
    {
        Write("Scenes/Bad.scene.json", "{ \"objects\": [ { \"name\": \"A\", \"children\": [ { \"name\": \"B\", " + child + " } ] } ] }");
        using ExpectedLog log = ExpectErrors();

        SceneManager.LoadScene("Bad");

        // Fails on no error and also on a second one, so a fault that is reported again further up
        // the loader would show here.
        string error = Assert.Single(log.Errors);
        Assert.Contains("Scenes/Bad.scene.json", error);
        Assert.Contains(expected, error);
        Assert.Equal(("Keep", 1), (SceneManager.GetActiveScene().name, SceneManager.sceneCount));
        Assert.NotNull(GameObject.Find("Kept"));
        // A is sound itself and only its child is damaged, so finding A would mean that objects
        // were built before the whole file had been checked.
        Assert.Null(GameObject.Find("A"));
    }

    /// <summary>
    /// Uses the same fragments and expected texts as the scene theory, but a template file is the
    /// root object itself, without an "objects" list, and its error is thrown to the caller instead
    /// of logged.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedTemplateIsInvalidDataNamingTheFileAndPlace(string child, string expected)
    {
        Write("Prefabs/Bad.prefab.json", "{ \"name\": \"A\", \"children\": [ { \"name\": \"B\", " + child + " } ] }");

        InvalidDataException e = Assert.Throws<InvalidDataException>(() => Assets.Load<GameObject>("Prefabs/Bad.prefab.json"));

        Assert.Contains("Prefabs/Bad.prefab.json", e.Message);
        Assert.Contains(expected, e.Message);
        // The one root is Kept, so the failed template left no object behind in the active scene.
        Assert.Equal(1, SceneManager.GetActiveScene().rootCount);
    }

    /// <summary>
    /// Covers faults that lie outside any named object, where the error has no object path to give:
    /// a bad key beside a valid, empty "objects" list, and a list entry that is a string.
    /// </summary>
    [Theory]
    [InlineData("{ \"obj\\ud800\": 1, \"objects\": [] }", "Scene file Scenes/Bad.scene.json: the key \"obj\\ud800\" is not valid Unicode text")]
    [InlineData("{ \"objects\": [ \"\\ud800\" ] }", "Scenes/Bad.scene.json: every entry of \"objects\" and \"children\" must be an object, not \"\\ud800\".")]
    public void TheTopLevelAndTheObjectsListAreCheckedToo(string text, string expected)
    {
        Write("Scenes/Bad.scene.json", text);
        using ExpectedLog log = ExpectErrors();

        SceneManager.LoadScene("Bad");

        Assert.Contains(expected, Assert.Single(log.Errors));
        Assert.NotNull(GameObject.Find("Kept"));
    }

    [Fact]
    public void ABackgroundLoadReportsTheSameFileError()
    {
        Write("Scenes/Bad.scene.json", """{ "objects": [ { "name": "A", "components": [ { "type": "Spinner", "fields": { "label": "\ud800" } } ] } ] }""");
        using ExpectedLog log = ExpectErrors();

        AsyncOperation operation = SceneManager.LoadSceneAsync("Bad");
        // The file is read on another thread; a busy machine may take a while.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Both steps are needed: running a frame lets the operation move on, and the sleep leaves
        // time to the reading thread. The time limit turns a load that never ends into a failed
        // assertion below instead of a hanging test.
        while (!operation.isDone && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            Frames(1);
            Thread.Sleep(1);
        }

        Assert.True(operation.isDone);
        // Compares the whole message, not a part of it, so the path, the shown escape and the
        // closing full stop all have to match.
        Assert.Equal("Scenes/Bad.scene.json, object \"A\", component Spinner, field \"label\": \"\\ud800\" " + JsonText.Fault + ".", Assert.Single(log.Errors));
        Assert.NotNull(GameObject.Find("Kept"));
    }

    /// <summary>
    /// The total is 2^63 - 1024, the largest double below 2^63, and the count is exactly
    /// int.MinValue. Both are written with ".0", so a number in decimal form has to pass as whole
    /// when its value is. The name holds a complete surrogate pair, unlike the lone halves in the
    /// damage table.
    /// </summary>
    [Fact]
    public void AByteOrderMarkAndWholeNumbersAtTheEdgeOfTheirRangeStillLoad()
    {
        File.WriteAllText(Project.Combine("Scenes", "Edge.scene.json"),
            """{ "objects": [ { "name": "E\ud83d\ude00", "components": [ { "type": "Ledger", "fields": { "total": 9223372036854774784.0 } }, { "type": "Spinner", "fields": { "count": -2147483648.0 } } ] } ] }""",
            new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        SceneManager.LoadScene("Edge");

        GameObject e = GameObject.Find("E\U0001F600")!;
        Assert.Equal(9223372036854774784L, e.GetComponent<Ledger>()!.total);
        Assert.Equal(int.MinValue, e.GetComponent<Spinner>()!.count);
    }
}
