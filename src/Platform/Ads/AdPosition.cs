/*
 * Gives the two placements a banner can be created with.
 */
namespace TorvikRide.Platform.Ads
{
    public enum AdPosition { Top, Bottom }
}
