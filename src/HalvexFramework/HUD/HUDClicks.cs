using Engine.Content;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>What the click actions of text and status elements share: their sound, their toggles and the menu screen they call.</summary>
internal static class HUDClicks
{
    /// <summary>Asks the actions in order up to the first that consumes the click; taken when any fired.</summary>
    public static ClickOutcome CheckClicks<T>(T[] actions, Combatant? combatant, float releasedAfter)
        where T : IHUDClickAction
    {
        ClickOutcome outcome = ClickOutcome.None;
        foreach (T action in actions)
        {
            outcome |= action.CheckClick(combatant, releasedAfter);
            if ((outcome & ClickOutcome.Consumed) != 0)
            {
                return outcome;
            }
        }
        return outcome;
    }

    public static void Sound(AudioClip? clip, float volume) => ControlSound.Play(clip, volume);

    public static void Toggle(HUDToggle[] toggles)
    {
        for (int i = 0; i < toggles.Length; i++)
        {
            toggles[i].Use();
        }
    }

    /// <summary>A handled click: consumed when the action consumes clicks.</summary>
    public static ClickOutcome Handled(bool consume) => consume ? ClickOutcome.Taken | ClickOutcome.Consumed : ClickOutcome.Taken;

    /// <summary>
    /// For a player-controlled combatant: an open screen closes when asked (with <paramref name="onlyForUser"/> only
    /// for its own user), else the screen opens with the combatant as its user unless its requirement is asked for and fails.
    /// </summary>
    public static void CallScreen(int screenID, Combatant? combatant, bool closeScreen, bool onlyForUser, bool useRequirement, int requirementID,
        AudioClip? clip, float volume)
    {
        if (combatant is not { IsPlayerControlled: true } || Halvex.MenuScreens?.Get(screenID) is not { } screen)
        {
            return;
        }
        if (closeScreen && Halvex.Menu is { } menu && menu.IsMenuOpen(screenID) && (!onlyForUser || screen.Combatant == combatant))
        {
            Sound(clip, volume);
            screen.Close();
            return;
        }
        if (useRequirement && Halvex.Requirements?.Get(requirementID) is { } requirement && !requirement.Check())
        {
            return;
        }
        Sound(clip, volume);
        screen.Combatant = combatant;
        screen.Show();
    }
}
