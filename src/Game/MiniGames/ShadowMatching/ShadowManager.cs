using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using Time = TorvikRide.Engine.Time.Time;

namespace TorvikRide.Game.MiniGames.ShadowMatching
{
    /// <summary>
    /// Shadow matching: behind the curtain the twins show a board of pictures and their shadows.
    /// The player taps a picture and then its shadow; every pair found fades away. All pairs win;
    /// the second wrong pair, or the countdown running out, loses.
    /// </summary>
    public class ShadowManager : PairCardsManager
    {
        public SkeletonAnimation? pimbo;
        public SkeletonAnimation? wimbo;

        protected override MiniGameFrame Frame => MiniGameFrames.Shadow;
        protected override string BoardName => "Shadow board";
        protected override string PairNote => " (a picture and its shadow)";
        protected override int? ImageIdOf(GameObject card) => card.GetComponent<ShadowID>()?.imageID;

        /// <summary>A found pair fades away for good.</summary>
        protected override void PutFoundCardAway(Transform card)
        {
            var picture = card.GetChild(1).gameObject;
            var art = picture.GetComponent<SpriteRenderer>();
            if (art == null) picture.SetActive(false);
            else art.TweenFade(0f, PopSeconds).OnComplete(() => picture.SetActive(false));
        }

        // ---- the end, acted inside the board ----

        public void PuzzleCompleteAnimation()
        {
            Play(wimbo, "Joy2", true);
            Play(pimbo, "Joy2", true);
            Play(torvikInside, "win", false);
            Audio?.PlayEnemySFX("pwhappy", 0.5f);
            Audio?.PlayTorvikSFX("torvikYay", 0.5f);
        }

        public void PuzzleFailedAnimation()
        {
            Play(wimbo, "Sad2 Idle", true);
            Play(pimbo, "Sad2 Idle", true);
            Play(torvikInside, "loss", false);
        }

        protected override void OnResult(bool success)
        {
            base.OnResult(success);
            if (success) PuzzleCompleteAnimation();
            else PuzzleFailedAnimation();
        }

        protected override void OnViewClosed(bool success) => TimePanel?.SetActive(false);

        protected override void CleanUp() => Destroy(gameObject);
    }
}
