/*
 * Tests how a dialogue's selection moves: through direct calls on grids and lists, by assignment,
 * by input axes with dead zone and repeat delays, and round a circle. Most tests open a dialogue
 * with a start index, act on it and read Selection back. Axis tests set the value of an input key
 * and then run a frame, as the content reads it during the frame. Key 1 carries the horizontal
 * axis and key 2 the vertical one.
 */
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface.Dialogue;

public sealed class DialogueSelectionTests : DialogueFixture
{
    private DialogueContent Grid(int count, int columns, ColumnFill fill, bool loop, int start)
    {
        (_, DialogueContent content) = Open("", Choices(count), start, s =>
        {
            s.choiceColumns = columns;
            s.columnFill = fill;
            s.loop = loop;
        });
        return content;
    }

    // Seven entries in three rows of three: 0 1 2 / 3 4 5 / 6.
    [Theory]
    [InlineData(2, "right", true, 0)]
    [InlineData(3, "left", true, 5)]
    [InlineData(6, "right", true, 0)]
    [InlineData(6, "right", false, 6)]
    [InlineData(3, "down", true, 6)]
    [InlineData(5, "down", true, 6)]
    [InlineData(5, "down", false, 0)]
    [InlineData(0, "up", true, 6)]
    [InlineData(1, "up", false, 6)]
    [InlineData(1, "up", true, 0)]
    [InlineData(4, "up", false, 1)]
    public void RowsMoveWithinTheirLineAndAcrossTheGridAsTheRulesSay(int start, string move, bool loop, int expected)
    {
        // Left and right wrap inside a full row, as 2 to 0 and 3 to 5. At the vertical edges the
        // loop setting decides the target: from 5, with nothing below, down gives 6 with loop and
        // 0 without; from 1, up gives 0 with loop and 6 without.
        DialogueContent content = Grid(7, 3, ColumnFill.Horizontal, loop, start);
        Move(content, move);
        Assert.Equal(expected, content.Selection);
    }

    private static void Move(DialogueContent content, string move)
    {
        switch (move)
        {
            case "right": content.ChangeSelectionHorizontal(1); break;
            case "left": content.ChangeSelectionHorizontal(-1); break;
            case "down": content.ChangeSelectionVertical(1); break;
            // Any word but the three above moves up, so a misspelt move in the test data would
            // pass as "up".
            default: content.ChangeSelectionVertical(-1); break;
        }
    }

    [Theory]
    [InlineData(ColumnFill.Horizontal, 0, "down", 1)]
    [InlineData(ColumnFill.Horizontal, 0, "right", 1)]
    [InlineData(ColumnFill.Horizontal, 3, "down", 3)]
    [InlineData(ColumnFill.Vertical, 0, "down", 1)]
    [InlineData(ColumnFill.Vertical, 2, "up", 1)]
    [InlineData(ColumnFill.Vertical, 3, "down", 3)]
    public void AOneColumnListMovesByOneInEitherFill(ColumnFill fill, int start, string move, int expected)
    {
        // Loop is off, so the last entry, 3, stays put on "down". In the horizontal fill "right"
        // also steps to the next entry, although there is no second column.
        DialogueContent content = Grid(4, 1, fill, false, start);
        Move(content, move);
        Assert.Equal(expected, content.Selection);
    }

    [Fact]
    public void EveryRequestIsReportedAlsoForTheSameOrAnOutsideValue()
    {
        (_, DialogueContent content) = Open("", Choices(3));
        owner.Log.Clear();
        content.Selection = 1;
        content.Selection = 1;
        // Three choices allow 0 to 2. Both 5 and -1 leave the selection at 1, yet the owner is
        // told each time, with the value kept and not the one asked for.
        content.Selection = 5;
        content.Selection = -1;
        Assert.Equal(["changed 1", "changed 1", "changed 1", "changed 1"], owner.Log);
        Assert.Equal(1, content.Selection);
    }

    /// <summary>
    /// The limit itself does not count: 0.3 stays and 0.31 moves. A negative vertical value moves
    /// down the list, a positive horizontal one to the right.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, 0)]
    [InlineData(-0.31f, 0f, 1)]
    [InlineData(0f, 0.3f, 0)]
    [InlineData(0f, 0.31f, 1)]
    public void AnAxisMovesOnlyBeyondTheDeadZone(float vertical, float horizontal, int expected)
    {
        (GUIBox box, DialogueContent content) = Open("", Choices(3), change: s =>
        {
            s.choiceColumns = 3;
            s.columnFill = ColumnFill.Horizontal;
        });
        // The vertical rows need a single column, as three choices in three columns leave nothing
        // below choice 0. The layout is changed after opening, so NewContent is raised for Init to
        // build it again.
        if (horizontal == 0)
        {
            content.NewContent = true;
            Setting.choiceColumns = 1;
            content.Init(box);
        }
        Frames(1);
        Axis(2, vertical);
        Axis(1, horizontal);
        Frames(1);
        Assert.Equal(expected, content.Selection);
    }

