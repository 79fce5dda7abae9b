using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.MiniGames.Wrestling;
using ArtPalette = TorvikRide.Content.Art.Palette;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The wrestling bout at a point of the track: a pit by the road; behind the curtain the hero
    /// and the bully locked together in the red-earth pit between a green flag ahead (push him
    /// past it to win) and a red one behind, and the big button to shove with.
    /// </summary>
    public static class KustiStopPrefab
    {
        /// <summary>The pit's units to the world's: a shove of 1/12 m moves the pair 0.56 of a unit.</summary>
        public const float PitScale = 0.15f;
        /// <summary>The wrestlers are shown larger than life, so the shoves read at a glance.</summary>
        public const float WrestlerScale = 1.5f;
        /// <summary>Where the pair starts, in the pit's units: a little towards the bully's edge.</summary>
        public const float PairStart = 5f;
        /// <summary>Above the button, so the thumb never hides the wrestlers.</summary>
        /// <summary>The bully's shoves come every 0.2 to 0.7 s: about two a second.</summary>
        public const float BullyFastest = 0.2f, BullySlowest = 0.7f;
        public static readonly Vector2 PitCentre = new(0.6f, -0.7f);

        public static KustiManager Build(LevelLayout layout, float at)
        {
            var manager = ContestStopParts.Stop<KustiManager>("KustiStop", at, layout.HeightAt(at));
            var t = manager.transform;
            // A little pit with its two flags by the road shows where the stop is.
            Scenery.Place("RoadPit", ContestArt.Pit(-1.2f, 1.2f, 0.5f), new Vector2(6.5f, 0.1f), Scenery.TreeOrder + 10, t);
            Scenery.Place("RoadFlag", ContestArt.EdgeFlag(ContestArt.WinEdge, 1.8f), new Vector2(7.8f, 0f), Scenery.TreeOrder + 11, t);
            Scenery.Place("RoadFlag", ContestArt.EdgeFlag(ContestArt.LoseEdge, 1.8f), new Vector2(5.2f, 0f), Scenery.TreeOrder + 11, t);

            var view = ContestStopParts.View(manager, "KustiView", Color.FromHex(0xFFD59A), Color.FromHex(0xF4A86A), ContestArt.EarthDark);
            const int order = ContestStopParts.ViewOrder;
            float behind = KustiManager.LoseMark * PitScale, ahead = KustiManager.WinMark * PitScale;
            Scenery.Place("Pit", ContestArt.Pit(behind, ahead, 1.6f), PitCentre, order + 2, view);
            Scenery.Place("LoseFlag", ContestArt.EdgeFlag(ContestArt.LoseEdge, 3.2f), PitCentre + new Vector2(behind, 0f), order + 3, view);
            Scenery.Place("WinFlag", ContestArt.EdgeFlag(ContestArt.WinEdge, 3.2f), PitCentre + new Vector2(ahead, 0f), order + 3, view);

            // The pit's own space, in which the marks stand; the pair moves in it.
            var pit = new GameObject("PitSpace");
            pit.transform.SetParent(view, false);
            pit.transform.localPosition = new Vector3(PitCentre, 0f);
            pit.transform.localScale = new Vector3(PitScale, PitScale, 1f);
            var pair = new GameObject("Wrestlers");
            pair.transform.SetParent(pit.transform, false);
            pair.transform.localPosition = new Vector3(PairStart, 0f, 0f);
            float unscale = WrestlerScale / PitScale;
            pair.transform.localScale = new Vector3(unscale, unscale, 1f);
            manager.kustiParent = pair.transform;
            manager.torvikInside = HeroSkeleton.Build("TorvikInside", pair.transform, new Vector2(-0.42f, HeroSkeleton.HipHeight), order + 5);
            manager.torvikInside.startingAnimation = HeroSkeleton.Push;
            manager.grundo = GrundoSkeleton.Build(pair.transform, new Vector2(0.48f, GrundoSkeleton.HipHeight), order + 4, GrundoSkeleton.Push);
            StopParts.FaceLeft(manager.grundo);

            var canvas = ContestStopParts.Screen(manager, view, ArtKit.Arrow(0f, 1f), ArtPalette.UI.ButtonGreen);
            ContestStopParts.NameTag(canvas.transform, "Torvik", new Vector2(0.2f, 0.85f), ContestStopParts.HeroBoard);
            ContestStopParts.NameTag(canvas.transform, "Grundo", new Vector2(0.8f, 0.85f), ContestStopParts.BullyBoard);
            var bully = canvas.gameObject.AddComponent<EnemyKusti>();
            bully.cookieClicker = manager;
            // A shade slower than his best, so a child's quick thumb can beat him.
            bully.minClickInterval = BullyFastest;
            bully.maxClickInterval = BullySlowest;
            manager.enemyAI = bully;
            return manager;
        }
    }
}
