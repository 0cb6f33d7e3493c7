using Engine.Mathematics;

namespace Engine.ImmediateGUI;

/// <summary>
/// The commands one part of a GUI pass recorded (<see cref="GUI.BeginRecording"/> to <see cref="GUI.EndRecording"/>),
/// kept so that a later pass can draw them again with <see cref="GUI.Replay"/> while what the part draws is unchanged.
/// A part that mapped the pointer is drawn again only while the pointer is where it was and nothing was pressed or
/// released; one that took an editing control or left a group open is not kept.
/// </summary>
public sealed class GUIRecording
{
    private GUICommand[] commands = new GUICommand[16];

    internal int Start;
    internal int PointerReads;
    internal int Controls;
    internal string? ControlName;
    internal int GroupDepth;
    internal bool Open;

    // The pointer when the part was recorded, for a part that mapped it.
    internal bool ReadsPointer;
    internal Vector2 Mouse;
    internal Vector2 Press;
    internal bool Held;
    internal bool HadEvent;

    /// <summary>The number of commands kept.</summary>
    public int Count { get; private set; }

    /// <summary>A complete recording is kept and may be drawn again.</summary>
    public bool IsKept { get; private set; }

    /// <summary>Forgets the commands, so that the next pass records anew.</summary>
    public void Discard()
    {
        Array.Clear(commands, 0, Count);
        Count = 0;
        IsKept = false;
    }

    internal ReadOnlySpan<GUICommand> Commands => commands.AsSpan(0, Count);

    internal void Keep(ReadOnlySpan<GUICommand> recorded, bool keep)
    {
        Discard();
        if (!keep)
        {
            return;
        }
        if (commands.Length < recorded.Length)
        {
            commands = new GUICommand[Math.Max(recorded.Length, commands.Length * 2)];
        }
        recorded.CopyTo(commands);
        Count = recorded.Length;
        IsKept = true;
    }
}
