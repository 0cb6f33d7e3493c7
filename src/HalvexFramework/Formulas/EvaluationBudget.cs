using System.Runtime.CompilerServices;

namespace HalvexFramework.Formulas;

/// <summary>
/// The work one outermost evaluation may do. Formula runs, formula steps and condition templates draw
/// from one shared allowance, however they nest, so data that branches back into itself (a formula that
/// names itself twice, a loop whose step runs another loop) ends within a bound instead of multiplying its
/// work with every level.
/// </summary>
/// <remarks>Main thread only, like everything that evaluates data; the counters are plain statics.</remarks>
internal static class EvaluationBudget
{
    /// <summary>Units (formula runs, steps, template checks) that one outermost evaluation may take.</summary>
    public const int Limit = 100_000;

    /// <summary>How deep formulas, or templates, may nest in themselves; deeper ones are skipped, which keeps the stack safe.</summary>
    public const int MaxDepth = 64;

    private static int open;
    private static int spent;

    // A depth fault already explains why an evaluation runs out, and whoever takes the last unit need not
    // be the culprit; so only an evaluation without an earlier fault reports running out.
    private static bool faulted;

    /// <summary>Units the current evaluation has taken, or the last one once it has ended.</summary>
    public static int Spent => spent;

    /// <summary>Starts a part of an evaluation; the outermost one starts with the whole budget.</summary>
    public static void Open()
    {
        if (open++ == 0)
        {
            spent = 0;
            faulted = false;
        }
    }

    /// <summary>Ends what <see cref="Open"/> started.</summary>
    public static void Close() => open--;

    /// <summary>
    /// Takes one unit for one step inside a run that is already open, when one is left; on false,
    /// <see cref="Spend"/> gives the answer to report.
    /// </summary>
    /// <remarks>Once per formula step: a plain yes or no inlines into the step loop, which an answer of four kinds did not.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TryTake()
    {
        if (spent < Limit)
        {
            spent++;
            return true;
        }
        return false;
    }

    /// <summary>Takes one unit for one step inside a run that is already open.</summary>
    public static BudgetGrant Spend()
    {
        if (spent < Limit)
        {
            spent++;
            return BudgetGrant.Granted;
        }
        if (faulted)
        {
            return BudgetGrant.Exhausted;
        }
        faulted = true;
        return BudgetGrant.RanOut;
    }

    /// <summary>
    /// Opens a nested run (a formula or a template) and takes one unit for it. <paramref name="depth"/> counts
    /// the runs of the caller's kind, so a depth fault names the kind that nests in itself. Every answer must
    /// be handed back to <see cref="Exit"/>, also when the run was refused.
    /// </summary>
    public static BudgetGrant Enter(ref int depth)
    {
        Open();
        BudgetGrant grant = Spend();
        if (grant != BudgetGrant.Granted)
        {
            return grant;
        }
        if (depth >= MaxDepth)
        {
            faulted = true;
            return BudgetGrant.TooDeep;
        }
        depth++;
        return BudgetGrant.Granted;
    }

    /// <summary>Ends what <see cref="Enter"/> opened.</summary>
    public static void Exit(BudgetGrant grant, ref int depth)
    {
        if (grant == BudgetGrant.Granted)
        {
            depth--;
        }
        Close();
    }
}
