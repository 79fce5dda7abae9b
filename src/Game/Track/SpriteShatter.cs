using System.Collections.Generic;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Game.Track
{
    /// <summary>
    /// The sprite-fracturing kit: breaks its object's sprite into physical pieces that tumble
    /// away. The pieces are loose objects of the scene, so they outlive the prop that broke.
    /// </summary>
    public class SpriteShatter : GameBehaviour
    {
        public int columns = 4;
        public int rows = 3;
        public float pieceMass = 0.01f;
        /// <summary>How fast the pieces fly apart, in metres per second.</summary>
        public float burstSpeed = 4f;
        public int sortingOrder = 5;
        public readonly List<GameObject> pieces = new();

        public void Shatter()
        {
            var renderer = GetComponent<SpriteRenderer>();
            var source = renderer?.sprite;
            if (renderer == null || source == null || columns <= 0 || rows <= 0) return;
            renderer.enabled = false;
            var origin = transform.position;
            float w = source.width / columns, h = source.height / rows;
            var min = new Vector2(source.bounds.center.X - source.width * 0.5f, source.bounds.center.Y - source.height * 0.5f);
            for (int i = 0; i < columns; i++)
            {
                for (int j = 0; j < rows; j++)
                {
                    var sprite = SpriteCutter.Cut(source, columns, rows, i, j);
                    if (sprite.color.a <= 0f) continue;
                    var local = min + new Vector2(w * (i + 0.5f), h * (j + 0.5f));
                    var piece = new GameObject(name + " piece");
                    piece.transform.position = origin + new Vector3(local, 0f);
                    var art = piece.AddComponent<SpriteRenderer>();
                    art.sprite = sprite;
                    art.sortingOrder = sortingOrder;
                    var body = piece.AddComponent<Rigidbody2D>();
                    body.mass = pieceMass;
                    var box = piece.AddComponent<BoxCollider2D>();
                    box.size = new Vector2(w, h) * 0.9f;
                    // Outwards from the centre and upwards, so the pieces fly over the track.
                    var away = local.LengthSquared() > 1e-6f ? Vector2.Normalize(local) : Vector2.UnitY;
                    body.velocity = (away + new Vector2(0.3f, 1f)) * burstSpeed * (0.7f + 0.6f * GameRandom.value);
                    body.angularVelocity = GameRandom.Range(-360f, 360f);
                    pieces.Add(piece);
                }
            }
        }
    }
}
