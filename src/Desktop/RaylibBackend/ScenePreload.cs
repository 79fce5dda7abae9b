using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using System.Reflection;
using TorvikRide.Content.Art;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;
using TorvikRide.Game.Player.Camera;
using TorvikRide.Game.Track;
using FontStyle = TorvikRide.Engine.UI.FontStyle;
using Image = TorvikRide.Engine.UI.Image;
using Text = TorvikRide.Engine.UI.Text;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// Asks for every texture a freshly loaded scene can draw before its first frame is shown, so that
    /// nothing is rasterised while it is played: every sprite of every object, shown or hidden (panels,
    /// stops and their mini-games wait hidden in the scene), and the sprites behaviours hold to swap in,
    /// each at the largest size it will be drawn at; and the font's sizes for its texts.
    /// </summary>
    internal sealed class ScenePreload
    {
        readonly SpriteTextures _textures;
        readonly UiRenderer _ui;
        readonly FontAtlas _font;
        bool _regularText, _boldText;
        readonly TextureStream _stream;
        float _reachFrom, _reachTo;
        readonly List<TextureWant> _wants = new();
        readonly List<Component> _components = new();
        /// <summary>Drawn sizes of the sprites the walk found on renderers, by shape, for the sprites held to be swapped in.</summary>
        readonly Dictionary<Sprite, float> _shown = new(ReferenceEqualityComparer.Instance);
        readonly List<(Component holder, Sprite[] group)> _held = new();
        readonly List<Prefab> _prefabs = new();
        readonly HashSet<Prefab> _prefabsSeen = new(ReferenceEqualityComparer.Instance);
        bool _inspecting;
        static readonly Dictionary<Type, FieldInfo[]> HeldFields = new();

        public ScenePreload(SpriteTextures textures, UiRenderer ui, FontAtlas font, TextureStream stream)
        {
            _textures = textures;
            _ui = ui;
            _font = font;
            _stream = stream;
        }

        /// <summary>
        /// Walks the active scene and the objects that outlast scenes; returns how many textures it rasterised.
        /// <paramref name="first"/>: the scene was built this frame, and nothing drawn before it is needed any more.
        /// </summary>
        public int Run(bool first)
        {
            long started = System.Diagnostics.Stopwatch.GetTimestamp();
            float ppu = Quads.Height * 0.5f / MathF.Max(RidingZoom(), 1e-4f);
            var cam = Camera.main;
            _reachFrom = float.NegativeInfinity;
            _reachTo = float.PositiveInfinity;
            if (cam != null) TextureStream.Reach(cam.transform.position.X, cam.orthographicSize, out _reachFrom, out _reachTo);
            Forget();
            _regularText = _boldText = false;
            Walk(SceneManager.GetActiveScene(), ppu);
            Walk(SceneManager.PersistentScene, ppu);
            InspectPrefabs(ppu);
            AskHeld();
            // Every figure's round parts are drawn from the disc.
            Want(SpriteTextures.DiscPicture, SpriteTextures.DiscPixels(0f));
            _stream.Seal();
            int made = _textures.Prepare(_wants, letGoTheRest: first);
            // Every size of each weight the scene's texts use: a title bouncing to half as large again, or a panel
            // popping in past its size, reaches the next size up, and there are only a few.
            if (_regularText) _font.ReadyUpTo(float.MaxValue, bold: false);
            if (_boldText) _font.ReadyUpTo(float.MaxValue, bold: true);
            _wants.Clear();
            _shown.Clear();
            _held.Clear();
            _prefabs.Clear();
            _prefabsSeen.Clear();
            if (made > 0)
                Log.Info("Rasterised " + made + " pictures of " + SceneManager.GetActiveScene().name + " ahead in " +
                    System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds.ToString("F0", System.Globalization.CultureInfo.InvariantCulture) +
                    " ms (" + _stream.Count + " large ones as the camera nears them)");
            return made;
        }

        /// <summary>When a scene goes: what the last one kept is let go like any other texture once undrawn for a while.</summary>
        public void Forget()
        {
            _textures.UnpinAll();
            _stream.Clear();
        }

        /// <summary>
        /// The view a level's camera has while the rider rides (it zooms out then): pictures are made for that size.
        /// Zoomed back in when the rider stops, they are drawn up to half as large again, stretched for the few
        /// frames the worker takes to make them larger; made for the closer view, every picture of the ride would
        /// take twice the pixels and slow the filling of every frame.
        /// </summary>
        static float RidingZoom()
        {
            var cam = Camera.main;
            float size = cam != null ? cam.orthographicSize : 5f;
            foreach (var rig in EngineObject.FindObjectsOfType<CameraFollowV2>(true))
                size = MathF.Max(size, rig.zoomOutSize);
            return size;
        }

        void Walk(Scene scene, float ppu)
        {
            foreach (var root in scene.GetRootGameObjects()) Walk(root, ppu);
        }

        void Walk(GameObject root, float ppu)
        {
            _components.Clear();
            _components.AddRange(root.GetComponentsInChildren<Component>(includeInactive: true));
            foreach (var c in _components) Ask(c, ppu);
        }

        /// <summary>
        /// What the scene's behaviours can make later (a balloon, a crate's pieces, a burst of confetti, a
        /// popup): each template is built once, asleep, to see what it draws, and what it can make in turn.
        /// </summary>
        void InspectPrefabs(float ppu)
        {
            _inspecting = true;
            try
            {
                for (int i = 0; i < _prefabs.Count; i++)
                {
                    try { _prefabs[i].Inspect(go => Walk(go, ppu)); }
                    catch (Exception ex) { Log.Exception(ex, "Looking at " + _prefabs[i].name + " ahead"); }
                }
            }
            finally { _inspecting = false; }
        }

        void Ask(Component c, float ppu)
        {
            switch (c)
            {
                case SpriteRenderer sr when sr.sprite != null:
                    if (FigureView.IsMarker(sr.sprite)) break;
                    AskSprite(sr, ppu);
                    break;
                case MeshRenderer mr when mr.mesh?.picture != null:
                    {
                        // A mesh's picture repeats over its triangles (the ground's pebbles), each copy its picture size across.
                        var s = mr.transform.lossyScale;
                        Want(mr.mesh.picture, mr.mesh.pictureSize * MathF.Sqrt(MathF.Abs(s.X * s.Y)) * ppu);
                        break;
                    }
                case ParticleSystem ps:
                    Want(ps.sprite ?? SpriteTextures.DiscPicture, ps.sprite != null ? ps.startSize * ppu : SpriteTextures.DiscPixels(ps.startSize * ppu));
                    break;
                case Image image when image.sprite != null:
                    Want(image.sprite, _ui.DrawnPixels(image));
                    break;
                case Text text:
                    if (text.fontStyle == FontStyle.Bold) _boldText = true;
                    else _regularText = true;
                    break;
                case FigureView view:
                    AskFigure(view, ppu);
                    break;
                case RandomSpriteFracturer fracturer:
                    AskPieces(fracturer, fracturer.fractureGridX, fracturer.fractureGridY, underItself: true, ppu);
                    break;
                case SpriteShatter shatter:
                    AskPieces(shatter, shatter.columns, shatter.rows, underItself: false, ppu);
                    break;
            }
            // The engine's own renderers hold only the sprite they draw.
            if (c is GameBehaviour) FindHeld(c);
        }

        /// <summary>A world sprite: made now, or when the camera nears it if it is large and out of reach.</summary>
        void AskSprite(SpriteRenderer sr, float ppu)
        {
            // A plain rectangle is drawn from its corner colours, without a texture.
            if (PlainRect.TryCorners(sr.sprite!, false, false, Color.white, out _, out _, out _, out _)) return;
            sr.GetLocalRect(out var min, out var max);
            float pixels = WorldRenderer.DrawnPixels(min, max, sr.transform.localToWorld, ppu);
            var b = sr.bounds;
            if (!_inspecting && (b.max.X < _reachFrom || b.min.X > _reachTo) && _textures.BytesFor(sr.sprite!, pixels) >= TextureStream.LargeBytes)
            {
                _stream.Add(b, sr.sprite!, pixels);
                _shown[sr.sprite!] = pixels;
            }
            else Want(sr.sprite!, pixels);
            // An outlined sprite glows with the disc, a little larger than itself.
            if (sr.sharedMaterial != null) Want(SpriteTextures.DiscPicture, SpriteTextures.DiscPixels(pixels + 2f * WorldRenderer.OutlineGrow));
        }

        /// <summary>
        /// A picture that bursts into a grid of pieces cut from it: a banner into confetti under its own
        /// object, a crate into pieces loose in the world.
        /// </summary>
        void AskPieces(Component burst, int columns, int rows, bool underItself, float ppu)
        {
            var source = burst.GetComponent<SpriteRenderer>()?.sprite;
            if (source == null || columns < 1 || rows < 1) return;
            var s = burst.transform.lossyScale;
            float scale = underItself ? MathF.Max(1f, MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y))) : 1f;
            for (int i = 0; i < columns; i++)
                for (int j = 0; j < rows; j++)
                {
                    var piece = SpriteCutter.Cut(source, columns, rows, i, j);
                    Want(piece, MathF.Max(piece.width, piece.height) * scale * ppu);
                }
        }

        /// <summary>A figure's pictures (a stunned one's stars) for every action it can take, midway through it.</summary>
        void AskFigure(FigureView view, float ppu)
        {
            var s = view.transform.lossyScale;
            float scale = MathF.Sqrt(MathF.Abs(s.X * s.Y)) * ppu;
            foreach (var action in FigureActions)
            {
                FigurePoser.Pose(view.Style, action, 0.5f, _pose);
                var parts = _pose.Parts;
                for (int i = 0; i < parts.Length; i++)
                    if (parts[i].Kind == FigurePartKind.Sprite && parts[i].Sprite != null) Want(parts[i].Sprite!, parts[i].Radius2 * scale);
            }
        }

        static readonly FigureAction[] FigureActions = Enum.GetValues<FigureAction>();
        readonly FigurePose _pose = new();

        void Want(Sprite sprite, float pixels)
        {
            if (pixels <= 0f) return;
            _wants.Add(new TextureWant(sprite, pixels));
            _shown[sprite] = _shown.TryGetValue(sprite, out float had) ? MathF.Max(had, pixels) : pixels;
        }

        /// <summary>
        /// Sprites a behaviour holds to put on a renderer later (a balloon's colours, a heart full and
        /// empty): each array is one group, and so are a behaviour's single sprites. A group is drawn where
        /// one of its sprites is drawn now, at that size.
        /// </summary>
        void FindHeld(Component c)
        {
            var fields = FieldsOf(c.GetType());
            if (fields.Length == 0) return;
            List<Sprite>? singles = null;
            foreach (var f in fields)
            {
                var value = f.GetValue(c);
                if (value is Sprite one) (singles ??= new List<Sprite>()).Add(one);
                else if (value is Prefab prefab) Hold(prefab);
                else if (value is IEnumerable many)
                {
                    var group = new List<Sprite>();
                    foreach (var item in many)
                    {
                        if (item is Sprite s) group.Add(s);
                        else if (item is Prefab p) Hold(p);
                    }
                    if (group.Count > 0) _held.Add((c, group.ToArray()));
                }
            }
            if (singles != null) _held.Add((c, singles.ToArray()));
        }

        void Hold(Prefab prefab)
        {
            if (_prefabsSeen.Add(prefab)) _prefabs.Add(prefab);
        }

        void AskHeld()
        {
            foreach (var (holder, group) in _held)
            {
                float pixels = 0f;
                foreach (var s in group)
                    if (_shown.TryGetValue(s, out float p)) pixels = MathF.Max(pixels, p);
                if (pixels <= 0f) continue;
                foreach (var s in group) _wants.Add(new TextureWant(s, pixels));
            }
        }

        /// <summary>A behaviour type's fields that hold sprites or templates, its own and inherited; looked up once a type.</summary>
        static FieldInfo[] FieldsOf(Type type)
        {
            if (HeldFields.TryGetValue(type, out var known)) return known;
            var found = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (f.FieldType == typeof(Sprite) || f.FieldType == typeof(Prefab) ||
                        typeof(IEnumerable<Sprite>).IsAssignableFrom(f.FieldType) || typeof(IEnumerable<Prefab>).IsAssignableFrom(f.FieldType))
                        found.Add(f);
            var fields = found.ToArray();
            HeldFields[type] = fields;
            return fields;
        }
    }
}
