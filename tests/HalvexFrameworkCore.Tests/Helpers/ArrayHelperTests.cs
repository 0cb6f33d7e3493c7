/*
 * Checks the array helpers in three groups: editing and moving elements, creating and copying
 * arrays, and converting engine values to flat float arrays and back. The editing calls take the
 * array by ref because they put a new array in the caller's variable, while the move calls swap
 * elements inside the existing one. The float conversions fix a stored layout, so a change in
 * element order would misread data written earlier.
 */
using Engine.Mathematics;
using HalvexFramework;
using HalvexFrameworkCore.Tests.Helpers.Fixtures;

namespace HalvexFrameworkCore.Tests.Helpers;

public class ArrayHelperTests
{
    [Fact]
    public void EditingOperationsReplaceTheArrayAndLeaveTheOldOne()
    {
        string[] empty = [];
        string[] old = empty;
        ArrayHelper.Add(ref empty, "X");
        Assert.Equal(["X"], empty);
        // The second variable still sees the old empty array, which shows that Add built a new
        // one.
        Assert.Empty(old);

        string[] xyz = ["X", "Y", "Z"];
        string[] before = xyz;
        ArrayHelper.Remove(ref xyz, "W");
        // Even when nothing matches, Remove hands back a new array with equal content.
        Assert.NotSame(before, xyz);
        Assert.Equal(before, xyz);

        // The index counts after the removal: taking X out leaves Y, Z, and index 2 is then the
        // end.
        ArrayHelper.Change(ref xyz, "X", 2);
        Assert.Equal(["Y", "Z", "X"], xyz);
        // An element that is not in the array is simply inserted, so the array grows from three to
        // four.
        ArrayHelper.Change(ref xyz, "W", 0);
        Assert.Equal(["W", "Y", "Z", "X"], xyz);

        // Index 4 equals the length, which Insert accepts as appending.
        ArrayHelper.Insert(ref xyz, 4, "V");
        ArrayHelper.RemoveAt(ref xyz, 0);
        Assert.Equal(["Y", "Z", "X", "V"], xyz);
        // The element at the given index is kept and those behind it go, so -1 keeps nothing.
        ArrayHelper.RemoveAfter(ref xyz, 1);
        Assert.Equal(["Y", "Z"], xyz);
        ArrayHelper.RemoveAfter(ref xyz, -1);
        Assert.Empty(xyz);
    }

    [Fact]
    public void MovesSwapInPlace()
    {
        string[] xyz = ["X", "Y", "Z"];
        string[] same = xyz;
        ArrayHelper.MoveDown(ref xyz, 0);
        Assert.Same(same, xyz);
        Assert.Equal(["Y", "X", "Z"], xyz);
        // Moving up swaps with the lower index: Z at 2 changes places with X at 1.
        ArrayHelper.MoveUp(ref xyz, 2);
        Assert.Equal(["Y", "Z", "X"], xyz);
    }

    [Fact]
    public void CreatesAndCopiesArrays()
    {
        var shared = new OrderedRecord();
        // A given value is repeated by reference, whereas the type-only form below constructs a
        // separate object for each place.
        Assert.All(ArrayHelper.CreateArray(3, shared), item => Assert.Same(shared, item));
        OrderedRecord?[] made = ArrayHelper.CreateArray<OrderedRecord>(2);
        Assert.NotSame(made[0], made[1]);
        // An abstract class cannot be constructed, so the array has its length but holds nulls.
        Assert.All(ArrayHelper.CreateArray<AbstractRecord>(2), Assert.Null);
        // The first type is what gets constructed, the second is the element type of the array.
        object?[] typed = ArrayHelper.CreateArray(2, typeof(OrderedRecord), typeof(RecordBase));
        Assert.IsType<RecordBase[]>(typed);
        Assert.IsType<OrderedRecord>(typed[1]);
        TwoConstructors?[] byInt = ArrayHelper.CreateArray<TwoConstructors>(1, [typeof(int)], [3]);
        Assert.Equal("int 3", byInt[0]!.Made);

        Assert.Equal(["X", "Y"], ArrayHelper.Copy(2, new[] { "X", "Y", "Z" }));
        // A length beyond the source pads with default values, and a shorter one cuts the tail
        // off.
        Assert.Equal([1, 2, 0, 0], ArrayHelper.Copy(4, new[] { 1, 2 }));
    }

