using System;
using System.Numerics;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Game.Parallax
{
    /// <summary>
    /// A background that follows a share of the main camera's movement on each axis, in the late
    /// pass, and may repeat endlessly by its picture's size.
    /// </summary>
    public class ParallaxBackgroundCM : GameBehaviour
    {
        public Vector2 parallaxEffectMultiplier;
        public bool infiniteHorizontal, infiniteVertical;
        public Transform? cameraTransform;
        public Vector3 lastCameraPosition;
        public float textureUnitSizeX, textureUnitSizeY;

        protected override void Start()
        {
            cameraTransform = Camera.main?.transform;
            if (cameraTransform != null) lastCameraPosition = cameraTransform.position;
            var sprite = GetComponent<SpriteRenderer>()?.sprite;
            if (sprite != null)
            {
                // Our pictures are drawn at their pixels-per-unit, so the texture's size in world units is the sprite's.
                textureUnitSizeX = sprite.width;
                textureUnitSizeY = sprite.height;
            }
            else if (GetComponent<MeshRenderer>()?.mesh is { } mesh)
            {
                // A mesh has no texture: its own extent is the size it repeats by.
                textureUnitSizeX = mesh.max.X - mesh.min.X;
                textureUnitSizeY = mesh.max.Y - mesh.min.Y;
            }
        }

        protected override void LateUpdate()
        {
            if (cameraTransform == null) return;
            var cam = cameraTransform.position;
            var d = cam - lastCameraPosition;
            var p = transform.position;
            p += new Vector3(d.X * parallaxEffectMultiplier.X, d.Y * parallaxEffectMultiplier.Y, 0f);
            transform.position = p;
            lastCameraPosition = cam;

            // A wrap moves the picture by whole sizes: what is left over past one size stays behind
            // the camera, so the repeating pattern does not jump.
            if (infiniteHorizontal && textureUnitSizeX > 0f && MathF.Abs(cam.X - p.X) >= textureUnitSizeX)
            {
                float rest = (cam.X - p.X) % textureUnitSizeX;
                transform.position = p = new Vector3(cam.X - rest, p.Y, 0f);
            }
            if (infiniteVertical && textureUnitSizeY > 0f && MathF.Abs(cam.Y - p.Y) >= textureUnitSizeY)
            {
                float rest = (cam.Y - p.Y) % textureUnitSizeY;
                transform.position = new Vector3(p.X, cam.Y - rest, 0f);
            }
        }
    }
}
