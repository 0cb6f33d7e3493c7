using System.Globalization;
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>The code parser of the layout: what the code at a '#' asks for, and how many characters it takes.</summary>
public partial class MultiContent
{
    // The format codes without argument, each before any shorter code it begins with.
    private static readonly (string Code, Action<MultiContentFormat> Apply)[] PlainFormatCodes =
    [
        (TextCode.TextStyle_Normal, static f => f.newFormat.fontStyle = FontStyle.Normal),
        (TextCode.TextStyle_BoldItalic, static f => f.newFormat.fontStyle = FontStyle.BoldAndItalic),
        (TextCode.TextStyle_Bold, static f => f.newFormat.fontStyle = FontStyle.Bold),
        (TextCode.TextStyle_Italic, static f => f.newFormat.fontStyle = FontStyle.Italic),
        (TextCode.TextAlign_Left, static f => f.newAlignment = TextAlignment.Left),
        (TextCode.TextAlign_Center, static f => f.newAlignment = TextAlignment.Center),
        (TextCode.TextAlign_Right, static f => f.newAlignment = TextAlignment.Right),
        (TextCode.TextAlign_Top, static f => f.newVAlignment = VerticalTextAlignment.Top),
        (TextCode.TextAlign_Middle, static f => f.newVAlignment = VerticalTextAlignment.Middle),
        (TextCode.TextAlign_Bottom, static f => f.newVAlignment = VerticalTextAlignment.Bottom),
    ];

    /// <summary>
    /// Reads the code at <paramref name="i"/> (a '#'). <paramref name="skip"/> counts from the character before the
    /// '#': the next run starts at i - 1 + skip. Format changes go to the pending format; position requests, a
    /// pause, an icon and the end of the page go to the layout, which applies them at its next step.
    /// </summary>
    public void ReplaceSpecialTexts(
        ref int i, ref string text, ref MultiContentFormat format, ref int skip, ref float waitTime, ref MultiContentIcon? icon,
        ref Texture? contentIcon, ref bool finished, ref bool setNextX, ref float nextX, ref bool setNextY, ref float nextY,
        ref bool addNextX, ref bool addNextY)
    {
        if (text.Length - i < 2)
        {
            // A '#' that ends the text stays as a character.
            i++;
            skip = 1;
            return;
        }
        if (At(text, i, TextCode.Text))
        {
            FormatCode(i, text, format, ref skip);
        }
        else if (At(text, i, TextCode.Reset))
        {
            ResetCode(i, text, format, ref skip, fromOld: false);
        }
        else if (At(text, i, TextCode.Last))
        {
            ResetCode(i, text, format, ref skip, fromOld: true);
        }
        else if (At(text, i, TextCode.X))
        {
            PositionCode(i, text, TextCode.X, ref skip, ref setNextX, ref nextX);
        }
        else if (At(text, i, TextCode.Y))
        {
            PositionCode(i, text, TextCode.Y, ref skip, ref setNextY, ref nextY);
        }
        else if (At(text, i, TextCode.OffsetX))
        {
            PositionCode(i, text, TextCode.OffsetX, ref skip, ref addNextX, ref nextX);
        }
        else if (At(text, i, TextCode.OffsetY))
        {
            PositionCode(i, text, TextCode.OffsetY, ref skip, ref addNextY, ref nextY);
        }
        else if (At(text, i, TextCode.Wait))
        {
            waitTime = Decimal(text, TextCode.Wait, i, out float seconds) ? seconds : -1;
            SkipToNext(i, text, ref skip);
        }
        else if (At(text, i, TextCode.NextPage))
        {
            finished = true;
            skip = i + 2 < text.Length && text[i + 2] is '\n' or '\r' ? 4 : 3;
        }
        else if (At(text, i, TextCode.Sharp))
        {
            i++;
            skip = 2;
        }
        else if (At(text, i, TextCode.ContentIcon))
        {
            icon = CreateIcon(contentIcon);
            IconWithoutID(i, text, TextCode.ContentIcon.Length, ref skip, ref icon);
        }
        else if (At(text, i, TextCode.ResourcesIcon))
        {
            string path = TextHelper.NextSpecialString(ref text, TextCode.ResourcesIcon, i);
            icon = path.Length > 0 ? CreateIcon(LoadTexture(path)) : null;
            SkipToNext(i, text, ref skip);
            IconSuffix(i, text, ref skip, ref icon);
        }
        else if (MultiContentIconCodes.Find(text, i) is { } entry)
        {
            icon = DataIcon(entry, i, text, ref skip);
        }
        else if (At(text, i, TextCode.IconSize))
        {
            skip = TextCode.IconSize.Length + 2;
            if (!GetIconSize(i, text, ref skip, out iconWidth, out iconHeight))
            {
                iconWidth = iconHeight = -1;
                skip = TextCode.IconSize.Length + 1;
            }
        }
        else
        {
            // Not a code: only the '#' goes.
            icon = null;
            skip = 2;
        }

        if (skip < 0)
        {
            icon = null;
            skip = 2;
        }
    }

