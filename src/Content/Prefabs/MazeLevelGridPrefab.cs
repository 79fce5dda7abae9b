/*
 * Builds the level screen in code: Build makes the panel, its content column and its buttons, then
 * hands three prefabs and two tile sprites to LevelButtonGenerate, which fills the column. The
 * prefabs are factories for a row, a level tile and an empty filler, and all take their sizes from
 * ButtonSize and Spacing, so rows, tiles and connectors line up. Piece and Line add the child
 * images of a tile. Build leaves the panel hidden; clicking the open button passed in shows it and
 * then calls GenerateLevel.
 */
using System.Numerics;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Engine.UI;
using VQ.MazeGame;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The maze level screen: a panel over the maze with the snaking grid of numbered levels, a
    /// button that opens a random few, and a close button. The grid is built each time it opens.
    /// </summary>
    public static class MazeLevelGridPrefab
    {
        public const int Levels = 10;
        public const float ButtonSize = 150f, Spacing = 70f;
        /// <summary>
        /// Room for four tiles and three gaps: 4 * 150 + 3 * 70 = 810 wide and 150 high. Build
        /// gives the content column the same width.
        /// </summary>
        static readonly Vector2 RowSize = new(4f * ButtonSize + 3f * Spacing, ButtonSize);

        public static readonly Prefab RowPrefab = new("MazeLevelRow", () =>
        {
            var go = new GameObject("Row", true);
            ((RectTransform)go.transform).sizeDelta = RowSize;
            var layout = go.AddComponent<HorizontalLayoutGroup>();
            layout.spacing = Spacing;
            layout.childAlignment = TextAnchor.MiddleCenter;
            return go;
        });

        /// <summary>
        /// A tile-sized rectangle with no image, so it can hold a place in a row's layout without
        /// showing anything.
        /// </summary>
        public static readonly Prefab DummyPrefab = new("MazeLevelFiller", () =>
        {
            var go = new GameObject("Filler", true);
            ((RectTransform)go.transform).sizeDelta = new Vector2(ButtonSize, ButtonSize);
            return go;
        });

        /// <summary>
        /// Holds the pieces for every state at once. Connectors, flag and stars start inactive,
        /// while the padlock and the locked tile start visible, so a fresh button looks locked.
        /// </summary>
        public static readonly Prefab ButtonPrefab = new("MazeLevelButton", () =>
        {
            var go = new GameObject("LevelButton", true);
            var rt = (RectTransform)go.transform;
            rt.sizeDelta = new Vector2(ButtonSize, ButtonSize);
            var t = go.transform;
            // The connectors first, so they pass under the tiles they join.
            Line(t, "line_up", new Vector2(ButtonSize * 0.5f + Spacing * 0.5f, 0f), new Vector2(Spacing + 20f, 18f));
            // Same place and size as line_up. The centre lies 75 + 35 = 110 to the right, midway
            // across the gap, and the length of 90 runs 10 under the tile at each end.
            Line(t, "line_down", new Vector2(ButtonSize * 0.5f + Spacing * 0.5f, 0f), new Vector2(Spacing + 20f, 18f));
            Line(t, "line_vertical", new Vector2(0f, ButtonSize * 0.5f + Spacing * 0.5f), new Vector2(18f, Spacing + 20f));
            var stage = Piece(t, "stage", Vector2.Zero, new Vector2(ButtonSize, ButtonSize), MazeArt.LevelTile(false));
            // Piece turns raycasts off; the tile turns them on again so that clicks have an image
            // to hit.
            stage.raycastTarget = true;
            var index = UiKit.Label(t, "index", "", 64, Palette.UI.TextLight, new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), new Vector2(ButtonSize, ButtonSize), shadow: true);
            index.fontStyle = FontStyle.Bold;
            Piece(t, "tutorial", new Vector2(0f, 8f), new Vector2(90f, 90f), MazeArt.StartFlag()).gameObject.SetActive(false);
            // For i = 1, 2, 3 the x offsets are -42, 0 and 42, so the row is centred on the second
            // star.
            for (int i = 1; i <= LevelSelect.MaxStars; i++)
                Piece(t, i + "_star", new Vector2((i - 2) * 42f, -ButtonSize * 0.5f + 6f), new Vector2(44f, 44f), ArtKit.Star(Palette.Coin, 0.44f)).gameObject.SetActive(false);
            // The padlock hangs in a corner, so the number still reads.
            Piece(t, "locked", new Vector2(ButtonSize * 0.32f, ButtonSize * 0.3f), new Vector2(64f, 64f), MazeArt.Padlock());
            var select = go.AddComponent<LevelSelect>();
            var button = go.AddComponent<Button>();
            button.onClick.AddListener(select.LoadLevel);
            return go;
        });

        /// <summary>The hidden panel under a canvas; the open button shows it and builds its grid.</summary>
        public static LevelButtonGenerate Build(Transform canvas, Button open)
        {
            var panel = UiKit.Panel(canvas, "MazeLevels", "Maze levels", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100f, 1000f));
            var levels = panel.AddComponent<VQ.MazeGame.LevelManager>();
            levels.lockedSprite = MazeArt.LevelTile(false);
            levels.unlockedSprite = MazeArt.LevelTile(true);

            var content = GameObject.CreateUi("Content", panel.transform);
            // Ten levels at four to a row need three rows, so the height is 3 * 150 + 2 * 70 =
            // 590.
            UiKit.Place(content, new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(RowSize.X, 3f * ButtonSize + 2f * Spacing));
            var column = content.AddComponent<VerticalLayoutGroup>();
            column.spacing = Spacing;
            column.childAlignment = TextAnchor.MiddleCenter;

            var grid = panel.AddComponent<LevelButtonGenerate>();
            grid.numOfLevel = Levels;
            grid.contentObj = content.transform;
            grid.rowPrefab = RowPrefab;
            grid.buttonPrefab = ButtonPrefab;
            grid.dummyRect = DummyPrefab;
            // Taken from the level manager rather than drawn again, so both components show the
            // same two tiles.
            grid.lockedSprite = levels.lockedSprite;
            grid.unlockedSprite = levels.unlockedSprite;

            var shuffle = UiKit.Button(panel.transform, "ShuffleButton", new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(300f, 110f),
                Palette.UI.ButtonBlue, label: "Shuffle");
            shuffle.onClick.AddListener(grid.RandomStageUnlock);
            var close = UiKit.Button(panel.transform, "CloseButton", new Vector2(1f, 1f), new Vector2(-60f, -60f), new Vector2(110f, 110f),
                Palette.UI.ButtonRed, label: "X");
            close.onClick.AddListener(() => panel.SetActive(false));
            // GenerateLevel runs on every click, not just the first, and only after the panel is
            // active.
            open.onClick.AddListener(() =>
            {
                panel.SetActive(true);
                grid.GenerateLevel();
            });
            panel.SetActive(false);
            return grid;
        }

        static Image Piece(Transform parent, string name, Vector2 at, Vector2 size, Sprite sprite)
        {
            var go = GameObject.CreateUi(name, parent);
            UiKit.Place(go, new Vector2(0.5f, 0.5f), at, size);
            var image = go.AddComponent<Image>();
            image.sprite = sprite;
            image.raycastTarget = false;
            return image;
        }

        /// <summary>
        /// Starts inactive. The bar's mesh size is the UI size divided by 100, so a 90 by 18 line
        /// asks for a 0.9 by 0.18 bar.
        /// </summary>
        static void Line(Transform parent, string name, Vector2 at, Vector2 size) =>
            Piece(parent, name, at, size, ArtKit.Bar(MazeArt.Connector, size.X / 100f, size.Y / 100f)).gameObject.SetActive(false);
    }
}
