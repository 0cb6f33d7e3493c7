/*
 * Record that mixes marked and unmarked text, text array, record and object fields for the
 * variable name search. The order of declaration matters, because GameVariableNamesTests expects
 * names in field order.
 */
using HalvexFramework;
using HalvexFramework.Attributes;

namespace HalvexFrameworkCore.Tests.Records.Fixtures;

public class VariableNames : BaseData
{
    [HalvexEditorInfo(isVariableField = true)]
    public string first = "";

    [HalvexEditorInfo(isVariableField = true)]
    public string[] keys = [];

    public string plain = "";

    // Annotated, but not as a variable field; a later annotation does not count.
    [HalvexEditorInfo(HalvexDataType.Item)]
    [HalvexEditorInfo(isVariableField = true)]
    public string popup = "";

    [HalvexEditorInfo(isVariableField = true)]
    public NamedText? key;

    public NamedText? text;

    /// <summary>
    /// Unmarked, yet searched: the marks inside each child decide what it adds.
    /// </summary>
    public VariableNames?[] children = [];

    /// <summary>
    /// Declared as object, so the value's run-time kind decides what the mark yields.
    /// </summary>
    [HalvexEditorInfo(isVariableField = true)]
    public object? anything;
}
