/*
 * Checks AnimationCurve through Evaluate and its key list: interpolation between keys, behaviour
 * outside them, key order and wrapping. The expected numbers come from the cubic Hermite form, in
 * which each segment uses the leaving slope of its first key and the arriving slope of its second.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(3f, 2f)]
    public void LinearKeysInterpolateStraightAndClampOutside(float t, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(2f, 2f, 1f, 1f));

        Assert.Equal(expected, curve.Evaluate(t), 4);
    }

    [Fact]
    public void FlatTangentsEaseAndHermiteUsesTheSlopes()
    {
        var ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 10f);
        Assert.Equal(5f, ease.Evaluate(0.5f), 4);
        // With flat tangents the curve is 10 * (3t² - 2t³), and t = 0.25 gives 10 * 0.15625 =
        // 1.5625.
        Assert.Equal(1.5625f, ease.Evaluate(0.25f), 3);

        // A steep leaving slope overshoots the next key's value.
        var steep = new AnimationCurve(new Keyframe(0f, 0f, 0f, 10f), new Keyframe(1f, 1f, 0f, 0f));
        // Halfway the slope adds 10 * 0.125 to the 0.5 from the values, about 1.75.
        Assert.True(steep.Evaluate(0.5f) > 1f);
    }

    /// <summary>
    /// Sorting must be stable: the two keys at time 1 keep 3 before 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f, 1f, 1f, 0f }, new[] { 4f, 3f, 2f, 1f }, new[] { 1f, 3f, 2f, 4f })]
    [InlineData(new[] { 0f, 1f, 1f, 2f }, new[] { 1f, 3f, 2f, 4f }, new[] { 1f, 3f, 2f, 4f })]
    public void KeysAreInTimeOrderAndEqualTimesKeepTheirGivenOrder(float[] times, float[] values, float[] sortedValues)
    {
        var curve = new AnimationCurve(times.Select((t, i) => new Keyframe(t, values[i])).ToArray());

        Assert.Equal([0f, 1f, 1f, 2f], curve.keys.Select(static k => k.time));
        Assert.Equal(sortedValues, curve.keys.Select(static k => k.value));
    }

    [Fact]
    public void KeysStaySortedAndEdgeCasesAreDefined()
    {
        var curve = new AnimationCurve();
        Assert.Equal(0f, curve.Evaluate(3f));

        Assert.Equal(0, curve.AddKey(1f, 5f));
        Assert.Equal(5f, curve.Evaluate(-10f));
        Assert.Equal(0, curve.AddKey(0f, 1f));
        // AddKey refuses a time that is already taken and returns -1, whereas the constructor
        // accepts equal times.
        Assert.Equal(-1, curve.AddKey(0f, 9f));
        Assert.Equal(new[] { 0f, 1f }, curve.keys.Select(k => k.time));

        // An infinite leaving tangent holds the value until the next key is reached.
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 3f));
        Assert.Equal(1f, step.Evaluate(0.9f));
        Assert.Equal(3f, step.Evaluate(1f));

        var looping = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        looping.postWrapMode = WrapMode.Loop;
        Assert.Equal(0.25f, looping.Evaluate(2.25f), 4);
    }
}
