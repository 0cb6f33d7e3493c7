using System.Globalization;
using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;

namespace Game.Components;

/// <summary>
/// Writes what the game's console HUD shows, so that whoever drives the window from outside can wait on it: each
/// tab's place once laid out, and the newest line after each new layout with the tab it shows.
/// </summary>
public sealed class ConsoleHUDOutput : Behaviour
{
    private ConsoleHUDContent? logged;
    private readonly List<ConsoleLine> shown = [];
    private int shownTab = -1;
    private bool tabsLogged;

    protected override void Update()
    {
        if (Find() is not { Box: { } box } hud || box.Content is not ConsoleHUDContent content)
        {
            return;
        }
        if (!ReferenceEquals(content, logged))
        {
            // A recreated HUD (a language change) lays its tabs out again.
            logged = content;
            tabsLogged = false;
        }
        if (hud.Displaying)
        {
            LogTabs(content, box);
            LogNewest(content);
        }
    }

    private static ConsoleHUDInstance? Find()
    {
        IReadOnlyList<HUDInstance> huds = Halvex.GUI.HUDs;
        for (int i = 0; i < huds.Count; i++)
        {
            if (huds[i] is ConsoleHUDInstance console)
            {
                return console;
            }
        }
        return null;
    }
    // Each tab's rectangle on the design screen, once laid out, so a script can click one.
    private void LogTabs(ConsoleHUDContent content, GUIBox opened)
    {
        if (tabsLogged || content.Tabs is not { Count: > 0 } tabs || content.Content == null)
        {
            return;
        }
        tabsLogged = true;
        for (int i = 0; i < tabs.Count; i++)
        {
            Rect tab = tabs[i].buttonBounds;
            float x = opened.windowRect.x + content.TabsContentBounds.x + content.TabsBounds.x + tab.x;
            float y = opened.windowRect.y + content.TabsContentBounds.y + content.TabsBounds.y + tab.y;
            Log.Info("Console tab " + tabs[i].Content.text + " at " + Number(x) + " " + Number(y) + " " + Number(tab.width) + " " + Number(tab.height));
        }
    }

    // The newest line the box shows after each layout of other lines, with the tab it shows: the box lays the same
    // lines out again when it is reshown or resized, which shows nothing new.
    private void LogNewest(ConsoleHUDContent content)
    {
        // Compared by their lines: the box's whole text is never joined for this.
        IReadOnlyList<ConsoleLine> lines = content.ShownLines;
        if (SameLines(lines) && (content.TextTab == shownTab || lines.Count == 0))
        {
            return;
        }
        bool same = content.TextTab == shownTab && ConsoleHandler.SameText(lines, shown);
        shown.Clear();
        for (int i = 0; i < lines.Count; i++)
        {
            shown.Add(lines[i]);
        }
        shownTab = content.TextTab;
        if (same || lines.Count == 0)
        {
            return;
        }
        // The text's last line: the last console line after its own last line feed, its format resets left out.
        string last = lines[^1].text;
        ReadOnlySpan<char> line = last.AsSpan(last.LastIndexOf('\n') + 1);
        if (!HasVisible(line))
        {
            return;
        }
        string tab = content.Tabs is { Count: > 0 } tabs ? tabs[Math.Clamp(content.TextTab, 0, tabs.Count - 1)].Content.text : string.Empty;
        // Written straight into the one logged string: a new line comes with most battle actions.
        var logged = new DefaultInterpolatedStringHandler(0, 0, CultureInfo.InvariantCulture, stackalloc char[256]);
        logged.AppendLiteral("Console (");
        logged.AppendFormatted(tab);
        logged.AppendLiteral("): ");
        for (int at = line.IndexOf(TextCode.ResetFormat, StringComparison.Ordinal); at >= 0; at = line.IndexOf(TextCode.ResetFormat, StringComparison.Ordinal))
        {
            logged.AppendFormatted(line[..at]);
            line = line[(at + TextCode.ResetFormat.Length)..];
        }
        logged.AppendFormatted(line);
        Log.Info(logged.ToStringAndClear());
    }

    private bool SameLines(IReadOnlyList<ConsoleLine> lines)
    {
        if (lines.Count != shown.Count)
        {
            return false;
        }
        for (int i = 0; i < lines.Count; i++)
        {
            if (!ReferenceEquals(lines[i], shown[i]))
            {
                return false;
            }
        }
        return true;
    }

    // Whether anything is left of the line once its format resets are taken out.
    private static bool HasVisible(ReadOnlySpan<char> line)
    {
        while (line.StartsWith(TextCode.ResetFormat, StringComparison.Ordinal))
        {
            line = line[TextCode.ResetFormat.Length..];
        }
        return !line.IsEmpty;
    }

    private static string Number(float value) => value.ToString("0", CultureInfo.InvariantCulture);

}
