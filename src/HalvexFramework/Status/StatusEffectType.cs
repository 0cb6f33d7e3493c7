using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>One entry of "statusEffectTypes", a kind that status effects are grouped by.</summary>
public class StatusEffectType : BaseLanguageData, IContentSimple
{
    public StatusEffectType()
    {
    }

    public StatusEffectType(string name)
        : base(name)
    {
    }

    public int ID => realID;

    public string GetIconTextCode() => "#statuseffecttype.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());
}
