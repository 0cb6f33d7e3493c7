/*
 * Drives the dialogue step that asks the player for values, from opening its box to writing the
 * variables and choosing the next step. Run or ShowWithSpeaker starts an event and lets two frames
 * pass so the box is open. A test then edits ValueInputs and acts on the box's content as the
 * interface would. More frames let the box close, after which Log shows whether the event went on
 * at next or at cancelNext. Further tests cover the title, the followed object and the sound of a
 * speaking actor.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events;

public sealed class ValueInputDialogTests : EventFixture
{
    /// <summary>
    /// Defines a single GUI box in the project data, which gives the dialogues a box to open.
    /// </summary>
    public ValueInputDialogTests()
        : base(("guiBoxes", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("name", "Values")) }))))
    {
    }

    /// <summary>
    /// The key names the variable that fills the field when the box opens and receives the text on
    /// accepting.
    /// </summary>
    private static GameVariableInput Text(string key) =>
        new() { variableKey = new StringValue { value = key }, inputType = GameVariableInputType.String, name = ["Name"] };

    /// <summary>
    /// Labels the row with its own type, since accept and cancel rows need no variable.
    /// </summary>
    private static GameVariableInput Row(ValueInputType type) => new() { type = type, name = [type.ToString()] };

    /// <summary>
    /// Step 0 is the dialogue, next leads to "after" at index 1 and cancelNext to "canceled" at
    /// index 2. The two frames are needed before Box and its content can be read.
    /// </summary>
    private (GameEvent Event, ValueInputDialogueStep Step) Run(bool allowCancel, params GameVariableInput[] rows)
    {
        var step = new ValueInputDialogueStep
        {
            next = 1,
            dialogue = new ValueInputChoice { allowCancel = allowCancel, cancelNext = 2, input = rows, message = ["Who are you?"] },
        };
        GameEvent run = Event(step, Note("after", -1), Note("canceled", -1));
        run.StartEvent(null, null);
        Frames(2);
        return (run, step);
    }

    /// <summary>
    /// Valid only while the box is open and shows inputs. After closing Box is null, and a dialogue
    /// without a variable holder has a DialogueContent, which fails this cast.
    /// </summary>
    private static ValueInputContent Content(ValueInputDialogueStep step) => (ValueInputContent)step.dialogue.Box!.Content!;

    [Fact]
    public void AnAcceptRowHidesTheBoxButtonsAndWritesEveryValueBeforeGoingOnAtNext()
    {
        Halvex.Game.Variables.Set("heroName", "Nobody");
        (_, ValueInputDialogueStep step) = Run(true, Text("heroName"), Row(ValueInputType.Accept));
        GUIBox box = step.dialogue.Box!;
        // Cancelling is allowed here, yet both buttons stay hidden because the accept row takes
        // over closing the box.
        Assert.False(step.dialogue.ShowOKButton(box));
        Assert.False(step.dialogue.ShowCancelButton(box));
        var name = (StringValueInput)step.dialogue.ValueInputs![0]!;
        Assert.Equal("Nobody", name.value);

        name.value = "Aria #1";
        // Index 1 is the accept row, and reporting a change on it acts as pressing it.
        Content(step).ValueInputChanged(1);
        Frames(10);

        Assert.Equal(["after"], Log);
        Assert.Null(step.dialogue.Box);
        // Shown through a variable code, the typed text reads as typed: its '#' starts no code.
        var shown = new MultiContent(TextHelper.ReplaceSpecials("Hi #varstringheroName#!"), null, null, Engine.ImmediateGUI.TextAlignment.Left,
            VerticalTextAlignment.Top, BoxHeightAdjustment.Auto, false, new Engine.Mathematics.Rect(0, 0, 500, 100), 0,
            new TextFormat(), null);
        Assert.Equal("Hi Aria #1!", string.Concat(shown.label.OfType<TextLabel>().Select(l => l.text)));
        // A new input built from the same variable must offer the typed text again, with its '#'
        // unchanged.
        Assert.Equal("Aria #1", ((StringValueInput)new GameVariableInput { variableKey = new StringValue { value = "heroName" } }
            .GetValueInput(null, Halvex.Game.Variables)!).value);
    }

    [Fact]
    public void ACancelRowGoesOnAtCancelNextWithoutWritingEvenWithoutAllowCancel()
    {
        Halvex.Game.Variables.Set("heroName", "Nobody");
        (_, ValueInputDialogueStep step) = Run(false, Text("heroName"), Row(ValueInputType.Cancel));
        ((StringValueInput)step.dialogue.ValueInputs![0]!).value = "Changed";
        // The field was edited before the cancel row is pressed, so the unchanged variable below
        // proves that the edit is dropped.
        Content(step).ValueInputChanged(1);
        Frames(10);

        Assert.Equal(["canceled"], Log);
        Assert.Equal("Nobody", Halvex.Game.Variables.GetString("heroName"));
    }

    [Fact]
    public void TheCancelKeyWithoutAllowCancelDoesNothingAndWithItGoesOnAtCancelNext()
    {
        (_, ValueInputDialogueStep step) = Run(false, Text("heroName"));
        Assert.True(step.dialogue.ShowOKButton(step.dialogue.Box!));
        Assert.False(step.dialogue.ShowCancelButton(step.dialogue.Box!));
        // The key is ignored while allowCancel is off: the box stays open and no exit is taken,
        // even after ten frames.
        Content(step).CancelPressed(false);
        Frames(10);
        Assert.True(GUIBox.IsActive(step.dialogue.Box));
        Assert.Empty(Log);

        // The flag is read anew on each use, so switching it on works for a box that is already
        // open, and the step then counts cancelNext as a second exit.
        step.dialogue.allowCancel = true;
        Assert.Equal(2, step.GetNextCount());
        Content(step).CancelPressed(false);
        Frames(10);
        Assert.Equal(["canceled"], Log);
    }

    [Fact]
    public void WithoutASpeakerEveryNameCodeOfTheTitleGoes()
    {
        var step = new ValueInputDialogueStep
        {
            dialogue = new ValueInputChoice { useTitle = true, title = ["Hello %n, %n!"], input = [Text("heroName")] },
        };
        Event(step).StartEvent(null, null);
        Frames(1);
        // No speaker means no name to insert, so both codes turn into nothing while the text
        // around them stays.
        Assert.Equal("Hello , !", step.dialogue.Box!.Content!.Name);
    }

    [Fact]
    public void WithoutAVariableHolderOnlyTheMessageShowsAndNothingIsWritten()
    {
        var step = new ValueInputDialogueStep
        {
            next = 1,
            origin = HalvexFramework.Formulas.VariableOrigin.Selected,
            selectedKey = new StringValue { value = "nothing" },
            dialogue = new ValueInputChoice { message = ["Just this."], input = [Text("heroName")] },
        };
        Event(step, Note("after", -1)).StartEvent(null, null);
        Frames(1);
        // No variables are selected under "nothing", so there is no handler to read or write. The
        // step falls back to a plain message, and OK still leads on to next.
        DialogueContent content = Assert.IsType<DialogueContent>(step.dialogue.Box!.Content);
        content.OkPressed(false);
        Frames(10);
        Assert.Equal(["after"], Log);
        Assert.Null(step.dialogue.ValueInputs);
    }

    [Fact]
    public void StoppingTheEventFinishesTheStepOnceAndTheLateCloseWritesNothing()
    {
        Halvex.Game.Variables.Set("heroName", "Nobody");
        (GameEvent run, ValueInputDialogueStep step) = Run(false, Text("heroName"), Row(ValueInputType.Accept));
        GUIBox box = step.dialogue.Box!;
        ((StringValueInput)step.dialogue.ValueInputs![0]!).value = "Changed";
        // Stopping comes before the box has closed. The frames after it let the close arrive late,
        // when it must neither write "Changed" nor take one of the exits.
        run.StopEvent(false);
        Frames(10);

        Assert.False(GUIBox.IsActive(box));
        Assert.Null(step.dialogue.Box);
        Assert.Equal("Nobody", Halvex.Game.Variables.GetString("heroName"));
        Assert.DoesNotContain("after", Log);
        Assert.DoesNotContain("canceled", Log);
    }
    private static EventActor Speaker() => new(ActorType.Player) { setName = true, actorName = ["Old Tom"] };

    /// <summary>
    /// Replaces the dialogue's input with one text row and makes the speaker the event's only
    /// actor, with the clips as its audio list. The result is returned with the box open.
    /// </summary>
    private ValueInputDialogueStep ShowWithSpeaker(ValueInputChoice dialogue, params EventAudio[] clips)
    {
        dialogue.input = [Text("heroName")];
        var step = new ValueInputDialogueStep { next = 1, dialogue = dialogue };
        GameEvent run = Event(step, Note("after", -1));
        run.actor = [Speaker()];
        run.audioClip = clips;
        run.StartEvent(null, null);
        Frames(2);
        return step;
    }

    /// <summary>
    /// With speakerName the name alone is the title, whatever useTitle says. Without it the name
    /// fills each %n of the title, and with both off the title stays empty.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Hi %n", "Old Tom")]
    [InlineData(true, false, "Hi %n", "Old Tom")]
    [InlineData(false, true, "Hi %n, %n", "Hi Old Tom, Old Tom")]
    [InlineData(false, false, "Hi %n", "")]
    public void ASpeakersNameIsTheTitleAloneOrFillsTheTitlesNameCodes(bool speakerName, bool useTitle, string title, string shown)
    {
        ValueInputDialogueStep step = ShowWithSpeaker(
            new ValueInputChoice { useSpeaker = true, speakerName = speakerName, useTitle = useTitle, title = [title] });
        Assert.Equal(shown, step.dialogue.Box!.Content!.Name);
    }

    [Fact]
    public void ABoxFollowingASpeakerWhoseObjectIsDestroyedFollowsTheRespawnedObjectFromTheNextTick()
    {
        var first = new GameObject("Aria");
        new GameObject("Head").transform.parent = first.transform;
        Halvex.Control.ControlledPlayer = first;
        ValueInputDialogueStep step = ShowWithSpeaker(
            new ValueInputChoice { useSpeaker = true, atActorPosition = true, posChildName = "Head", posOff = new Engine.Mathematics.Vector2(4, -8) });
        GUIBox box = step.dialogue.Box!;
        // The box follows the named child, not the speaker's object itself, while posOff is kept
        // apart as the base offset.
        Assert.Equal("Head", box.AtObject!.name);
        Assert.Same(first.transform, box.AtObject.transform.parent);
        Assert.Equal(new Engine.Mathematics.Vector2(4, -8), box.BaseOffset);

        // This removes the child along with its parent, so the box has lost its target and must
        // look up the speaker again on the next frame.
        EngineObject.DestroyImmediate(first);
        // Respawned without the child: the box follows the object itself.
        var second = new GameObject("Aria");
        Halvex.Control.ControlledPlayer = second;
        Frames(1);
        Assert.Same(second, box.AtObject);
        Assert.True(GUIBox.IsActive(box));
    }

    /// <summary>
    /// The clip loops so that it cannot run out by itself: when it falls silent in a test, closing
    /// the box has stopped it.
    /// </summary>
    private EventAudio LoopingClip(out PlayAudioSettings audio)
    {
        Project.Write("Audio/hello.wav", DataFiles.SoundProject.Wave());
        audio = new PlayAudioSettings { advSet = true, loop = true };
        return new EventAudio { clip = Engine.Content.Assets.Load<AudioClip>("Audio/hello.wav") };
    }

    [Fact]
    public void TheClipPlaysOnTheSpeakersObjectAndStopsWhenTheBoxCloses()
    {
        var aria = new GameObject("Aria");
        Halvex.Control.ControlledPlayer = aria;
        EventAudio clip = LoopingClip(out PlayAudioSettings audio);
        ValueInputDialogueStep step = ShowWithSpeaker(
            new ValueInputChoice { useSpeaker = true, useAudio = true, onSpeaker = true, audio = audio }, clip);

        // The object was made without an AudioSource, so the step has to add one. The shared
        // dialogue source stays silent meanwhile.
        AudioSource source = aria.GetComponent<AudioSource>()!;
        Assert.Same(clip.clip, source.clip);
        Assert.True(source.isPlaying);
        Assert.False(Halvex.AudioDialogue!.isPlaying);

        Content(step).OkPressed(false);
        Frames(10);
        Assert.Equal(["after"], Log);
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// Two cases ask for the speaker's object while no player is controlled, and the third has a
    /// player but onSpeaker off. All of them fall back to the shared dialogue source.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void WithoutASpeakerObjectOrOnSpeakerTheClipPlaysOnTheDialogueSourceAndStopAudioKeepsItPlaying(bool onSpeaker, bool stopAudio)
    {
        EventAudio clip = LoopingClip(out PlayAudioSettings audio);
        Halvex.Control.ControlledPlayer = onSpeaker ? null : new GameObject("Aria");
        ValueInputDialogueStep step = ShowWithSpeaker(
            new ValueInputChoice { useSpeaker = true, useAudio = true, onSpeaker = onSpeaker, stopAudio = stopAudio, audio = audio }, clip);

        AudioSource dialogue = Halvex.AudioDialogue!;
        Assert.Same(clip.clip, dialogue.clip);
        Assert.True(dialogue.isPlaying);
        Content(step).OkPressed(false);
        Frames(10);
        // With stopAudio the closing box ends the clip, and without it the loop plays on.
        Assert.Equal(!stopAudio, dialogue.isPlaying);
        // The source is shared, so a loop left running is ended here.
        dialogue.Stop();
    }
}
