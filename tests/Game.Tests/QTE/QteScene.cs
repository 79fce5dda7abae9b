using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Input;
using TorvikRide.Engine.Testing;
using TorvikRide.Engine.UI;
using TorvikRide.Game.QTE;

namespace TorvikRide.Game.Tests.QTE
{
    /// <summary>
    /// Quick-time fixtures as a scene would wire them: a canvas, a manager, hidden elements, the two
    /// events counted; and fingers that press an element where it is drawn.
    /// </summary>
    internal static class QteScene
    {
        public static Canvas Canvas()
        {
            var go = GameObject.CreateUi("QTE Canvas");
            return go.AddComponent<Canvas>();
        }

        /// <summary>A tap manager with its bubbles (each a hidden root with a ring filling it).</summary>
        public static T TapSequence<T>(TestHost host, int elements, int lives, bool failOnFirstMistake, Outcomes outcomes)
            where T : QuickTimeEventManager, new()
        {
            T manager = null!;
            host.Build(() =>
            {
                var canvas = Canvas();
                manager = new GameObject("QTE Manager").AddComponent<T>();
                manager.totalLives = lives;
                manager.failOnFirstMistake = failOnFirstMistake;
                for (int i = 0; i < elements; i++)
                {
                    var root = GameObject.CreateUi("Bubble" + i, canvas.transform);
                    ((RectTransform)root.transform).sizeDelta = new Vector2(160f, 160f);
                    root.AddComponent<Image>();
                    var ring = Fill("Ring", root.transform);
                    var element = root.AddComponent<QTEElement>();
                    element.timerImage = ring;
                    element.manager = manager;
                    root.SetActive(false);
                    manager.events.Add(new QuickTimeEventManager.QTEvent { element = element });
                }
                outcomes.Wire(manager.onSuccess, manager.onFailure);
            });
            return manager;
        }

        /// <summary>A smash manager with its gauges (each a hidden filled image carrying the element).</summary>
        public static SmashQTEManager SmashSequence(TestHost host, int elements, Outcomes outcomes, Vector3? gaugeScale = null)
        {
            SmashQTEManager manager = null!;
            host.Build(() =>
            {
                var canvas = Canvas();
                manager = new GameObject("Smash Manager").AddComponent<SmashQTEManager>();
                for (int i = 0; i < elements; i++)
                {
                    var gauge = Fill("Gauge" + i, canvas.transform);
                    gauge.transform.localScale = gaugeScale ?? Vector3.One;
                    var element = gauge.gameObject.AddComponent<SmashQTEElement>();
                    element.timerImage = gauge;
                    element.manager = manager;
                    gauge.gameObject.SetActive(false);
                    manager.events.Add(new SmashQTEManager.QTEvent { element = element });
                }
                outcomes.Wire(manager.onSuccess, manager.onFailure);
            });
            return manager;
        }

        static Image Fill(string name, Transform parent)
        {
            var go = GameObject.CreateUi(name, parent);
            var rt = (RectTransform)go.transform;
            rt.sizeDelta = new Vector2(160f, 160f);
            var image = go.AddComponent<Image>();
            image.type = Image.Type.Filled;
            return image;
        }

        /// <summary>The canvas point at the middle of an element as drawn.</summary>
        public static Vector2 Centre(GameObject go)
        {
            var rt = (RectTransform)go.transform;
            var c = rt.rect.center;
            var p = rt.TransformPoint(new Vector3(c.X, c.Y, 0f));
            return new Vector2(p.X, p.Y);
        }

        /// <summary>A finger lands on the element and lifts a frame later: a press, then a click.</summary>
        public static void Tap(TestHost host, GameObject go, int finger = 0)
        {
            var at = Centre(go);
            InputDevice.BeginTouch(finger, at);
            host.Frame();
            InputDevice.EndTouch(finger);
            host.Frame();
        }

        /// <summary>Several fingers land together and lift together: that many clicks in one frame.</summary>
        public static void Burst(TestHost host, GameObject go, int fingers)
        {
            var at = Centre(go);
            for (int f = 0; f < fingers; f++) InputDevice.BeginTouch(f, at);
            host.Frame();
            for (int f = 0; f < fingers; f++) InputDevice.EndTouch(f);
            host.Frame();
        }
    }
}
