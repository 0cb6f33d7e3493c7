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

    /// <summary>The open box, none before it opens and after it closed.</summary>
    public GUIBox? Box => box;

    public ConsoleHUDContent? Content => box?.Content as ConsoleHUDContent;

    protected override void Update()
    {
        if (box == null && Halvex.GUI != null && Halvex.GUIBoxes is { } templates)
        {
            Open(templates);
        }
    }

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
                box.Content = setting.CreateContent();
                box.InitIn();
                return;
            }
        }
        // Looked up once: a scene without the template shows no console box.
        enabled = false;
    }
}
