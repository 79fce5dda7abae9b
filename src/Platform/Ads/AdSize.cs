/*
 * Pairs a width with a height and offers two ready sizes; Banner prints as 320x50.
 */
namespace TorvikRide.Platform.Ads
{
    /// <summary>A banner's size in density-independent pixels.</summary>
    public readonly record struct AdSize(int Width, int Height)
    {
        public static AdSize Banner => new(320, 50);
        public static AdSize MediumRectangle => new(300, 250);

        public override string ToString() => Width + "x" + Height;
    }
}
