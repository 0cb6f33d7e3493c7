using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Bestiary;

/// <summary>
/// One entry of "logs": an entry of the log book, made of the log texts that name it. Shown as content its name is
/// the title the learned texts give it; the list's own name of the entry stays the plain one.
/// </summary>
public class Log : BaseLanguageData, IContent
{
    [HalvexEditorInfo(HalvexDataType.LogType)]
    public int logTypeID;

    /// <summary>The texts are applied from the last to the first.</summary>
    public bool invertTextOrder;

    public TypeImagePortrait[] portrait = [];

    /// <summary>Own console texts when the log is learned or forgotten, instead of the console settings'.</summary>
    public bool ownConsoleLearning;
    public ConsoleTextLearning? consoleLearning;
    public bool ownConsoleForgetting;
    public ConsoleTextLearning? consoleForgetting;

    public Log()
    {
    }

    public Log(string name)
        : base(name)
    {
    }

    public int ID => realID;

    public int TypeID => logTypeID;

    /// <summary>Reads the fields, then the portraits of older data.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("usePortrait"))
        {
            portrait = TypeImagePortrait.UpgradeData(data, "usePortrait", "portrait");
        }
    }

    /// <summary>The title: the current language's name with the titles of the learned texts applied.</summary>
    public override string GetName() => Halvex.Game.Logs.GetLogTitle(realID);

    /// <summary>The current language's name, without the titles of learned texts.</summary>
    public string GetPlainName() => base.GetName();

    public GUIContent GetContent() => new(GetName(), GetIcon());

    public string GetIconTextCode() => TextCode.LogIcon + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public IContentSimple? GetTypeContent() => Halvex.LogTypes?.Get(logTypeID);

    public string GetInfo(Combatant? combatant) => string.Empty;

    public IPortrait? GetPortrait(int typeID) => TypeImagePortrait.GetPortrait(typeID, portrait);
}
