using System;
using System.Globalization;
using System.Numerics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;

namespace TorvikRide.Game.MiniGames
{
    /// <summary>
    /// A story stop's countdown label: the seconds left in whole numbers, turning red and pulsing
    /// through the last three and a half. A pulse waits while any tween of the lighter library is
    /// running anywhere (a tick or a cross popping on the board holds it back), since that is the
    /// library the pulse itself is made with.
    /// </summary>
    public sealed class CountdownText
    {
        /// <summary>From this many seconds left the label is red and pulses.</summary>
        public const float PulseFrom = 3.5f;
        public const float PulseSeconds = 0.5f;
        static readonly Vector3 PulseScale = new(2f, 2f, 0f);
        static readonly Vector3 RestScale = new(1f, 1f, 0f);

        readonly Text? _text;
        readonly Action _settle;
        float _shown = float.NaN;

        public CountdownText(Text? text)
        {
            _text = text;
            _settle = Settle;
        }

        public Text? Label => _text;

        /// <summary>
        /// Whole seconds, never below zero (a hair under zero would otherwise read "-0"); a half
        /// goes to the even number, the same rounding that decides when the label changes.
        /// </summary>
        public static string Format(float secondsLeft) => Whole(secondsLeft).ToString("F0", CultureInfo.InvariantCulture);

        static float Whole(float secondsLeft) => MathF.Round(MathF.Max(0f, secondsLeft));

        /// <summary>Shows the seconds left and, in the last three and a half, pulses the label red.</summary>
        public void Show(float secondsLeft)
        {
            Write(secondsLeft);
            if (secondsLeft <= PulseFrom) Pulse();
        }

        /// <summary>Shows the seconds left without any pulse.</summary>
        public void Write(float secondsLeft)
        {
            if (_text == null) return;
            // The label changes once a second; writing it only then keeps the frame free of new strings.
            float whole = Whole(secondsLeft);
            if (whole == _shown) return;
            _shown = whole;
            _text.text = Format(secondsLeft);
        }

        void Pulse()
        {
            if (_text == null || LightTween.IsTweeningAny()) return;
            _text.color = Color.red;
            LightTween.Scale(_text.gameObject, PulseScale, PulseSeconds).setEase(LightEase.PunchScale).setLoopClamp(1).setOnComplete(_settle);
        }

        void Settle()
        {
            if (_text != null) LightTween.Scale(_text.gameObject, RestScale, PulseSeconds).setEase(LightEase.OutCubic);
        }
    }
}
