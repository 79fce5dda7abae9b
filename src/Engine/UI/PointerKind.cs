namespace TorvikRide.Engine.UI
{
    internal enum PointerKind
    {
        Mouse,
        Touch,
        Synthetic,
    }
}
