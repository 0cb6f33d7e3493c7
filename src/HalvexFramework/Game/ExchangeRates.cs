using System.Globalization;
using Engine.Diagnostics;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>
/// The running game's currency exchange rates, one a currency against currency 0, the base of all exchanges:
/// configured by the currencies, changed by events and saved with the game.
/// </summary>
public sealed class ExchangeRates
{
    private const float MinExchangeRate = 0.0001f;

    private float[] exchangeRate = [];

    /// <summary>The configured rates of a new or loaded game.</summary>
    public void Clear() => exchangeRate = ConfiguredExchangeRates();

    /// <summary>
    /// Sets a currency's rate, at least 0.0001; the rate of currency 0 never changes. NaN and positive infinity
    /// are ignored.
    /// </summary>
    public void SetExchangeRate(int currencyID, float rate)
    {
        if (currencyID >= 1 && currencyID < exchangeRate.Length && !ValueHelper.IsNaNOrPositiveInfinity(rate))
        {
            exchangeRate[currencyID] = Math.Max(MinExchangeRate, rate);
        }
    }

    public float GetExchangeRate(int currencyID)
    {
        return currencyID >= 0 && currencyID < exchangeRate.Length ? exchangeRate[currencyID] : 1;
    }

    /// <summary>Money of one currency in another, truncated toward zero; an id outside the table counts at rate 1.</summary>
    public int ExchangeCurrency(int currencyID, float money, int newCurrencyID)
    {
        if (currencyID == newCurrencyID)
        {
            return (int)money;
        }
        return (int)(money / GetExchangeRate(currencyID) * GetExchangeRate(newCurrencyID));
    }

    public void Save(DataObject data) => data.Set("exchangeRate", exchangeRate);

    /// <summary>The saved rates when there is one for every currency; one the setter could not have stored keeps the configured rate.</summary>
    public void Load(DataObject data)
    {
        if (data.Get("exchangeRate", out float[] rates) && rates.Length == (Halvex.Currencies?.Count ?? exchangeRate.Length))
        {
            exchangeRate = LoadExchangeRates(rates, exchangeRate);
        }
    }

    // Rates the setter could not have stored (NaN, infinite or below its floor) keep the configured rate.
    private static float[] LoadExchangeRates(float[] rates, float[] configured)
    {
        for (int i = 0; i < rates.Length; i++)
        {
            if (float.IsFinite(rates[i]) && rates[i] >= MinExchangeRate)
            {
                continue;
            }
            Log.Warning("Save game \"game\" sub-tree: \"exchangeRate\" of currency " + i.ToString(CultureInfo.InvariantCulture)
                + " is " + rates[i].ToString(CultureInfo.InvariantCulture) + ", not a rate of at least "
                + MinExchangeRate.ToString(CultureInfo.InvariantCulture) + "; "
                + configured[i].ToString(CultureInfo.InvariantCulture) + " is used.");
            rates[i] = configured[i];
        }
        return rates;
    }

    private static float[] ConfiguredExchangeRates()
    {
        CurrenciesSettings? currencies = Halvex.Currencies;
        float[] rates = new float[currencies?.Count ?? 0];
        for (int i = 0; i < rates.Length; i++)
        {
            // A currency added without its rate trades at 1.
            rates[i] = i < currencies!.exchangeRate.Length ? currencies.exchangeRate[i] : 1;
        }
        return rates;
    }
}
