/*
 * Marks a letter as taken on contact with the vehicle's bubble, has the manager check the word,
 * then hides the letter.
 */
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Physics;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Game.Collectables
{
    /// <summary>One letter of the level's word; it vanishes when the vehicle's bubble takes it.</summary>
    public class CollectabeLetter : GameBehaviour
    {
        public string thisLetter = string.Empty;
        public bool isCollected;
        public CollectableLetterManager? collectableLetterManager;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (!other.CompareTag("Player Bubble")) return;
            // Set before CheckWord, which reads this flag to build the word.
            isCollected = true;
            collectableLetterManager?.CheckWord();
            var sprite = GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.enabled = false;
            var box = GetComponent<BoxCollider2D>();
            // Without this a second touch would check the word again and could pay its bonus
            // twice.
            if (box != null) box.enabled = false;
        }
    }
}
