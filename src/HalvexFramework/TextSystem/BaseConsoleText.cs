namespace HalvexFramework.TextSystem;

/// <summary>The fields every console text template has: its switch, console type and text per language.</summary>
public abstract class BaseConsoleText : BaseData
{
    public bool enabled = true;

    /// <summary>Console type of the lines, an index into the console types.</summary>
    public int typeID;

    /// <summary>Only action previews: one line per target.</summary>
    public bool usePerCombatant;

    /// <summary>Only durability texts: the change is written without its sign.</summary>
    public bool absoluteChange;

    public string[] text = LanguageTexts.Of(string.Empty);

    protected BaseConsoleText()
    {
    }

    protected BaseConsoleText(string text)
    {
        this.text = LanguageTexts.Of(text);
    }

    protected BaseConsoleText(bool enabled)
    {
        this.enabled = enabled;
    }

    protected BaseConsoleText(bool enabled, string text)
    {
        this.enabled = enabled;
        this.text = LanguageTexts.Of(text);
    }
}
