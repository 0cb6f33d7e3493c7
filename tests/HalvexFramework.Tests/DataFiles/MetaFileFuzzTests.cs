/*
 * Loads the same project hundreds of times, each time with different random damage to its asset
 * lists. Damage works on a copy of the sound bytes, so cases do not build on each other. The
 * result goes into two .meta files, after which the project must load without an exception and the
 * settings must still find their entries.
 */
using System.Text;
using Engine.Diagnostics;

namespace HalvexFramework.Tests.DataFiles;

/// <summary>
/// Seeded random damage to a sound .meta file: the project always starts (no exception leaves
/// LoadProject) and the data files themselves still load.
/// </summary>
public sealed class MetaFileFuzzTests : IDisposable
{
    private const int Cases = 600;

    private static readonly string[] Snippets =
    [
        "\0", "\u0001", "\u001b", "\u007f", "/", "\\", "..", ":", "#", "\n", "\r", " ", "*", "?", "|", "\"",
        "eventAssets: ", "generalAssets: ", "Events/", "GameEvents/", ".xml", ".enc", ".prefab.json", "/etc/passwd", new string('x', 300),
    ];

    private static readonly byte[][] Bytes = [[0xFF], [0xC3], [0xED, 0xA0, 0x80], [0xEF, 0xBB, 0xBF], [0]];

    private readonly SoundProject project = new();

    public void Dispose() => project.Dispose();

    /// <summary>
    /// Applies one to five changes, each at a random place: inserting a snippet, inserting raw
    /// bytes, overwriting one byte or removing up to 11.
    /// </summary>
    private static byte[] Damage(Random random, byte[] sound)
    {
        var text = new List<byte>(sound);
        int operations = random.Next(1, 6);
        for (int i = 0; i < operations; i++)
        {
            // The position may equal the length, which lets an insertion land at the very end.
            int at = random.Next(text.Count + 1);
            switch (random.Next(4))
            {
                case 0:
                    text.InsertRange(at, Encoding.UTF8.GetBytes(Snippets[random.Next(Snippets.Length)]));
                    break;
                case 1:
                    text.InsertRange(at, Bytes[random.Next(Bytes.Length)]);
                    break;
                // There is no byte to overwrite at the end of the text, so that case falls to the
                // default branch, where zero bytes are left to remove and nothing changes.
                case 2 when at < text.Count:
                    text[at] = (byte)random.Next(256);
                    break;
                default:
                    int from = Math.Min(at, text.Count);
                    text.RemoveRange(from, Math.Min(random.Next(1, 12), text.Count - from));
                    break;
            }
        }

        return text.ToArray();
    }

    [Fact]
    public void ADamagedAssetListNeverStopsTheProject()
    {
        // The fixed seed repeats the same cases in each run, so the case number in a failure is
        // enough to find it again.
        var random = new Random(4417);
        string sound = "# every list\n" + string.Join('\n', SoundProject.Lists.Select(l => $"{l.List}: {l.Path}")) + "\ntextures:\n";
        byte[] bytes = Encoding.UTF8.GetBytes(sound);
        project.Write("Events/GameEvents/intro.meta", "version: 1\neventAssets: Events/GameEvents/intro.xml\n");
        using CapturedLog log = Log.Capture();
        for (int i = 0; i < Cases; i++)
        {
            byte[] text = Damage(random, bytes);
            project.Write("Data/heroes.meta", text);
            // The event's own list gets the same damaged text, which exercises the reading of
            // nested lists too.
            project.Write("Events/GameEvents/intro.meta", text);
            HalvexProjectAsset? loaded = null;
            try
            {
                loaded = project.Load();
            }
            catch (Exception e)
            {
                // Reports the case number and the damaged text, which the bare exception would not
                // show.
                Assert.Fail($"Case {i}: {e.GetType().Name} ({e.Message}) escaped LoadProject for:\n{Encoding.UTF8.GetString(text)}");
            }

            Assert.Equal("Ann", Assert.Single(new HeroesSettings(loaded).data).name);
            Assert.Equal("Zed", Assert.Single(new VillainsSettings(loaded).data).name);
        }

        // Guards the test itself: a run without any error would mean that the damage never reached
        // the loader.
        Assert.NotEmpty(log.Errors);
    }
}
