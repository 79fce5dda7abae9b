using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.Tweening;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MiniGames.RockThrow;
using TorvikRide.Game.QTE;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The rock story stop at a point of the track: its trigger, a boulder by the road and the
    /// mountain with its target ahead, and the smash sequence's gauges (tap the rock until the
    /// circle is full). A won sequence throws the rock onto the target.
    /// </summary>
    public static class RockStopPrefab
    {
        /// <summary>The boulder, from the stop: clear of the riding buttons, which stay up during this stop.</summary>
        public static readonly Vector2 RockAt = new(7.5f, 0f);
        public static readonly Vector2 MountainAt = new(14.5f, 0f);
        /// <summary>The camera target, from the stop: the boulder in the middle of the view, the target at the right.</summary>
        public static readonly Vector2 ViewCentre = new(9f, 4f);

        // Three gauges, two lives: one gauge may run out. About seven taps fill one in its four seconds.
        public const int Gauges = 3, Lives = 2;
        public const float GaugeTime = 4f, FillPerTap = 0.15f, DrainPerSecond = 0.2f;
        public const float GaugeSize = 220f;

        public static ThrowRock Build(LevelLayout layout, float at)
        {
            float ground = layout.HeightAt(at);
            var root = new GameObject("RockStop");
            root.transform.position = new Vector3(at, ground, 0f);
            var trigger = root.AddComponent<BoxCollider2D>();
            trigger.isTrigger = true;
            trigger.size = new Vector2(1f, 8f);
            trigger.offset = new Vector2(0f, 4f);
            var manager = root.AddComponent<ThrowRock>();
            manager.targetViewCam = Scenery.Point(root.transform, "TargetViewCam", ViewCentre);

            var mountain = Scenery.Place("Mountain", RockArt.MountainWithTarget(), MountainAt, Scenery.TreeOrder + 10, root.transform);
            var rock = Scenery.Place("Rock", RockArt.Rock(), RockAt, Scenery.TreeOrder + 14, root.transform);
            rock.transform.localScale = new Vector3(1.5f, 1.5f, 1f);

            var sequence = BuildSequence(root.transform);
            sequence.onSuccess.AddSceneListener(manager.PuzzleSuccess);
            sequence.onFailure.AddSceneListener(manager.PuzzleFailed);
            var target = mountain.transform.position + new Vector3(0f, RockArt.TargetHeight - 0.5f, 0f);
            sequence.onSuccess.AddSceneListener(() => Throw(rock, target));
            manager.quickTimeEventManager = sequence;
            return manager;
        }

        /// <summary>The rock flies in an arc onto the target and bursts there.</summary>
        static void Throw(GameObject rock, Vector3 target)
        {
            if (!rock.IsAlive()) return;
            rock.transform.TweenJump(target, 3f, 1, 0.8f).SetEase(Ease.Linear).OnComplete(() =>
            {
                if (!rock.IsAlive()) return;
                var puff = Scenery.Place("RockBurst", ArtKit.Puff(RockArt.Stone, 3f), new Vector2(target.X, target.Y + 0.5f), Scenery.TreeOrder + 15);
                puff.AddComponent<BurstFade>().lifetime = 1f;
                rock.SetActive(false);
            });
        }

        static SmashQTEManager BuildSequence(Transform stop)
        {
            var canvas = UiKit.Canvas("RockCanvas", 30);
            canvas.transform.SetParent(stop, false);
            var manager = new GameObject("SmashQTEManager").AddComponent<SmashQTEManager>();
            manager.transform.SetParent(stop, false);
            manager.totalLives = Lives;
            manager.failOnFirstMistake = false;

            // Each gauge shows at its own spot up to 500 px right and 250 px up of this corner:
            // over the sky between the boulder and the mountain.
            var spread = GameObject.CreateUi("Gauges", canvas.transform);
            UiKit.Place(spread, new Vector2(0.5f, 0.5f), new Vector2(-650f, -80f), Vector2.Zero);
            for (int i = 0; i < Gauges; i++)
            {
                var gauge = GameObject.CreateUi("Gauge" + i, spread.transform);
                UiKit.Place(gauge, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(GaugeSize, GaugeSize));
                var fill = gauge.AddComponent<Image>();
                fill.sprite = RockArt.GaugeDisc();
                fill.type = Image.Type.Filled;
                fill.fillMethod = Image.FillMethod.Radial360;
                Decoration(gauge.transform, "Ring", RockArt.GaugeRing(), GaugeSize);
                Decoration(gauge.transform, "Rock", RockArt.GaugeIcon(), GaugeSize * 0.66f);
                var tap = UiKit.Label(gauge.transform, "Tap", "TAP!", 48, ArtPalette.UI.TextLight, new Vector2(0.5f, 0f), new Vector2(0f, -30f),
                    new Vector2(260f, 70f), TextAnchor.MiddleCenter, shadow: true);
                tap.fontStyle = FontStyle.Bold;
                tap.raycastTarget = false;

                var element = gauge.AddComponent<SmashQTEElement>();
                element.timerImage = fill;
                element.manager = manager;
                element.duration = GaugeTime;
                element.fillIncreasePerClick = FillPerTap;
                element.fillDecreaseRate = DrainPerSecond;
                gauge.SetActive(false);
                manager.events.Add(new SmashQTEManager.QTEvent { element = element });
            }
            return manager;
        }

        /// <summary>A picture over the gauge that lets taps through to it.</summary>
        static void Decoration(Transform gauge, string name, Sprite sprite, float size)
        {
            var go = GameObject.CreateUi(name, gauge);
            UiKit.Place(go, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
            var image = go.AddComponent<Image>();
            image.sprite = sprite;
            image.raycastTarget = false;
        }
    }
}
