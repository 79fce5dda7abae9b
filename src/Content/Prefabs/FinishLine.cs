/*
 * Sets up the finish on the ground at the layout's finish point: a trigger, the arch and a hidden
 * confetti banner, all under one object. EndBridge receives the banner and is what the caller gets
 * back. Once the banner is shown, its fracturer breaks it up using Piece, a prefab of small bodies
 * that last a few seconds.
 */
using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Content.Levels;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.Track;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The finish: a chequered arch whose confetti bursts from a bright banner when the rider crosses.</summary>
    public static class FinishLine
    {
        public const int ConfettiOrder = 20;

        public static EndBridge Build(LevelLayout layout)
        {
            float x = layout.Finish;
            var finish = new GameObject("EndBridge");
            finish.transform.position = new Vector3(x, layout.HeightAt(x), 0f);
            var box = finish.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            // The offset of half the height stands the box on the ground, from 0 to 8 up, so a
            // rider crossing in the air still touches it.
            box.size = new Vector2(1f, 8f);
            box.offset = new Vector2(0f, 4f);
            Scenery.Place("Arch", Scenery.FinishArch(), Vector2.Zero, Scenery.TreeOrder + 10, finish.transform);

            // Shown at the finish: its start bursts the banner into flying pieces.
            var confetti = new GameObject("Confetti");
            confetti.transform.SetParent(finish.transform, false);
            confetti.transform.localPosition = new Vector3(0f, 5.5f, 0f);
            var banner = confetti.AddComponent<SpriteRenderer>();
            banner.sprite = Banner();
            banner.sortingOrder = ConfettiOrder;
            var burst = confetti.AddComponent<RandomSpriteFracturer>();
            burst.fragmentPrefab = Piece;
            // Switched off before the fracturer has had a chance to start; left active, the banner
            // would burst as the level begins.
            confetti.SetActive(false);

            var end = finish.AddComponent<EndBridge>();
            end.confetti = confetti;
            return end;
        }

        /// <summary>Heavy enough that the burst's impulses of up to 100 throw it a few metres.</summary>
        const float PieceMass = 12f;

        static readonly Prefab Piece = new("ConfettiPiece", () =>
        {
            var go = new GameObject("ConfettiPiece");
            go.AddComponent<SpriteRenderer>().sortingOrder = ConfettiOrder;
            var body = go.AddComponent<Rigidbody2D>();
            // An impulse of 100 gives a piece 100 / 12, about 8.3 units a second.
            body.mass = PieceMass;
            // About a third of normal gravity, so the pieces drift down slowly.
            body.gravityScale = 0.35f;
            body.angularVelocity = 200f;
            go.AddComponent<AutoDisable>().timeToDestroy = 3f;
            return go;
        });

        static readonly Color[] PartyColours =
        {
            Palette.UI.ButtonRed, Palette.UI.ButtonYellow, Palette.UI.ButtonBlue, Palette.UI.ButtonGreen, Palette.Hero,
        };

        static Sprite? _banner;

        /// <summary>A 5 × 5 patchwork of the party colours, one colour to each piece of the burst.</summary>
        static Sprite Banner()
        {
            // The banner is composed once and kept for later finishes.
            if (_banner != null) return _banner;
            var layers = new List<SpriteLayer>();
            const float cell = 0.5f;
            // The cell centres run from -1 to 1, so the banner is 2.5 across and centred. The
            // colour index moves by 2 per column and 3 per row, modulo the five colours: cell (1,
            // 2) gets (2 + 6) % 5 = 3, green. As neither step divides by five, no colour repeats
            // within a row or column; a different number of colours could break that.
            for (int i = 0; i < 5; i++)
                for (int j = 0; j < 5; j++)
                    layers.Add(SpriteLayer.Rect(new Vector2((i - 2) * cell, (j - 2) * cell), cell, cell,
                        PartyColours[(i * 2 + j * 3) % PartyColours.Length]));
            return _banner = Sprite.Composite("confetti_banner", layers.ToArray());
        }
    }
}
