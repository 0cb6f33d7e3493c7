/*
 * Checks what Book.SaveGame writes and how Book.LoadGame takes complete, older, partly unusable
 * and missing data. A test learns logs or builds a DataObject by hand, runs the save or load, and
 * then compares the entries, AddedLogs and Logged.Warnings. Saved and Entry build the per-log
 * form, in which a child object named by the log id holds a texts array. The last test goes
 * through Halvex.Game instead, where the saveLogs setting decides whether the book takes part at
 * all.
 */
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Logs;

// The log book in the save game: its own form, the older list of learned texts, and ids the project no longer has.
public sealed class LogSaveTests : LogBookProject
{
    private static DataObject Saved(params (string Key, DataObject Entry)[] logs)
    {
        var data = new DataObject();
        foreach ((string key, DataObject entry) in logs)
        {
            data.Set(key, entry);
        }
        return data;
    }

    private static DataObject Entry(params int[] texts)
    {
        var entry = new DataObject();
        entry.Set("texts", texts);
        return entry;
    }

    [Fact]
    public void TheBookIsWrittenPerLogAndReadBackWithTheTextsInLearningOrder()
    {
        // Set before the first text is learned, because that is the moment Diary gets the
        // new-content mark expected further down.
        MarkType = MarkNewContentType.FirstAdd;
        Book.LearnText(6, false);
        Book.LearnText(5, false);
        Book.Learn(Empty, false);
        // Clearing one mark by hand makes the two saved flags differ, so a load that gave both
        // logs the same value would fail.
        Book.GetEntry(Empty)!.IsNewContent = false;

        DataObject data = Book.SaveGame();

        Assert.True(data.Get("addedLogs", out int[] added));
        // Diary comes first because learning text 6 added it before Empty was learned. Inside
        // Diary the texts keep the order 6, 5, which is not their id order.
        Assert.Equal([Diary, Empty], added);
        Assert.True(data.GetFile("3")!.Get("texts", out int[] texts));
        Assert.Equal([6, 5], texts);
        Assert.True(data.GetFile("3")!.Contains<bool>("isNewContent"));
        // A log without texts writes no texts array, but its flag is still there.
        Assert.False(data.GetFile("7")!.ContainsArray<int>("texts"));
        Assert.True(data.GetFile("7")!.Contains<bool>("isNewContent"));

        // Emptied first, so that whatever the book holds afterwards can come from the data alone.
        Book.Clear();
        Book.LoadGame(data);

        Assert.Equal([6, 5], Book.GetEntry(Diary)!.Texts);
        Assert.Equal((true, false), (Book.GetEntry(Diary)!.IsNewContent, Book.GetEntry(Empty)!.IsNewContent));
        Assert.Equal([Diary, Empty], Book.AddedLogs);
        Assert.Equal(("Stranger", "Beta"), Shown(Diary));
        Assert.Empty(Logged.Warnings);
    }

    [Fact]
    public void TheOlderListOfLearnedTextsMakesTheirLogsKnownUnmarkedAndNotAdded()
    {
        // FirstAdd would mark a log learned in play, so the unmarked entry below shows that
        // loading the older list does not count as learning.
        MarkType = MarkNewContentType.FirstAdd;
        var data = new DataObject();
        data.Set("logTexts", new[] { 5, 9 });

        Book.LoadGame(data);

        Assert.Equal([5, 9], Book.GetEntry(Diary)!.Texts);
        Assert.False(Book.GetEntry(Diary)!.IsNewContent);
        Assert.Empty(Book.AddedLogs);
    }

    [Fact]
    public void IdsAndKeysOutsideTheListsAreDroppedWithOneWarningSayingHowMany()
    {
        // Key 3 is usable; 42, x and -1 are not, and neither are the added ids 99 and -4. That
        // makes 3 + 2 = 5, the number the single warning has to give.
        DataObject data = Saved(("3", Entry(5)), ("42", Entry(1)), ("x", Entry(2)), ("-1", Entry(3)));
        data.Set("addedLogs", new[] { Empty, 99, -4 });

        Book.LoadGame(data);

        // Diary has an entry but is absent from the saved addedLogs, so it is placed after the
        // listed Empty.
        Assert.Equal([Empty, Diary], Book.AddedLogs);
        Assert.Equal([1], Book.GetTypes(-2));
        Assert.Null(Book.GetEntry(0));
        Assert.Contains("holds 5 ", Assert.Single(Logged.Warnings), StringComparison.Ordinal);

        var older = new DataObject();
        older.Set("logTexts", new[] { 9, 40, -2 });
        // Loaded over the filled book without a Clear: Diary ends with 9 alone, so a load replaces
        // the earlier text 5. The ids 40 and -2 make the count of 2.
        Book.LoadGame(older);
        Assert.Equal([9], Book.GetEntry(Diary)!.Texts);
        Assert.Contains("holds 2 ", Logged.Warnings.Last(), StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingLogsObjectLoadsAnEmptyBook()
    {
        // Something must be known beforehand, or the empty book after loading null would prove
        // nothing.
        Book.Learn(Diary, false);

        Book.LoadGame(null);

        Assert.False(Book.HasLogs);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGameSavesTheBookUnderLogsWhileTheSettingsSaveLogsAndANewGameClearsIt(bool saveLogs)
    {
        Halvex.SaveGameMenu!.saveLogs = saveLogs;
        Book.LearnText(9, false);

        DataObject game = Halvex.Game.SaveGame();
        Halvex.Game.Clear(true);
        // Confirms that the text is gone before loading, so KnowsText(9) at the end depends on the
        // saved game.
        Assert.False(Book.HasLogs);
        Halvex.Game.LoadGame(game);

        Assert.Equal(saveLogs, game.GetFile("logs") != null);
        Assert.Equal(saveLogs, Book.KnowsText(9));
    }
}
