/*
 * Checks the log definitions read from the static lists on Halvex, without a menu or a party. The
 * constructor starts the framework and installs the type chain Journal, People, Allies beside the
 * separate root Places; tests that need logs or texts assign their own arrays. Each array is
 * followed by SetRealIDs, and from then on the tests address an entry by its position. Only the
 * shown-name test learns a text, so there the log book's state plays a part as well.
 */
using HalvexFramework.Bestiary;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Logs;

// The log type tree, the logs' texts by log, and what one text does to a log's title and content.
public sealed class LogDefinitionTests : HeadlessFixture
{
    /// <summary>
    /// These equal the positions in the constructor's array, which also uses them as parent links,
    /// so reordering that array means renumbering them.
    /// </summary>
    private const int Journal = 0, People = 1, Allies = 2, Places = 3;

    public LogDefinitionTests()
    {
        StartFramework();
        Halvex.LogTypes!.data =
        [
            new LogType("Journal"),
            new LogType("People") { isSubType = true, parentTypeID = Journal },
            new LogType("Allies") { isSubType = true, parentTypeID = People },
            new LogType("Places"),
        ];
        Halvex.LogTypes.SetRealIDs();
    }

    private static LogType Type(int id) => Halvex.LogTypes!.Get(id)!;

    /// <summary>
    /// Level -1 is the top, where Allies is represented by its root Journal; below Journal it is
    /// People. On its own level and for -2 the type lists itself, and Places, which is not on its
    /// path, lists nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, Journal)]
    [InlineData(Journal, People)]
    [InlineData(People, Allies)]
    [InlineData(Allies, Allies)]
    [InlineData(-2, Allies)]
    [InlineData(Places, null)]
    public void AlliesStandsOnEachLevelForTheTypeOnItsPathBelowThatLevel(int level, int? listed)
    {
        var list = new List<int>();

        Type(Allies).AddTypeToList(level, list);
        // The second identical call must add nothing, because the assertion expects one entry at
        // most.
        Type(Allies).AddTypeToList(level, list);

        Assert.Equal(listed is { } id ? [id] : [], list);
    }

    [Fact]
    public void TheTreeWalksUpwardFromAllies()
    {
        LogType allies = Type(Allies);

        // Each call gives the next step down towards Allies from the given type; Places is not on
        // the path, so the answer is -1.
        Assert.Equal((Journal, People, Allies, -1), (allies.GetParentTypeAfter(-1), allies.GetParentTypeAfter(Journal), allies.GetParentTypeAfter(People), allies.GetParentTypeAfter(Places)));
        Assert.Equal((true, false), (allies.IsSubTypeOf(Journal), allies.IsSubTypeOf(Allies)));
        Assert.Equal([Journal, People, Allies], allies.GetTypePath());
        Assert.Equal(Journal, allies.RootType);
        Assert.True(Type(People).HasSubTypes());
        Assert.False(Type(Places).HasSubTypes());
        Assert.Equal("#logtype.icon2#", allies.GetIconTextCode());
    }

    [Fact]
    public void ASelfLinkedTypeIsARootAndACycleEndsEveryWalk()
    {
        // Places becomes its own parent, while Journal under Allies closes the ring Allies,
        // People, Journal, Allies.
        Type(Places).isSubType = true;
        Type(Places).parentTypeID = Places;
        Type(Journal).isSubType = true;
        Type(Journal).parentTypeID = Allies;

        Assert.Equal((-1, Places, false), (Type(Places).ParentType, Type(Places).RootType, Type(Places).IsSubTypeOf(Journal)));
        var list = new List<int>();
        Type(Allies).AddTypeToList(-1, list);
        Assert.Single(list);
        // The walk climbs from Allies over People to Journal and stops where Allies would come
        // again, so each type appears once.
        Assert.Equal([Journal, People, Allies], Type(Allies).GetTypePath());
    }

