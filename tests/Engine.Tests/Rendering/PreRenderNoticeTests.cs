using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>The behaviours on a camera's object hear just before it draws, after every late update, and may move it for the draw.</summary>
public class PreRenderNoticeTests : HeadlessFixture
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Log = [];

        protected override void LateUpdate() => Log.Add("late " + name);

        protected override void OnPreRender()
        {
            Log.Add("pre-render " + name);
            transform.position = new Vector3(0, 0, -20);
        }
    }

    [Fact]
    public void EachCameraObjectHearsAfterTheLateUpdatesAndItsMoveCountsForTheDraw()
    {
        var near = new GameObject("near");
        near.AddComponent<Camera>().depth = 1;
        Recorder onNear = near.AddComponent<Recorder>();
        var far = new GameObject("far");
        far.AddComponent<Camera>();
        Recorder onFar = far.AddComponent<Recorder>();
        var plain = new GameObject("plain");
        Recorder elsewhere = plain.AddComponent<Recorder>();
        var disabled = new GameObject("off");
        disabled.AddComponent<Camera>();
        Recorder off = disabled.AddComponent<Recorder>();
        off.enabled = false;
        var box = GameObject.CreatePrimitive(PrimitiveType.Cube);
        box.transform.position = new Vector3(0, 0, -15);

        Frames(1);

        Assert.Equal(["late near", "pre-render near"], onNear.Log);
        Assert.Equal(["late far", "pre-render far"], onFar.Log);
        Assert.Equal(["late plain"], elsewhere.Log);
        Assert.Empty(off.Log);
        // The far camera (depth 0) stands at -20 when culled, so the box at -15 is in front of it.
        Assert.Contains(box.GetComponent<MeshRenderer>()!, Backend.LastFrame!.VisibleRenderers(0));
    }
}
