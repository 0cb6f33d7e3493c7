/*
 * Checks how scene and prefab files refer to other assets by project path, and who shares the
 * loaded objects. The constructor registers the Spawner component and writes a small prefab and a
 * sound into the fixture's project folder; each loading test then adds its own JSON files and
 * loads them through SceneManager, Assets or an AssetLoader. Failed references must leave one
 * clear error and no half-built object. One test needs no files and covers when renderers share a
 * material and when they get their own copy.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class AssetReferenceTests : HeadlessFixture
{
    /// <summary>
    /// The JSON "fields" entries fill these public fields by name, turning a path into the asset of
    /// the field's type.
    /// </summary>
    public sealed class Spawner : Behaviour
    {
        public GameObject? template;
        public AudioClip? sound;
    }

    public AssetReferenceTests()
    {
        // Has to come before a scene or prefab is loaded, since their JSON names this component by
        // its simple type name.
        ComponentRegistry.Register<Spawner>();
        Directory.CreateDirectory(Project.Combine("Scenes"));
        Directory.CreateDirectory(Project.Combine("Prefabs"));
        Directory.CreateDirectory(Project.Combine("Audio"));
        File.WriteAllText(Project.Combine("Prefabs", "Coin.prefab.json"), """{ "name": "Coin", "components": [ { "type": "MeshRenderer" } ] }""");
        // 800 samples at 8000 Hz last 0.1 s, short enough for the playback test to outlast in two
        // frames.
        WriteWave(Project.Combine("Audio", "beep.wav"), frequency: 8000, samples: 800);
    }

    /// <summary>
    /// Writes a silent mono WAV file with 16-bit PCM samples. The order and width of each write
    /// form the header, so the short casts matter: a plain int would shift the fields after it.
    /// </summary>
    private static void WriteWave(string path, int frequency, int samples)
    {
        using var w = new BinaryWriter(File.Create(path));
        int dataBytes = samples * 2;
        w.Write("RIFF"u8);
        // The RIFF size counts what follows its own field: 36 header bytes plus the samples, so
        // 1636 for 800 samples.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(frequency);
        // Bytes per second: one channel of two-byte samples, so 16000 at 8000 Hz.
        w.Write(frequency * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        w.Write(new byte[dataBytes]);
    }

    [Fact]
    public void SceneFieldsLoadTemplatesAndClipsByProjectPath()
    {
        File.WriteAllText(Project.Combine("Scenes", "Shop.scene.json"), """
            { "objects": [ { "name": "Spawner", "components": [
                { "type": "Spawner", "fields": { "template": "Prefabs/Coin.prefab.json", "sound": "Audio/beep.wav" } },
                { "type": "AudioSource", "fields": { "clip": "Audio/beep.wav", "volume": 0.5 } } ] } ] }
            """);

        SceneManager.LoadScene("Shop");

        Spawner spawner = GameObject.Find("Spawner")!.GetComponent<Spawner>()!;
        Assert.NotNull(spawner.template);
        // A loaded template is inactive and takes no part in the scene; the copy that Instantiate
        // makes below is active.
        Assert.False(spawner.template!.activeInHierarchy);
        // Loading the same path again returns the object the scene field already holds, so both
        // come from one cache.
        Assert.Same(spawner.sound, Engine.Content.Assets.Load<AudioClip>("Audio/beep.wav"));
        Assert.Same(spawner.template, Engine.Content.Assets.Load<GameObject>("Prefabs/Coin.prefab.json"));

        GameObject coin = EngineObject.Instantiate(spawner.template);
        Assert.True(coin.activeInHierarchy);
        Assert.NotNull(coin.GetComponent<MeshRenderer>());

        AudioSource source = spawner.GetComponent<AudioSource>()!;
        Assert.Equal(0.5f, source.volume);
        Assert.True(source.isPlaying);
        // Two frames of 0.1 s go past the end of the 0.1 s clip, and the source does not loop.
        Frames(2);
        Assert.False(source.isPlaying);
    }

    [Theory]
    [InlineData("Loop", "Loop")]
    [InlineData("Ping", "Pong")]
    public void TemplatesThatReferToThemselvesAreAnErrorNotAnEndlessLoad(string first, string second)
    {
        // Ping and Pong refer to each other and Loop refers to itself. All three are written in
        // both cases; only the scene's first reference picks the cycle.
        File.WriteAllText(Project.Combine("Prefabs", "Ping.prefab.json"), """
            { "name": "Ping", "components": [ { "type": "Spawner", "fields": { "template": "Prefabs/Pong.prefab.json" } } ] }
            """);
        File.WriteAllText(Project.Combine("Prefabs", "Pong.prefab.json"), """
            { "name": "Pong", "components": [ { "type": "Spawner", "fields": { "template": "Prefabs/Ping.prefab.json" } } ] }
            """);
        File.WriteAllText(Project.Combine("Prefabs", "Loop.prefab.json"), """
            { "name": "Loop", "components": [ { "type": "Spawner", "fields": { "template": "Prefabs/Loop.prefab.json" } } ] }
            """);
        File.WriteAllText(Project.Combine("Scenes", "Cycle.scene.json"), $$"""
            { "objects": [ { "name": "Spawner", "components": [ { "type": "Spawner", "fields": { "template": "Prefabs/{{first}}.prefab.json" } } ] } ] }
            """);
        using ExpectedLog log = ExpectErrors();

        SceneManager.LoadScene("Cycle");

        // The object whose field failed is not left in the scene, not even without its template.
        Assert.Null(GameObject.Find("Spawner"));
        string error = Assert.Single(log.Errors);
        // The error names the template that closes the cycle: from Ping the load reaches Pong,
        // whose reference leads back to Ping. For Loop, both are the same file.
        Assert.Contains("Prefabs/" + second + ".prefab.json", error);
        Assert.Contains("refers back to itself", error);

        // Nothing half-loaded stays cached: the same path fails the same way again.
        Assert.Throws<InvalidDataException>(() => Engine.Content.Assets.Load<GameObject>("Prefabs/Loop.prefab.json"));
    }

    [Fact]
    public void AMissingAssetIsAnErrorNamingTheSceneFieldAndPath()
    {
        File.WriteAllText(Project.Combine("Scenes", "Bad.scene.json"), """
            { "objects": [ { "name": "S", "components": [ { "type": "Spawner", "fields": { "sound": "Audio/none.wav" } } ] } ] }
            """);
        using ExpectedLog capture = ExpectErrors();

        SceneManager.LoadScene("Bad");

        string error = Assert.Single(capture.Errors);
        Assert.Contains("Scenes/Bad.scene.json", error);
        Assert.Contains("field \"sound\"", error);
        Assert.Contains("Audio/none.wav", error);
    }

    [Fact]
    public void ReadingARenderersMaterialGivesItItsOwnCopy()
    {
        var shared = new Material { color = Color.red };
        MeshRenderer a = GameObject.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        MeshRenderer b = GameObject.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        // Reading material gives this renderer its own copy and makes that its sharedMaterial, so
        // the blue reaches neither the shared material nor b.
        a.material.color = Color.blue;

        Assert.Equal(Color.red, shared.color);
        Assert.Equal(Color.red, b.sharedMaterial!.color);
        Assert.Equal(Color.blue, a.sharedMaterial!.color);
        Assert.Same(a.material, a.sharedMaterial);

        MeshRenderer copy = EngineObject.Instantiate(a.gameObject).GetComponent<MeshRenderer>()!;
        // Instantiate does not clone the material: both renderers hold the same one until the copy
        // reads material, so the green below leaves a blue.
        Assert.Same(a.sharedMaterial, copy.sharedMaterial);
        copy.material.color = Color.green;
        Assert.Equal(Color.blue, a.sharedMaterial!.color);
    }

    [Fact]
    public void ATemplateLoadedForAnotherFolderTakesTheAssetsItNamesFromThatFolder()
    {
        Directory.CreateDirectory(Project.Combine("Materials"));
        // The same relative path exists in both folders, red here and blue in the other, so the
        // color tells which folder a reference was resolved in.
        File.WriteAllText(Project.Combine("Materials", "Paint.material.json"), """{ "color": [1, 0, 0, 1] }""");
        using var other = TestFolder.Create("other-project");
        Directory.CreateDirectory(other.Combine("Materials"));
        Directory.CreateDirectory(other.Combine("Prefabs"));
        File.WriteAllText(other.Combine("Materials", "Paint.material.json"), """{ "color": [0, 0, 1, 1] }""");
        File.WriteAllText(other.Combine("Prefabs", "Box.prefab.json"),
            """{ "name": "Box", "children": [ { "name": "Body", "components": [ { "type": "MeshRenderer", "fields": { "sharedMaterial": "Materials/Paint.material.json" } } ] } ] }""");

        // The renderer sits on a child, so the loader's folder has to apply to nested objects as
        // well as to the root.
        GameObject box = new AssetLoader(other.Path).Load<GameObject>("Prefabs/Box.prefab.json");

        Assert.Equal(Color.blue, box.transform.GetChild(0).GetComponent<MeshRenderer>()!.sharedMaterial!.color);
        // The engine's own loads go on naming the engine's folder.
        Assert.Equal(Color.red, Assets.Load<Material>("Materials/Paint.material.json").color);
    }
}
