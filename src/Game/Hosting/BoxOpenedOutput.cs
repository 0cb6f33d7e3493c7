using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace Game.Hosting;

/// <summary>
/// One output line per opening box, naming its template and the first text it shows, so that whoever drives the
/// window from outside can wait on what the game shows instead of on time.
/// </summary>
public static class BoxOpenedOutput
{
    public const string Prefix = "Box opened: ";

    /// <summary>
    /// Writes a line for every box opening until <see cref="Detach"/> is given the returned writer; a box that opens
    /// hidden (a HUD with nothing to show) shows nothing and writes none.
    /// </summary>
    public static Action<GUIBox> Attach(TextWriter output)
    {
        Action<GUIBox> write = box =>
        {
            if (!box.hidden)
            {
                output.WriteLine(Line(box));
            }
        };
        GUIHandler.BoxOpened += write;
        return write;
    }

    public static void Detach(Action<GUIBox> write) => GUIHandler.BoxOpened -= write;

    /// <summary>"Box opened: NAME: TEXT", TEXT the speaker's name and the message's first line, the first choice's text, or the combatant a HUD box shows.</summary>
    public static string Line(GUIBox box) => Prefix + box.settings.name + ": " + FirstText(box.Content);

    private static string FirstText(GUIBoxContent? content)
    {
        string message = content switch
        {
            DialogueContent dialogue => dialogue.Text,
            ValueInputContent input => input.Text,
            HalvexFramework.HUD.CombatantHUDContent { Combatant: { } shown } => shown.GetName(),
            _ => string.Empty,
        };
        // Codes are replaced as the layout will: the line shows the values, not the codes naming them.
        string first = TextHelper.ReplaceSpecials(FirstLine(message));
        if (first.Length == 0 && content is DialogueContent { Choices: [{ } choice, ..] })
        {
            first = FirstLine(choice.Content.text);
        }
        string title = FirstLine(content?.Name ?? string.Empty);
        return title.Length == 0 ? first : first.Length == 0 ? title : title + ": " + first;
    }

    // Up to the first line break or next-page code: one output line per box.
    private static string FirstLine(string text)
    {
        int end = text.AsSpan().IndexOfAny('\n', '\r');
        int page = text.IndexOf(TextCode.NextPage, StringComparison.Ordinal);
        if (page >= 0 && (end < 0 || page < end))
        {
            end = page;
        }
        return (end < 0 ? text : text[..end]).Trim();
    }
}
