namespace HalvexFramework.InventorySystem;

/// <summary>The money arithmetic of a trade, shared by quantity transactions, shops and exchanges.</summary>
public static class TradeAmounts
{
    /// <summary>How many units the money pays for; no bound for a price below 1.</summary>
    public static int Affordable(int money, int price) => price < 1 ? int.MaxValue : Math.Max(0, money) / price;

    /// <summary>Price times quantity worked in 64 bits, saturating at 0 and the largest int.</summary>
    public static int Total(int price, int quantity) => Saturate((long)price * quantity);

    /// <summary>A whole amount of money cut to 0 … the largest int.</summary>
    public static int Saturate(long amount) => (int)Math.Clamp(amount, 0, int.MaxValue);
}
