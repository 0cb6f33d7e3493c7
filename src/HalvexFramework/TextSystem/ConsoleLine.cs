namespace HalvexFramework.TextSystem;

/// <summary>One finished line of a console and the index of its console type.</summary>
public sealed class ConsoleLine
{
    public readonly string text;
    public readonly int typeID;

    public ConsoleLine(string text, int typeID)
    {
        this.text = text;
        this.typeID = typeID;
    }
}
