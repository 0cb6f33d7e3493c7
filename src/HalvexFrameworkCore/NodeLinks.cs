using System.Globalization;

namespace HalvexFramework;

/// <summary>The link rules that the step kinds of events, formulas and AIs share.</summary>
public static class NodeLinks
{
    /// <summary>A check step's links: 0 "Success", 1 "Failed".</summary>
    public static string CheckName(int index) => index switch
    {
        0 => "Success",
        1 => "Failed",
        _ => string.Empty,
    };

    public static int CheckNext(int index, int next, int nextFail) => index switch
    {
        0 => next,
        1 => nextFail,
        _ => -1,
    };

    public static void SetCheckNext(int index, int value, ref int next, ref int nextFail)
    {
        if (index == 0)
        {
            next = value;
        }
        else if (index == 1)
        {
            nextFail = value;
        }
    }

    /// <summary>A link of a step whose links are a list of indices; -1 outside it.</summary>
    public static int ListNext(int[] list, int index) => index >= 0 && index < list.Length ? list[index] : -1;

    public static void SetListNext(int[] list, int index, int value)
    {
        if (index >= 0 && index < list.Length)
        {
            list[index] = value;
        }
    }

    /// <summary>A fork's links: 0 is the step's own next, k the next of entry k - 1; -1 outside them or for an empty entry.</summary>
    public static int ForkNext(int index, int next, IReadOnlyList<INextNode?> entries)
    {
        if (index == 0)
        {
            return next;
        }
        int entry = index - 1;
        return entry >= 0 && entry < entries.Count && entries[entry] is { } node ? node.Next : -1;
    }

    public static void SetForkNext(int index, int value, ref int next, IReadOnlyList<INextNode?> entries)
    {
        if (index == 0)
        {
            next = value;
        }
        else if (index > 0 && index - 1 < entries.Count && entries[index - 1] is { } node)
        {
            node.Next = value;
        }
    }

    /// <summary>A fork's link names: 0 "Failed", k "Condition k - 1: " with the text of entry k - 1; empty outside them.</summary>
    public static string ForkName<T>(int index, IReadOnlyList<T> entries, Func<T, string?> text)
    {
        if (index == 0)
        {
            return "Failed";
        }
        int entry = index - 1;
        return entry >= 0 && entry < entries.Count
            ? "Condition " + entry.ToString(CultureInfo.InvariantCulture) + ": " + text(entries[entry])
            : string.Empty;
    }
}
