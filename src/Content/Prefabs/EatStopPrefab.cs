using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Animation;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.MiniGames.TapToEat;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The eating race at a point of the track: a sweet stall by the road; behind the curtain the
    /// hero and the bully at a low table, each behind his plate of ladoos, their counts over their
    /// heads, the countdown between them and the big ladoo button to tap.
    /// </summary>
    public static class EatStopPrefab
    {
        public const int PopupSize = 72;
        public const float EaterScale = 1.7f;

        static void Enlarge(Component figure) =>
            figure.transform.localScale = new Vector3(EaterScale, EaterScale, 1f);

        public static CookieClicker Build(LevelLayout layout, float at)
        {
            var manager = ContestStopParts.Stop<CookieClicker>("EatStop", at, layout.HeightAt(at));
            var t = manager.transform;
            manager.torvikKickAnim = new AnimationReference(HeroSkeleton.Eat);
            manager.grundoEatAnim = new AnimationReference(GrundoSkeleton.Eat);
            manager.GrundoIdleAnim = new AnimationReference(GrundoSkeleton.Idle);
            // The sweet stall by the road shows where the stop is.
            Scenery.Place("SweetStall", ArtKit.Hut(ArtPalette.Kelmora, 2, 3.2f), new Vector2(6.5f, 0f), Scenery.TreeOrder + 10, t);
            Scenery.Place("StallPlate", ContestArt.PlateOfLadoos(1.4f), new Vector2(1.4f, 0f), Scenery.TreeOrder + 12, t);

            var view = ContestStopParts.View(manager, "EatView", Color.FromHex(0xFFE3B8), Color.FromHex(0xFFC98C), ContestArt.Wood);
            float floor = -ContestStopParts.ViewSize.Y * 0.5f + 1.9f;
            const int order = ContestStopParts.ViewOrder;
            // Big enough to see every mouthful: the hero to the left and the bully to the right, behind their plates.
            manager.torvikInside = HeroSkeleton.Build("TorvikInside", view, new Vector2(-5f, floor + HeroSkeleton.HipHeight * EaterScale), order + 4);
            manager.grundo = GrundoSkeleton.Build(view, new Vector2(5f, floor + GrundoSkeleton.HipHeight * EaterScale), order + 4, GrundoSkeleton.Idle);
            Enlarge(manager.torvikInside);
            Enlarge(manager.grundo);
            StopParts.FaceLeft(manager.grundo);
            // The cloth hides the eaters' legs; each plate stands on the table by its eater.
            float top = floor + 1.1f;
            Scenery.Place("Table", ContestArt.Table(14f, 1.1f), new Vector2(0f, top), order + 6, view);
            Scenery.Place("HeroPlate", ContestArt.PlateOfLadoos(1.8f), new Vector2(-3.1f, top), order + 7, view);
            Scenery.Place("BullyPlate", ContestArt.PlateOfLadoos(1.8f), new Vector2(3.1f, top), order + 7, view);

            var canvas = ContestStopParts.Screen(manager, view, ContestArt.Ladoo(1f), ArtPalette.UI.ButtonYellow);
            manager.scoreText = ContestStopParts.ScoreBoard(canvas.transform, "Torvik", new Vector2(0.25f, 0.8f), ContestStopParts.HeroBoard);
            var bully = canvas.gameObject.AddComponent<TapTapAI>();
            bully.player = manager;
            bully.enemyScoreText = ContestStopParts.ScoreBoard(canvas.transform, "Grundo", new Vector2(0.75f, 0.8f), ContestStopParts.BullyBoard);
            manager.enemyAI = bully;
            manager.timerText = Countdown(canvas.transform, manager.gameDuration);

            var popups = GameObject.CreateUi("Popups", canvas.transform);
            UiKit.Place(popups, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
            manager.popupTextParent = popups.transform;
            manager.popupTextPrefab = Popup;
            // Far enough to fly clear of the button, so every "+1" is seen.
            manager.popupMoveDistance = 170f;
            return manager;
        }

        static Text Countdown(Transform canvas, float seconds)
        {
            var clock = GameObject.CreateUi("Clock", canvas);
            UiKit.Place(clock, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(300f, 160f));
            var back = clock.AddComponent<Image>();
            back.sprite = ArtKit.Bar(ArtPalette.UI.BarBack, 3f, 1.6f, outlined: true);
            back.raycastTarget = false;
            var text = UiKit.Label(clock.transform, "Time", seconds.ToString("F1", System.Globalization.CultureInfo.InvariantCulture), 96,
                CookieClicker.Green, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(290f, 150f));
            text.fontStyle = FontStyle.Bold;
            return text;
        }

        /// <summary>A white "+1" with a dark shadow that flies up from the button.</summary>
        public static readonly Prefab Popup = new("PlusOne", () =>
        {
            var go = GameObject.CreateUi("PlusOne");
            UiKit.Place(go, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f));
            var text = go.AddComponent<Text>();
            text.text = CookieClicker.PlusOne;
            text.fontSize = PopupSize;
            text.fontStyle = FontStyle.Bold;
            text.color = ArtPalette.UI.TextLight;
            text.alignment = TextAnchor.MiddleCenter;
            text.shadow = true;
            text.raycastTarget = false;
            return go;
        });
    }
}
