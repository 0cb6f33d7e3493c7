/*
 * Tests the part of the sample villager's talk in which the player enters a name and a number of
 * nights. Load reads the event from its file and starts it at step 7, the input dialogue; step 8
 * is the reply that shows the values. The tests reach the rows through the dialogue's Box and
 * ValueInputs, which they read after StartEvent and some frames. Input comes in two ways: Key sets
 * the axis of an input key directly, while Press sends key codes through the scripted device.
 * OpenIntroduction sets the dialogue up on either drawing path, so that the same input can be
 * checked on both.
 */
using Engine.InputSystem;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.Events;

public sealed class SampleVillagerIntroduceTests : HeadlessFixture
{
    public SampleVillagerIntroduceTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    // The villager's talk, started at its introduction.
    private static GameEvent Load()
    {
        var file = new HalvexDataFile("villager_talk", false)
        {
            xmlData = File.ReadAllText(Path.Combine(SampleProject.Folder, "Events", "GameEvents", "villager_talk.xml")),
        };
        var asset = new HalvexGameEvent { name = "villager_talk" };
        asset.SetData(file);
        var talk = GameEvent.FromAsset(asset);
        // Steps 0 to 6 are skipped. The tests index steps 7 and 8 directly, so they depend on the
        // order of steps in the file.
        talk.startIndex = 7;
        return talk;
    }

    [Fact]
    public void TheEventAsksForANameAndNightsWithButtonsAndAnAcceptRow()
    {
        GameEvent introduce = Load();
        ValueInputDialogueStep ask = Assert.IsType<ValueInputDialogueStep>(introduce.step[7]);
        // The other tests rely on this order: row 0 is the name, row 1 the nights and row 2 the
        // accept row.
        Assert.Equal([ValueInputType.Variable, ValueInputType.Variable, ValueInputType.Accept], ask.dialogue.input.Select(i => i.type));
        Assert.Equal("heroName", ask.dialogue.input[0].variableKey.GetValue());
        GameVariableInput nights = ask.dialogue.input[1];
        Assert.True(nights.asInt && nights.ownNumberInput);
        Assert.True(nights.numberInput!.IsButtons);
        Assert.IsType<ValueInputDialogueStep>(introduce.step[8]);
    }

    [Fact]
    public void TypingAndKeysFillTheVariablesAndTheNextMessageShowsThem()
    {
        GameEvent introduce = Load();
        var ask = (ValueInputDialogueStep)introduce.step[7]!;
        var reply = (ValueInputDialogueStep)introduce.step[8]!;
        introduce.StartEvent(null, null);
        Frames(3);
        var content = (ValueInputContent)ask.dialogue.Box!.Content!;
        var name = (StringValueInput)ask.dialogue.ValueInputs![0]!;
        var nights = (IntValueInput)ask.dialogue.ValueInputs[1]!;
        // A clock moved by hand stands in for real time in the content and the name field. The
        // lambdas capture the variable itself, so each change of now is seen at once.
        float now = 10;
        content.RealTime = () => now;
        name.RealTime = () => now;
        ScriptedInputSource device = Backend.ScriptedInput;

        // Input key 3 starts the edit of the name here and takes the accept row at the end.
        Key(3, 1);
        Frames(1);
        device.Type("Mira");
        Frames(1);
        now += 1;
        device.Press(KeyCode.Return);
        Frames(1);
        device.Release(KeyCode.Return);
        Frames(1);
        Assert.Equal("Mira", name.value);
        Assert.False(name.IsEditing);

        // Key 2 at -1 moves one row down and key 1 at 1 raises the number. Two raises give 3, so
        // the nights start at 1.
        Step(2, -1, ref now);
        Step(1, 1, ref now);
        Step(1, 1, ref now);
        Assert.Equal(3, nights.value);
        Step(2, -1, ref now);
        Assert.Equal(2, content.Selection);
        Key(3, 1);
        Frames(15);

        Assert.Equal("Mira", Halvex.Game.Variables.GetString("heroName"));
        Assert.Equal(3f, Halvex.Game.Variables.GetFloat("nights"));
        GUIBox shown = reply.dialogue.Box!;
        shown.Content!.Init(shown);
        // The message can be split over several labels, so the text ones are joined in order
        // before comparing.
        string text = string.Concat(((ValueInputContent)shown.Content).Message!.label.OfType<TextLabel>().Select(l => l.text));
        Assert.Equal("Welcome, Mira! 3 nights it is.", text);
    }

    /// <summary>
    /// One press and release: the axis is set for a frame and back at 0 for a frame, so that a
    /// second Step with the same key counts as a new press. The clock is passed by ref because the
    /// lambdas read the caller's variable.
    /// </summary>
    private void Step(int key, float value, ref float now)
    {
        Key(key, value);
        Frames(1);
        Key(key, 0);
        Frames(1);
        now += 1;
    }

