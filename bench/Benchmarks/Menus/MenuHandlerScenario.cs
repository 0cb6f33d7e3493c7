using HalvexFramework;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.TextSystem;

namespace Benchmarks.Menus;

/// <summary>
/// The menu handler of a framework with an empty project over 30 screens, each with a call key that is never
/// pressed, the last with five parts (three button lists of three buttons, two descriptions): a frame with every
/// screen closed, a frame with the five-part screen open, and opening and closing that screen.
/// </summary>
public sealed class MenuHandlerScenario
{
    public const int Screens = 30;

    private readonly MenuScreen open;

    public MenuHandlerScenario()
    {
        if (Halvex.GameSettings == null)
        {
            Halvex.Initialize(new HalvexProjectAsset());
        }
        Halvex.Game.Running = true;
        var screens = new MenuScreen[Screens];
        for (int i = 0; i < Screens; i++)
        {
            screens[i] = new MenuScreen { name = "Screen " + i, useKey = true, keyID = 0, singleScreen = false };
        }
        open = screens[^1];
        open.part =
        [
            List(), new DescriptionMenuPart { always = true }, List(), new DescriptionMenuPart(), List(),
        ];
        MenuScreensSettings settings = Halvex.MenuScreens!;
        settings.data = screens;
        settings.SetRealIDs();
    }

    private static ButtonListMenuPart List() => new()
    {
        item = [.. Enumerable.Range(0, 3).Select(i => new MenuScreenItem { type = MenuItemType.Close, button = new LanguageInfoButton("Button " + i) })],
    };

    public MenuScreen OpenScreen => open;

    /// <summary>One frame of the handler.</summary>
    public void Tick() => Halvex.Menu!.Tick();

    public void Open() => open.Show();

    public void Close() => open.CloseImmediate();

    /// <summary>Opens the five-part screen, closes it at once, and lets the GUI handler drop the closed boxes, as its next frame does.</summary>
    public void OpenAndClose()
    {
        open.Show();
        open.CloseImmediate();
        Halvex.GUI.Tick();
    }
}
