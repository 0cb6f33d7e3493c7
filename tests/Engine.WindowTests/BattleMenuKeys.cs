using Engine.InputSystem;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.UI;

namespace Engine.WindowTests;

/// <summary>Plays the heroes' battle menus by keys, one key a frame, the way a player presses them.</summary>
internal sealed class BattleMenuKeys(HeadlessFixture fixture)
{
    private readonly ScriptedInputSource keys = fixture.Backend.ScriptedInput;
    private bool held;

    /// <summary>
    /// One frame on: the key of the frame before is let go; the question before an action is answered yes; in an open
    /// menu the arrows move toward the entry <paramref name="wanted"/> names, and on it Return is pressed and
    /// <paramref name="accepted"/> told.
    /// </summary>
    public void Frame(Func<Combatant, ActiveBattleMenu, IReadOnlyList<BMItem>, int> wanted, Action<Combatant, ActiveBattleMenu>? accepted = null) =>
        Frame(wanted, accepted, out _);

    /// <summary>As above; <paramref name="user"/> is the open menu's combatant, none without one.</summary>
    public void Frame(Func<Combatant, ActiveBattleMenu, IReadOnlyList<BMItem>, int> wanted, Action<Combatant, ActiveBattleMenu>? accepted, out Combatant? user)
    {
        user = null;
        fixture.Frames(1);
        if (held)
        {
            keys.ReleaseAll();
            held = false;
            return;
        }
        if (Halvex.BattleSettings?.targetConfirmation is { IsOpen: true })
        {
            Press(KeyCode.Return);
            return;
        }
        if (Halvex.Battle!.GetMenuUser() is not { } owner || owner.Battle.BattleMenu is not { Box: { Controlable: true, Focused: true }, Items: { } items } menu)
        {
            return;
        }
        user = owner;
        int entry = wanted(owner, menu, items);
        Assert.True(entry >= 0, owner.GetName() + " finds no wanted entry in " + menu.Mode);
        if (menu.CurrentSelection != entry)
        {
            Press(menu.CurrentSelection < entry ? KeyCode.DownArrow : KeyCode.UpArrow);
            return;
        }
        Press(KeyCode.Return);
        accepted?.Invoke(owner, menu);
    }

    /// <summary>The index of the entry with the text; -1 without one.</summary>
    public static int Index(IReadOnlyList<BMItem> items, string text)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].content?.Content.text == text)
                return i;
        }
        return -1;
    }

    private void Press(KeyCode key)
    {
        keys.Press(key);
        held = true;
    }
}
