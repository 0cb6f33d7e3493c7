using HalvexFramework.Text;

namespace HalvexFramework.Abilities;

/// <summary>One entry of the abilityTypes list.</summary>
public class AbilityType : BaseLanguageData
{
    public AbilityType()
    {
    }

    public AbilityType(string name)
        : base(name)
    {
    }
}
