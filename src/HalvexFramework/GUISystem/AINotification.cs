using Engine.Mathematics;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>The notification shown when an AI behaviour or ruleset is added to or removed from a collection.</summary>
public class AINotification : BaseNotification
{
    private static readonly string[] Codes = ["tn", "td", "ti", "n", "d", "i"];

    public AINotification()
    {
    }

    public AINotification(string text)
        : base(text)
    {
    }

    /// <summary>The current language's text with the content's, its AI type's and the quantity's codes filled.</summary>
    public string GetText(IContent content, int quantity) => Fill(LanguageTexts.Text(text), content, quantity);

    /// <summary>The title filled the same way; empty without <see cref="BaseNotification.useTitle"/>.</summary>
    public string GetTitle(IContent content, int quantity) => useTitle ? Fill(LanguageTexts.Text(title), content, quantity) : string.Empty;

    /// <summary>Shows the box of the behaviour or ruleset, with its portrait when one is used.</summary>
    public void Show<TContent>(TContent? content, int quantity)
        where TContent : class, IContent, IPortraitSource
    {
        if (content == null)
        {
            return;
        }
        Show(NotificationKeys.Inventory, InventoryNotification.Queue, t => Fill(t, content, quantity),
            showPortrait ? content.GetPortrait(portraitTypeID) : null, null, Vector2.zero);
    }

    private static string Fill(string template, IContent content, int quantity)
    {
        IContentSimple? type = content.GetTypeContent();
        return InventoryText.Replace(template, Codes,
            [type?.GetName() ?? string.Empty, type?.GetDescription() ?? string.Empty, type?.GetIconTextCode() ?? string.Empty,
                content.GetName(), content.GetDescription(), content.GetIconTextCode()],
            InventoryText.Number(quantity));
    }
}
