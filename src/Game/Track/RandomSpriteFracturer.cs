/*
 * Replaces a sprite with flying fragments as soon as the object starts. Fracture hides the
 * object's own renderer, then builds one fragment per grid cell, gives it that cell's cut of the
 * sprite and pushes it in a random direction.
 */
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Game.Track
{
    /// <summary>At its start, hides its sprite and bursts it into a grid of flying pieces.</summary>
    public class RandomSpriteFracturer : GameBehaviour
    {
        public int fractureGridX = 5;
        public int fractureGridY = 5;
        public Prefab? fragmentPrefab;
        public float explosionForce = 100f;
        public float fragmentSpread = 1f;
        public SpriteRenderer? parentSpriteRenderer;

        protected override void Start() => Fracture();

        public void Fracture()
        {
            parentSpriteRenderer = GetComponent<SpriteRenderer>();
            if (parentSpriteRenderer == null) return;
            // Hidden before the next check, so with no sprite or no fragment prefab the object
            // just disappears without pieces.
            parentSpriteRenderer.enabled = false;
            var source = parentSpriteRenderer.sprite;
            if (source == null || fragmentPrefab == null) return;

            for (int i = 0; i < fractureGridX; i++)
            {
                for (int j = 0; j < fractureGridY; j++)
                {
                    // Every piece starts at this object's position, as its child; the impulse is
                    // what spreads them.
                    var piece = Instantiate(fragmentPrefab, transform.position, 0f, transform);
                    var renderer = piece.GetComponent<SpriteRenderer>();
                    if (renderer != null) renderer.sprite = SpriteCutter.Cut(source, fractureGridX, fractureGridY, i, j);
                    var body = piece.GetComponent<Rigidbody2D>();
                    // A piece without a body still shows its cut but gets no push.
                    if (body == null) continue;
                    float rx = GameRandom.Range(-fragmentSpread, fragmentSpread);
                    float ry = GameRandom.Range(-fragmentSpread, fragmentSpread);
                    // With spread 1 and force 100, each axis gets an impulse between -100 and 100.
                    body.AddForce(new Vector2(rx * explosionForce, ry * explosionForce), ForceMode2D.Impulse);
                }
            }
        }
    }
}
