using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>Placing the art kit's pieces in a level: sprites on their own objects, the finish arch, confetti.</summary>
    public static class Scenery
    {
        public const int SkyOrder = -100;
        public const int FarOrder = -80;
        public const int NearOrder = -60;
        public const int TreeOrder = -40;
        public const int GroundOrder = 0;

        /// <param name="scale">the drawn size against the sprite's own: things of one kind in several sizes share one sprite, so one texture</param>
        public static GameObject Place(string name, Sprite sprite, Vector2 at, int order, Transform? parent = null, float scale = 1f)
        {
            var go = new GameObject(name);
            if (parent != null) go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(at, 0f);
            if (scale != 1f) go.transform.localScale = new Vector3(scale, scale, 1f);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = order;
            return go;
        }

        public static GameObject Place(string name, ColorMesh mesh, Vector2 at, int order, Transform? parent = null)
        {
            var go = new GameObject(name);
            if (parent != null) go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(at, 0f);
            var r = go.AddComponent<MeshRenderer>();
            r.mesh = mesh;
            r.sortingOrder = order;
            return go;
        }

        /// <summary>An empty marker (a point to walk to, to look at, to pop a prize from) at a local position.</summary>
        public static Transform Point(Transform parent, string name, Vector2 local)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(local, 0f);
            return go.transform;
        }

        static Sprite? _finish;

        /// <summary>The finish: two posts and a chequered banner; its pivot at the ground between the posts.</summary>
        public static Sprite FinishArch()
        {
            if (_finish != null) return _finish;
            var post = Color.FromHex(0xF4F4F4);
            var layers = new List<SpriteLayer>
            {
                SpriteLayer.RoundedRect(new Vector2(-2.5f, 2.2f), 0.3f, 4.4f, 0.12f, post, Palette.Outline, 0.02f),
                SpriteLayer.RoundedRect(new Vector2(2.5f, 2.2f), 0.3f, 4.4f, 0.12f, post, Palette.Outline, 0.02f),
                SpriteLayer.RoundedRect(new Vector2(0f, 4.1f), 5.4f, 1f, 0.1f, Palette.Outline),
            };
            for (int i = 0; i < 10; i++)
                for (int j = 0; j < 2; j++)
                    if ((i + j) % 2 == 0)
                        layers.Add(SpriteLayer.Rect(new Vector2(-2.25f + i * 0.5f, 3.88f + j * 0.42f), 0.48f, 0.4f, Color.white));
            layers.Add(SpriteLayer.Circle(new Vector2(-2.5f, 4.55f), 0.22f, Palette.UI.ButtonYellow, Palette.Outline, 0.12f));
            layers.Add(SpriteLayer.Circle(new Vector2(2.5f, 4.55f), 0.22f, Palette.UI.ButtonYellow, Palette.Outline, 0.12f));
            return _finish = Sprite.Composite("FinishArch", layers.ToArray());
        }

        public static Sprite ConfettiPiece(int i)
        {
            var colours = new[] { Palette.UI.ButtonRed, Palette.UI.ButtonYellow, Palette.UI.ButtonBlue, Palette.UI.ButtonGreen, Palette.Hero };
            return ArtKit.Star(colours[i % colours.Length], 0.35f, outlined: false);
        }

        /// <summary>A fixed scatter in [0, 1], so a level looks the same every run.</summary>
        public static float Wobble(int i) => MathF.Sin(i * 12.9898f) * 0.5f + 0.5f;
    }
}
