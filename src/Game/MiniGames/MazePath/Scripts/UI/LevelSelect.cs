/*
 * Switches a level button's named child objects on and off to match its state, and swaps the stage
 * picture. Unlock and Lock take that picture from LevelManager, while the WithSprite variants take
 * it from the caller. SetButtonIndex has to run before LockWithSprite, which reads the number to
 * decide whether the lock shows.
 */
using System.Globalization;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;

namespace VQ.MazeGame
{
    /// <summary>
    /// One numbered button of the maze level screen: locked or open, with up to three stars. Its
    /// template names its parts: "index", "locked", "stage", "tutorial", "1_star" to "3_star".
    /// </summary>
    public class LevelSelect : GameBehaviour
    {
        public const int MaxStars = 3;

        public uint btnIndex;
        public bool isLocked = true;

        public void SetButtonIndex(uint i)
        {
            btnIndex = i;
            var index = Child("index")?.GetComponent<Text>();
            if (index != null) index.text = i.ToString(CultureInfo.InvariantCulture);
        }

        public void Unlock()
        {
            isLocked = false;
            var levels = LevelManager.Instance;
            // Without a living LevelManager the stage picture stays as it is, but the lock is
            // still hidden.
            if (levels.IsAlive()) SetStageSprite(levels!.GetUnLockedSprite());
            Show("locked", false);
        }

        public void Lock()
        {
            isLocked = true;
            var levels = LevelManager.Instance;
            if (levels.IsAlive()) SetStageSprite(levels!.GetLockedSprite());
            Show("locked", true);
        }

        public void UnlockWithSprite(Sprite? sprite)
        {
            isLocked = false;
            Show("locked", false);
            SetStageSprite(sprite);
        }

        public void LockWithSprite(Sprite? sprite)
        {
            isLocked = true;
            SetStageSprite(sprite);
            StarLock();
            // The first level is always open to play, so it never shows the lock.
            Show("locked", btnIndex != 1);
        }

        public void UnLockWithStar(int amount)
        {
            // Stars are only switched on here, so showing fewer than before needs StarLock first.
            // An amount of 2 lights "1_star" and "2_star"; 0 lights none.
            for (int i = 1; i <= amount; i++) Show(i.ToString(CultureInfo.InvariantCulture) + "_star", true);
        }

        public void StarLock()
        {
            for (int i = 1; i <= MaxStars; i++) Show(i.ToString(CultureInfo.InvariantCulture) + "_star", false);
        }

        public void SetStageSprite(Sprite? n_sprite)
        {
            var stage = Child("stage");
            // A missing stage is logged, unlike the other parts, which are skipped silently when
            // absent.
            if (stage == null)
            {
                Log.Error("Stage button name \"stage\" not found");
                return;
            }
            var image = stage.GetComponent<Image>();
            if (image != null) image.sprite = n_sprite;
        }

        public void LoadLevel()
        {
            if (!isLocked) Log.Info(btnIndex.ToString(CultureInfo.InvariantCulture));
        }

        Transform? Child(string name) => transform.Find(name);

        void Show(string name, bool show) => Child(name)?.gameObject.SetActive(show);
    }
}
