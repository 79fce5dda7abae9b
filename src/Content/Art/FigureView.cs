using System.Numerics;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Art
{
    /// <summary>
    /// Shows a skeleton as a cartoon figure. It puts a sprite renderer with a marker sprite (the
    /// figure's box) on its object, so the figure sorts and culls like any sprite; the window
    /// draws the pose from <see cref="CurrentPose"/> wherever it meets that marker.
    /// </summary>
    public sealed class FigureView : GameBehaviour
    {
        readonly FigurePose _pose = new();
        string? _lastName;
        FigureAction _lastAction;

        public FigureStyle Style { get; set; } = FigureStyle.HeroStanding;
        /// <summary>The skeleton whose animation poses the figure; found on the object when not set.</summary>
        public SkeletonAnimation? Skeleton { get; set; }
        public string SortingLayerName { get; set; } = SortingLayers.DefaultName;
        public int SortingOrder { get; set; }

        /// <summary>Whether a sprite stands for a figure rather than a picture of its own.</summary>
        public static bool IsMarker(Sprite? sprite) => sprite != null && sprite.name == MarkerName;

        public const string MarkerName = "<figure>";

        protected override void Awake()
        {
            Skeleton ??= GetComponent<SkeletonAnimation>();
            var sr = GetComponent<SpriteRenderer>() ?? gameObject.AddComponent<SpriteRenderer>();
            float h = Style.Height;
            // The box runs from below the feet to above the stars of a stun, and wide enough for a kick.
            sr.sprite = Sprite.Rect(MarkerName, 1.4f * h, 1.5f * h, Color.clear, pivot: new Vector2(0.5f, 0.4f));
            sr.sortingLayerName = SortingLayerName;
            sr.sortingOrder = SortingOrder;
        }

        /// <summary>The figure posed for the skeleton's current animation and time (reused, not copied).</summary>
        public FigurePose CurrentPose()
        {
            var name = Skeleton != null && Skeleton.IsAlive() ? Skeleton.AnimationName : null;
            if (!ReferenceEquals(name, _lastName))
            {
                _lastName = name;
                _lastAction = FigurePoser.Classify(name);
            }
            float t = Skeleton != null && Skeleton.IsAlive() ? Skeleton.NormalizedTime : 0f;
            FigurePoser.Pose(Style, _lastAction, t, _pose);
            return _pose;
        }
    }
}
