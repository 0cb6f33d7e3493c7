using Engine.InputSystem;
using Engine.WindowTests.PlayThrough;
using Game.Hosting;

namespace Engine.WindowTests.Layout;

/// <summary>
/// The play-through's keys replayed in the test's own process, set up as the host sets up a headless run, up to one
/// of its marks: from there a test plays on by keys of its own, in a game as far along as the path has taken it.
/// </summary>
internal static class PlayThroughReplay
{
    /// <summary>The run stopped before the frame of the mark, none of that frame's keys pressed yet; the caller disposes it after the fixture.</summary>
    public static PlayThroughRecorder To(HeadlessFixture fixture, string mark)
    {
        var run = new PlayThroughRecorder(fixture, PlayThroughScript.Seed);
        ScriptedInputSource keys = fixture.Backend.ScriptedInput;
        int frame = 0;
        foreach (InputScriptEvent e in InputScript.Load(PlayThroughScript.Path).Events)
        {
            for (; frame < e.Frame; frame++)
                run.Step();
            switch (e.Action)
            {
                case InputScriptAction.Mark when e.Name == mark:
                    keys.ReleaseAll();
                    return run;
                case InputScriptAction.Down:
                    keys.Press(e.Key);
                    break;
                case InputScriptAction.Up:
                    keys.Release(e.Key);
                    break;
                case InputScriptAction.Point:
                    keys.MousePosition = e.Pointer;
                    break;
                case InputScriptAction.Type:
                    keys.Type(e.Name);
                    break;
            }
        }
        run.Dispose();
        throw new ArgumentException("the play-through has no mark " + mark, nameof(mark));
    }
}
