using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.MiniGames
{
    /// <summary>
    /// A contest behind the curtain against the bully (the eating race, the wrestling bout): the
    /// hero walks up, the curtain falls, the two face each other over one big button, and the
    /// curtain falls again on the result. The walk, the riderless bike and the way back are the
    /// scene's animation assets; each contest adds only its own rules.
    /// </summary>
    public abstract class ContestManager : MiniGameManager
    {
        public Transform? torvikWalkPoint;
        /// <summary>The one button the player taps as fast as he can.</summary>
        public Button? cookieButton;
        /// <summary>The contest screen: the button and whatever the contest shows; hidden until the contest starts.</summary>
        public GameObject? gameCanvas;
        /// <summary>The bully inside the contest scene.</summary>
        public SkeletonAnimation? grundo;
        public bool isGameActive;

        public AnimationReference? torvikBikeJumpFromAnim;
        public AnimationReference? torvikBikeEmptyAnim;
        public AnimationReference? torvikIdleAnim;
        public AnimationReference? torvikWalkAnim;
        public AnimationReference? torvikSadWalkAnim;
        public AnimationReference? torvikWinAnim;

        MiniGameFrame? _frame;
        bool _wired;

        /// <summary>The contest's frame before the scene's animation assets are filled in.</summary>
        protected abstract MiniGameFrame ContestFrame { get; }

        protected sealed override MiniGameFrame Frame => _frame ??= Derive(ContestFrame);

        MiniGameFrame Derive(MiniGameFrame f) => f with
        {
            JumpOffAnimation = Or(torvikBikeJumpFromAnim, f.JumpOffAnimation),
            RiderlessAnimation = Or(torvikBikeEmptyAnim, f.RiderlessAnimation),
            RunAnimation = Or(torvikWalkAnim, f.RunAnimation),
            ArrivalAnimation = Or(torvikIdleAnim, f.ArrivalAnimation),
            RunBackAnimation = Or(torvikWalkAnim, f.RunBackAnimation),
            SadRunAnimation = Or(torvikSadWalkAnim, f.SadRunAnimation),
        };

        /// <summary>The scene's animation asset, or the common name when the scene set none.</summary>
        protected static string Or(AnimationReference? asset, string fallback) =>
            asset != null && asset.name.Length > 0 ? asset.name : fallback;

        protected override Transform? Destination => torvikWalkPoint;

        protected override void Awake()
        {
            base.Awake();
            Validate();
        }

        protected override void OnEnable()
        {
            base.OnEnable();
            if (_wired) return;
            _wired = true;
            gameCanvas?.SetActive(false);
            cookieButton?.onClick.AddListener(OnCookieClicked);
        }

        /// <summary>The player's tap on the contest's button.</summary>
        public abstract void OnCookieClicked();

        /// <summary>A contest that is missing a piece could not be played: say which, as the stop is built.</summary>
        protected virtual void Validate()
        {
            string game = GetType().Name;
            if (cookieButton == null) Log.Error(game + ": no button to tap; the contest cannot be played.");
            if (gameCanvas == null) Log.Error(game + ": no contest screen.");
            if (puzzleContainer == null) Log.Error(game + ": no contest scene behind the curtain.");
            if (torvikInside == null || grundo == null) Log.Error(game + ": the hero and the bully must both stand in the contest scene.");
            if (torvikWalkPoint == null) Log.Error(game + ": no point for the hero to walk to.");
        }

        /// <summary>The hero inside the contest cheers.</summary>
        public void PuzzleCompleteAnimation()
        {
            Play(torvikInside, "win", false);
            Audio?.PlayTorvikSFX("torvikYay", 0.5f);
        }

        /// <summary>The contest screen goes while the curtain closes on the result.</summary>
        protected override void OnResultTidyUp(bool success) => gameCanvas?.SetActive(false);
    }
}
