/*
 * Builds a canvas that carries a RobberyQTE and one hidden bubble for each element asked for. Each
 * bubble is a stack of a back, a timer ring, a face and a fist, with a QTEElement on its root that
 * knows the ring and the sequence. The bubbles join the sequence's events in the order they are
 * created, and the caller gets the sequence back to hook up its results.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.UI;
using TorvikRide.Game.QTE;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>The fights' tap sequence: fist bubbles, one at a time, each in a ring that empties as its time runs out.</summary>
    public static class FightBubbles
    {
        public const float BubbleSize = 230f;
        /// <summary>Seconds a bubble waits for its tap; long enough for a child to reach it.</summary>
        public const float BubbleSeconds = 2f;

        public static RobberyQTE Build(Transform parent, string name, int elements, int lives, int sortingOrder)
        {
            var canvas = UiKit.Canvas(name + "Canvas", sortingOrder);
            canvas.transform.SetParent(parent, false);
            var sequence = canvas.gameObject.AddComponent<RobberyQTE>();
            sequence.totalLives = lives;
            // With zero elements the loop is skipped and the sequence comes back with no events.
            for (int i = 0; i < elements; i++)
            {
                var root = GameObject.CreateUi("Bubble" + i, canvas.transform);
                // Hidden until its turn: the element picks its place on the screen as it wakes.
                root.SetActive(false);
                UiKit.Place(root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BubbleSize, BubbleSize));
                // The one image here whose raycastTarget is left alone; the layers above switch
                // theirs off, so a tap on the fist or ring reaches the bubble's root.
                var back = root.AddComponent<Image>();
                back.sprite = FightArt.BubbleBack(BubbleSize / 100f);

                var ring = GameObject.CreateUi("Ring", root.transform);
                UiKit.Place(ring, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BubbleSize, BubbleSize));
                var fill = ring.AddComponent<Image>();
                fill.sprite = FightArt.BubbleRingSprite(BubbleSize / 100f);
                fill.color = FightArt.BubbleRing;
                // A radial fill lets the ring be drawn as a part of the full circle, which is how
                // it can empty.
                fill.type = Image.Type.Filled;
                fill.fillMethod = Image.FillMethod.Radial360;
                fill.raycastTarget = false;

                var face = GameObject.CreateUi("Face", root.transform);
                // The face is 0.8 × 230 = 184 across, so 23 of the ring's sprite shows all round
                // it.
                UiKit.Place(face, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BubbleSize * 0.8f, BubbleSize * 0.8f));
                var fi = face.AddComponent<Image>();
                fi.sprite = FightArt.BubbleBack(BubbleSize * 0.8f / 100f);
                fi.raycastTarget = false;
                var fist = GameObject.CreateUi("Fist", face.transform);
                UiKit.Place(fist, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BubbleSize * 0.55f, BubbleSize * 0.55f));
                var pi = fist.AddComponent<Image>();
                pi.sprite = FightArt.Fist(1f);
                pi.preserveAspect = true;
                pi.raycastTarget = false;

                // Added while the root is still inactive, so the ring, duration and manager are in
                // place before the element wakes.
                var element = root.AddComponent<QTEElement>();
                element.timerImage = fill;
                element.duration = BubbleSeconds;
                element.manager = sequence;
                sequence.events.Add(new QuickTimeEventManager.QTEvent { element = element });
            }
            return sequence;
        }
    }
}
