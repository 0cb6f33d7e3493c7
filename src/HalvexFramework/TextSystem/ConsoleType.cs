using System.Globalization;
using Engine.ImmediateGUI;

namespace HalvexFramework.TextSystem;

/// <summary>One entry of "consoleTypes": a category every console line carries, with texts put around its lines.</summary>
public class ConsoleType : BaseLanguageData, IContentSimple
{
    /// <summary>Put in front of every line of this type, outside the general before text.</summary>
    public string[] beforeLineText = LanguageTexts.Of(string.Empty);

    /// <summary>Appended to every line of this type, outside the general after text.</summary>
    public string[] afterLineText = LanguageTexts.Of(string.Empty);

    public ConsoleType()
    {
    }

    public ConsoleType(string name)
        : base(name)
    {
    }

    public int ID => realID;

    public string GetIconTextCode() => "#consoletype.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());
}
