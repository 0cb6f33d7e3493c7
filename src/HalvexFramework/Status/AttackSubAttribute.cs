using HalvexFramework.Text;

namespace HalvexFramework.Status;

/// <summary>A named sub-attribute of one attack attribute, with the start value of every combatant without an override.</summary>
public class AttackSubAttribute : BaseLanguageData
{
    public float startValue = 100;
    public bool ownImmunityFlyingText;
    public FlyingTextGroup<FlyingTextSettings>[]? immunityFlyingText;

    public AttackSubAttribute()
    {
    }

    public AttackSubAttribute(string name)
        : base(name)
    {
    }
}
