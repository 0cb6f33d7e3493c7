/*
 * Checks input scripts from their text to the keys a game reads. The parsing tests pin how lines
 * become events sorted by frame and how a bad line is reported; the player tests feed parsed
 * events into a ScriptedInputSource, calling BeforeFrame ahead of each read as a frame loop would.
 * The last test goes through GameHost.Run, where an unreadable script must end in the usage exit
 * code with its message on the error writer.
 */
using Engine.InputSystem;
using Game.Hosting;

namespace Engine.WindowTests.PlayThrough;

public sealed class InputScriptTests
{
    [Fact]
    public void LinesBecomeKeyEventsAtTheirFramesInOrder()
    {
        // A plus sign counts from the frame of the line above, not from that line's last event: +5
        // after the tap at 10 gives 15 although the tap's release is at 11, and +0 stays at 15
        // although the hold lasts until 18.
        var script = InputScript.Parse(
            """
            # a comment line
            10 tap Return      # down at 10, up at 11
            +5 hold RightArrow 3
            +0 down UpArrow
            20 up UpArrow
            20 mark field
            21 point 640 360
            """, "play.txt");

        // Events are ordered by frame, not by line: the hold's release at 15 + 3 = 18 comes after
        // the next line's press at 15. Events of one frame keep the order of their lines.
        Assert.Equal(
        [
            (10, InputScriptAction.Down, KeyCode.Return, ""), (11, InputScriptAction.Up, KeyCode.Return, ""),
            (15, InputScriptAction.Down, KeyCode.RightArrow, ""), (15, InputScriptAction.Down, KeyCode.UpArrow, ""),
            (18, InputScriptAction.Up, KeyCode.RightArrow, ""), (20, InputScriptAction.Up, KeyCode.UpArrow, ""),
            (20, InputScriptAction.Mark, KeyCode.None, "field"), (21, InputScriptAction.Point, KeyCode.None, ""),
        ], script.Events.Select(e => (e.Frame, e.Action, e.Key, e.Name)));
        Assert.Equal(new Engine.Mathematics.Vector2(640, 360), script.Events[^1].Pointer);
        Assert.Equal(21, script.LastFrame);
    }

