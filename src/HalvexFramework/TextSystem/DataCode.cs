/*
 * Ties a code's text to the function that computes its value. One, Two and Bare each fill a single
 * function field, and Replace picks the matching TextReplacement call from whichever field is set.
 */
namespace HalvexFramework.TextSystem;

/// <summary>One data code: its text, and the value for one id or for two.</summary>
public sealed class DataCode
{
    private readonly Func<int, string>? one;
    private readonly Func<int, int, string>? two;
    private readonly Func<string>? bare;

    private DataCode(string code, Func<int, string>? one, Func<int, int, string>? two, Func<string>? bare)
    {
        Code = code;
        this.one = one;
        this.two = two;
        this.bare = bare;
    }

    public string Code { get; }

    public static DataCode One(string code, Func<int, string> value) => new(code, value, null, null);

    public static DataCode Two(string code, Func<int, int, string> value) => new(code, null, value, null);

    public static DataCode Bare(string code, Func<string> value) => new(code, null, null, value);

    internal void Replace(TextReplacement replacement)
    {
        if (one != null)
        {
            replacement.Number(Code, one);
        }
        else if (two != null)
        {
            replacement.TwoNumbers(Code, two);
        }
        else
        {
            // The constructor is private and each factory passes one function, so with one and two
            // null, bare is the one set.
            replacement.Bare(Code, bare!);
        }
    }
}
