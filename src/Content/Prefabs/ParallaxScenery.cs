using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.Parallax;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// A level's distant backdrop in layers that trail the camera: a far range of hills, a nearer
    /// range, and two rows of clouds. The farther a layer, the more of the camera's movement it
    /// follows, so it seems to pass more slowly.
    /// </summary>
    public static class ParallaxScenery
    {
        /// <summary>Each range is wider than the view at the widest zoom, with a copy either side.</summary>
        public const float FarWidth = 36f, NearWidth = 30f;
        /// <summary>Shares of the camera's sideways movement each layer follows.</summary>
        /// <summary>Every cloud is the one cloud sprite of this width, scaled.</summary>
        const float CloudWidth = 4f;
        public const float FarFollow = 0.85f, NearFollow = 0.6f, HighCloudFollow = 0.95f, LowCloudFollow = 0.9f;

        public static void Build(ThemePalette theme, float hillBase, float skirt, float levelLength, Transform camera)
        {
            var root = new GameObject("Parallax");
            camera.gameObject.AddComponent<ParallaxCamera>();

            var far = Range("FarHill", ArtKit.HillRange(theme, far: true, FarWidth, 6f, skirt), FarWidth, hillBase, Scenery.FarOrder, root.transform);
            far.AddComponent<ParallaxEffect>().parallaxSpeed = FarFollow;

            var near = Range("NearHill", ArtKit.HillRange(theme, far: false, NearWidth, 3f, skirt), NearWidth, hillBase, Scenery.NearOrder, root.transform);
            var cm = near.AddComponent<ParallaxBackgroundCM>();
            cm.parallaxEffectMultiplier = new Vector2(NearFollow, 0f);
            cm.infiniteHorizontal = true;

            // Clouds drift back by the share of the camera's movement they do not follow, so a row
            // reaches over that share of the level and one view more.
            var clouds = new GameObject("Clouds");
            clouds.transform.SetParent(root.transform, false);
            clouds.AddComponent<ParallaxBackground>();
            CloudRow(theme, clouds.transform, HighCloudFollow, 6.8f, 3.6f, (1f - HighCloudFollow) * levelLength + 40f, 0);
            CloudRow(theme, clouds.transform, LowCloudFollow, 5.2f, 3f, (1f - LowCloudFollow) * levelLength + 40f, 7);
        }

        /// <summary>A range with a copy on each side, so whatever the wrap it covers the view.</summary>
        static GameObject Range(string name, ColorMesh mesh, float width, float y, int order, Transform parent)
        {
            var range = Scenery.Place(name, mesh, new Vector2(0f, y), order, parent);
            Scenery.Place(name, mesh, new Vector2(-width, 0f), order, range.transform);
            Scenery.Place(name, mesh, new Vector2(width, 0f), order, range.transform);
            return range;
        }

        static void CloudRow(ThemePalette theme, Transform parent, float follow, float y, float size, float length, int seed)
        {
            var row = new GameObject("CloudRow");
            row.transform.SetParent(parent, false);
            row.AddComponent<ParallaxLayer>().parallaxFactor = follow;
            int n = 0;
            for (float x = -20f; x < length; x += 14f + 10f * Scenery.Wobble(n + seed), n++)
                Scenery.Place("Cloud", ArtKit.Cloud(theme, CloudWidth),
                    new Vector2(x, y + 1.2f * Scenery.Wobble(n + seed + 7)), Scenery.FarOrder + 5 + (follow < HighCloudFollow ? 1 : 0), row.transform,
                    (size + 2f * Scenery.Wobble(n + seed + 3)) / CloudWidth);
        }
    }
}
