namespace TorvikRide.Platform.Ads
{
    /// <summary>What an advert earned: a value in micros of the currency.</summary>
    public readonly record struct AdValue(long Value, string CurrencyCode);
}
