using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Bestiary;

/// <summary>A bestiary notification about an entry, shown for the entry's display copy of its combatant.</summary>
public class BestiaryNotification : BaseNotification
{
    public BestiaryNotification()
    {
    }

    public BestiaryNotification(string text)
        : base(text)
    {
    }

    /// <summary>The combatant's, its type's and class's codes, its levels, then its faction's codes.</summary>
    public static string GetText(Combatant combatant, string text) => CombatantNotification.GetText(combatant, text);

    /// <summary>The sound, then, when shown, the box on the "bestiary" queue; nothing without a combatant.</summary>
    public void Show(Combatant? combatant, bool queue)
    {
        if (combatant == null)
        {
            return;
        }
        Show(NotificationKeys.Bestiary, queue, t => GetText(combatant, t),
            showPortrait ? combatant.UI.GetPortrait(portraitTypeID) : null, null, Engine.Mathematics.Vector2.zero);
    }
}
