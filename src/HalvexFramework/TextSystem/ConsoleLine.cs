namespace HalvexFramework.TextSystem;

/// <summary>One finished line of a console and the index of its console type.</summary>
public sealed class ConsoleLine
{
    public readonly string text;
    public readonly int typeID;

    // Both widths a console lays a line out at read the same closed text.
    private string? closedText;

    public ConsoleLine(string text, int typeID)
    {
        this.text = text;
        this.typeID = typeID;
    }

    /// <summary>The text closed as the console shows it: a format reset and a line feed after it.</summary>
    internal string ClosedText => closedText ??= text + TextCode.ResetFormat + "\n";
}
