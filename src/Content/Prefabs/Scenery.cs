using System;
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The picture-book pieces of a Kelmora level: sky, far hills, trees, clouds, flags, the finish.</summary>
    public static class Scenery
    {
        public const int SkyOrder = -100;
        public const int FarOrder = -80;
        public const int TreeOrder = -40;
        public const int GroundOrder = 0;

        public static GameObject Sprite(string name, Sprite sprite, Vector2 at, int order, Transform? parent = null)
        {
            var go = new GameObject(name);
            if (parent != null) go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(at, 0f);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = order;
            return go;
        }

        static Sprite? _sky, _tree, _bush, _cloud, _farHill, _flag, _finish;

        /// <summary>The sky, big enough for the widest zoom, carried by the camera.</summary>
        public static Sprite Sky() => _sky ??= Engine.Rendering.Sprite.Rect("sky", 60f, 36f, Palette.SkyBottom, gradientColor: Palette.SkyTop, gradient: GradientDirection.Vertical);

        public static Sprite FarHill() => _farHill ??= Engine.Rendering.Sprite.Ellipse("far_hill", 40f, 14f, Palette.FarHill);

        public static Sprite Tree() => _tree ??= Engine.Rendering.Sprite.Composite("tree",
            SpriteLayer.RoundedRect(new Vector2(0f, 1f), 0.5f, 2f, 0.2f, Palette.Trunk),
            SpriteLayer.Circle(new Vector2(0f, 2.6f), 1.3f, Palette.TreeDark),
            SpriteLayer.Circle(new Vector2(-0.6f, 2.2f), 0.9f, Palette.TreeLight),
            SpriteLayer.Circle(new Vector2(0.7f, 2.3f), 0.85f, Palette.TreeLight));

        public static Sprite Bush() => _bush ??= Engine.Rendering.Sprite.Composite("bush",
            SpriteLayer.Circle(new Vector2(-0.5f, 0.4f), 0.55f, Palette.TreeDark),
            SpriteLayer.Circle(new Vector2(0.3f, 0.5f), 0.65f, Palette.TreeLight));

        public static Sprite Cloud() => _cloud ??= Engine.Rendering.Sprite.Composite("cloud",
            SpriteLayer.Ellipse(new Vector2(0f, 0f), 4f, 1.4f, Palette.Cloud),
            SpriteLayer.Circle(new Vector2(-0.7f, 0.5f), 0.9f, Palette.Cloud),
            SpriteLayer.Circle(new Vector2(0.6f, 0.6f), 1.1f, Palette.Cloud));

        /// <summary>A checkpoint is always a purple flag on a white pole; its base is the pivot.</summary>
        public static Sprite CheckpointFlag() => _flag ??= Engine.Rendering.Sprite.Composite("checkpoint_flag",
            SpriteLayer.RoundedRect(new Vector2(0f, 1.4f), 0.16f, 2.8f, 0.08f, Palette.Pole, Palette.Outline, 0.03f),
            SpriteLayer.Polygon(new[] { new Vector2(0.08f, 2.75f), new Vector2(1.2f, 2.4f), new Vector2(0.08f, 2.05f) }, Palette.Flag, Palette.Outline, 0.04f),
            SpriteLayer.Circle(new Vector2(0f, 2.85f), 0.14f, Palette.ButtonYellow, Palette.Outline, 0.03f));

        /// <summary>The finish: two posts and a chequered banner.</summary>
        public static Sprite FinishArch()
        {
            if (_finish != null) return _finish;
            var layers = new List<SpriteLayer>
            {
                SpriteLayer.RoundedRect(new Vector2(-2.5f, 2.2f), 0.3f, 4.4f, 0.12f, Palette.Pole, Palette.Outline, 0.04f),
                SpriteLayer.RoundedRect(new Vector2(2.5f, 2.2f), 0.3f, 4.4f, 0.12f, Palette.Pole, Palette.Outline, 0.04f),
                SpriteLayer.Rect(new Vector2(0f, 4.1f), 5.3f, 0.9f, Palette.Outline),
            };
            for (int i = 0; i < 10; i++)
                for (int j = 0; j < 2; j++)
                    if ((i + j) % 2 == 0)
                        layers.Add(SpriteLayer.Rect(new Vector2(-2.25f + i * 0.5f, 3.9f + j * 0.4f), 0.48f, 0.38f, Palette.White));
            return _finish = Engine.Rendering.Sprite.Composite("finish_arch", layers.ToArray());
        }

        /// <summary>Earth under one edge of the ground, down to a fixed depth.</summary>
        public static Sprite GroundPiece(Vector2 a, Vector2 b, float bottom) =>
            Engine.Rendering.Sprite.Polygon("ground", new[] { a, b, new Vector2(b.X, bottom), new Vector2(a.X, bottom) },
                Palette.Earth, gradientColor: Palette.EarthDark, gradient: GradientDirection.Vertical);

        public static readonly Color[] ConfettiColours =
        {
            Palette.ButtonRed, Palette.ButtonYellow, Palette.ButtonBlue, Palette.ButtonGreen, Palette.Flag,
        };

        public static Sprite ConfettiPiece(int i) =>
            Engine.Rendering.Sprite.Rect("confetti_" + i, 0.25f, 0.14f, ConfettiColours[i % ConfettiColours.Length]);

        public static float Wobble(int i) => MathF.Sin(i * 12.9898f) * 0.5f + 0.5f;
    }
}