    private static void Key(int id, float value) => Halvex.InputKeys!.Get(id)!.SetAxis(value);
    // On the retained path the highlighted name field edits at once, as the toolkit's fields do when selected; on the
    // legacy path the accept key starts the edit.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnBothPathsPressedKeysAndTypedLettersFillTheRowsAndTheAcceptRowWritesThem(bool newUI)
    {
        ValueInputDialogueStep ask = OpenIntroduction(newUI, 5);
        var name = (StringValueInput)ask.dialogue.ValueInputs![0]!;
        // Only the new path gives the row an InputField, so this also shows that the chosen path
        // is in use.
        Assert.Equal(newUI, name.InputField != null);
        if (!newUI)
        {
            Press(KeyCode.Return);
        }
        Assert.True(name.IsEditing);

        Backend.ScriptedInput.Type("Mira");
        Frames(1);
        Press(KeyCode.Return);
        Assert.False(name.IsEditing);
        // Down to the nights, twice right from 1 to 3, down to the accept row, and Return to store
        // both values.
        Press(KeyCode.DownArrow);
        Press(KeyCode.RightArrow);
        Press(KeyCode.RightArrow);
        Press(KeyCode.DownArrow);
        Press(KeyCode.Return);
        Frames(10);

        Assert.Equal("Mira", Halvex.Game.Variables.GetString("heroName"));
        Assert.Equal(3f, Halvex.Game.Variables.GetFloat("nights"));
    }

    // Shorter than the cursor timeout, so that a held arrow steps once.
    private void Press(KeyCode key)
    {
        Backend.ScriptedInput.Press(key);
        Frames(1);
        Backend.ScriptedInput.Release(key);
        Frames(2);
    }

    // The reply asks for nothing: its one row is its Ok, and the accept and the cancel key close it alike.
    [Theory]
    [InlineData(false, KeyCode.Return)]
    [InlineData(false, KeyCode.Escape)]
    [InlineData(true, KeyCode.Return)]
    [InlineData(true, KeyCode.Escape)]
    public void TheReplyAfterTheIntroductionClosesByTheKeys(bool newUI, KeyCode key)
    {
        GUISystemOverride.Path = newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI;
        Halvex.Initialize(SampleProject.Load());
        GameEvent introduce = Load();
        var reply = (ValueInputDialogueStep)introduce.step[8]!;
        // Replaces the 7 set by Load, so that the reply opens without the input dialogue before
        // it.
        introduce.startIndex = 8;
        introduce.StartEvent(null, null);
        Frames(30);
        // Kept in a local because the dialogue drops its reference once the box has closed;
        // IsClosed could not be read through it then.
        GUIBox shown = Assert.IsType<GUIBox>(reply.dialogue.Box);
        Assert.True(shown.IsOpened);

        Press(key);
        Frames(30);

        Assert.True(shown.IsClosed);
        Assert.Null(reply.dialogue.Box);
    }

    // Letters typed before the field was chosen by Return go into it; on the retained path the field edits at once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANameTypedAtTheOpenedBoxIsKept(bool newUI)
    {
        ValueInputDialogueStep ask = OpenIntroduction(newUI, 30);
        var name = (StringValueInput)ask.dialogue.ValueInputs![0]!;

        Backend.ScriptedInput.Type("Mira");
        Frames(2);

        Assert.True(name.IsEditing);
        // A second piece of typing must be added to the first: "Mira" and "n" give "Miran".
        Backend.ScriptedInput.Type("n");
        Frames(2);
        Press(KeyCode.Return);
        Assert.False(name.IsEditing);
        Assert.Equal("Miran", name.value);
    }

    // A typed name is left by the arrows, which a one-line text has no use for, onto the rows below; the
    // letters W and S, which the menu's vertical key also reads, stay the text's.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheArrowsLeaveATypedNameForTheRowsBelowAndLettersStayInIt(bool newUI)
    {
        ValueInputDialogueStep ask = OpenIntroduction(newUI, 30);
        var content = (ValueInputContent)ask.dialogue.Box!.Content!;
        var name = (StringValueInput)ask.dialogue.ValueInputs![0]!;

        Backend.ScriptedInput.Type("Sw");
        // Type delivers characters, while this holds the key itself, as the menu would read it.
        // The selection staying at 0 shows that the menu did not move, and the stored "Sw" that no
        // letter was added.
        Backend.ScriptedInput.Press(KeyCode.S);
        Frames(2);
        Backend.ScriptedInput.Release(KeyCode.S);
        Frames(2);
        Assert.True(name.IsEditing);
        Assert.Equal(0, content.Selection);

        Press(KeyCode.DownArrow);
        Assert.False(name.IsEditing);
        Assert.Equal(1, content.Selection);
        // One raise from 1 gives the 2 nights checked below.
        Press(KeyCode.RightArrow);
        Press(KeyCode.DownArrow);
        Press(KeyCode.Return);
        Frames(10);

        Assert.Equal("Sw", Halvex.Game.Variables.GetString("heroName"));
        Assert.Equal(2f, Halvex.Game.Variables.GetFloat("nights"));
    }

    // The introduction on one of the drawing paths, its box given the frames to move in.
    private ValueInputDialogueStep OpenIntroduction(bool newUI, int frames)
    {
        // The path is set before Initialize, which runs a second time here because the constructor
        // has already initialized without this choice. The event has to be loaded after that.
        GUISystemOverride.Path = newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI;
        Halvex.Initialize(SampleProject.Load());
        GameEvent introduce = Load();
        var ask = (ValueInputDialogueStep)introduce.step[7]!;
        introduce.StartEvent(null, null);
        Frames(frames);
        return ask;
    }
}
