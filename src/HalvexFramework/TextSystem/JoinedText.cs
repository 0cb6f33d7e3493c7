namespace HalvexFramework.TextSystem;

/// <summary>The characters of console lines joined as the console shows them, read one by one without the joined string.</summary>
internal struct JoinedText
{
    private const string LineEnd = TextCode.ResetFormat + "\n";

    private readonly IReadOnlyList<ConsoleLine> lines;
    private int line;
    private int index;

    public JoinedText(IReadOnlyList<ConsoleLine> lines)
    {
        this.lines = lines;
    }

    public bool Next(out char next)
    {
        while (line < lines.Count)
        {
            string text = lines[line].text;
            if (index < text.Length)
            {
                next = text[index++];
                return true;
            }
            if (index < text.Length + LineEnd.Length)
            {
                next = LineEnd[index++ - text.Length];
                return true;
            }
            line++;
            index = 0;
        }
        next = '\0';
        return false;
    }
}
