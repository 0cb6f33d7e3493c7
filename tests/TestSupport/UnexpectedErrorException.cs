/*
 * Turns a list of logged errors into one exception message, built by a static helper because it is
 * passed to the base constructor before the instance can be used.
 */
namespace TestSupport;

/// <summary>Fails a test that logged an error it did not expect.</summary>
public sealed class UnexpectedErrorException : Exception
{
    public UnexpectedErrorException(IReadOnlyList<string> errors, Exception? testFailure = null)
        : base(Describe(errors, testFailure), testFailure)
    {
        Errors = errors;
    }

    public IReadOnlyList<string> Errors { get; }

    /// <summary>
    /// Each error gets its own indented line; an earlier failure's message comes last, so it shows
    /// even where only Message is printed, not InnerException.
    /// </summary>
    private static string Describe(IReadOnlyList<string> errors, Exception? testFailure) =>
        $"The test logged {errors.Count} error(s) it did not expect; a test that expects errors opens fixture.ExpectErrors() first."
        + string.Concat(errors.Select(e => Environment.NewLine + "  - " + e))
        + (testFailure == null ? string.Empty : Environment.NewLine + "The test had failed before: " + testFailure.Message);
}
