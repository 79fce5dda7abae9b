/*
 * Start subscribes Move to the camera's event and gathers the layers; each sideways camera step
 * then reaches them through Move until OnDestroy unsubscribes.
 */
using System.Collections.Generic;
using System.Globalization;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Game.Parallax
{
    /// <summary>A stack of background layers, each moved by its own share of the camera's sideways movement.</summary>
    public class ParallaxBackground : GameBehaviour
    {
        public ParallaxCamera? parallaxCamera;
        public List<ParallaxLayer> parallaxLayers = new();

        protected override void Start()
        {
            // A camera assigned beforehand is kept; if none is found either, nothing drives Move.
            if (parallaxCamera == null) parallaxCamera = Camera.main?.GetComponent<ParallaxCamera>();
            if (parallaxCamera != null) parallaxCamera.onCameraTranslate += Move;
            SetLayers();
        }

        protected override void OnDestroy()
        {
            if (parallaxCamera != null) parallaxCamera.onCameraTranslate -= Move;
        }

        /// <summary>
        /// Rescans direct children only, so call it again after adding or removing layers.
        /// </summary>
        public void SetLayers()
        {
            parallaxLayers.Clear();
            for (int i = 0; i < transform.childCount; i++)
            {
                var child = transform.GetChild(i);
                var layer = child.GetComponent<ParallaxLayer>();
                if (layer == null) continue;
                // The number is the child index, so a child without a layer leaves a gap: Layer-0,
                // Layer-2.
                child.gameObject.name = "Layer-" + i.ToString(CultureInfo.InvariantCulture);
                parallaxLayers.Add(layer);
            }
        }

        /// <summary>
        /// Camera x going from 10 to 12 gives delta -2, which shifts a layer of factor 0.5 by +1.
        /// </summary>
        void Move(float delta)
        {
            if (!gameObject.IsAlive()) return;
            foreach (var layer in parallaxLayers) layer.Move(delta);
        }
    }
}
