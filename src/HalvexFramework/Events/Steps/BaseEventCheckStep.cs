/*
 * Gives a step two exits, 0 for success and 1 for failure; the name, get and set methods share
 * this numbering and must change together. A subclass can pass its test result to Outlet to get
 * the step index to finish with.
 */
namespace HalvexFramework.Events.Steps;

/// <summary>A step that tests something: <see cref="BaseEventStep.next"/> when it holds, <see cref="nextFail"/> when not.</summary>
public abstract class BaseEventCheckStep : BaseEventStep
{
    /// <summary>
    /// PassOverIndex also leads here when the step cannot run.
    /// </summary>
    public int nextFail = -1;

    public override string GetNextName(int index) => index switch
    {
        0 => "Success",
        1 => "Failed",
        _ => string.Empty,
    };

    public override int GetNextCount() => 2;

    public override int GetNext(int index) => index switch
    {
        0 => next,
        1 => nextFail,
        _ => -1,
    };

    public override void SetNext(int index, int next)
    {
        if (index == 0)
        {
            this.next = next;
        }
        else if (index == 1)
        {
            nextFail = next;
        }
    }

    protected int Outlet(bool passed) => passed ? next : nextFail;
}
