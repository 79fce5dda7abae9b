using System;
using System.Globalization;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;

namespace VQ.MazeGame
{
    /// <summary>
    /// Builds the maze level screen: level buttons four to a row, snaking left to right and back
    /// up the screen, joined by connector lines; it can lock them all or open a random few.
    /// </summary>
    public class LevelButtonGenerate : GameBehaviour
    {
        public const int PerRow = 4;

        public int numOfLevel;
        public Transform? contentObj;
        public Prefab? rowPrefab, buttonPrefab, dummyRect;
        public Sprite? lockedSprite, unlockedSprite;
        public LevelSelect?[] allLevels = Array.Empty<LevelSelect?>();

        public bool ClearAllLevel()
        {
            allLevels = new LevelSelect?[Math.Max(0, numOfLevel)];
            if (contentObj == null)
            {
                Log.Error("Content transform not found.");
                return false;
            }
            // The new grid is built in this same frame; the old one must not sit beside it meanwhile.
            while (contentObj.childCount > 0) DestroyImmediate(contentObj.GetChild(0).gameObject);
            return true;
        }

        public void GenerateLevel()
        {
            if (!ClearAllLevel()) return;
            if (rowPrefab == null || buttonPrefab == null || dummyRect == null)
            {
                Log.Error("The level grid is missing its row, button or filler template.");
                return;
            }
            int rows = (numOfLevel + PerRow - 1) / PerRow;
            int n = 1;
            for (int i = 1; i <= rows; i++)
            {
                var row = Instantiate(rowPrefab, contentObj);
                // Each new row goes before the earlier ones, so the first row ends at the bottom.
                row.transform.SetAsFirstSibling();
                bool even = i % 2 == 0;
                var layout = row.GetComponent<HorizontalLayoutGroup>();
                if (even && layout != null) layout.reverseArrangement = true;
                for (int slot = 0; slot < PerRow; slot++)
                {
                    if (n > numOfLevel)
                    {
                        Instantiate(dummyRect, row.transform);
                        continue;
                    }
                    var button = Instantiate(buttonPrefab, row.transform);
                    // The line to the right joins a level to the next on odd rows, to the one before on even rows.
                    if (even ? slot != 0 : slot != PerRow - 1) SetRightLine(button, n, even);
                    var select = button.GetComponent<LevelSelect>();
                    if (select == null)
                    {
                        Log.Error("LevelSelect script not found in prefab. Fixing by adding another one.");
                        select = button.AddComponent<LevelSelect>();
                    }
                    if (n == 1)
                    {
                        Show(button, "tutorial", true);
                        Show(button, "index", false);
                        select.UnlockWithSprite(unlockedSprite);
                    }
                    select.SetButtonIndex((uint)n);
                    button.name = "LevelSelect_" + n.ToString(CultureInfo.InvariantCulture);
                    allLevels[n - 1] = select;
                    if (n % PerRow == 0 && n != numOfLevel) Show(button, "line_vertical", true);
                    n++;
                }
            }
        }

        /// <summary>Opens the first few levels at random, each with one to three stars; the last level stays shut.</summary>
        public void RandomStageUnlock()
        {
            ResetStages();
            // An empty grid has nothing to open, and a level not built yet is skipped.
            if (allLevels.Length == 0) return;
            int count = GameRandom.Range(1, allLevels.Length);
            for (int i = 0; i < count; i++)
            {
                var level = allLevels[i];
                if (level == null) continue;
                level.UnlockWithSprite(unlockedSprite);
                level.UnLockWithStar(GameRandom.Range(1, LevelSelect.MaxStars + 1));
            }
        }

        public void ResetStages()
        {
            foreach (var level in allLevels)
                if (level != null) level.LockWithSprite(lockedSprite);
        }

        public void SetRightLine(GameObject obj, int btnIndex, bool isEven)
        {
            if (btnIndex == numOfLevel && !isEven) return;
            Show(obj, btnIndex % 2 == 1 ? "line_down" : "line_up", true);
        }

        static void Show(GameObject button, string child, bool show) => button.transform.Find(child)?.gameObject.SetActive(show);
    }
}
