namespace TorvikRide.Engine.UI
{
    /// <summary>Lines its active children up from top to bottom (bottom to top reversed).</summary>
    public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
    {
        protected override bool Vertical => true;
    }
}
