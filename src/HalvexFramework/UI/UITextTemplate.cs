/*
 * Turns a text with "%" codes into display text for a content, its type and, if it is a combatant,
 * its status values and attributes. SetTemplate comes first and cuts the source into tokens
 * through Parse and TryCode; Fill can then be called repeatedly. Fill works in two passes: the
 * first reads the current values and compares them with the stored ones, the second writes the
 * text from those stored values. The token list and the two value arrays share one index, so they
 * must be renewed together.
 */
using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.UI;

/// <summary>
/// The placeholders of a UI text updater: read once per template into codes, filled in one pass so an inserted name is
/// never read as a code, and built again only when a value it shows changed.
/// </summary>
internal sealed class UITextTemplate
{
    /// <summary>
    /// The order carries meaning: the numbered codes up to Sv are status values and are written as
    /// whole numbers, those after it are attributes, and from AttrBase to Attr they need a second
    /// number. A new code must be placed in the matching range.
    /// </summary>
    private enum Code
    {
        Literal,
        SvBase,
        SvMin,
        SvMax,
        SvDisplay,
        SvPreviewMax,
        SvPreview,
        Sv,
        AttrMin,
        AttrMax,
        AttrBase,
        AttrStart,
        AttrPreview,
        Attr,
        Name,
        Description,
        TypeName,
        TypeDescription,
    }

    /// <summary>
    /// A stretch of the source with what it stands for. Start and length cover the whole code
    /// including its "%" signs, so a code without a value can be copied back unchanged.
    /// </summary>
    private struct Token
    {
        public Code code;
        public bool defence;
        public int start;
        public int length;
        public int id;
        public int sub;
    }

    // Code starts in row order: longer forms before the forms they begin with.
    private static readonly (string Start, Code Code)[] StatusForms =
    [
        ("sv.base", Code.SvBase), ("sv.min", Code.SvMin), ("sv.max", Code.SvMax), ("sv.display", Code.SvDisplay),
        ("sv.previewmax", Code.SvPreviewMax), ("sv.preview", Code.SvPreview), ("sv", Code.Sv),
    ];

    /// <summary>
    /// The bare form matches anything and must stay last; placed earlier it would hide the rows
    /// after it.
    /// </summary>
    private static readonly (string Start, Code Code)[] AttributeForms =
    [
        (".min", Code.AttrMin), (".max", Code.AttrMax), (".base", Code.AttrBase), (".start", Code.AttrStart),
        (".preview", Code.AttrPreview), (string.Empty, Code.Attr),
    ];

    private readonly List<Token> tokens = [];
    private readonly StringBuilder builder = new();
    private string source = string.Empty;
    /// <summary>
    /// Separates "nothing read yet" from an empty template, which may be the very instance source
    /// starts with.
    /// </summary>
    private bool parsed;

    // What the last built text showed: a number per numbered code, a text per name code, and the content.
    private double[] numbers = [];
    private string?[] texts = [];
    private object? shownContent;
    private bool built;

    public string Source => source;

    /// <summary>Reads the template when it is another than the one read before.</summary>
    public void SetTemplate(string template)
    {
        template ??= string.Empty;
        // Compares instances, not characters: an equal text in another string is parsed again,
        // which costs time but gives the same tokens.
        if (parsed && ReferenceEquals(template, source))
        {
            return;
        }
        source = template;
        parsed = true;
        // Makes the next Fill return a text even if the values happen to equal the old ones.
        built = false;
        Parse();
        // Sized after Parse, because only then is the token count known.
        numbers = new double[tokens.Count];
        texts = new string?[tokens.Count];
    }

