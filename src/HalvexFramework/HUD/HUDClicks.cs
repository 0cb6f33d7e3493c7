using Engine.Content;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Menu;

namespace HalvexFramework.HUD;

/// <summary>What the click actions of text and status elements share: their sound, their toggles and the menu screen they call.</summary>
internal static class HUDClicks
{
    public static IMenuScreens Screens => FrameworkRun.Current.MenuScreens;

    public static void Sound(AudioClip? clip, float volume) => ControlSound.Play(clip, volume);

    public static void Toggle(HUDToggle[] toggles)
    {
        for (int i = 0; i < toggles.Length; i++)
        {
            toggles[i].Use();
        }
    }

    /// <summary>A handled click: consumed when the action consumes clicks.</summary>
    public static bool Handled(bool consume, ref bool clickConsumed)
    {
        if (consume)
        {
            clickConsumed = true;
        }
        return true;
    }

    /// <summary>The screen opens for the combatant as its user unless its requirement is asked for and fails.</summary>
    public static void Show(MenuScreen screen, Combatant combatant, bool useRequirement, int requirementID, AudioClip? clip, float volume)
    {
        if (useRequirement && Halvex.Requirements?.Get(requirementID) is { } requirement && !requirement.Check())
        {
            return;
        }
        Sound(clip, volume);
        screen.Combatant = combatant;
        Screens.Show(screen, null);
    }
}
