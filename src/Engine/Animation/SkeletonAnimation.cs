using TorvikRide.Engine.Core;

namespace TorvikRide.Engine.Animation
{
    /// <summary>
    /// A skeleton on an object, played by its <see cref="AnimationState"/>. The skeleton system
    /// advances it once a frame by the scaled frame time × <see cref="timeScale"/>, then poses its
    /// bones. The desktop draws the figure from <see cref="AnimationName"/> and <see cref="NormalizedTime"/>.
    /// </summary>
    public sealed class SkeletonAnimation : Behaviour
    {
        readonly AnimationState _state = new(null);
        SkeletonData? _data;
        Skeleton _skeleton = new(null);
        string _startingAnimation = string.Empty;

        public float timeScale { get; set; } = 1f;

        /// <summary>Whether <see cref="startingAnimation"/> and <see cref="AnimationName"/> loop.</summary>
        public bool loop { get; set; }

        /// <summary>Setting it rebuilds the skeleton; the tracks are cleared.</summary>
        public SkeletonData? skeletonData
        {
            get => _data;
            set
            {
                if (ReferenceEquals(_data, value)) return;
                _data = value;
                Initialize();
            }
        }

        public AnimationState AnimationState => _state;
        public AnimationState state => _state;
        public Skeleton Skeleton => _skeleton;
        public Skeleton skeleton => _skeleton;

        /// <summary>Played on track 0 from Awake on (or when set later), if nothing plays there yet.</summary>
        public string startingAnimation
        {
            get => _startingAnimation;
            set
            {
                _startingAnimation = value ?? string.Empty;
                if (_awoken) PlayStarting();
            }
        }

        /// <summary>The animation on track 0; setting it plays that animation with <see cref="loop"/>, or clears the track.</summary>
        public string? AnimationName
        {
            get => _state.GetCurrent(0)?.Animation.Name;
            set
            {
                var current = _state.GetCurrent(0);
                if (current != null && current.Animation.Name == value && current.Loop == loop) return;
                if (string.IsNullOrEmpty(value)) _state.ClearTrack(0);
                else _state.SetAnimation(0, value, loop);
                ApplyPose();
            }
        }

        /// <summary>How far through track 0's animation the pose is, from 0 to 1 (0 with nothing playing).</summary>
        public float NormalizedTime => _state.GetCurrent(0)?.NormalizedTime ?? 0f;

        /// <summary>Track 0's time within its animation, in seconds.</summary>
        public float AnimationTime => _state.GetCurrent(0)?.AnimationTime ?? 0f;

        /// <summary>Rebuilds the skeleton from its data, and after Awake plays the starting animation.</summary>
        public void Initialize()
        {
            _state.SetData(_data);
            _skeleton = new Skeleton(_data);
            if (_awoken) PlayStarting();
            else ApplyPose();
        }

        // Waits for Awake so the scene builder may set the data, the name and the loop in any order.
        void PlayStarting()
        {
            if (_data != null && _startingAnimation.Length > 0 && _state.GetCurrent(0) == null)
                _state.SetAnimation(0, _startingAnimation, loop);
            ApplyPose();
        }

        internal void Advance(float deltaTime)
        {
            _state.Update(deltaTime * timeScale);
            ApplyPose();
        }

        /// <summary>Setup pose, then each track's bone keys in track order (later tracks win on shared bones).</summary>
        void ApplyPose()
        {
            _skeleton.SetToSetupPose();
            for (int i = 0; i < _state.TrackCount; i++)
            {
                var e = _state.GetCurrent(i);
                if (e == null || e.Delay > 0f) continue;
                _skeleton.Apply(e.Animation, e.AnimationTime);
            }
            _skeleton.UpdateWorldTransform();
        }

        internal override void EngineAwake() => PlayStarting();

        internal override void EngineEnable() => SkeletonSystem.Register(this);
        internal override void EngineDisable() => SkeletonSystem.Unregister(this);
    }
}
