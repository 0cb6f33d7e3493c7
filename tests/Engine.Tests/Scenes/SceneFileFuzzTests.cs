/*
 * Applies random edits to the bytes of a valid scene file and loads each result, 1500 times as a
 * scene and 1500 times as a template. Damage makes the edits from a Random with a fixed seed, so a
 * failing case number comes back on the next run. The scene test lets errors reach the log but no
 * exception leave LoadScene; the template test accepts a clean read or an InvalidDataException
 * that names the file.
 */
using System.Text;
using Engine.Objects;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>
/// Seeded random damage to a sound scene file: whatever the damage, loading it as a scene only logs, and
/// reading it as a template throws nothing but <see cref="InvalidDataException"/>.
/// </summary>
public class SceneFileFuzzTests : HeadlessFixture
{
    private const int Cases = 1500;

    /// <summary>
    /// Uses many kinds of field so that random edits reach many of the value readers. It must stay
    /// loadable as it stands, hold exactly one root object and keep its opening and closing
    /// spacing, because the template test cuts that root out by length.
    /// </summary>
    private const string Sound = """
        { "objects": [ { "name": "Root", "tag": "Player", "layer": 3, "id": "root", "position": [1, 2, 3], "rotation": [0, 90, 0],
            "components": [
              { "type": "Spinner", "enabled": false, "fields": { "speed": 1.5, "count": 3, "label": "h\u00e9llo \ud83d\ude00", "axis": "Y",
                "offset": [1, 2, 3], "cell": [3, -4], "tint": [1, 0, 0, 0.5], "steps": [1, 2], "points": [[1, 2], [3, 4]],
                "target": { "ref": "child" }, "partner": { "ref": "root" }, "curve": [0, 0, 1, 1, 1, 1, 1, 1], "Limit": 2 } },
              { "type": "Ledger", "fields": { "total": 12, "sound": "Audio/beep.wav", "template": "Prefabs/Coin.prefab.json", "lines": ["a", "b"] } } ],
            "children": [ { "name": "Child", "id": "child", "active": false, "scale": [2, 2, 2] } ] } ] }
        """;

    // Pieces that damage JSON text in the ways that matter: escapes, quotes, structure, numbers, bytes.
    private static readonly string[] Snippets =
    [
        "\\ud800", "\\udc00", "\\u0000", "\\u001f", "\\x", "\\u12", "\\", "\"", "{", "}", "[", "]", ",", ":",
        "1e400", "-1e39", "9223372036854775808", "3e9", "0.5", "null", "true", "\u0001", "\0", "/", "..",
    ];

    private static readonly byte[][] Bytes = [[0xFF], [0xC3], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80], [0xEF, 0xBB, 0xBF]];

    /// <summary>
    /// The prefab and the sound that the scene text refers to must exist. Without them even a case
    /// with harmless damage would be refused for a missing asset, and the scene test's upper bound
    /// would fail.
    /// </summary>
    public SceneFileFuzzTests()
    {
        ComponentRegistry.Register<Spinner>();
        ComponentRegistry.Register<Ledger>();
        Directory.CreateDirectory(Project.Combine("Scenes"));
        Directory.CreateDirectory(Project.Combine("Prefabs"));
        Directory.CreateDirectory(Project.Combine("Audio"));
        File.WriteAllText(Project.Combine("Prefabs", "Coin.prefab.json"), """{ "name": "Coin" }""");
        TestWave.Write(Project.Combine("Audio", "beep.wav"), 0.0005f);
    }

    /// <summary>
    /// Works on a copy, so the sound bytes can be used again for the next case. The upper bound of
    /// Next is exclusive, which gives 1 to 4 edits, each made on the result of the one before.
    /// </summary>
    private static byte[] Damage(Random random, byte[] sound)
    {
        var text = new List<byte>(sound);
        int operations = random.Next(1, 5);
        for (int i = 0; i < operations; i++)
        {
            // The position may equal the length, so an insertion can also land after the last
            // byte.
            int at = random.Next(text.Count + 1);
            switch (random.Next(4))
            {
                case 0:
                    text.InsertRange(at, Encoding.UTF8.GetBytes(Snippets[random.Next(Snippets.Length)]));
                    break;
                case 1:
                    text.InsertRange(at, Bytes[random.Next(Bytes.Length)]);
                    break;
                // A position at the very end has no byte to overwrite; the guard then sends the
                // case on to the default branch.
                case 2 when at < text.Count:
                    text[at] = (byte)random.Next(256);
                    break;
                default:
                    // Removes 1 to 7 bytes, cut off at the end of the text: with 10 bytes,
                    // position 8 and a draw of 5, only 2 go. At the very end the count is 0 and
                    // nothing changes.
                    text.RemoveRange(Math.Min(at, text.Count), Math.Min(random.Next(1, 8), text.Count - Math.Min(at, text.Count)));
                    break;
            }
        }

        return text.ToArray();
    }

    /// <summary>
    /// For failure messages only. Bytes that are not UTF-8 appear as replacement characters, so the
    /// printed text may differ from the file that failed.
    /// </summary>
    private static string Shown(byte[] text) => Encoding.UTF8.GetString(text);

    [Fact]
    public void ADamagedSceneOnlyLogs()
    {
        var random = new Random(7301);
        byte[] sound = Encoding.UTF8.GetBytes(Sound);
        string path = Project.Combine("Scenes", "Fuzz.scene.json");
        int refused = 0;
        using ExpectedLog log = ExpectErrors();
        for (int i = 0; i < Cases; i++)
        {
            byte[] text = Damage(random, sound);
            File.WriteAllBytes(path, text);
            // The log keeps the errors of earlier cases, so a refusal shows only as growth over
            // this count. A case counts once, however many errors it logs.
            int before = log.Errors.Count();
            try
            {
                SceneManager.LoadScene("Fuzz");
            }
            catch (Exception e)
            {
                Assert.Fail($"Case {i}: {e.GetType().Name} ({e.Message}) escaped LoadScene for:\n{Shown(text)}");
            }

            if (log.Errors.Count() > before) refused++;
            // The list is static and would otherwise keep growing with each case that loads.
            Spinner.Events.Clear();
        }

        // The damage is real: most cases are refused, and the loader still loads what is sound.
        Assert.InRange(refused, Cases / 2, Cases - 1);
    }

    [Fact]
    public void ADamagedTemplateThrowsOnlyInvalidData()
    {
        var random = new Random(7302);
        string sound = Sound.Trim();
        // Cuts off the 15 characters that open the "objects" list and the 4 that close it, which
        // leaves the root object alone, the form a template file has.
        byte[] template = Encoding.UTF8.GetBytes(sound["{ \"objects\": [ ".Length..^" ] }".Length]);
        string path = Project.Combine("Prefabs", "Fuzz.prefab.json");
        using ExpectedLog log = ExpectErrors();
        for (int i = 0; i < Cases; i++)
        {
            byte[] text = Damage(random, template);
            File.WriteAllBytes(path, text);
            try
            {
                // The first argument is the file to read, the second the name that the error must
                // show. A read that succeeds is fine too, since some damage leaves the file valid.
                TemplateFile.Read(path, "Prefabs/Fuzz.prefab.json");
            }
            catch (InvalidDataException e)
            {
                Assert.Contains("Prefabs/Fuzz.prefab.json", e.Message);
            }
            catch (Exception e)
            {
                Assert.Fail($"Case {i}: {e.GetType().Name} ({e.Message}) escaped TemplateFile.Read for:\n{Shown(text)}");
            }
        }
    }
}
