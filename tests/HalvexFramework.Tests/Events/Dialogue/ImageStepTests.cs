/*
 * Runs short events built from image steps and checks what they leave in the GUI, looked up by
 * layer and id. Run links the steps and starts them as one event, and Image fetches the result.
 * Images outlive the event that showed them, so a later Run in the same test can remove what an
 * earlier one put up.
 */
using Engine.Mathematics;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Events.Dialogue;

public sealed class ImageStepTests : EventFixture
{
    /// <summary>
    /// An event follows each step's next index, so Run points every step but the last at its
    /// neighbour; three steps get 1 and 2, and the last keeps the value it came with.
    /// </summary>
    private void Run(params BaseEventStep[] steps)
    {
        for (int i = 0; i < steps.Length - 1; i++)
        {
            steps[i].next = i + 1;
        }
        Event([.. steps]).StartEvent(null, null);
    }

    private static ImageFader? Image(int layer = 0, int id = 1) => Halvex.GUI!.GetImage(layer, id);

    [Fact]
    public void ShowingTwiceUnderOneIdLeavesTheSecondAndRemovingTakesItAway()
    {
        Run(new ShowImageStep { id = 1, bounds = new Rect(0, 0, 10, 10) }, new ShowImageStep { id = 1, bounds = new Rect(5, 5, 20, 20) });
        Assert.Equal(new Rect(5, 5, 20, 20), Image()!.Bounds);
        // The second removal finds no image under the id and must pass quietly.
        Run(new RemoveImageStep { id = 1 }, new RemoveImageStep { id = 1 });
        Assert.Null(Image());
    }

    [Fact]
    public void AMoveWithoutATimeJumpsAndAMoveOnlyInXLeavesTheRestAlone()
    {
        Run(new ShowImageStep { id = 1, bounds = new Rect(0, 10, 100, 50) },
            new ChangeImagePositionStep { id = 1, bounds = new Rect(40, 0, 0, 0), fadePosition = true });
        Halvex.GUI!.Tick(0.1f);
        Assert.Equal(new Rect(40, 0, 0, 0), Image()!.Bounds);

        Image()!.SetPosition(new Rect(0, 10, 100, 50));
        Image()!.FadeToPosition(new Rect(40, 10, 100, 50), HalvexFramework.Utilities.EaseType.Linear, 1);
        // Half of a one-second linear fade takes x from 0 to 20 of 40; y and the size are equal at
        // both ends and must not drift.
        Image()!.Tick(0.5f);
        Assert.Equal(new Rect(20, 10, 100, 50), Image()!.Bounds);
    }

    [Fact]
    public void OlderDataHoldsTheMoveTimeAsAPlainNumber()
    {
        var step = new ChangeImagePositionStep();
        step.SetData(DataKeys.Of(("time", 1.5f)));
        Assert.Equal(1.5f, step.time!.GetValue(Event()));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    public void AColourStepWaitsOnlyForAFadeAndAlsoForAMissingImage(bool fadeColor, bool wait, bool waits)
    {
        // No image 9 exists, yet a waiting fade still holds the event for its full second, which
        // the 1.1 tick passes.
        GameEvent run = Event(new ChangeImageColorStep { id = 9, fadeColor = fadeColor, wait = wait, fadeSettings = new FadeColorSettings { time = 1 }, next = 1 },
            Note("after", -1));
        run.StartEvent(null, null);
        Assert.Equal(waits ? [] : ["after"], Log);
        run.Tick(1.1f);
        Assert.Equal(["after"], Log);
    }

    [Fact]
    public void ALayerOutsideTheListOrAFadeWithoutSettingsWarnsOnceAndDoesNothing()
    {
        var outside = new ShowImageStep { layerID = 7, id = 1 };
        var noFade = new ChangeImageColorStep { id = 1, fadeColor = true };
        using (ExpectErrors())
        {
            Run(outside, noFade, Note("after", -1));
            // The same step objects run again, so four failing runs must give only two warnings.
            Run(outside, noFade);
        }
        Assert.Equal(["after"], Log);
        Assert.Null(Image(7));
        Assert.Equal(2, Logged.Warnings.Count(w => w.Contains("image step", StringComparison.Ordinal) || w.Contains("fade settings", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheSameIdOnTwoLayersIsTwoImages()
    {
        Halvex.GUILayers!.data = [new HalvexGUILayer(), new HalvexGUILayer()];
        // The GUI has to be set up again after the list is replaced, before steps use layer 1.
        Halvex.GUI!.Init();
        Run(new ShowImageStep { layerID = 0, id = 1, color = Color.red }, new ShowImageStep { layerID = 1, id = 1 });
        Assert.NotSame(Image(0), Image(1));
        Assert.Equal(Color.red, Image(0)!.Color);
    }
}
