using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.GUISystem;

/// <summary>One pending transaction of a quantity of content: who, what, how many at most, the price and the operations.</summary>
public class QuantityData
{
    public Combatant? combatant;
    public bool inPause;
    public IShortcut? shortcut;
    public int quantity;
    public int maxQuantity;
    public int availableQuantity;
    public int currencyID;
    public int availableCurrency;
    public int price;
    public QuantitySelectionMode mode;
    public AddQuantity? add;
    public RemoveQuantity? remove;
    public MoneyQuantity? addMoney;
    public MoneyQuantity? removeMoney;
    public IQuantityCallback? callback;
    public QuantityQuestionChoice? question;

    /// <summary>
    /// What the trade may still carry out when it runs, worked out again then: money, stock and room can change
    /// while a selection or question is open. A quantity above it trades nothing.
    /// </summary>
    public Func<int>? limit;

    private QuestionClosed? questionClosed;

    public QuantityData(Combatant? combatant, bool inPause, IQuantityCallback? callback, IShortcut? shortcut, int maxQuantity,
        int availableQuantity, int currencyID, int availableCurrency, int price, QuantitySelectionMode mode, AddQuantity? add,
        RemoveQuantity? remove, MoneyQuantity? addMoney, MoneyQuantity? removeMoney, QuantityQuestionChoice? question)
    {
        this.combatant = combatant;
        this.inPause = inPause;
        this.callback = callback;
        this.shortcut = shortcut;
        this.availableQuantity = availableQuantity;
        this.currencyID = currencyID;
        this.availableCurrency = availableCurrency;
        this.price = price;
        this.mode = mode;
        // A buy never offers more than the buyer's money pays for, whatever the caller asks.
        this.maxQuantity = Math.Min(maxQuantity, Affordable);
        quantity = this.maxQuantity > 0 ? 1 : 0;
        this.add = add;
        this.remove = remove;
        this.addMoney = addMoney;
        this.removeMoney = removeMoney;
        this.question = question;
    }

    /// <summary>
    /// The giver hands the content to the receiver: at most what the receiver's inventory takes; the texts show
    /// how many the receiver holds and the giver's money.
    /// </summary>
    public static QuantityData Give(Combatant giver, Combatant receiver, IShortcut shortcut, bool inPause)
    {
        Inventory to = receiver.Inventory;
        return new QuantityData(giver, inPause, null, shortcut, to.GetAllowedQuantity(shortcut, -1), to.GetCount(shortcut), 0,
            giver.Inventory.GetMoney(0), shortcut.BuyPrice(giver), QuantitySelectionMode.Give, to.Add, giver.Inventory.Remove, null, null, null);
    }

    /// <summary>How many pieces the buyer's money pays for at the price; no bound for anything but a buy.</summary>
    private int Affordable => mode == QuantitySelectionMode.Buy ? TradeAmounts.Affordable(availableCurrency, price) : int.MaxValue;

    /// <summary>Asks the question first when there is one, else carries the transaction out at once.</summary>
    public void Execute()
    {
        if (question != null)
        {
            question.Show(this, questionClosed ??= QuestionClosed);
        }
        else
        {
            DoExecute();
        }
    }

    public void QuestionClosed(bool accepted)
    {
        if (accepted)
        {
            DoExecute();
        }
        else
        {
            Cancel();
        }
    }

    public void Cancel()
    {
        if (shortcut != null)
        {
            callback?.QuantityCallback(shortcut, -1, mode);
        }
    }

    /// <summary>
    /// Adds, then removes and pays only what the receiver took, and reports that number: a receiver whose limits
    /// cut the add never costs the giver more than it gained. A failed add changes nothing and reports 0.
    /// </summary>
    public void DoExecute()
    {
        if (quantity > 0 && (quantity > Affordable || (limit != null && quantity > limit())))
        {
            quantity = 0;
        }
        if (quantity > 0 && shortcut != null)
        {
            int moved = quantity;
            if (add != null)
            {
                int added = 0;
                moved = add(shortcut.GetCopy(quantity), ref added,
                    showNotification: true, showConsole: true, markNewContent: true) ? Math.Min(added, quantity) : 0;
            }
            if (moved > 0)
            {
                remove?.Invoke(shortcut, moved, true, true);
                if (mode is QuantitySelectionMode.Buy or QuantitySelectionMode.Sell)
                {
                    int total = TradeAmounts.Total(price, moved);
                    addMoney?.Invoke(currencyID, total, true, true);
                    removeMoney?.Invoke(currencyID, total, true, true);
                }
            }
            quantity = moved;
        }
        if (shortcut != null)
        {
            callback?.QuantityCallback(shortcut, quantity, mode);
        }
    }
}
