using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Maintenance;

/// <summary>Builders for the walk tests: lists of a given size and small records.</summary>
internal static class TestData
{
    /// <summary>Starts the framework on an empty project and sizes the lists of the given kinds.</summary>
    public static void Start(params (HalvexDataType Type, int Count)[] sizes)
    {
        Halvex.Initialize(TestProject.Create());
        foreach ((HalvexDataType type, int count) in sizes)
        {
            CoreSettings list = Halvex.GetList(type)!;
            while (list.Count < count)
            {
                list.Add();
            }
            while (list.Count > count)
            {
                list.Remove(list.Count - 1);
            }
        }
    }

    public static ItemGain Gain(ItemDropType type, int id) => new() { type = type, id = id };

    public static AtkAttrBonus Bonus(int attribute, params float[] values) => new() { attributeID = attribute, bonus = values };

    public static AtkAttrStartValue Start(int attribute, params float[] values) => new() { attributeID = attribute, startValue = values };
}
