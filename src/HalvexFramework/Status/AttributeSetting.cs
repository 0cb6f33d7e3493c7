using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;
using HalvexFramework.Serialization;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>One entry of an attack or defence attributes list: the bounds of its sub-attributes, their immunity texts and preview texts.</summary>
public abstract class AttributeSetting<TSub> : BaseLanguageData, IAttributeTexts
    where TSub : SubAttribute
{
    public float minValue = -500;
    public float maxValue = 500;
    public FlyingTextGroup<FlyingTextSettings>[] immunityFlyingText = [];
    public bool previewOwnNoChangeValueText;
    public bool previewUseNoChangeValueText;
    public string[]? previewNoChangeValueText;
    public bool previewOwnNoChangeChangeText;
    public bool previewUseNoChangeChangeText;
    public string[]? previewNoChangeChangeText;
    public TSub[] attribute;

    // Stands in for the first sub-attribute until the data is read; its texts, one per language, are costly.
    private static readonly TSub[] Unread = [];

    /// <param name="first">The one sub-attribute a new entry has.</param>
    protected AttributeSetting(TSub first)
    {
        attribute = [first];
    }

    /// <param name="name"></param>
    /// <param name="first">The one sub-attribute a new entry has.</param>
    protected AttributeSetting(string name, TSub first)
        : base(name)
    {
        attribute = [first];
    }

    /// <summary>Made to be read: the first sub-attribute is made only when the data holds none.</summary>
    protected AttributeSetting(RecordReading reading)
    {
        attribute = Unread;
    }

    public int ID => realID;

    /// <summary>The index in the list; the sub-attributes take it as their type and their own index as ID.</summary>
    public override int RealID
    {
        get => realID;
        set
        {
            realID = value;
            for (int i = 0; i < attribute.Length; i++)
            {
                if (attribute[i] is { } sub)
                {
                    sub.RealID = i;
                    sub.BaseID = value;
                }
            }
        }
    }

    /// <summary>The text code word of the attribute kind: "atkattr" or "defattr".</summary>
    protected abstract string CodeWord { get; }

    /// <summary>The one sub-attribute a new entry has.</summary>
    protected abstract TSub NewFirst();

    public string GetIconTextCode() => "#" + CodeWord + ".icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    public void Limit(ref float value) => value = value < minValue ? minValue : value > maxValue ? maxValue : value;

    /// <summary>The sub-attribute at the index; none outside the list.</summary>
    public TSub? GetSub(int index) => index >= 0 && index < attribute.Length ? attribute[index] : null;

    public int SubCount => attribute.Length;

    public IContentSimple? GetSubContent(int index) => GetSub(index);

    public (bool Use, string[]? Text)? OwnNoChange(bool change) =>
        change ? previewOwnNoChangeChangeText ? (previewUseNoChangeChangeText, previewNoChangeChangeText) : null
            : previewOwnNoChangeValueText ? (previewUseNoChangeValueText, previewNoChangeValueText) : null;

    /// <summary>Shows the immunity text of the sub-attribute at the combatant, by its side.</summary>
    public void ShowImmunityFlyingText(Combatant? combatant, int subIndex)
    {
        if (combatant == null || combatant.Setting.blockFlyingTextsAttributeImmunity || GetSub(subIndex) is not { } sub)
        {
            return;
        }
        AttributeTexts.ShowImmunity(combatant, sub.ownImmunityFlyingText ? sub.immunityFlyingText : immunityFlyingText,
            sub.ownImmunityFlyingText ? GetName() : sub.GetName());
    }

    /// <summary>Reads the current keys, then turns an older single immunity text into one group for every side.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (ReferenceEquals(attribute, Unread))
        {
            attribute = [NewFirst()];
        }
        if (data.GetFile("immunityTextSettings") is { } old)
        {
            immunityFlyingText = [AttributeTexts.Group(old)];
        }
        RealID = realID;
    }
}
