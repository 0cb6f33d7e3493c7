using Engine.InputSystem;

namespace Game.Hosting;

/// <summary>Plays an input script's keys, pointer and typed characters into a scripted input source, frame by frame, as the host runs the frames.</summary>
public sealed class InputScriptPlayer
{
    private readonly InputScript script;
    private readonly ScriptedInputSource keys;
    private int next;

    public InputScriptPlayer(InputScript script, ScriptedInputSource keys)
    {
        this.script = script;
        this.keys = keys;
    }

    /// <summary>Raised with a mark's name and frame when the run reaches it, before that frame runs.</summary>
    public event Action<string, int>? MarkReached;

    /// <summary>Raised with the key and the frame as a key goes down.</summary>
    public event Action<KeyCode, int>? KeyDown;

    public ScriptedInputSource Keys => keys;

    /// <summary>Whether every event has been played.</summary>
    public bool Finished => next >= script.Events.Count;

    /// <summary>Plays the events of the frame; call before the frame runs, with frames counted from 0.</summary>
    public void BeforeFrame(int frame)
    {
        IReadOnlyList<InputScriptEvent> events = script.Events;
        while (next < events.Count && events[next].Frame <= frame)
        {
            InputScriptEvent e = events[next++];
            switch (e.Action)
            {
                case InputScriptAction.Down:
                    keys.Press(e.Key);
                    KeyDown?.Invoke(e.Key, frame);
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
                case InputScriptAction.Mark:
                    MarkReached?.Invoke(e.Name, frame);
                    break;
            }
        }
    }
}
