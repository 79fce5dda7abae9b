/*
 * Runs once from Start: scales the object from 0.3 up to 1.2, fades its sprite if it has one, and
 * schedules its removal.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>A burst pops big, fades and clears itself away, whoever made it.</summary>
    public sealed class BurstFade : GameBehaviour
    {
        /// <summary>
        /// Seconds; below 0.8 the fade, 0.3 of delay plus 0.5, is cut short.
        /// </summary>
        public float lifetime = 2f;

        protected override void Start()
        {
            transform.localScale = new Vector3(0.3f, 0.3f, 1f);
            transform.TweenScale(new Vector3(1.2f, 1.2f, 1f), 0.25f).SetEase(Ease.OutBack);
            GetComponent<SpriteRenderer>()?.TweenFade(0f, 0.5f).SetDelay(0.3f);
            Destroy(gameObject, lifetime);
        }
    }
}
