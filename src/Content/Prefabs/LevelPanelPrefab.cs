/*
 * Builds one theme's level-choice panel as a tree of UI objects and hands it back switched off.
 * Build lays out the board and the paged area, then fills each page through LevelButton, whose
 * Level components it appends to the caller's list. The arrows only ask the ScrollSnap to turn.
 * Its page-change event does the rest: it shows the matching page object and has the manager
 * animate that page's buttons for the theme.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using TorvikRide.Game.Managers.LevelS;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// One theme's level panel: fifteen level buttons on two pages (ten, then five) of a page
    /// control, arrows to turn the page and a close button.
    /// </summary>
    public static class LevelPanelPrefab
    {
        static readonly Vector2 Centre = new(0.5f, 0.5f);
        static readonly Vector2 PageSize = new(1300f, 560f);
        /// <summary>
        /// The array's length sets the page count and its sum, 15, is how many levels Build adds.
        /// </summary>
        static readonly int[] LevelsPerPage = { 10, 5 };

        /// <summary>
        /// Levels are numbered from firstLevel up without a gap and appended to the list, which is
        /// not cleared first, so successive calls with one list build up a running sequence. The
        /// returned panel is inactive and has to be activated to be seen.
        /// </summary>
        public static GameObject Build(Transform parent, string name, string title, Color header, Color face,
            int firstLevel, int themeIndex, LevelManager manager, LevelSelector selector, List<Level> levels, out ScrollSnap scroll)
        {
            var panel = ProgressArt.Shade(parent, name);
            var board = ProgressArt.TitledPanel(panel.transform, "Board", title, Vector2.Zero, new Vector2(1560f, 920f), header);

            var close = UiKit.Button(board.transform, "Close", new Vector2(1f, 1f), new Vector2(-75f, -58f), new Vector2(110f, 96f),
                Art.Palette.UI.ButtonRed, "X");
            close.onClick.AddSceneListener(() => selector.CloseLevelPanel(themeIndex));

            var viewport = GameObject.CreateUi("Pages", board.transform);
            UiKit.Place(viewport, Centre, new Vector2(0f, -60f), PageSize);
            var catcher = viewport.AddComponent<Image>();
            // Fully transparent: the image is there to be hit across the page area, gaps between
            // buttons included, not to be seen.
            catcher.color = Color.clear;
            scroll = viewport.AddComponent<ScrollSnap>();
            var content = GameObject.CreateUi("Content", viewport.transform);
            scroll.content = UiKit.Place(content, Centre, Vector2.Zero, PageSize);

            var pages = new GameObject[LevelsPerPage.Length];
            // The number runs on across pages rather than restarting: with firstLevel 16, the
            // first page holds 16 to 25 and the second 26 to 30.
            int n = firstLevel;
            for (int p = 0; p < pages.Length; p++)
            {
                var page = GameObject.CreateUi("Page" + (p + 1).ToString(CultureInfo.InvariantCulture), content.transform);
                UiKit.Place(page, Centre, Vector2.Zero, PageSize);
                var grid = page.AddComponent<GridLayoutGroup>();
                // Five columns take 5 x 210 + 4 x 62 = 1298 of the page's 1300 width, and two rows
                // take 2 x 210 + 70 = 490 of its 560 height. A third row would need 770, so a page
                // holds ten buttons at most at this size.
                grid.cellSize = new Vector2(210f, 210f);
                grid.spacing = new Vector2(62f, 70f);
                grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
                grid.constraintCount = 5;
                for (int k = 0; k < LevelsPerPage[p]; k++, n++) levels.Add(LevelButton(page.transform, n, face));
                pages[p] = page;
                // Pages are not clipped, so only the page turned to is shown.
                page.SetActive(p == 0);
            }

            bool forest = themeIndex == (int)LevelSelector.Themes.Forest;
            // A lambda cannot capture an out parameter, so the listeners below use this local
            // copy.
            var thisScroll = scroll;
            // The event's page number is used as a zero-based index into the pages array, so the
            // ScrollSnap's numbering and the array's order must agree; a number outside the array
            // would hide both pages. A theme other than Forest takes the city animation.
            scroll.onPageChange.AddSceneListener(page =>
            {
                for (int i = 0; i < pages.Length; i++) pages[i].SetActive(i == page);
                if (forest) manager.AnimateForestLevelButtons(page, page);
                else manager.AnimateCityLevelButtons(page, page);
            });
            var back = UiKit.Button(board.transform, "PreviousPage", new Vector2(0f, 0.5f), new Vector2(80f, -60f), new Vector2(100f, 140f),
                Art.Palette.UI.ButtonBlue, "<");
            back.onClick.AddSceneListener(() => thisScroll.PreviousScreen());
            var next = UiKit.Button(board.transform, "NextPage", new Vector2(1f, 0.5f), new Vector2(-80f, -60f), new Vector2(100f, 140f),
                Art.Palette.UI.ButtonBlue, ">");
            next.onClick.AddSceneListener(() => thisScroll.NextScreen());

            panel.SetActive(false);
            return panel;
        }

        /// <summary>A level button: a grey locked face with a padlock, and a coloured face with the number once unlocked.</summary>
        static Level LevelButton(Transform page, int number, Color face)
        {
            var go = GameObject.CreateUi("Level" + number.ToString(CultureInfo.InvariantCulture), page);
            var size = new Vector2(210f, 210f);
            UiKit.Place(go, Centre, Vector2.Zero, size);
            var hit = go.AddComponent<Image>();
            // This clear image covers the whole cell and takes the press for the Button. Both
            // faces drawn over it are left out of raycasts, so the press lands here whichever of
            // them is showing.
            hit.color = Color.clear;
            go.AddComponent<Button>();
            string label = number.ToString(CultureInfo.InvariantCulture);

            var locked = GameObject.CreateUi("Locked", go.transform);
            UiKit.Place(locked, Centre, Vector2.Zero, size);
            var lockedFace = locked.AddComponent<Image>();
            // Art sizes are canvas pixels divided by 100, so the 210 pixel button asks for a
            // sprite 2.1 units wide.
            lockedFace.sprite = ArtKit.Button(Art.Palette.UI.ButtonGrey, size.X / 100f, size.Y / 100f);
            lockedFace.raycastTarget = false;
            ProgressArt.Picture(locked.transform, "Padlock", ProgressArt.Padlock(), Centre, new Vector2(0f, 26f), new Vector2(100f, 100f));
            var lockedNumber = UiKit.Label(locked.transform, "Number", label, 52, Art.Palette.UI.Text, new Vector2(0.5f, 0f), new Vector2(0f, 38f),
                new Vector2(size.X, 60f));
            lockedNumber.fontStyle = FontStyle.Bold;

            var unlocked = GameObject.CreateUi("Unlocked", go.transform);
            UiKit.Place(unlocked, Centre, Vector2.Zero, size);
            var unlockedFace = unlocked.AddComponent<Image>();
            unlockedFace.sprite = ArtKit.Button(face, size.X / 100f, size.Y / 100f);
            unlockedFace.raycastTarget = false;
            var ink = UiKit.TextOn(face);
            // The ink is picked to suit the face colour, and only light ink gets a shadow.
            var text = UiKit.Label(unlocked.transform, "Number", label, 88, ink, Centre, Vector2.Zero, size,
                TextAnchor.MiddleCenter, shadow: ink == Art.Palette.UI.TextLight);
            text.fontStyle = FontStyle.Bold;
            // The button starts out locked, with just one of the two faces active. Whatever
            // unlocks it must switch both, or they overlap.
            unlocked.SetActive(false);

            // The fields are filled after AddComponent returns, so code running while the
            // component is being added cannot count on them.
            var level = go.AddComponent<Level>();
            level.levelNumber = number;
            level.levelLockedImage = locked;
            level.levelUnlockedImage = unlocked;
            return level;
        }
    }
}
