using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Tweening;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>A dust puff swells as it shows, so it reads as a cloud kicked up by the wheel.</summary>
    public sealed class PuffGrow : GameBehaviour
    {
        protected override void OnEnable()
        {
            transform.localScale = new Vector3(0.4f, 0.4f, 1f);
            transform.TweenScale(new Vector3(1.3f, 1.1f, 1f), 0.45f);
        }
    }
}
