using System.Runtime.CompilerServices;

namespace HalvexFramework.TextSystem;

/// <summary>
/// The value of one code of a template: a content's name, description or icon code, asked of the content only when the
/// code stands in the template, a text, or a number written in the fill's culture.
/// </summary>
internal readonly struct FillPart
{
    private readonly FillPartKind kind;
    private readonly IContentSimple? content;
    private readonly string? text;
    private readonly int number;

    private FillPart(FillPartKind kind, IContentSimple? content, string? text, int number)
    {
        this.kind = kind;
        this.content = content;
        this.text = text;
        this.number = number;
    }

    public static FillPart Text(string? text) => new(FillPartKind.Text, null, text, 0);

    public static FillPart Name(IContentSimple? content) => new(FillPartKind.Name, content, null, 0);

    public static FillPart Description(IContentSimple? content) => new(FillPartKind.Description, content, null, 0);

    public static FillPart Icon(IContentSimple? content) => new(FillPartKind.Icon, content, null, 0);

    public static FillPart Number(int number) => new(FillPartKind.Number, null, null, number);

    /// <summary>Writes the value; nothing for a missing content or text.</summary>
    public void Write(scoped ref DefaultInterpolatedStringHandler into)
    {
        switch (kind)
        {
            case FillPartKind.Name:
                into.AppendFormatted(content?.GetName());
                break;
            case FillPartKind.Description:
                into.AppendFormatted(content?.GetDescription());
                break;
            case FillPartKind.Icon:
                into.AppendFormatted(content?.GetIconTextCode());
                break;
            case FillPartKind.Number:
                into.AppendFormatted(number);
                break;
            default:
                into.AppendFormatted(text);
                break;
        }
    }
}