    /// <summary>The filled text, or none when nothing it shows changed since the last call.</summary>
    public string? Fill(IContent? content, IContentSimple? type)
    {
        var combatant = content as Combatant;
        // A change of type alone is not tracked here; it shows only through the type's name or
        // description.
        bool changed = !built || !ReferenceEquals(content, shownContent);
        for (int i = 0; i < tokens.Count; i++)
        {
            Token token = tokens[i];
            switch (token.code)
            {
                case Code.Literal:
                    break;
                case Code.Name:
                    // The "|=" operator runs Keep even when a change was already found. A
                    // short-circuiting "||" would skip the later tokens and leave old values in
                    // the arrays for the second pass.
                    changed |= Keep(i, content?.GetName());
                    break;
                case Code.Description:
                    changed |= Keep(i, content?.GetDescription());
                    break;
                case Code.TypeName:
                    changed |= Keep(i, type?.GetName());
                    break;
                case Code.TypeDescription:
                    changed |= Keep(i, type?.GetDescription());
                    break;
                default:
                    changed |= Keep(i, Number(token, combatant));
                    break;
            }
        }
        // The caller must keep its present text on null. An empty template gives an empty string
        // once and null afterwards.
        if (!changed)
        {
            return null;
        }
        built = true;
        shownContent = content;
        builder.Clear();
        for (int i = 0; i < tokens.Count; i++)
        {
            Token token = tokens[i];
            switch (token.code)
            {
                case Code.Literal:
                    builder.Append(source, token.start, token.length);
                    break;
                case Code.Name:
                case Code.Description:
                case Code.TypeName:
                case Code.TypeDescription:
                    builder.Append(texts[i]);
                    break;
                default:
                    if (double.IsNaN(numbers[i]))
                    {
                        // Not a combatant, or a value it does not have: the code stays as written.
                        builder.Append(source, token.start, token.length);
                    }
                    else if (token.code <= Code.Sv)
                    {
                        // The cast drops any fraction, so 12.7 would appear as 12.
                        builder.Append(((int)numbers[i]).ToString(CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        // Back to float before formatting: 0.1f widened to double would print as
                        // 0.10000000149011612, the float prints as 0.1.
                        builder.Append(((float)numbers[i]).ToString(CultureInfo.InvariantCulture));
                    }
                    break;
            }
        }
        return builder.ToString();
    }

    private bool Keep(int index, string? text)
    {
        text ??= string.Empty;
        // Before the first build the array entries are not yet real values, so they are
        // overwritten without a comparison.
        if (built && string.Equals(texts[index], text, StringComparison.Ordinal))
        {
            return false;
        }
        texts[index] = text;
        return true;
    }

    private bool Keep(int index, double number)
    {
        // NaN is unequal to itself; without the second test a code with no value would cause a
        // rebuild on every call.
        if (built && (numbers[index] == number || (double.IsNaN(number) && double.IsNaN(numbers[index]))))
        {
            return false;
        }
        numbers[index] = number;
        return true;
    }

    private static double Number(Token token, Combatant? combatant)
    {
        if (combatant == null)
        {
            return double.NaN;
        }
        // Literals also lie below Sv, but Fill never sends them here.
        if (token.code <= Code.Sv)
        {
            if (combatant.Status[token.id] is not { } value)
            {
                return double.NaN;
            }
            return token.code switch
            {
                Code.SvBase => value.GetBaseValue(),
                Code.SvMin => value.GetMinValue(),
                Code.SvMax => value.GetMaxValue(),
                Code.SvDisplay => value.GetDisplayValue(),
                Code.SvPreviewMax => value.GetPreviewValueMax(true),
                Code.SvPreview => value.GetPreviewValue(true),
                _ => value.GetValue(),
            };
        }
        AttributeValues? attribute = token.defence
            ? combatant.Status.GetDefenceAttribute(token.id)
            : combatant.Status.GetAttackAttribute(token.id);
        // Parse checked the second number against the project's attribute, this checks it against
        // the values the combatant holds. The minimum and maximum have no second number, so they
        // skip the test.
        if (attribute == null || (token.code >= Code.AttrBase && token.sub >= attribute.Count))
        {
            return double.NaN;
        }
        return token.code switch
        {
            Code.AttrMin => attribute.GetMinValue(),
            Code.AttrMax => attribute.GetMaxValue(),
            Code.AttrBase => attribute.GetBaseValue(token.sub),
            Code.AttrStart => attribute.GetStartValue(token.sub),
            Code.AttrPreview => attribute.GetPreviewValue(token.sub),
            _ => attribute.GetValue(token.sub),
        };
    }

    // One pass from left to right; a code that cannot be read stays as text and the scan goes on after its "%",
    // so every template ends, whatever its numbers hold.
    private void Parse()
    {
        // With status value 0 present, "HP %sv0% / %sv.max0%" becomes four tokens: text at 0 of
        // length 3, a code at 3 of length 5, text at 8 of length 3 and a code at 11 of length 9.
        tokens.Clear();
        int literal = 0;
        int at = source.IndexOf('%');
        while (at >= 0)
        {
            int next = at + 1;
            if (TryCode(at, out Token token))
            {
                AddLiteral(literal, at);
                tokens.Add(token);
                // Both move past the code, so its closing "%" is not taken for the start of
                // another.
                literal = next = at + token.length;
            }
            at = next < source.Length ? source.IndexOf('%', next) : -1;
        }
        AddLiteral(literal, source.Length);
    }

    private void AddLiteral(int from, int to)
    {
        // Skips empty stretches, as between two adjacent codes.
        if (to > from)
        {
            tokens.Add(new Token { code = Code.Literal, start = from, length = to - from });
        }
    }

    private bool TryCode(int at, out Token token)
    {
        token = new Token { start = at };
        int from = at + 1;
        ReadOnlySpan<char> rest = source.AsSpan(from);
        if (rest.StartsWith("sv", StringComparison.Ordinal))
        {
            // The first matching row decides. "%sv.foo1%" falls to the plain "sv" row, where
            // ".foo1" fails as a number, and the code stays text.
            foreach ((string start, Code code) in StatusForms)
            {
                if (rest.StartsWith(start, StringComparison.Ordinal))
                {
                    token.code = code;
                    return ReadNumber(ref token, from + start.Length, "%" + start, out token.id)
                        && InList(token.id, Halvex.StatusValues?.Count ?? 0, "%" + start);
                }
            }
        }
        bool attack = rest.StartsWith("atkattr", StringComparison.Ordinal);
        // Must be tested before the single "d" below, or "%defattr0%1%" would be read as a
        // description followed by "efattr0%1%".
        if (attack || rest.StartsWith("defattr", StringComparison.Ordinal))
        {
            // Both words have seven letters.
            int formAt = from + 7;
            foreach ((string start, Code code) in AttributeForms)
            {
                if (!source.AsSpan(formAt).StartsWith(start, StringComparison.Ordinal))
                {
                    continue;
                }
                string name = "%" + (attack ? "atkattr" : "defattr") + start;
                token.code = code;
                token.defence = !attack;
                if (!ReadNumber(ref token, formAt + start.Length, name, out token.id) || !InList(token.id, AttributeCount(attack), name))
                {
                    return false;
                }
                // The second number starts right after the "%" that ended the first. For
                // "%atkattr1%2%" at position 0, the first read gives id 1 and length 10, the
                // second starts at 10 and gives sub 2 and length 12.
                return code < Code.AttrBase
                    || (ReadNumber(ref token, at + token.length, name, out token.sub) && InList(token.sub, SubCount(attack, token.id), name));
            }
        }
        if (rest.StartsWith("tn", StringComparison.Ordinal) || rest.StartsWith("td", StringComparison.Ordinal))
        {
            token.code = rest[1] == 'n' ? Code.TypeName : Code.TypeDescription;
            // Name and description codes have no closing "%", so whatever follows them is ordinary
            // text.
            token.length = 3;
            return true;
        }
        if (rest.StartsWith("n", StringComparison.Ordinal) || rest.StartsWith("d", StringComparison.Ordinal))
        {
            token.code = rest[0] == 'n' ? Code.Name : Code.Description;
            token.length = 2;
            return true;
        }
        return false;
    }

    // Plain decimal digits up to the next "%", which ends the code; anything else warns and leaves the code as text.
    private bool ReadNumber(ref Token token, int from, string codeStart, out int number)
    {
        number = 0;
        int end = from < source.Length ? source.IndexOf('%', from) : -1;
        int length = end - from;
        // At least one digit is required, and nine at most keep the value below the int limit, so
        // the parse cannot overflow.
        bool digits = end > from && length <= 9;
        for (int i = from; digits && i < end; i++)
        {
            digits = source[i] is >= '0' and <= '9';
        }
        if (!digits)
        {
            Log.Warning("Wrong use of text code: " + codeStart);
            return false;
        }
        number = int.Parse(source.AsSpan(from, length), NumberStyles.None, CultureInfo.InvariantCulture);
        // Counted from the start of the code, so a second number extends the length instead of
        // replacing it with its own.
        token.length = end + 1 - token.start;
        return true;
    }

    private static bool InList(int id, int count, string codeStart)
    {
        // Only the upper bound needs a test, since the digits cannot form a negative number. A
        // missing list counts as 0 and refuses every id.
        if (id < count)
        {
            return true;
        }
        Log.Warning("Wrong use of text code: " + codeStart + " (" + id.ToString(CultureInfo.InvariantCulture) + " is not in the list)");
        return false;
    }

    private static int AttributeCount(bool attack) => attack ? Halvex.AttackAttributes?.Count ?? 0 : Halvex.DefenceAttributes?.Count ?? 0;

    private static int SubCount(bool attack, int id) =>
        attack ? Halvex.AttackAttributes?.Get(id)?.attribute.Length ?? 0 : Halvex.DefenceAttributes?.Get(id)?.attribute.Length ?? 0;
}
