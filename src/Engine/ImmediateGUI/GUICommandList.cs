using Engine.Collections;
using Engine.Mathematics;

namespace Engine.ImmediateGUI;

/// <summary>
/// The draws of one frame's GUI pass, reused frame after frame. After <see cref="GUI.EndFrame"/> they are in
/// drawing order; the backend draws them front to back of the span, on top of the scene.
/// </summary>
public sealed class GUICommandList
{
    private GUICommand[] items = new GUICommand[64];

    public int Count { get; private set; }

    public ref readonly GUICommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index), index, "No GUI command with this index.");
            }

            return ref items[index];
        }
    }

    public ReadOnlySpan<GUICommand> AsSpan() => items.AsSpan(0, Count);

    /// <summary>A new command at the end, all of it default but its place in the recording order, to be written in place.</summary>
    public ref GUICommand Append()
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        ref GUICommand command = ref items[Count];
        command.sequence = Count;
        Count++;
        return ref command;
    }

    /// <summary>A new command at the end with what every draw has, the rest to be written in place.</summary>
    internal ref GUICommand Append(GUICommandKind kind, Rect rect, Color color, scoped in Matrix4x4 matrix, Rect clip, bool hasClip)
    {
        ref GUICommand command = ref Append();
        command.kind = kind;
        command.rect = rect;
        command.color = color;
        command.matrix = matrix;
        (command.clip, command.hasClip) = (clip, hasClip);
        return ref command;
    }

    public void Add(in GUICommand command)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[Count] = command;
        items[Count].sequence = Count;
        Count++;
    }

    /// <summary>Adds kept commands at the end, numbered on in the recording order.</summary>
    public void AddRange(ReadOnlySpan<GUICommand> commands)
    {
        if (Count + commands.Length > items.Length)
        {
            Array.Resize(ref items, Math.Max(Count + commands.Length, items.Length * 2));
        }

        commands.CopyTo(items.AsSpan(Count));
        for (int i = 0; i < commands.Length; i++)
        {
            items[Count + i].sequence = Count + i;
        }

        Count += commands.Length;
    }

    /// <summary>Empties the list, keeping its storage; references to assets and texts are dropped.</summary>
    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    /// <summary>Stable order: larger depth first, then recording order.</summary>
    public void SortForDrawing() =>
        InsertionSort.Sort(items.AsSpan(0, Count), default(DeeperFirst));

    private readonly struct DeeperFirst : IItemOrder<GUICommand>
    {
        public bool Before(in GUICommand a, in GUICommand b) => a.depth > b.depth;
    }
}
