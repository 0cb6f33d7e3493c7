using HalvexFramework.Attributes;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Bestiary;

/// <summary>
/// One entry of "logTexts": a text of a log. Applied over what the log's texts before it built, it sets the title
/// (with <see cref="useTitle"/>), replaces or extends the text, and replaces portraits of the same type.
/// </summary>
public class LogText : BaseIndexData
{
    public string name = string.Empty;
    [HalvexEditorInfo(HalvexDataType.Log)]
    public int logID;

    /// <summary>The text replaces the log's text built so far instead of being appended to it.</summary>
    public bool replaceTexts;

    public bool useTitle;
    public string[] title = [];

    public TypeImagePortrait[] portrait = [];

    /// <summary>Own console texts when the text is learned or forgotten, instead of the console settings' updates.</summary>
    public bool ownConsoleLearning;
    public ConsoleTextLearning? consoleLearning;
    public bool ownConsoleForgetting;
    public ConsoleTextLearning? consoleForgetting;

    public string[] text = LanguageTexts.Of(string.Empty);

    public LogText()
    {
    }

    public LogText(string name)
    {
        this.name = name;
    }

    /// <summary>The text in the current language.</summary>
    public string Text => LanguageTexts.Text(text);

    /// <summary>The title in the current language.</summary>
    public string Title => LanguageTexts.Text(title);

    /// <summary>Reads the fields, then the portraits of older data.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("usePortrait"))
        {
            portrait = TypeImagePortrait.UpgradeData(data, "usePortrait", "portrait");
        }
    }

    /// <summary>With <see cref="useTitle"/>, the title becomes this text's.</summary>
    public void GetTitle(ref string logTitle)
    {
        if (useTitle)
        {
            logTitle = Title;
        }
    }

    /// <summary>Applies the title, then replaces or extends the content, with no separator.</summary>
    public void GetContent(ref string logTitle, ref string logContent)
    {
        GetTitle(ref logTitle);
        logContent = replaceTexts ? Text : logContent + Text;
    }

    public IPortrait? GetPortrait(int typeID) => TypeImagePortrait.GetPortrait(typeID, portrait);
}
