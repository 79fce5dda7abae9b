namespace TorvikRide.Content.Art
{
    /// <summary>How a garage vehicle is drawn.</summary>
    public enum VehicleLook
    {
        Bike,
        Scooter,
        Quad,
        StarRacer,
    }
}
