using HalvexFramework.Text;

namespace HalvexFramework.Status;

/// <summary>A named sub-attribute of one defence attribute, with the start value of every combatant without an override.</summary>
public class DefenceSubAttribute : BaseLanguageData
{
    public float startValue = 100;
    public bool ownImmunityFlyingText;
    public FlyingTextGroup<FlyingTextSettings>[]? immunityFlyingText;

    public DefenceSubAttribute()
    {
    }

    public DefenceSubAttribute(string name)
        : base(name)
    {
    }
}
