using System;
using System.IO;
using System.Numerics;
using System.Threading.Tasks;
using Raylib_cs;
using TorvikRide.Desktop.Caching;
using TorvikRide.Engine.Audio;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// The game's window: a resizable window showing the 1920 × 1080 picture letterboxed, fed by
    /// the keyboard and mouse, sounding through Raylib when the machine has a sound device.
    /// Escape belongs to the game (its back key); the close button quits through the engine.
    /// </summary>
    public sealed class DesktopWindow
    {
        public const int StartWidth = 1280;
        public const int StartHeight = 720;
        public const int MinWidth = 640;
        public const int MinHeight = 360;
        public const int DefaultFps = 60;
        // The first frame has no measured time, and --fixed-time takes this step every frame.
        const float SteadyFrameTime = 1f / 60f;

        /// <summary>Where the start's pictures and the font's atlases are kept, inside the data folder.</summary>
        public const string CacheFolderName = "cache";
        const int StartMenuFrames = 60;
        const int StartFrames = 180;

        const string NoWindowMessage = "Cannot open a window (is there a display? try xvfb-run -a, or --headless).";

        readonly CommandLine _options;
        readonly FrameStats _stats;
        readonly Func<bool> _inMenu;
        readonly Func<bool> _inLevel;
        readonly string _dataFolder;

        /// <param name="dataFolder">the data folder, where the start's cache is kept</param>
        /// <param name="riding">whether the rider is out on a level now (the frames the bench's ride figures cover)</param>
        /// <param name="inMenu">whether the main menu is showing</param>
        /// <param name="inLevel">whether the active scene is a level (where the rider rides)</param>
        public DesktopWindow(CommandLine options, string dataFolder, Func<bool> riding, Func<bool> inMenu, Func<bool> inLevel)
        {
            _dataFolder = dataFolder;
            _options = options;
            _inLevel = inLevel;
            _stats = new FrameStats(riding, inMenu, inLevel);
            _inMenu = inMenu;
        }

        /// <param name="start">
        /// sets the game up and opens its first scene; false when the run cannot start. It runs on a thread of its
        /// own while the window opens (the two share nothing), and the window waits for it before anything reads
        /// the game or sounds.
        /// </param>
        public int Run(Func<bool> start)
        {
            // Without a display the window library crashes inside its start-up instead of failing.
            if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
                string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            {
                if (!start()) return 0;
                Console.Error.WriteLine(NoWindowMessage);
                return 1;
            }
            var setUp = Task.Factory.StartNew(start, TaskCreationOptions.LongRunning);
            var cacheWriter = new CacheWriter();
            var cacheFolder = Path.Combine(_dataFolder, CacheFolderName);
            var fontCache = new FontAtlasCache(Path.Combine(cacheFolder, "fonts"), PictureCache.RunningBuild, cacheWriter);
            var font = new FontAtlas(fontCache);
            // Only a start that goes to the menu makes its faces ready ahead and keeps its pictures: that is the
            // start a player makes every time (a run started elsewhere, for checks, makes each face when first drawn).
            PictureCache? pictures = null;
            if (_options.Scene == null)
            {
                font.PrepareAhead();
                pictures = new PictureCache(Path.Combine(cacheFolder, "pictures"), PictureCache.RunningBuild, cacheWriter);
                pictures.ReadAhead();
            }
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            StartupTrace.Mark("opening the window");
            Raylib.InitWindow(StartWidth, StartHeight, "Torvik Ride");
            StartupTrace.Mark("window open");
            bool ready = Raylib.IsWindowReady();
            // Exceptions of the set-up come out here, on the main thread, as they would have without the thread.
            bool started;
            try { started = setUp.GetAwaiter().GetResult(); }
            catch
            {
                cacheWriter.Dispose();
                if (ready) Raylib.CloseWindow();
                throw;
            }
            if (!ready || !started)
            {
                cacheWriter.Dispose();
                if (ready) Raylib.CloseWindow();
                if (!started) return 0;
                Console.Error.WriteLine(NoWindowMessage);
                return 1;
            }
            Raylib.SetWindowMinSize(MinWidth, MinHeight);
            Raylib.SetExitKey(KeyboardKey.Null);
            int fps = Application.targetFrameRate > 0 ? Application.targetFrameRate : DefaultFps;
            Raylib.SetTargetFPS(fps);
            Rlgl.DisableBackfaceCulling();

            RaylibAudioDevice? audio = null;
            if (RaylibAudioDevice.TryCreate(out audio) && audio != null) AudioDevice.Use(audio);
            else Log.Warning("No sound device: playing silently.");

            // The 1920 × 1080 picture off screen (tens of megabytes with its depth buffer) is made only while it is used.
            RenderTexture2D? target = null;

            var textures = new SpriteTextures(_options.TextureIdleFrames ?? SpriteTextures.DefaultIdleFrames);
            textures.Cache = pictures;
            int menuFrames = 0;
            bool startOver = false;
            var blur = new BlurPass(textures);
            var world = new WorldRenderer(textures, blur);
            bool smoothed = true;
            var ui = new UiRenderer(textures, font);
            var stream = new TextureStream();
            var preload = new ScenePreload(textures, ui, font, stream);
            // A level's textures are asked for on the frame it is built and once more on the next, after its
            // objects' starts, while the loading screen is still up: nothing is left to rasterise while it is
            // played. Other scenes (the main menu above all) draw their pictures as they first show them, so
            // they come up sooner and hold only what they showed.
            int preloadFrames = 0;
            bool preloaded = false;
            SceneManager.sceneLoaded += (_, _) =>
            {
                preload.Forget();
                preloadFrames = _inLevel() ? 2 : 0;
            };
            var input = new RaylibInput();
            var riding = new RidingKeys();
            Func<Engine.Input.KeyCode, bool> keyDown = RaylibInput.IsDown;
            bool focused = true;
            int frames = 0;
            int code = 0;
            AddFiguresToSummary(textures, font, fontCache);
            StartupTrace.Mark("sound and renderers ready");

            try
            {
                while (!Application.isQuitRequested)
                {
                    if (Raylib.WindowShouldClose() || Termination.Requested)
                    {
                        // The close button (or SIGTERM) is the platform's quit: the game hears it, then the store is saved at shutdown.
                        Application.Quit();
                        break;
                    }
                    var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                    bool nowFocused = Raylib.IsWindowFocused();
                    if (!nowFocused && focused) { input.Release(); riding.ReleaseAll(); }
                    focused = nowFocused;
                    if (focused)
                    {
                        input.Feed(box);
                        riding.Update(keyDown);
                        if (_options.Gyro)
                            DesktopGyro.Feed(box.ToVirtual(Raylib.GetMousePosition()), Raylib.IsKeyDown(KeyboardKey.Q), Raylib.IsKeyDown(KeyboardKey.E));
                    }
                    if (Application.targetFrameRate > 0 && Application.targetFrameRate != fps)
                    {
                        fps = Application.targetFrameRate;
                        Raylib.SetTargetFPS(fps);
                    }

                    int rasterizedBefore = textures.RasterizedWhenDrawn;
                    float dt = Raylib.GetFrameTime();
                    // The time spent rasterising ahead is not the game's: the frame after it takes a steady step.
                    EngineRuntime.Frame(frames == 0 || preloaded || dt <= 0f || _options.FixedTime ? SteadyFrameTime : dt);
                    frames++;
                    if (StartupTrace.Enabled && frames <= 12) StartupTrace.Mark("frame " + frames + " updated (" + Engine.Core.SceneManager.GetActiveScene().name + ")");

                    if (QualitySettings.antiAliasing != smoothed)
                    {
                        // The lower graphics settings scale the picture into the window without smoothing its edges.
                        smoothed = QualitySettings.antiAliasing;
                        if (target is { } t) Raylib.SetTextureFilter(t.Texture, smoothed ? TextureFilter.Bilinear : TextureFilter.Point);
                    }
                    bool direct = _options.ScreenshotPath == null && smoothed;
                    textures.DrawScale = direct ? MathF.Min(1f, box.Scale) : 1f;
                    preloaded = false;
                    if (preloadFrames > 0)
                    {
                        preloaded = preload.Run(first: preloadFrames == 2) > 0;
                        preloadFrames--;
                    }
                    int facesBefore = font.LoadedFaces;
                    stream.Update(textures);
                    textures.TakeAhead(4);
                    world.Prepare();
                    // The picture is drawn straight into the window at its own size; the 1920 × 1080 picture off screen
                    // only for a screenshot, which saves that size, and for the lower graphics levels, which scale it up unsmoothed.
                    if (direct)
                    {
                        if (target is { } unused) { Raylib.UnloadRenderTexture(unused); target = null; }
                        DrawIntoWindow(box, world, ui);
                    }
                    else
                    {
                        target ??= Picture(smoothed);
                        DrawThroughPicture(box, target.Value, world, ui);
                    }
                    textures.EndFrame();
                    // A font size made for a text drawn this frame is a texture made on the window's thread too.
                    _stats.FrameShown(textures.RasterizedWhenDrawn - rasterizedBefore + font.LoadedFaces - facesBefore, preloaded);
                    if (!startOver && StartIsOver(ref menuFrames, frames))
                    {
                        startOver = true;
                        textures.Cache?.Close();
                        font.ForgetAhead();
                    }
                    if (StartupTrace.Enabled && frames <= 12)
                        StartupTrace.Mark("frame " + frames + " drawn: " + (textures.RasterizedWhenDrawn - rasterizedBefore) + " pictures rasterised, " +
                            textures.CachedCount + " pictures from the cache, " + font.LoadedFaces + " font sizes so far");

                    if (_options.Frames.HasValue && frames >= _options.Frames.Value) break;
                }
                if (_options.ScreenshotPath != null && target is { } shot && !SaveScreenshot(shot, _options.ScreenshotPath)) code = 1;
            }
            finally
            {
                textures.Cache?.Close();
                cacheWriter.Dispose();
                input.Dispose();
                font.Dispose();
                blur.Dispose();
                textures.Dispose();
                if (target is { } last) Raylib.UnloadRenderTexture(last);
                if (audio != null) AudioDevice.Use(new NullAudioDevice());
                Raylib.CloseWindow();
            }
            return code;
        }

        static RenderTexture2D Picture(bool smoothed)
        {
            var picture = Raylib.LoadRenderTexture((int)Letterbox.VirtualWidth, (int)Letterbox.VirtualHeight);
            Raylib.SetTextureFilter(picture.Texture, smoothed ? TextureFilter.Bilinear : TextureFilter.Point);
            return picture;
        }

        /// <summary>
        /// The start is over once the menu has been up for a second (its opening animation draws a few pictures
        /// at growing sizes), as soon as another scene follows it, or, for a run that goes elsewhere, after a few
        /// seconds: from then on pictures are no longer cached and the font faces made ready ahead are let go.
        /// </summary>
        bool StartIsOver(ref int menuFrames, int frames)
        {
            if (_inMenu()) return ++menuFrames >= StartMenuFrames;
            return menuFrames > 0 || frames >= StartFrames;
        }

        /// <summary>Draws the frame into the window's letterbox: the canvas's coordinates scaled to the box, nothing outside it.</summary>
        static void DrawIntoWindow(Letterbox box, WorldRenderer world, UiRenderer ui)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.BeginScissorMode((int)MathF.Floor(box.X), (int)MathF.Floor(box.Y), (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));
            Rlgl.PushMatrix();
            Rlgl.Translatef(box.X, box.Y, 0f);
            Rlgl.Scalef(box.Scale, box.Scale, 1f);
            DrawFrame(world, ui);
            Rlgl.PopMatrix();
            Raylib.EndScissorMode();
            Raylib.EndDrawing();
        }

        /// <summary>Draws the frame into the 1920 × 1080 picture, then the picture into the window's letterbox.</summary>
        static void DrawThroughPicture(Letterbox box, RenderTexture2D target, WorldRenderer world, UiRenderer ui)
        {
            Raylib.BeginTextureMode(target);
            DrawFrame(world, ui);
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.DrawTexturePro(target.Texture,
                new Rectangle(0f, 0f, Letterbox.VirtualWidth, -Letterbox.VirtualHeight),
                new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
            Raylib.EndDrawing();
        }

        static void DrawFrame(WorldRenderer world, UiRenderer ui)
        {
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            world.Draw();
            world.ApplyPostTint();
            ui.Draw();
            Raylib.EndBlendMode();
        }

        /// <summary>The window's own figures, printed in the summary line at exit for the bench.</summary>
        void AddFiguresToSummary(SpriteTextures textures, FontAtlas font, FontAtlasCache fontCache)
        {
            RunSummary.Add("fontSizesLoaded", () => font.LoadedFaces);
            RunSummary.Add("fontSizesFromCache", () => font.FacesFromCache);
            RunSummary.Add("picturesFromCache", () => textures.CachedCount);
            RunSummary.Add("firstMenuFrameMs", () => _stats.FirstMenuFrameMs);
            RunSummary.Add("rideFrames", () => _stats.RideFrames);
            RunSummary.Add("rideFps", () => _stats.MeanFps);
            RunSummary.Add("rideFrameMsP95", () => _stats.PercentileMs(0.95));
            RunSummary.Add("rideFrameMsMax", () => _stats.PercentileMs(1.0));
            RunSummary.Add("rasterizedWhileRiding", () => _stats.RasterizedWhileRiding);
            RunSummary.Add("rasterizedInLevel", () => _stats.RasterizedInLevel);
            RunSummary.Add("rideBytesPerFrame", () => Math.Round(_stats.BytesPerRideFrame, 1));
            RunSummary.Add("rasterized", () => textures.RasterizedCount);
            RunSummary.Add("rasterizedWhenDrawn", () => textures.RasterizedWhenDrawn);
            // The sprites' textures at their most, in count and in bytes (fonts and off-screen pictures aside).
            RunSummary.Add("textures", () => textures.PeakTextureCount);
            RunSummary.Add("textureMiB", () => Math.Round(textures.PeakTextureBytes / (1024.0 * 1024.0), 1));
            RunSummary.Add("peakMemoryMiB", () => FrameStats.PeakMemoryMiB);
        }

        /// <summary>Saves the last frame's 1920 × 1080 picture as a PNG.</summary>
        static bool SaveScreenshot(RenderTexture2D target, string path)
        {
            try
            {
                var full = Path.GetFullPath(path);
                var dir = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                var image = Raylib.LoadImageFromTexture(target.Texture);
                // Render textures come back upside down.
                Raylib.ImageFlipVertical(ref image);
                bool ok = Raylib.ExportImage(image, full);
                Raylib.UnloadImage(image);
                if (ok) Log.Info("Screenshot saved to " + full);
                else Log.Error("Could not save the screenshot to " + full);
                return ok;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
            {
                Log.Error("Could not save the screenshot: " + ex.Message);
                return false;
            }
        }
    }
}