    [Fact]
    public void BlanksAndNullRemovalKeepTheContainer()
    {
        List<int>? none = null;
        ArrayHelper.GetBlank(ref none);
        Assert.Empty(none!);
        List<int>? three = [1, 2, 3];
        List<int> sameList = three;
        ArrayHelper.GetBlank(ref three);
        // An existing list is emptied in place, so other holders of it see it emptied too; only
        // null leads to a new list.
        Assert.Same(sameList, three);
        Assert.Empty(three!);
        Dictionary<string, int>? map = new() { ["a"] = 1 };
        ArrayHelper.GetBlank(ref map);
        Assert.Empty(map!);

        List<string?> withNulls = ["X", null, null, "Y"];
        Assert.Same(withNulls, ArrayHelper.RemoveAllNull(withNulls));
        Assert.Equal(["X", "Y"], withNulls);
    }

    [Fact]
    public void FloatFormsHaveTheStoredLayout()
    {
        Assert.Equal([1f, 2f], ArrayHelper.ToArray(new Vector2(1, 2)));
        Assert.Equal([1f, 2f, 3f], ArrayHelper.ToArray(new Vector3(1, 2, 3)));
        Assert.Equal([5f, 6f, 7f, 8f], ArrayHelper.ToArray(new Rect(5, 6, 7, 8)));
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f], ArrayHelper.ToArray(new Color(0.1f, 0.2f, 0.3f, 0.4f)));
        Assert.Equal([1f, 2f, 3f, 4f, 5f, 6f], ArrayHelper.ToArray(new[] { new Vector3(1, 2, 3), new Vector3(4, 5, 6) }));
        Assert.Equal([1f, 2f, 3f, 4f], ArrayHelper.ToArray(new[] { new Vector2(1, 2), new Vector2(3, 4) }));

        // Surplus floats are ignored, but too few give the zero value instead of a partly filled
        // one, as the next line shows.
        Assert.Equal(new Vector2(1, 2), ArrayHelper.GetVector2([1, 2, 3]));
        Assert.Equal(Vector3.zero, ArrayHelper.GetVector3([1, 2]));
        // Seven floats hold two whole vectors of three, and the leftover one is dropped.
        Assert.Equal(2, ArrayHelper.GetVector3Array([1, 2, 3, 4, 5, 6, 7]).Length);
        Assert.Single(ArrayHelper.GetVector2Array([1, 2, 3]));
        // Three floats are too few for a color, so alpha is 0 as well and not 1.
        Assert.Equal(new Color(0, 0, 0, 0), ArrayHelper.GetColor([1, 1, 1]));
        Rect rect = ArrayHelper.GetRect([5, 6, 7, 8]);
        Assert.Equal((5f, 6f, 7f, 8f), (rect.x, rect.y, rect.width, rect.height));
        Assert.Equal(new Vector4(1, 2, 3, 4), ArrayHelper.GetVector4Array([1, 2, 3, 4, 9])[0]);
        Assert.Equal(new Color(1, 0, 0, 1), ArrayHelper.GetColorArray([0, 0, 0, 0, 1, 0, 0, 1])[1]);
        Assert.Equal(new Rect(1, 2, 3, 4), ArrayHelper.GetRectArray([1, 2, 3, 4])[0]);
    }

    [Fact]
    public void CurveKeepsTimesValuesAndTangents()
    {
        var curve = new AnimationCurve(new Keyframe(0, 1, 0.5f, -0.5f), new Keyframe(2, 3, 1.5f, 2.5f));
        float[] stored = ArrayHelper.ToArray(curve);
        // Each key takes four floats in the order time, value, in tangent, out tangent, so two
        // keys give eight.
        Assert.Equal([0f, 1f, 0.5f, -0.5f, 2f, 3f, 1.5f, 2.5f], stored);

        Keyframe[] keys = ArrayHelper.GetAnimationCurve(stored).keys;
        Assert.Equal(2, keys.Length);
        Assert.Equal((2f, 3f, 1.5f, 2.5f), (keys[1].time, keys[1].value, keys[1].inTangent, keys[1].outTangent));
    }
}