    /// <summary>Reads a size suffix ("#w" and/or "#h" with their numbers) that starts at i + skip - 2; false when there is none.</summary>
    public bool GetIconSize(int i, string text, ref int skip, out int width, out int height)
    {
        width = height = -1;
        int p = i + skip - 2;
        if (p < 0 || p >= text.Length)
        {
            return false;
        }
        bool widthFirst = At(text, p, TextCode.IconWidth);
        if (!widthFirst && !At(text, p, TextCode.IconHeight))
        {
            return false;
        }
        // Either size may come first, the other may follow.
        string first = widthFirst ? TextCode.IconWidth : TextCode.IconHeight;
        string second = widthFirst ? TextCode.IconHeight : TextCode.IconWidth;
        int firstValue = TextHelper.NextSpecial(ref text, first, p);
        int secondValue = -1;
        p = SuffixEnd(i, text, p, ref skip);
        if (p >= 0 && At(text, p, second))
        {
            secondValue = TextHelper.NextSpecial(ref text, second, p);
            SuffixEnd(i, text, p, ref skip);
        }
        width = widthFirst ? firstValue : secondValue;
        height = widthFirst ? secondValue : firstValue;
        return true;
    }

    // The '#' that closes one suffix part; the text goes on after it. Without one the code is unreadable (skip
    // below 0), and the parser drops the icon.
    private static int SuffixEnd(int i, string text, int p, ref int skip)
    {
        int close = p + 1 < text.Length ? text.IndexOf('#', p + 1) : -1;
        skip = close < 0 ? -1 : close - i + 2;
        return close;
    }

    /// <summary>The icon of a texture at this text's icon size, else at the menu settings' default; none without a texture or for one without area.</summary>
    public MultiContentIcon? CreateIcon(Texture? texture)
    {
        if (texture == null || texture.width <= 0 || texture.height <= 0)
        {
            return null;
        }
        if (iconWidth < 0 && iconHeight < 0)
        {
            return Halvex.GUI.Settings.defaultIconSize.GetIcon(texture);
        }
        return new MultiContentIcon(texture, iconWidth, iconHeight);
    }

    /// <summary>Takes a code with one argument: up to and including the next '#'; only the '#' without one.</summary>
    public static void SkipToNext(int i, string text, ref int skip)
    {
        int next = i + 1 < text.Length ? text.IndexOf('#', i + 1) : -1;
        skip = next < 0 ? 2 : next - i + 2;
    }

    /// <summary>Takes a code with two arguments: up to and including the second '#' after it; only the '#' with fewer.</summary>
    public static void SkipToNext2(int i, string text, ref int skip)
    {
        int first = i + 1 < text.Length ? text.IndexOf('#', i + 1) : -1;
        int second = first >= 0 && first + 1 < text.Length ? text.IndexOf('#', first + 1) : -1;
        skip = second < 0 ? 2 : second - i + 2;
    }

    private static bool At(string text, int i, string code) => text.AsSpan(i).StartsWith(code, StringComparison.Ordinal);

    private static void FormatCode(int i, string text, MultiContentFormat format, ref int skip)
    {
        if (At(text, i, TextCode.TextColor))
        {
            int id = TextHelper.NextSpecial(ref text, TextCode.TextColor, i);
            if (id >= 0)
            {
                format.newFormat.colorID = id;
            }
            SkipToNext(i, text, ref skip);
        }
        else if (At(text, i, TextCode.TextShadow))
        {
            int id = TextHelper.NextSpecial(ref text, TextCode.TextShadow, i);
            if (id >= 0)
            {
                format.newFormat.shadowColorID = id;
            }
            SkipToNext(i, text, ref skip);
        }
        else if (At(text, i, TextCode.TextSize))
        {
            int size = TextHelper.NextSpecial(ref text, TextCode.TextSize, i);
            if (size >= 0)
            {
                format.newFormat.fontSize = size;
            }
            SkipToNext(i, text, ref skip);
        }
        else
        {
            for (int k = 0; k < PlainFormatCodes.Length; k++)
            {
                if (At(text, i, PlainFormatCodes[k].Code))
                {
                    PlainFormatCodes[k].Apply(format);
                    skip = PlainFormatCodes[k].Code.Length + 1;
                    return;
                }
            }
            skip = TextCode.Text.Length + 1;
        }
    }

