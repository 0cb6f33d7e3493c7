using HalvexFramework.Attributes;

namespace HalvexFramework.Abilities;

/// <summary>An ability an active level may follow. The time limit is kept with the data and checked nowhere.</summary>
public class AbilityCombo : BaseData
{
    [HalvexEditorInfo(HalvexDataType.Ability)]
    public int abilityID;
    public bool limitTime;
    public float time;
}