    /// <summary>
    /// Each row breaks one rule, and the whole message is compared, so a changed wording must be
    /// changed here too. "13" is refused although .NET's enum parsing accepts numbers, and the row
    /// that starts with an empty line shows that blank lines are counted.
    /// </summary>
    [Theory]
    [InlineData("5 tap", "play.txt, line 1: \"5 tap\" needs a frame, an action and what it acts on.")]
    [InlineData("5 press Return", "play.txt, line 1: unknown action \"press\"; the actions are down, up, tap, hold, point, type and mark.")]
    [InlineData("5 type", "play.txt, line 1: \"5 type\" needs a frame, an action and what it acts on.")]
    [InlineData("5 type Mira Lee", "play.txt, line 1: action \"type\" takes 1 value(s), not 2.")]
    [InlineData("5 tap Enter", "play.txt, line 1: \"Enter\" is not a key name (such as Return, Escape or RightArrow).")]
    [InlineData("5 tap 13", "play.txt, line 1: \"13\" is not a key name (such as Return, Escape or RightArrow).")]
    [InlineData("x tap Return", "play.txt, line 1: \"x\" is not a whole number of at least 0.")]
    [InlineData("5 hold Return 0", "play.txt, line 1: \"0\" is not a whole number of at least 1.")]
    [InlineData("5 hold Return", "play.txt, line 1: action \"hold\" takes 2 value(s), not 1.")]
    [InlineData("9 tap Return\n5 tap Return", "play.txt, line 2: frame 5 comes before the line above's frame 9.")]
    [InlineData("5 point 10", "play.txt, line 1: action \"point\" takes 2 value(s), not 1.")]
    [InlineData("5 point -1 10", "play.txt, line 1: \"-1\" is not a whole number of at least 0.")]
    [InlineData("\n5 mark ../x", "play.txt, line 2: mark name \"../x\" may hold only letters, digits, '-' and '_'.")]
    public void ALineThatCannotBeReadNamesTheFileTheLineAndTheValue(string text, string message)
    {
        // The name is only a label for the message; the text is passed in directly.
        InvalidDataException e = Assert.Throws<InvalidDataException>(() => InputScript.Parse(text, "play.txt"));

        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void ATypedWordGivesOneCharacterAFrameAmongTheLaterLinesOfItsFrames()
    {
        // "Mi" gives M at 10 and i at 11, the same frame as the tap on the next line. The mark's
        // +1 counts from that tap line, 11, and so meets the tap's release at 12.
        var script = InputScript.Parse("10 type Mi\n11 tap Return\n+1 mark typed", "play.txt");

        Assert.Equal(
        [
            (10, InputScriptAction.Type, "M"), (11, InputScriptAction.Type, "i"), (11, InputScriptAction.Down, ""),
            (12, InputScriptAction.Up, ""), (12, InputScriptAction.Mark, "typed"),
        ], script.Events.Select(e => (e.Frame, e.Action, e.Name)));
        Assert.Equal(12, script.LastFrame);
    }

    [Fact]
    public void ThePlayerTypesEachCharacterForItsOwnFrame()
    {
        var keys = new ScriptedInputSource();
        var player = new InputScriptPlayer(InputScript.Parse("1 type Mi#ra\n2 type é", "play.txt"), keys);

        var typed = new List<string>();
        // One buffer serves every frame; the returned count cuts out what was typed in that frame
        // alone.
        Span<char> buffer = stackalloc char[8];
        // Frame 0 comes before the first event and frame 3 after the last, so both must read
        // empty. In frame 2 the first line's i and the second line's é arrive together.
        for (int frame = 0; frame < 4; frame++)
        {
            player.BeforeFrame(frame);
            typed.Add(buffer[..keys.ReadTypedCharacters(buffer)].ToString());
        }

        // '#' starts a comment, even inside a word.
        Assert.Equal(["", "M", "ié", ""], typed);
        Assert.True(player.Finished);
    }

    [Fact]
    public void ThePlayerPressesAndReleasesBeforeEachFrameAndReportsMarks()
    {
        var keys = new ScriptedInputSource();
        // The hold presses at 1 and releases at 1 + 2 = 3, before frame 3 is read, so Escape is
        // held in frames 1 and 2 only.
        var player = new InputScriptPlayer(InputScript.Parse("1 hold Escape 2\n2 mark here\n3 point 7 9", "play.txt"), keys);
        var marks = new List<(string, int)>();
        player.MarkReached += (name, frame) => marks.Add((name, frame));

        var held = new List<bool>();
        var pointer = new List<Engine.Mathematics.Vector2>();
        // The loop goes one frame past the last event to show that the pointer stays where it was
        // put.
        for (int frame = 0; frame < 5; frame++)
        {
            player.BeforeFrame(frame);
            held.Add(keys.IsKeyHeld(KeyCode.Escape));
            pointer.Add(keys.MousePosition);
        }

        Assert.Equal([false, true, true, false, false], held);
        Assert.Equal([default, default, default, new(7, 9), new(7, 9)], pointer);
        Assert.Equal([("here", 2)], marks);
        Assert.True(player.Finished);
    }

    [Fact]
    public void AMissingOrBrokenScriptIsAUsageErrorBeforeAnythingRuns()
    {
        using var folder = TestFolder.Create("input-script");
        var error = new StringWriter();
        string missing = folder.Combine("none.txt");

        // Only the start of the message is compared, since what follows the colon is the reason
        // the read failed.
        Assert.Equal(GameHost.ExitUsage, GameHost.Run(["--headless", "--input-script", missing], TextWriter.Null, error, _ => null));
        Assert.StartsWith("Option --input-script: " + missing + " cannot be read:", error.ToString());

        string broken = folder.Combine("broken.txt");
        File.WriteAllText(broken, "0 tap Nope\n");
        // The writer is shared by both runs; without clearing it the exact comparison below would
        // also see the first message.
        error.GetStringBuilder().Clear();
        Assert.Equal(GameHost.ExitUsage, GameHost.Run(["--headless", "--input-script", broken], TextWriter.Null, error, _ => null));
        Assert.Equal(broken + ", line 1: \"Nope\" is not a key name (such as Return, Escape or RightArrow).", error.ToString().Trim());
    }
}