    // The reset codes copy from the defaults, the restore codes from the values replaced last.
    private static void ResetCode(int i, string text, MultiContentFormat format, ref int skip, bool fromOld)
    {
        TextFormat source = fromOld ? format.oldFormat : format.defaultFormat;
        TextAlignment sourceAlignment = fromOld ? format.oldAlignment : format.defaultAlignment;
        VerticalTextAlignment sourceVAlignment = fromOld ? format.oldVAlignment : format.defaultVAlignment;
        string code;
        if (At(text, i, code = fromOld ? TextCode.LastColor : TextCode.ResetColor))
        {
            format.newFormat.colorID = source.colorID;
        }
        else if (At(text, i, code = fromOld ? TextCode.LastShadow : TextCode.ResetShadow))
        {
            format.newFormat.shadowColorID = source.shadowColorID;
        }
        else if (At(text, i, code = fromOld ? TextCode.LastSize : TextCode.ResetSize))
        {
            format.newFormat.fontSize = source.fontSize;
        }
        else if (At(text, i, code = fromOld ? TextCode.LastStyle : TextCode.ResetStyle))
        {
            format.newFormat.fontStyle = source.fontStyle;
        }
        else if (At(text, i, code = fromOld ? TextCode.LastAlignment : TextCode.ResetAlignment))
        {
            format.newAlignment = sourceAlignment;
        }
        else if (At(text, i, code = fromOld ? TextCode.LastVAlignment : TextCode.ResetVAlignment))
        {
            format.newVAlignment = sourceVAlignment;
        }
        else if (At(text, i, code = fromOld ? TextCode.LastFormat : TextCode.ResetFormat))
        {
            format.newFormat = source;
            format.newAlignment = sourceAlignment;
            format.newVAlignment = sourceVAlignment;
        }
        else
        {
            code = fromOld ? TextCode.Last : TextCode.Reset;
        }
        skip = code.Length + 1;
    }

    private static void PositionCode(int i, string text, string code, ref int skip, ref bool request, ref float value)
    {
        if (Decimal(text, code, i, out float parsed))
        {
            value = parsed;
            request = true;
        }
        SkipToNext(i, text, ref skip);
    }

    /// <summary>Decimal arguments follow the invariant culture: "." separates the decimals whatever the player's language.</summary>
    private static bool Decimal(string text, string code, int i, out float value) =>
        float.TryParse(TextHelper.NextSpecialString(ref text, code, i), NumberStyles.Float, CultureInfo.InvariantCulture, out value) &&
        float.IsFinite(value);

    // Codes without an id read their size suffix right after the code.
    private void IconWithoutID(int i, string text, int codeLength, ref int skip, ref MultiContentIcon? icon)
    {
        skip = codeLength + 2;
        if (GetIconSize(i, text, ref skip, out int width, out int height))
        {
            if (skip >= 0 && (width >= 0 || height >= 0))
            {
                icon?.SetSize(width, height);
            }
        }
        else
        {
            skip = codeLength + 1;
        }
    }

    // The suffix of a code with ids starts at its closing '#'. It is taken even when no icon came of the code, so a
    // missing icon never leaves "w24" behind in the text.
    private void IconSuffix(int i, string text, ref int skip, ref MultiContentIcon? icon)
    {
        if (skip <= 2)
        {
            return;
        }
        if (GetIconSize(i, text, ref skip, out int width, out int height) && skip >= 0 && (width >= 0 || height >= 0))
        {
            icon?.SetSize(width, height);
        }
    }

    private MultiContentIcon? DataIcon(MultiContentIconCode entry, int i, string text, ref int skip)
    {
        MultiContentIcon? icon = null;
        if (entry.IDs == 0)
        {
            icon = CreateIcon(entry.Icon(-1, -1));
            IconWithoutID(i, text, entry.Code.Length, ref skip, ref icon);
            return icon;
        }
        int id = TextHelper.NextSpecial(ref text, entry.Code, i);
        int second = 0;
        if (entry.IDs == 2)
        {
            int firstClose = text.IndexOf('#', i + 1);
            second = firstClose >= 0 ? TextHelper.NextSpecial(ref text, "#", firstClose) : TextHelper.NoNumber;
            SkipToNext2(i, text, ref skip);
        }
        else
        {
            SkipToNext(i, text, ref skip);
        }
        if (id >= 0 && second >= 0)
        {
            icon = CreateIcon(entry.Icon(id, second));
        }
        IconSuffix(i, text, ref skip, ref icon);
        return icon;
    }

    /// <summary>
    /// A texture named by laid-out text, which may hold what a player typed: only through the engine's asset loader,
    /// inside the project folder (absolute paths and ".." are refused); a failed load places no icon.
    /// </summary>
    private static Texture? LoadTexture(string path)
    {
        if (Path.IsPathRooted(path) || path.Replace('\\', '/').Split('/').Contains(".."))
        {
            return null;
        }
        try
        {
            return Assets.Load<Texture2D>(path);
        }
        catch (Exception e) when (e is ArgumentException or IOException or InvalidDataException or InvalidOperationException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
