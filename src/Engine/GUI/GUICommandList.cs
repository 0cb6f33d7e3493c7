namespace Engine.GUI;

/// <summary>The immediate-mode GUI's draw commands of one frame, in drawing order; the host clears it before the GUI pass.</summary>
public sealed class GUICommandList
{
    private readonly List<object> commands = new();

    public int Count => commands.Count;

    public object this[int index] => commands[index];

    public void Add(object command) => commands.Add(command);

    public void Clear() => commands.Clear();
}
