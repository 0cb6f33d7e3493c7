using HalvexFramework.Combatants;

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

    /// <summary>The codes of a user's name, description and icon, after the "%".</summary>
    protected static readonly string[] UserCodes = ["un", "ud", "ui"];

    /// <summary>The codes of a content's name, description and icon, after the "%".</summary>
    protected static readonly string[] ContentCodes = ["n", "d", "i"];

    /// <summary>A user's and a content's codes together.</summary>
    protected static readonly string[] UserContentCodes = ["un", "ud", "ui", "n", "d", "i"];

    protected static ConsoleSettings? Settings => Halvex.ConsoleSettings;

    protected static bool CombatantConsoles => Halvex.ConsoleSettings is { useCombatantConsoles: true };

    protected static ConsoleHandler GameConsole => Halvex.Game.Console;

    /// <summary>The template is on and some console takes lines.</summary>
    protected bool CanPrint() => enabled && (CombatantConsoles || GameConsole.Enabled);

    /// <summary>
    /// The current language's text with every code filled in one pass, so a "%" inside an inserted name stays as
    /// it is; a "%" that starts no code becomes the number, or stays without one.
    /// </summary>
    protected string Fill(ReadOnlySpan<string> codes, ReadOnlySpan<string> values, string? number = null) =>
        DisplayText.Fill(LanguageTexts.Text(text), codes, values, number);

    /// <summary>The same with each value asked for only where its code stands; numbers in the display culture.</summary>
    private protected string Fill(ReadOnlySpan<string> codes, ReadOnlySpan<FillPart> parts, FillPart? rest) =>
        DisplayText.Fill(LanguageTexts.Text(text), codes, new PartFillValues(parts, rest), TextHelper.DisplayCulture);

    /// <summary>Adds the line to the game console when it is on, and to each combatant's console once while combatant consoles are used.</summary>
    protected void Add(string line, Combatant? first, Combatant? second = null)
    {
        ConsoleHandler game = GameConsole;
        if (game.Enabled)
        {
            game.AddLine(line, typeID);
        }
        if (CombatantConsoles)
        {
            first?.Console?.AddLine(line, typeID);
            if (second != null && second != first)
            {
                second.Console?.AddLine(line, typeID);
            }
        }
    }

    /// <summary>Adds the line to the game console and to every owner's console.</summary>
    protected void Add(string line, IReadOnlyList<Combatant> owners)
    {
        ConsoleHandler game = GameConsole;
        if (game.Enabled)
        {
            game.AddLine(line, typeID);
        }
        if (CombatantConsoles)
        {
            for (int i = 0; i < owners.Count; i++)
            {
                owners[i]?.Console?.AddLine(line, typeID);
            }
        }
    }

    protected static string Name(IContentSimple? content) => content?.GetName() ?? string.Empty;

    protected static string Description(IContentSimple? content) => content?.GetDescription() ?? string.Empty;

    protected static string Icon(IContentSimple? content) => content?.GetIconTextCode() ?? string.Empty;

    protected static string Number(int value) => DisplayText.Int(value, TextHelper.DisplayCulture);

    protected static string Number(float value, string format) => value.ToString(format, TextHelper.DisplayCulture);
}
