using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Combatants;

/// <summary>One entry of the difficulties list: factors of the game's time and multipliers for chosen factions.</summary>
public class Difficulty : BaseLanguageData, IContentSimple
{
    public float timeFactor = 1;
    public float movementFactor = 1;
    public float battleFactor = 1;
    public float animationFactor = 1;

    public DifficultyFaction[] faction = [];

    public Difficulty()
    {
    }

    public Difficulty(string name)
        : base(name)
    {
    }

    public int ID => realID;

    /// <summary>The first faction entry of the faction; none leaves that faction unscaled.</summary>
    public DifficultyFaction? GetMultipliers(int factionID)
    {
        foreach (DifficultyFaction? entry in faction)
        {
            if (entry != null && entry.factionID == factionID)
            {
                return entry;
            }
        }
        return null;
    }

    public string GetIconTextCode() => "#difficulty.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());
}
