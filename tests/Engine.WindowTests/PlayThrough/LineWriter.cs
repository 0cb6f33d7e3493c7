using System.Text;

namespace Engine.WindowTests.PlayThrough;

/// <summary>Output that hands each whole line to a reader as it is written, in the writer's own thread.</summary>
internal sealed class LineWriter(Action<string> read) : TextWriter
{
    private readonly StringBuilder line = new();
    private readonly StringBuilder all = new();

    public override Encoding Encoding => Encoding.UTF8;

    public string Text => all.ToString();

    public override void Write(char value)
    {
        all.Append(value);
        if (value == '\n')
        {
            string whole = line.ToString().TrimEnd('\r');
            line.Clear();
            read(whole);
            return;
        }
        line.Append(value);
    }
}