    [Fact]
    public void ALogsTextsAreThoseNamingItInListOrder()
    {
        LogTextsSettings texts = Halvex.LogTexts!;
        texts.data = [new LogText("a") { logID = 2 }, new LogText("b"), new LogText("c") { logID = 5 }, new LogText("d") { logID = 2 }];
        texts.SetRealIDs();

        Assert.Equal([0, 3], texts.GetLogTexts(2));
        Assert.Empty(texts.GetLogTexts(1));
        // The list is the caller's to change.
        texts.GetLogTexts(2).Clear();
        // Reading again after the Clear shows that the caller emptied a separate list and not the
        // stored one.
        Assert.Equal([0, 3], texts.TextsOf(2).ToArray());
    }

    [Fact]
    public void NamesOutsideTheListsSayWhichEntryIsMissing()
    {
        Halvex.Logs!.data = [new Log("Diary"), new Log("Harbour") { logTypeID = Places }];
        Halvex.Logs.SetRealIDs();
        Halvex.LogTexts!.data = [new LogText("Note") { logID = 1 }];
        Halvex.LogTexts.SetRealIDs();

        Assert.Equal(("LogType 9 not found", "Log 9 not found", "LogText(9) not found"), (Halvex.LogTypes!.GetName(9), Halvex.Logs.GetName(9), Halvex.LogTexts.GetName(9)));
        Assert.Equal(["Diary", "Places/1: Harbour"], [Halvex.Logs.GetTypedNames(false)[0], Halvex.Logs.GetTypedNames(true)[1]]);
        // The prefix is reached in two steps: the text's logID 1 gives Harbour, whose logTypeID
        // gives Places.
        Assert.Equal("Places/Harbour/0: Note", Halvex.LogTexts.GetTypedNames(true)[0]);
    }

    [Fact]
    public void ATextSetsTheTitleOnlyWithItsOwnAndAppendsUnlessItReplaces()
    {
        string title = "Diary", content = "Alpha";

        // Without useTitle the title stays, and the content is joined with no separator: Alpha and
        // Beta give AlphaBeta.
        new LogText { text = ["Beta"] }.GetContent(ref title, ref content);
        Assert.Equal(("Diary", "AlphaBeta"), (title, content));

        new LogText { replaceTexts = true, useTitle = true, title = ["Torn"], text = ["Gamma"] }.GetContent(ref title, ref content);
        Assert.Equal(("Torn", "Gamma"), (title, content));
    }

    [Fact]
    public void AShownLogIsNamedByItsTitleWhileTheListKeepsThePlainName()
    {
        Halvex.Logs!.data = [new Log("Diary")];
        Halvex.Logs.SetRealIDs();
        // No logID is set, so the text belongs to log 0, the Diary.
        Halvex.LogTexts!.data = [new LogText("Torn page") { useTitle = true, title = ["Torn Diary"] }];
        Halvex.LogTexts.SetRealIDs();
        Halvex.Game.Logs.LearnText(0, false);

        Assert.Equal(("Torn Diary", "Diary"), (Halvex.Logs.Get(0)!.GetName(), Halvex.Logs.GetName(0)));
        Assert.Equal("Torn Diary", Halvex.Logs.Get(0)!.GetContent().text);
    }

    [Fact]
    public void OlderDataWithOnePortraitReadsItAsPortraitType0()
    {
        var data = new DataObject();
        data.Set("usePortrait", true);
        data.Set("portrait", new DataObject());
        var log = new Log();
        var text = new LogText();

        log.SetData(data);
        text.SetData(data);

        // Both loaders turn the single portrait object into an entry for type 0 only, so asking
        // for type 1 gives null.
        Assert.NotNull(log.GetPortrait(0));
        Assert.NotNull(text.GetPortrait(0));
        Assert.Null(text.GetPortrait(1));
    }

    [Fact]
    public void TheLogTextCodeGivesTheTextItself()
    {
        Halvex.LogTexts!.data = [new LogText("Note") { text = ["Slimes ahead."] }];
        Halvex.LogTexts.SetRealIDs();

        Assert.Equal("Slimes ahead. LogText(4) not found", TextHelper.ReplaceSpecials("#logtext0# #logtext4#"));
    }
}
