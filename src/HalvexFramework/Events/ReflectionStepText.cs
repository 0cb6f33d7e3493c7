/*
 * Builds the one-line editor labels of reflection steps purely from the names passed in; no type
 * or member is looked up.
 */
using System.Text;

namespace HalvexFramework.Events;

/// <summary>The editor labels of the reflection steps.</summary>
public static class ReflectionStepText
{
    /// <summary>
    /// An empty function name drops the dot as well: class "Door" with "" gives "Door", and static
    /// with "Open" gives "static Door.Open".
    /// </summary>
    public static string Method(bool isStatic, string className, string functionName) =>
        (isStatic ? "static " : string.Empty) + className + (functionName.Length > 0 ? "." + functionName : string.Empty);

    public static string Fields(bool isStatic, string className, IEnumerable<string?> names)
    {
        StringBuilder text = new StringBuilder(isStatic ? "static " : string.Empty).Append(className);
        int position = 0;
        foreach (string? name in names)
        {
            if (!string.IsNullOrEmpty(name))
            {
                text.Append(position == 0 ? ": " : ", ").Append(name);
            }
            position++;
        }
        return text.ToString();
    }
}