    private static void Axis(int key, float value) => Halvex.InputKeys!.Get(key)!.SetAxis(value);

    [Fact]
    public void AHeldAxisMovesAtOnceThenAfterTheCursorTimeoutThenEveryHoldTimeoutAndAgainAfterARelease()
    {
        (_, DialogueContent content) = Open("", Choices(20));
        float now = 100;
        // The content reads the test's own clock, which moves only when Run advances it.
        content.RealTime = () => now;
        Halvex.GameControls!.cursorTimeout = 0.5f;
        Halvex.GameControls.cursorHoldTimeout = 0.25f;
        Frames(1);
        var moves = new List<float>();
        int last = content.Selection;
        // Holds the axis at one value until the given time, one frame per step, and notes the
        // clock of each frame in which the selection changed. The small margin keeps rounding from
        // adding a step.
        void Run(float until, float axis)
        {
            while (now < until - 0.0001f)
            {
                Axis(2, axis);
                Frames(1);
                if (content.Selection != last)
                {
                    moves.Add(now);
                    last = content.Selection;
                }
                now += 0.125f;
            }
        }
        // Steps of an eighth of a second: a move waits until the clock is past its delay.
        Run(101.3f, -1);
        Run(101.5f, 0);
        Run(102.2f, -1);
        // The first move comes at 100. At 100.5 the delay of 0.5 is reached but not passed, so the
        // next is at 100.625; the hold delay of 0.25 then gives 101, not 100.875. The release
        // between 101.375 and 101.5 resets this, so 101.5 moves at once and 102.125 follows after
        // the long delay.
        Assert.Equal([100f, 100.625f, 101f, 101.5f, 102.125f], moves);
    }

    /// <summary>
    /// Choices lie a quarter turn apart, clockwise from the top. The first row points to 45
    /// degrees, or 0.5 steps, which rounds to 0; the second to 135 degrees, or 1.5 steps, which
    /// rounds to 2. The third, at about 350 degrees, rounds to 4 and wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(0.7071f, 0.7071f, 0)]
    [InlineData(0.7071f, -0.7071f, 2)]
    [InlineData(-0.1736f, 0.9848f, 0)]
    [InlineData(-1f, 0f, 3)]
    [InlineData(1f, 0f, 1)]
    public void RadialSelectionPicksTheNearestChoiceWithHalvesToTheEvenOne(float horizontal, float vertical, int expected)
    {
        (_, DialogueContent content) = Open("", Choices(4), 0, s =>
        {
            s.choiceMode = ChoiceButtonMode.Circle;
            s.circleRadialSelection = true;
        });
        // Starts on another choice, so the expected one can only come from the axis.
        content.Selection = expected == 0 ? 1 : 0;
        Frames(1);
        Axis(1, horizontal);
        Axis(2, vertical);
        Frames(1);
        Assert.Equal(expected, content.Selection);
    }

    [Fact]
    public void AnAnimatedCircleTurnsTheShorterWayRound()
    {
        (_, DialogueContent content) = Open("", Choices(8), 7, s =>
        {
            s.choiceMode = ChoiceButtonMode.Circle;
            s.circleRotateSelection = true;
            s.circleInterpolate = true;
            s.circleInterpolation = new ChoiceCircleInterpolation { time = 0.3f };
        });
        content.Selection = 0;
        Assert.True(content.CircleTurning);
        // From 180 + 7 steps of 45 degrees the circle turns one step on, not seven back.
        Frames(1);
        float third = Setting.circleInterpolation!.Offset;
        // 495 is the start and 540 the goal, so one frame later the offset lies between them;
        // turning back would bring it below 495.
        Assert.InRange(third, 495f, 540f);
        Frames(10);
        Assert.False(content.CircleTurning);
        ChoiceContent first = content.Choices![0];
        // The title lies left of the button, so the entry's centre is taken over both widths. A
        // button at 200, 60 wide, with a title of 20 spans 180 to 260 and has its centre at 220.
        float centreX = first.buttonBounds.x - first.titleBounds.width + (first.titleBounds.width + first.buttonBounds.width) / 2;
        Assert.Equal(content.CirclePosition.x, centreX, 2);
        // The y axis points down, so a smaller y means that the selected choice has arrived at the
        // top.
        Assert.True(first.buttonBounds.y < content.CirclePosition.y - 50);
    }
}
