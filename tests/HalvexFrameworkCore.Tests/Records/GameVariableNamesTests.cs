/*
 * Checks which names DataSerializer.GetGameVariables collects from a VariableNames record. The
 * method appends to the caller's list, so each test prepares a list, passes it by reference and
 * compares its whole content in order.
 */
using HalvexFramework;
using HalvexFrameworkCore.Tests.Records.Fixtures;

namespace HalvexFrameworkCore.Tests.Records;

public class GameVariableNamesTests
{
    [Fact]
    public void MarkedTextsAndTextArraysAreAppendedOnceInFieldOrder()
    {
        var record = new VariableNames { first = "x", keys = ["a", "", "x", "b"], plain = "p", popup = "q" };
        // Already holds "b", so the "b" in keys must not be added again. Then first adds "x", and
        // keys adds "a" but skips "" and the second "x", which gives b, x, a.
        List<string> variables = ["b"];

        DataSerializer.GetGameVariables(record, ref variables);

        Assert.Equal(["b", "x", "a"], variables);
    }

    [Fact]
    public void RecordsAreSearchedThroughAndAMarkedRecordNamesVariablesByItsOwnTexts()
    {
        var record = new VariableNames
        {
            key = new NamedText { value = "gold", inner = new NamedText { value = "deep" } },
            text = new NamedText { value = "Harbour" },
            children =
            [
                null,
                new VariableNames { first = "child", children = [new VariableNames { keys = ["grandchild"] }] },
                new VariableNames { anything = new[] { "held", "" } },
            ],
            anything = new NamedText { value = "marked by run-time kind" },
        };
        List<string> variables = [];

        DataSerializer.GetGameVariables(record, ref variables);

        // The mark reaches a marked record's own texts only; its nested record and the unmarked one say nothing.
        Assert.Equal(["gold", "child", "grandchild", "held", "marked by run-time kind"], variables);
    }

    [Fact]
    public void NoRecordAddsNothing()
    {
        List<string> variables = [];

        // The type argument is spelled out because a bare null gives the compiler nothing to infer
        // it from.
        DataSerializer.GetGameVariables<VariableNames?>(null, ref variables);
        // The same list is passed on, so the final single name also proves that the null call
        // added nothing.
        DataSerializer.GetGameVariables(new VariableNames { anything = "by run-time kind" }, ref variables);

        Assert.Equal(["by run-time kind"], variables);
    }
}
