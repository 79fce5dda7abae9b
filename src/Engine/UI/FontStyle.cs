namespace TorvikRide.Engine.UI
{
    public enum FontStyle
    {
        Normal,
        Bold,
    }
}
