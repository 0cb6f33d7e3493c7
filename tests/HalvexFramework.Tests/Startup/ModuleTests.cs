using System.Text;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using C = HalvexFramework.TextSystem.TextCode;

namespace HalvexFramework.Tests.Startup;

public class ModuleTests
{
    [Fact]
    public void AModulePluggedInByOneLineIsSavedFlushedReplacedCheckedAndLogged()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();
        var module = new RecordingModule();

        FrameworkRun.Current.Install(module);

        module.Value = 7;
        DataObject saved = Halvex.Game.SaveGame();
        Assert.Equal(["logs", "quests", "bestiary", "recorder"], SectionKeys(saved));
        Halvex.Game.Clear(true);
        Assert.Equal(0, module.Value);
        Halvex.Game.LoadGame(saved);
        Assert.Equal(7, module.Value);

        Assert.Equal("value 7", TextHelper.ReplaceSpecials("value " + RecordingModule.Code));

        var requirement = new Requirement();
        Assert.True(requirement.Check());
        module.Refuses = true;
        Assert.False(requirement.Check());

        var line = new StringBuilder();
        StateLines.Current.AppendTo(line);
        Assert.EndsWith("; bestiary none; recorder 7", line.ToString());

        // Changes made within a frame are told once, at its end; frames are flushed only while the game runs.
        fixture.Frames(2);
        Assert.Equal(0, module.Flushes);
        Halvex.Game.Running = true;
        module.Changed = true;
        fixture.Frames(1);
        module.Changed = true;
        module.Changed = true;
        fixture.Frames(2);
        Assert.Equal((3, 2), (module.Flushes, module.Told));
    }

    [Fact]
    public void AModuleOfItsOwnIsOneLineAndItsHandlerIsReadFromItsSlot()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();
        Assert.Throws<InvalidOperationException>(() => FrameworkRun.Current.Services.Get<RecordingModule>());

        RunServices.Install(new RecordingModule());

        FrameworkRun.Current.Services.Get<RecordingModule>().Value = 3;
        Assert.Equal("value 3", TextHelper.ReplaceSpecials("value " + RecordingModule.Code));
        Halvex.Reset();
        Assert.Null(RunServices.Find<RecordingModule>());
    }

    [Fact]
    public void TheFeaturesHandlersAreTheirModulesSlotsAndAFreshRunHasFreshOnes()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();
        object[] before = Handlers();
        ServiceRegistry services = FrameworkRun.Current.Services;

        Assert.Equal([services.Get<HalvexFramework.Quests.QuestHandler>(), services.Get<HalvexFramework.Bestiary.LogHandler>(), services.Get<HalvexFramework.Bestiary.BestiaryHandler>()], before);
        Halvex.Reset();
        fixture.StartFramework();
        Assert.All(Handlers().Zip(before), pair => Assert.NotSame(pair.First, pair.Second));

        static object[] Handlers() => [Halvex.Game.Quests, Halvex.Game.Logs, Halvex.Game.Bestiary];
    }

    [Fact]
    public void AResetDropsWhatAModuleRegistered()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        FrameworkRun.Current.Install(new RecordingModule());

        Halvex.Reset();

        Assert.DoesNotContain("recorder", SectionKeys(Halvex.Game.SaveGame()));
        Assert.Equal(RecordingModule.Code, TextHelper.ReplaceSpecials(RecordingModule.Code));
    }

    // Each subsystem's codes sit where the replacement read them before: a family reads what the ones before it inserted.
    [Theory]
    [InlineData(C.Ability, C.Log, C.ItemType)]
    [InlineData(C.EquipmentPart, C.LogType, C.LogText)]
    [InlineData(C.LogType, C.LogText, C.SceneObject)]
    [InlineData(C.SceneObjectType, C.Quest, C.QuestType)]
    [InlineData(C.QuestType, C.QuestTask, C.StatusType)]
    [InlineData(C.DefenceAttribute, C.Shop, C.Faction)]
    public void ASubsystemsTextCodesKeepTheirPlaceInTheWalk(string before, string family, string after)
    {
        var guards = FrameworkRun.Current.TextCodes.Families.Select(f => f.Guards[0]).ToList();

        int at = guards.IndexOf(family);
        Assert.Equal((before, after), (guards[at - 1], guards[at + 1]));
    }

    [Fact]
    public void EveryIconCodeComesBeforeTheShorterCodesItBeginsWith()
    {
        var codes = new List<string>();
        for (int i = 0; i < FrameworkRun.Current.IconCodes.Count; i++)
        {
            codes.Add(FrameworkRun.Current.IconCodes[i].Code);
        }

        IEnumerable<string> late = from a in Enumerable.Range(0, codes.Count)
                                   from b in Enumerable.Range(0, a)
                                   where codes[a] != codes[b] && codes[a].StartsWith(codes[b], StringComparison.Ordinal)
                                   select codes[a] + " after " + codes[b];
        Assert.Empty(late);
        Assert.Contains(C.QuestTaskIcon, codes);
        Assert.Contains(C.ShopIcon, codes);
        Assert.Same(FrameworkRun.Current.IconCodes.Find("#log.icontype3#", 0), FrameworkRun.Current.IconCodes.Find("x#log.icontype3#", 1));
        Assert.Equal(C.Log_TypeIcon, MultiContentIconCodes.Find("#log.icontype3#", 0)?.Code);
    }

    private static List<string> SectionKeys(DataObject game)
    {
        string[] sections = ["logs", "quests", "bestiary", "recorder"];
        return game.GetData<DataObject>()!.Keys.Where(sections.Contains).ToList();
    }
}
