using HalvexFramework.Text;

namespace HalvexFramework.Abilities;

/// <summary>One entry of the abilities list.</summary>
public class Ability : BaseLanguageData
{
    public int abilityType;

    public Ability()
    {
    }

    public Ability(string name)
        : base(name)
    {
    }
}
