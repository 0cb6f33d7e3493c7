using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.ImmediateGUI;
using Engine.Timing;
using HalvexFramework.Game;

namespace HalvexFramework.TextSystem;

/// <summary>
/// The stateless text operations: reading a code's arguments, the format, alignment and counter builders, and
/// the replacement entry every displayed text passes. Parsing never changes the text it reads.
/// </summary>
public static class TextHelper
{
    /// <summary>The failure result of the number readers; a code whose argument is -2 reads as absent.</summary>
    public const int NoNumber = -2;

    private const string WrongUse = "Wrong use of text code: ";

    /// <summary>The culture displayed numbers follow; formatters read it once per text and hand it down.</summary>
    public static CultureInfo DisplayCulture => CultureInfo.CurrentCulture;

    /// <summary>The text argument of the first occurrence of the code at or after the position, or an empty text.</summary>
    public static string NextSpecialString(ref string text, string special, int startPosition)
    {
        return FindArgument(text, special, startPosition, "#", out int start, out int length) ? text.Substring(start, length) : string.Empty;
    }

    /// <summary>The number argument of the first occurrence of the code at or after the position, or -2.</summary>
    public static int NextSpecial(ref string text, string special, int startPosition) => NextSpecial(ref text, special, startPosition, "#");

    /// <summary>As <see cref="NextSpecial(ref string, string, int)"/> with <paramref name="end"/> closing the argument.</summary>
    public static int NextSpecial(ref string text, string special, int startPosition, string end)
    {
        if (!FindArgument(text, special, startPosition, end, out int start, out int length))
        {
            return NoNumber;
        }
        if (int.TryParse(text.AsSpan(start, length), NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
        {
            return number;
        }
        Log.Warning(WrongUse + special);
        return NoNumber;
    }

    /// <summary>The number between the first <paramref name="start"/> and the following <paramref name="end"/>, or -2.</summary>
    public static int GetEnclosedInt(ref string text, string start, string end) => NextSpecial(ref text, start, 0, end);

    // Where the argument of the first occurrence lies: none, an occurrence at one of the last two positions, or
    // no closing mark give nothing, without a warning.
    private static bool FindArgument(string text, string special, int startPosition, string end, out int start, out int length)
    {
        start = 0;
        length = 0;
        if (special.Length == 0 || end.Length == 0 || startPosition < 0 || startPosition > text.Length)
        {
            return false;
        }
        int at = text.IndexOf(special, startPosition, StringComparison.Ordinal);
        if (at < 0 || at + 1 >= text.Length - 1)
        {
            return false;
        }
        start = at + special.Length;
        int close = end.Length == 1 ? text.IndexOf(end[0], start) : text.IndexOf(end, start, StringComparison.Ordinal);
        if (close < 0)
        {
            return false;
        }
        length = close - start;
        return true;
    }

    /// <summary>The layout codes of the format's colour, shadow colour, size and style, joined.</summary>
    public static string GetTextFormatString(TextFormat format)
    {
        CultureInfo invariant = CultureInfo.InvariantCulture;
        return TextCode.TextColor + format.colorID.ToString(invariant) + "#"
            + TextCode.TextShadow + format.shadowColorID.ToString(invariant) + "#"
            + TextCode.TextSize + format.fontSize.ToString(invariant) + "#"
            + GetFontStyleString(format.fontStyle);
    }

    public static string GetFontStyleString(FontStyle style) => style switch
    {
        FontStyle.Normal => TextCode.TextStyle_Normal,
        FontStyle.Bold => TextCode.TextStyle_Bold,
        FontStyle.Italic => TextCode.TextStyle_Italic,
        FontStyle.BoldAndItalic => TextCode.TextStyle_BoldItalic,
        _ => string.Empty,
    };

    public static string GetAlignmentString(TextAlignment alignment) => alignment switch
    {
        TextAlignment.Left => TextCode.TextAlign_Left,
        TextAlignment.Center => TextCode.TextAlign_Center,
        TextAlignment.Right => TextCode.TextAlign_Right,
        _ => string.Empty,
    };

    public static string GetVAlignmentString(VerticalTextAlignment alignment) => alignment switch
    {
        VerticalTextAlignment.Top => TextCode.TextAlign_Top,
        VerticalTextAlignment.Middle => TextCode.TextAlign_Middle,
        VerticalTextAlignment.Bottom => TextCode.TextAlign_Bottom,
        _ => string.Empty,
    };

    /// <summary>
    /// The counter text of an enemy's index among those of its definition: Numbers count from 1, Letters run
    /// through 24 capitals and then go on with two, as A to X, then AA.
    /// </summary>
    public static string GetCounter(Battles.EnemyCounting counter, int count)
    {
        return counter switch
        {
            Battles.EnemyCounting.Numbers => (count + 1).ToString(CultureInfo.InvariantCulture),
            Battles.EnemyCounting.Letters => Letters(count),
            _ => string.Empty,
        };
    }

    private static string Letters(int count)
    {
        char letter = (char)('A' + (count % 24));
        return count < 24 ? letter.ToString() : Letters((count / 24) - 1) + letter;
    }

    /// <summary>A blank before every capital that does not follow a blank, from the second character on; none or empty gives empty.</summary>
    public static string AddSpaceBeforeUpper(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }
        var spaced = new StringBuilder(text.Length + 8);
        spaced.Append(text[0]);
        for (int i = 1; i < text.Length; i++)
        {
            if (char.IsUpper(text[i]) && text[i - 1] != ' ')
            {
                spaced.Append(' ');
            }
            spaced.Append(text[i]);
        }
        return spaced.ToString();
    }

    public static string Enclose(string text, string begin, string end) => begin + text + end;

    /// <summary>The text from one character behind the first <paramref name="begin"/> up to the last <paramref name="end"/>; empty when they are not in that order.</summary>
    public static string GetEnclosed(string text, string begin, string end)
    {
        int a = text.IndexOf(begin, StringComparison.Ordinal);
        int b = text.LastIndexOf(end, StringComparison.Ordinal);
        return b > a ? text.Substring(a + 1, b - a - 1) : string.Empty;
    }

    /// <summary>The text with its codes replaced, reading the global game variables; a text without "#" comes back as it is.</summary>
    public static string ReplaceSpecials(string text)
    {
        ReplaceSpecials(ref text);
        return text;
    }

    /// <summary>The text with its codes replaced, reading the given variables; a text without "#" comes back as it is.</summary>
    public static string ReplaceSpecials(string text, VariableHandler? handler)
    {
        ReplaceSpecials(ref text, handler);
        return text;
    }

    public static void ReplaceSpecials(ref string text)
    {
        if (text.Contains('#'))
        {
            ReplaceSpecials(ref text, Halvex.Game.Variables);
        }
    }

    /// <summary>
    /// The one entry every displayed text passes before it is laid out: the game time, the dates, the variables, the
    /// preview values, the battle turn, the data codes, the statistics and the percent sign, in this order, each step
    /// reading what the earlier ones inserted and never the other way round. Layout and icon codes stay for the label
    /// renderer. A text without "#" costs one search.
    /// </summary>
    public static void ReplaceSpecials(ref string text, VariableHandler? handler)
    {
        if (!text.Contains('#'))
        {
            return;
        }
        using var replacement = TextReplacement.Over(text);
        ReplaceAll(replacement, handler);
        text = replacement.Text;
    }

    /// <summary>
    /// Whether the text, its codes replaced reading the global game variables, reads as the other; a display that
    /// checks its texts for a change makes no replaced text while they read as before.
    /// </summary>
    internal static bool ReadsAs(string text, string? other)
    {
        if (!text.Contains('#'))
        {
            return string.Equals(text, other, StringComparison.Ordinal);
        }
        using var replacement = TextReplacement.Over(text);
        ReplaceAll(replacement, Halvex.Game.Variables);
        return replacement.Reads(other);
    }

    private static void ReplaceAll(TextReplacement replacement, VariableHandler? handler)
    {
        replacement.Bare(TextCode.GameTime, static () => Halvex.Game.GetTimeString());
        if (replacement.Holds(TextCode.Date))
        {
            replacement.Pattern(TextCode.DateUTC, static pattern => RealClock.Now(true).ToString(pattern, DisplayCulture));
            replacement.Pattern(TextCode.DateLocal, static pattern => RealClock.Now(false).ToString(pattern, DisplayCulture));
        }
        ReplaceVariables(replacement, handler);
        PreviewCodes.Replace(replacement);
        if (replacement.Holds(TextCode.Battle))
        {
            replacement.Bare(TextCode.BattleTurn, static () => Halvex.Battle.Turn.ToString(DisplayCulture));
        }
        DataCodes.Replace(replacement);
        // Looked for first: the step's delegate is made for a text that holds a statistic code only.
        if (Halvex.Statistic is { } statistic && replacement.Holds(GameStatistic.CodeStart))
        {
            replacement.Apply(statistic.GetStatisticText);
        }
        replacement.Bare(TextCode.Percent, "%");
    }

    /// <summary>
    /// Replaces the variable codes ("#varstring", "#varbool", "#varfloat", "#varifloat", "#varcfloat" with its
    /// pattern, "#varvector3", each followed by the key and "#") with the handler's values; a missing handler reads
    /// every key as missing.
    /// </summary>
    public static void ReplaceVariables(ref string text, VariableHandler? handler)
    {
        if (!text.Contains(TextCode.Variable, StringComparison.Ordinal))
        {
            return;
        }
        using var replacement = TextReplacement.Over(text);
        ReplaceVariables(replacement, handler);
        text = replacement.Text;
    }

    /// <summary>
    /// The codes that name the event's actors ("#actor.name" and the rest, each followed by the actor index and "#"),
    /// each asking the event again; a text without "#actor" comes back as it is.
    /// </summary>
    public static string ReplaceActorSpecials(string text, Events.BaseEvent baseEvent)
    {
        if (!text.Contains(TextCode.Actor, StringComparison.Ordinal))
        {
            return text;
        }
        using var replacement = TextReplacement.Over(text);
        replacement.Number(TextCode.ActorName, baseEvent.GetActorName);
        replacement.Number(TextCode.ActorDescription, index => ActorContent(baseEvent, index)?.GetDescription() ?? string.Empty);
        replacement.Number(TextCode.ActorIcon, index => ActorContent(baseEvent, index)?.GetIconTextCode() ?? string.Empty);
        replacement.Number(TextCode.Actor_ClassDescription, index => ActorClass(baseEvent, index)?.GetDescription() ?? string.Empty);
        replacement.Number(TextCode.Actor_ClassIcon, index => ActorClass(baseEvent, index)?.GetIconTextCode() ?? string.Empty);
        replacement.Number(TextCode.Actor_ClassName, index => ActorClass(baseEvent, index)?.GetName() ?? string.Empty);
        replacement.Number(TextCode.Actor_FactionDescription, index => ActorFaction(baseEvent, index, static (factions, id) => factions.GetDescription(id)));
        replacement.Number(TextCode.Actor_FactionIcon, index => ActorFaction(baseEvent, index, static (factions, id) => factions.Get(id)?.GetIconTextCode() ?? string.Empty));
        replacement.Number(TextCode.Actor_FactionName, index => ActorFaction(baseEvent, index, static (factions, id) => factions.GetName(id)));
        return replacement.Text;
    }

    private static IContent? ActorContent(Events.BaseEvent baseEvent, int index) => Utilities.ComponentHelper.GetFirstContent(baseEvent.GetActorObject(index));

    private static Combatants.Class? ActorClass(Events.BaseEvent baseEvent, int index) =>
        Utilities.ComponentHelper.GetFirstCombatant(baseEvent.GetActorObject(index))?.Class.Current;

    private static string ActorFaction(Events.BaseEvent baseEvent, int index, Func<Combatants.FactionsSettings, int, string> text) =>
        Utilities.ComponentHelper.GetFirstCombatant(baseEvent.GetActorObject(index)) is { } combatant && Halvex.Factions is { } factions
            ? text(factions, combatant.Group.FactionID)
            : string.Empty;

    /// <summary>Stands for a '#' that is text, not the start of a code; the layout shows it as '#'.</summary>
    public const char LiteralSharp = '\uE023';

    /// <summary>
    /// A text the player typed, kept so that it is never read as codes: every '#' becomes the literal mark, which the
    /// layout shows as '#' again. Variables may hold codes on purpose; typed text shows as typed.
    /// </summary>
    public static string ShieldCodes(string text) =>
        text.Contains('#', StringComparison.Ordinal) ? text.Replace('#', LiteralSharp) : text;

    /// <summary>The typed text back as the player sees it, for editing it again.</summary>
    public static string UnshieldCodes(string text) =>
        text.Contains(LiteralSharp, StringComparison.Ordinal) ? text.Replace(LiteralSharp, '#') : text;

    private static void ReplaceVariables(TextReplacement replacement, VariableHandler? handler)
    {
        if (!replacement.Holds(TextCode.Variable))
        {
            return;
        }
        handler ??= new VariableHandler(false);
        replacement.Key(TextCode.VariableString, handler, static (h, key) => h.GetString(key));
        replacement.Key(TextCode.VariableBool, handler, static (h, key) => h.GetBool(key) ? "True" : "False");
        replacement.Key(TextCode.VariableFloat, handler, static (h, key) => DisplayText.Float(h.GetFloat(key), DisplayCulture));
        replacement.Key(TextCode.VariableIFloat, handler, static (h, key) => ((int)h.GetFloat(key)).ToString(DisplayCulture));
        replacement.KeyAndPattern(TextCode.VariableCFloat, handler, static (h, key, pattern) =>
            DisplayText.IsBoundedNumberPattern(pattern) ? h.GetFloat(key).ToString(pattern, DisplayCulture) : null);
        replacement.Key(TextCode.VariableVector3, handler, static (h, key) =>
        {
            Engine.Mathematics.Vector3 v = h.GetVector3(key);
            CultureInfo culture = DisplayCulture;
            return "(" + v.x.ToString("0.0", culture) + ", " + v.y.ToString("0.0", culture)
                + ", " + v.z.ToString("0.0", culture) + ")";
        });
    }
}
