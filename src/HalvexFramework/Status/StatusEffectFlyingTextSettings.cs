/*
 * Pairs a switch with text settings for an effect being added, missing or removed, and passes the
 * info text and combatant to the chosen settings. The public methods differ only in the pair they
 * hand to the shared Show.
 */
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>The flying texts of a status effect added to, missing or leaving a combatant.</summary>
public class StatusEffectFlyingTextSettings : BaseData
{
    public bool useAddFlyingText;
    public FlyingTextSettings? addTextSettings;
    public bool useMissFlyingText;
    public FlyingTextSettings? missTextSettings;
    public bool useRemoveFlyingText;
    public FlyingTextSettings? removeTextSettings;

    public void ShowAdd(string info, Combatant combatant) => Show(useAddFlyingText, addTextSettings, info, combatant);

    public void ShowMiss(string info, Combatant combatant) => Show(useMissFlyingText, missTextSettings, info, combatant);

    public void ShowRemove(string info, Combatant combatant) => Show(useRemoveFlyingText, removeTextSettings, info, combatant);

    private static void Show(bool use, FlyingTextSettings? settings, string info, Combatant combatant)
    {
        // Both parts are needed: a switch turned on without settings shows nothing rather than
        // failing on null.
        if (use && settings != null)
        {
            settings.ShowText(info, combatant);
        }
    }
}
