using HalvexFramework.Attributes;
using HalvexFramework.Text;

namespace HalvexFramework.Abilities;

/// <summary>One entry of the abilities list.</summary>
public class Ability : BaseLanguageData
{
    [HalvexEditorInfo(HalvexDataType.AbilityType)]
    public int abilityType;

    /// <summary>Left out of battle gain texts.</summary>
    public bool hidden;

    public Ability()
    {
    }

    public Ability(string name)
        : base(name)
    {
    }
}
