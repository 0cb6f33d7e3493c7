/*
 * Plugs a recording module into the framework's run and follows its value through saving,
 * clearing, loading, text codes, requirements, state lines and frame-end flushes. A headless
 * fixture has to exist before the module is installed, because the module registers itself in
 * tables of the fixture's run. The later tests end one fixture and open another to show that those
 * registrations do not outlive it.
 */
using System.Text;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.PublicTests;

public class ModuleTests
{
    [Fact]
    public void AModulePluggedInByOneLineIsSavedFlushedReplacedCheckedAndLogged()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();
        var module = new RecordingModule();

        RunServices.Install(module);

        module.Value = 7;
        DataObject saved = Halvex.Game.SaveGame();
        Assert.Equal(["logs", "quests", "bestiary", "recorder"], SectionKeys(saved));
        // Clearing runs the module's own reset, so the 7 found after loading can only have come
        // from the save.
        Halvex.Game.Clear(true);
        Assert.Equal(0, module.Value);
        Halvex.Game.LoadGame(saved);
        Assert.Equal(7, module.Value);

        Assert.Equal("value 7", TextHelper.ReplaceSpecials("value " + RecordingModule.Code));

        var requirement = new Requirement();
        Assert.True(requirement.Check());
        // The requirement has no conditions of its own, so its answer turns on the module's
        // registered kind alone.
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
        // Three frames ran after the game was set running, so there are three flushes. The two
        // changes before the last pair of frames count as one, and its second frame finds none,
        // which leaves two told.
        Assert.Equal((3, 2), (module.Flushes, module.Told));
    }

    [Fact]
    public void AModuleOfItsOwnIsOneLineAndItsHandlerIsReadFromItsSlot()
    {
        using (var fixture = new HeadlessFixture(1920, 1080))
        {
            fixture.StartFramework();
            Assert.Throws<InvalidOperationException>(() => RunServices.Get<RecordingModule>());

            RunServices.Install(new RecordingModule());

            RunServices.Get<RecordingModule>().Value = 3;
            Assert.Equal("value 3", TextHelper.ReplaceSpecials("value " + RecordingModule.Code));
        }

        // A fixture's end resets the framework.
        using var fresh = new HeadlessFixture(1920, 1080);
        Assert.Throws<InvalidOperationException>(() => RunServices.Get<RecordingModule>());
    }

    [Fact]
    public void AResetDropsWhatAModuleRegistered()
    {
        using (new HeadlessFixture(1920, 1080))
        {
            RunServices.Install(new RecordingModule());
        }

        using var fresh = new HeadlessFixture(1920, 1080);
        Assert.DoesNotContain("recorder", SectionKeys(Halvex.Game.SaveGame()));
        // With no handler registered for it, the code comes back as plain text.
        Assert.Equal(RecordingModule.Code, TextHelper.ReplaceSpecials(RecordingModule.Code));
    }

    private static List<string> SectionKeys(DataObject game)
    {
        string[] sections = ["logs", "quests", "bestiary", "recorder"];
        // Filters the save's own keys, so the result keeps their order and ignores sections the
        // tests do not name.
        return game.GetData<DataObject>()!.Keys.Where(sections.Contains).ToList();
    }
}
