namespace HalvexFramework.TextSystem;

/// <summary>A console text for an AI behaviour or ruleset added or removed.</summary>
public class ConsoleTextAI : BaseConsoleText
{
    public ConsoleTextAI()
    {
    }

    public ConsoleTextAI(string text)
        : base(text)
    {
    }

    private static readonly string[] Codes = ["tn", "td", "ti", "n", "d", "i"];

    /// <summary>The game console only: combatant consoles never get AI lines.</summary>
    public void Print(IContent content, int quantity)
    {
        ConsoleHandler game = GameConsole;
        if (!enabled || !game.Enabled)
        {
            return;
        }
        IContentSimple? type = content.GetTypeContent();
        game.AddLine(Fill(Codes, [Name(type), Description(type), Icon(type), content.GetName(), content.GetDescription(), content.GetIconTextCode()],
            Number(quantity)), typeID);
    }
}
