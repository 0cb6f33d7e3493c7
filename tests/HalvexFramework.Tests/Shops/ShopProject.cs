using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Shops;

/// <summary>The sample project with its party (Aria leading) in the player group, and the game's random draws scriptable.</summary>
public abstract class ShopProject : HeadlessFixture
{
    protected const int Potion = 0, Ether = 1, Antidote = 2, Herb = 3;
    protected const int BronzeSword = 0, OakStaff = 1, IronSword = 2, LeatherVest = 0;

    private const string Dice = "ShopDice";
    private readonly Queue<float> draws = new();
    private readonly Queue<int> indexDraws = new();

    protected ShopProject()
    {
        Halvex.Initialize(SampleProject.Load());
        Halvex.Game.Running = true;
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        Aria = Halvex.Game.ActiveGroup.Leader!;
    }

    protected Combatant Aria { get; }

    /// <summary>
    /// The game's next random numbers: chances take the floats in order, whole-number draws the ints; once a queue
    /// is used up a chance draws the range's middle and a whole number its minimum.
    /// </summary>
    protected void Script(float[] chances, params int[] indexes)
    {
        if (!EngineFunctionRegistry.HasClass(Dice))
        {
            EngineFunctionRegistry.Register(Dice, "Float", (Func<float, float, float>)((min, max) => draws.Count > 0 ? draws.Dequeue() : (min + max) / 2));
            EngineFunctionRegistry.Register(Dice, "Int", (Func<int, int, int>)((min, max) => indexDraws.Count > 0 ? indexDraws.Dequeue() : min));
            Halvex.GameSettings!.engineWrapper = new EngineWrapper
            {
                useCustomRandomNumber = true,
                randomNumberClassName = Dice,
                randomNumberIntFunctionName = "Int",
                randomNumberFloatFunctionName = "Float",
            };
        }
        foreach (float chance in chances)
        {
            draws.Enqueue(chance);
        }
        foreach (int index in indexes)
        {
            indexDraws.Enqueue(index);
        }
    }

    protected static ShopWrapperShortcut Entry(IShortcut content, int price = -1) => new(content, price);

    /// <summary>The stock entries' kinds and quantities, e.g. "Potion×-1".</summary>
    protected static string[] Stock(List<ShopWrapperShortcut> stock) =>
        [.. stock.Select(e => e.GetName() + "×" + e.Quantity.ToString(System.Globalization.CultureInfo.InvariantCulture))];
}
