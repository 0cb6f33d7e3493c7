using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>A named sub-attribute of one attack or defence attribute, with the start value of every combatant without an override.</summary>
public abstract class SubAttribute : BaseLanguageData, IContentSimple
{
    public float startValue = 100;
    public bool ownImmunityFlyingText;
    public FlyingTextGroup<FlyingTextSettings>[]? immunityFlyingText;

    private int baseID;

    protected SubAttribute()
    {
    }

    protected SubAttribute(string name)
        : base(name)
    {
    }

    public int ID => realID;

    /// <summary>The index of the attribute the sub-attribute belongs to.</summary>
    public int BaseID
    {
        get => baseID;
        set => baseID = value;
    }

    public int TypeID => baseID;

    /// <summary>The text code word of the attribute kind: "atkattr" or "defattr".</summary>
    protected abstract string CodeWord { get; }

    public string GetInfo() => string.Empty;

    public GUIContent GetContent() => new(GetName(), GetIcon());

    public string GetIconTextCode() =>
        "#" + CodeWord + ".subicon" + baseID.ToString(CultureInfo.InvariantCulture) + "#" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    /// <summary>Reads the current keys, then the older notification flag and its single text.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("ownImmunityNotification"))
        {
            data.Get("ownImmunityNotification", ref ownImmunityFlyingText);
            if (ownImmunityFlyingText && data.GetFile("immunityTextSettings") is { } old)
            {
                immunityFlyingText = [AttributeTexts.Group(old)];
            }
        }
    }
}
