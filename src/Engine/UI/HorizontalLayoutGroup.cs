namespace TorvikRide.Engine.UI
{
    /// <summary>Lines its active children up from left to right (right to left reversed).</summary>
    public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
    {
        protected override bool Vertical => false;
    }
}
