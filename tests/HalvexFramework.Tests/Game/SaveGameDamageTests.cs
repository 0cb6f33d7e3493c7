/*
 * Damages stored slots in several ways and checks that a load refuses them without touching the
 * running game. Each test saves sound slots first and then overwrites slot 0, so the damage is all
 * that sets it apart from a slot that loads. The list can be content with the header in front of a
 * plain slot's game part, while a load also refuses damage behind it.
 */
using System.Text;
using Engine.Scenes;

namespace HalvexFramework.Tests.Game;

// A slot that holds no readable save game is reported and loads nothing: the running game and the other slots stay.
public sealed class SaveGameDamageTests : SaveGameFixture
{
    /// <summary>
    /// Each kind runs once plain and once with encryption on, 16 cases in all. The names must match
    /// the cases in Damage, as an unknown one would fall into its default branch.
    /// </summary>
    public static TheoryData<string, bool> Damages()
    {
        var data = new TheoryData<string, bool>();
        foreach (string damage in new[] { "cut to 10", "cut to half", "cut 5 short", "random bytes", "wrong key", "no game", "other root", "damaged text opener" })
        {
            data.Add(damage, false);
            data.Add(damage, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedSlotLeavesTheRunningGameAndTheOtherSlotsAlone(string damage, bool encrypt)
    {
        Start();
        Settings.encryptData = encrypt;
        Halvex.Game.Variables.Set("gold", 5f);
        Assert.True(Handler.Save(0) && Handler.Save(1));
        Damage(damage, encrypt);
        // From here the running game differs from slot 0 in its gold, an item and its scene, so a
        // load that applied even part of the save would show below.
        Halvex.Game.Variables.Set("gold", 11f);
        Halvex.Game.Scene.ItemCollected("Town", 2, true);
        SceneManager.LoadScene("Field");

        using (ExpectedLog log = ExpectErrors())
        {
            Assert.False(Handler.Load(0));
            string error = Assert.Single(log.Errors);
            Assert.StartsWith("Save game slot 1 (\"savegame0\") cannot be loaded: ", error, StringComparison.Ordinal);
            Assert.EndsWith("; the running game is kept.", error, StringComparison.Ordinal);
        }
        Assert.Equal((11f, true, "Field", 2), (Halvex.Game.Variables.GetFloat("gold"), Halvex.Game.Scene.IsItemCollected("Town", 2),
            SceneManager.GetActiveScene().name, Handler.SaveCount));
        Assert.True(Halvex.Game.Running && !Handler.IsLoading);

        List<ChoiceContent> choices = [];
        List<int> slots = [];
        Handler.GetFileList(true, false, choices, slots, new GUISystem.AddCancelButton(), new GUISystem.CustomChoiceSkin(), new GUISystem.CustomChoiceSkin());
        // Slot 0 is damaged, slot 1 sound and slot 2 empty; only the sound one can be chosen.
        Assert.Equal([false, true, false], choices.Select(c => c.Active));
        Assert.Contains(Logged.Warnings, w => w.StartsWith("Save game slot 1 (\"savegame0\") cannot be read: ", StringComparison.Ordinal));

        Assert.True(Handler.Load(1));
        Assert.Equal(5f, Halvex.Game.Variables.GetFloat("gold"));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(5000)]
    public void TheListReadsAPlainSlotToItsHeaderAndTheLoadStillRefusesDamageBehindIt(int lines)
    {
        Start();
        Settings.fileInfo[0].name = "Slot %";
        Assert.True(Handler.Save(0) && Handler.Save(1));
        string stored = Stored(0)!;
        // The header, file info included, ends where the game part starts one tab deep.
        int game = stored.IndexOf("\n\t<game", StringComparison.Ordinal);
        Assert.True(game > 0);
        // Malformed lines inside the game part: the header before it is sound, and so is the root's end.
        string damaged = string.Concat(stored.AsSpan(0, stored.IndexOf('\n', game + 1) + 1), string.Concat(Enumerable.Repeat("<a x>\n", lines)),
            stored.AsSpan(stored.IndexOf('\n', game + 1) + 1));
        Put(0, damaged);
        // Slot infos are kept between reads, so a file changed behind the handler must be
        // announced.
        Handler.FilesChanged();

        Assert.Equal("Slot 1", Handler.GetFileInfo(0).text);
        Assert.True(Handler.HasContinue());
        using (ExpectedLog log = ExpectErrors())
        {
            Assert.False(Handler.Load(0));
            Assert.EndsWith("; the running game is kept.", Assert.Single(log.Errors), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void ASlotOfMalformedLinesIsRefusedByTheList()
    {
        Start();
        Assert.True(Handler.Save(1));
        Put(0, "<savegame0>\n" + string.Concat(Enumerable.Repeat("<a x>\n", 20_000)) + "</savegame0>\n");
        Handler.FilesChanged();

        List<ChoiceContent> choices = [];
        List<int> slots = [];
        Handler.GetFileList(true, false, choices, slots, new GUISystem.AddCancelButton(), new GUISystem.CustomChoiceSkin(), new GUISystem.CustomChoiceSkin());

        Assert.Equal([false, true, false], choices.Select(c => c.Active));
        Assert.Single(Logged.Warnings, w => w.StartsWith("Save game slot 1 (\"savegame0\") cannot be read: \"savegame0\", line 2: ", StringComparison.Ordinal));
    }

    private void Damage(string damage, bool encrypt)
    {
        string stored = Stored(0)!;
        switch (damage)
        {
            case "cut to 10":
                // In a plain slot this leaves just "<savegame0", a tag without its end.
                Put(0, stored[..10]);
                break;
            case "cut to half":
                Put(0, stored[..(stored.Length / 2)]);
                break;
            case "cut 5 short":
                Put(0, stored[..^5]);
                break;
            case "random bytes":
                byte[] bytes = new byte[stored.Length];
                // The fixed seed gives the same bytes on each run; they are written raw, as Put
                // takes only text.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(SlotPath(0), bytes);
                break;
            case "wrong key":
                // The text itself is sound, and enciphered even in the plain run; the key pair is
                // what differs.
                string text = Handler.GetSaveData().GetDataFile("savegame0", false).GetXML();
                Put(0, new SecurityHandler(new SecurityKeys(null, TestKeys.Pair(77))).SaveGame(text));
                break;
            case "damaged text opener":
                // Read past the opener unchecked, the cut emoji would leave a lone surrogate in the loaded text.
                string damaged = ReplaceFirst(Handler.GetSaveData().GetDataFile("savegame0", false).GetXML(), "<![CDATA[", "<![CDATA\U0001F600");
                Put(0, encrypt ? Encipher(damaged) : damaged);
                break;
            default:
                // "no game" keeps the right root but lacks a game part; "other root" has a game
                // part under a root of another name.
                var document = new DataObject();
                document.Set("saveCount", 3);
                if (damage == "other root")
                {
                    document.Set("game", new DataObject());
                }
                string xml = document.GetDataFile(damage == "other root" ? "gameSettings" : "savegame0", false).GetXML();
                Put(0, encrypt ? Encipher(xml) : xml);
                break;
        }
        // Guards the test itself: damage that left the text as it was would prove nothing.
        Assert.NotEqual(stored, Stored(0) ?? Encoding.UTF8.GetString(File.ReadAllBytes(SlotPath(0))));
    }

    /// <summary>
    /// Uses the key numbers 41 and 42 that the fixture puts into the environment, so the handler
    /// can decipher the text and meets the damage inside it.
    /// </summary>
    private static string Encipher(string xml) =>
        new SecurityHandler(new SecurityKeys(null, new CipherPair(TestKeys.Bytes(41), TestKeys.Bytes(42)))).SaveGame(xml);

    /// <summary>
    /// Fails the test when the text to find is absent, instead of handing back undamaged text.
    /// </summary>
    private static string ReplaceFirst(string text, string find, string with)
    {
        int at = text.IndexOf(find, StringComparison.Ordinal);
        Assert.True(at >= 0);
        return string.Concat(text.AsSpan(0, at), with, text.AsSpan(at + find.Length));
    }
}
