namespace FarmCart.Platform.Ads;

/// <summary>What an ad earned, in millionths of the currency.</summary>
public sealed class AdValue
{
    public AdValue(string currencyCode, long value, AdValuePrecision precision)
    {
        CurrencyCode = currencyCode; Value = value; Precision = precision;
    }
    public string CurrencyCode { get; }
    public long Value { get; }
    public AdValuePrecision Precision { get; }
}
