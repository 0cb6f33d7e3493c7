namespace HalvexFramework.Formulas;

/// <summary>The answer of <see cref="EvaluationBudget"/> to a request for one more unit of work.</summary>
internal enum BudgetGrant
{
    /// <summary>Go on.</summary>
    Granted = 0,

    /// <summary>Nested too deep: skip this nested run, the evaluation goes on.</summary>
    TooDeep = 1,

    /// <summary>This request used up the budget of an evaluation without earlier faults: stop, and report it.</summary>
    RanOut = 2,

    /// <summary>The budget is used up and a fault was met before: stop without a word, that fault has been reported.</summary>
    Exhausted = 3,
}
