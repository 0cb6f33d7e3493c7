using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>The immunity texts both attribute lists share.</summary>
internal static class AttributeTexts
{
    /// <summary>One group for every side whose settings read the data.</summary>
    public static FlyingTextGroup<FlyingTextSettings> Group(DataObject data)
    {
        var settings = new FlyingTextSettings();
        settings.SetData(data);
        return new FlyingTextGroup<FlyingTextSettings>(settings);
    }

    /// <summary>Shows the first group for the combatant's side with the info text; nothing without one.</summary>
    public static void ShowImmunity(Combatant combatant, FlyingTextGroup<FlyingTextSettings>[]? groups, string info)
    {
        FlyingTextGroup<FlyingTextSettings>.Find(groups, combatant)?.ShowText(info, combatant);
    }
}
