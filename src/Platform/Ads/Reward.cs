namespace TorvikRide.Platform.Ads
{
    /// <summary>The reward a rewarded advert grants: an amount and a type.</summary>
    public readonly record struct Reward(double Amount, string Type);
}
