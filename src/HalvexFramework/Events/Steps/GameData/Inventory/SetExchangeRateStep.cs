namespace HalvexFramework.Events.Steps;

/// <summary>Sets a currency's exchange rate; the first currency, the base of all exchanges, keeps its rate.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SetExchangeRateStep : BaseEventStep
{
    public int currencyID;
    public EventFloat exchangeRate = new(1);

    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Game.SetExchangeRate(currencyID, exchangeRate.GetValue(baseEvent));
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => (Halvex.Currencies?.GetName(currencyID) ?? string.Empty) + " " + exchangeRate.GetInfoText();
}
