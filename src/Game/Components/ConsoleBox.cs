using System.Globalization;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;

namespace Game.Components;

/// <summary>
/// The arena's console box until the framework's HUDs come: the game console's lines in a box of the named
/// template, with a tab for all lines first and one per console type. It opens the box itself once the GUI runs and
/// closes it when it goes.
/// </summary>
public sealed class ConsoleBox : Behaviour
{
    /// <summary>The box template; without one of that name no box opens.</summary>
    public string boxTemplate = "Console";

    public string allTabName = "All";

    private GUIBox? box;
    private string shown = string.Empty;
    private bool tabsLogged;

    /// <summary>The open box, none before it opens and after it closed.</summary>
    public GUIBox? Box => box;

    public ConsoleHUDContent? Content => box?.Content as ConsoleHUDContent;

    protected override void Update()
    {
        if (box == null && Halvex.GUI != null && Halvex.GUIBoxes is { } templates)
        {
            Open(templates);
        }
        if (Content is { } content && box != null)
        {
            LogTabs(content, box);
            LogNewest(content);
        }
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

    // The newest line the box shows after each new layout, with the tab it shows.
    private void LogNewest(ConsoleHUDContent content)
    {
        if (ReferenceEquals(content.Text, shown))
        {
            return;
        }
        shown = content.Text;
        string text = content.Text.TrimEnd('\n');
        int last = text.LastIndexOf('\n');
        string newest = (last < 0 ? text : text[(last + 1)..]).Replace(TextCode.ResetFormat, string.Empty, StringComparison.Ordinal);
        string tab = content.Tabs is { Count: > 0 } tabs ? tabs[Math.Clamp(content.TextTab, 0, tabs.Count - 1)].Content.text : string.Empty;
        if (newest.Length > 0)
        {
            Log.Info("Console (" + tab + "): " + newest);
        }
    }

    private static string Number(float value) => value.ToString("0", CultureInfo.InvariantCulture);

    protected override void OnDisable()
    {
        if (box != null)
        {
            box.InitOut();
            box = null;
        }
    }

    private void Open(GUIBoxesSettings templates)
    {
        for (int i = 0; i < templates.Count; i++)
        {
            if (templates.Get(i)?.name == boxTemplate)
            {
                var setting = new ConsoleHUDSetting
                {
                    consoleTabs = true,
                    consoleAllTab = true,
                    consoleAutoScrollDown = true,
                    consoleAllButton = new LanguageInfoButton(allTabName),
                };
                box = templates.Create(i);
                // As a HUD's box: clickable, never focused, so the player's keys stay with the game; shown in pause too.
                (box.controlable, box.focusable, box.openFocused, box.inPause) = (true, false, false, true);
                box.Content = setting.CreateContent();
                box.InitIn();
                return;
            }
        }
        // Looked up once: a scene without the template shows no console box.
        enabled = false;
    }
}
