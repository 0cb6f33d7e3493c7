using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace Engine.Content;

/// <summary>Project text files: UTF-8, or another Unicode form named by a byte-order mark.</summary>
public static class TextFile
{
    /// <summary>
    /// The file's text. Bytes that are not UTF-8 read as U+FFFD, as in <see cref="File.ReadAllText(string)"/>;
    /// <paramref name="badLine"/> is the line of the first of them, 0 when there is none, so readers can name
    /// the place instead of passing on a silently changed text.
    /// </summary>
    public static string ReadAllText(string path, out int badLine)
    {
        byte[] bytes = File.ReadAllBytes(path);
        ReadOnlySpan<byte> text = bytes;
        badLine = 0;
        if (text.StartsWith(Encoding.UTF8.Preamble))
        {
            text = text[Encoding.UTF8.Preamble.Length..];
        }
        else if (text.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]) || text.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]) || text.StartsWith((ReadOnlySpan<byte>)[0, 0, 0xFE, 0xFF]))
        {
            using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }

        if (!Utf8.IsValid(text))
        {
            badLine = LineOfFirstInvalid(text);
        }

        return Encoding.UTF8.GetString(text);
    }

    private static int LineOfFirstInvalid(ReadOnlySpan<byte> text)
    {
        int line = 1;
        while (!text.IsEmpty)
        {
            if (Rune.DecodeFromUtf8(text, out Rune rune, out int length) != OperationStatus.Done)
            {
                return line;
            }

            if (rune.Value == '\n')
            {
                line++;
            }

            text = text[length..];
        }

        return line;
    }
}
