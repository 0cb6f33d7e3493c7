using System.Text;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Texts;

internal static class CostWriting
{
    /// <summary>The text the display writes into one builder.</summary>
    public static string Written(this UseCostDisplay display, Action<UseCostDisplay, StringBuilder> write)
    {
        var text = new StringBuilder();
        write(display, text);
        return text.ToString();
    }
}
