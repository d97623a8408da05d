using System.Diagnostics;
using System.Runtime.InteropServices;
using PetHouse.Desktop.Drawing;
using PetHouse.Desktop.Icons;
using PetHouse.Desktop.Options;
using PetHouse.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace PetHouse.Desktop.Hosting;

/// <summary>
/// Runs a world in a window: a frame of the world, then its drawing, at the world's target frame rate.
/// The portrait (or landscape) view is letterboxed into a resizable window; F11 toggles full screen;
/// minimising or leaving the window pauses the world. A scripted run (frames, input script) uses frames
/// of exactly one frame-rate step so that its screenshots repeat.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private const string Title = "Pet House";

    /// <summary>
    /// Sprite textures kept across scene changes: a room or two of art. The software
    /// rasteriser keeps textures in main memory, on top of the new scene's, and rasterising a room
    /// again takes a few milliseconds, so older art is rasterised again when its scene comes back.
    /// </summary>
    private const long TextureBudgetBytes = 8L * 1024 * 1024;

    /// <summary>The window may cover this share of the monitor when it opens or turns.</summary>
    private const float MonitorShare = 0.9f;

    private readonly World world;
    private readonly DesktopOptions options;
    private readonly ScriptPlayer? script;
    private readonly IAudioDevices audio;
    private readonly DeviceInput deviceInput = new();
    private readonly bool fixedStep;
    private SpriteTextures? sprites;
    private TextPainter? text;
    private DrawContext? context;
    private WorldPainter? worldPainter;
    private CanvasPainter? canvasPainter;
    private OverlayPainter? overlayPainter;
    private KeyboardBar? keyboardBar;
    private ScreenOrientation orientation;
    private float drawnScale;
    private int frameRate;
    private volatile bool stopRequested;

    public DesktopHost(World world, DesktopOptions options, IReadOnlyList<ScriptEvent>? script, IAudioDevices audio)
    {
        this.world = world;
        this.options = options;
        this.script = script is null ? null : new ScriptPlayer(script, Raylib.SetWindowSize);
        this.audio = audio;
        fixedStep = options.Frames is not null || script is not null;
    }

    /// <summary>Opens the window and runs frames until it closes, the game quits or the frame count is reached.</summary>
    public int Run() => InWindow(PlayFrames);

    /// <summary>Opens the window and lets a benchmark run its measured frames in it instead of the game's own loop.</summary>
    public int Run(SceneBenchRun bench) => InWindow(() => bench.Run(this));

    private int InWindow(Func<int> frames)
    {
        // Ctrl+C or a polite kill ends the run like closing the window, so the saves are flushed.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        OpenWindow();
        // The audio devices open here: the speaker is fed once a frame and the microphone is handed to the world.
        audio.Start(world);
        var status = frames();
        world.Shutdown();
        return status;
    }

    private int PlayFrames()
    {
        long frame = 0;
        while (!stopRequested && !Raylib.WindowShouldClose() && !world.QuitRequested)
        {
            frame++;
            HandleWindowKeys();
            var layout = Layout();
            UpdatePause();
            var dt = fixedStep ? 1f / Math.Max(1, world.Time.TargetFrameRate) : Math.Min(Raylib.GetFrameTime(), 0.1f);
            script?.BeforeFrame(frame, world);
            deviceInput.BeforeFrame(world, layout, dt, pointerFromDevice: script is null, script);
            world.RunFrame(dt > 0 ? dt : 1f / 60f);
            audio.Pump();
            DrawFrame(Layout(), frame);
            WriteDumps(frame);
            if (frame == options.Frames) break;
        }
        if (options.DumpFile is not null) SceneDump.Write(world, options.DumpFile);
        return 0;
    }

    /// <summary>The sprite textures' bytes and the text atlases made so far: a frame that grows them rasterised new art.</summary>
    internal (long TextureBytes, int Atlases) ArtMade => (sprites!.Bytes, text!.AtlasCount);

    /// <summary>True once the window is asked to close or the process to stop.</summary>
    internal bool Closing => stopRequested || Raylib.WindowShouldClose();

    /// <summary>The frame rate the window is capped at; 0 lifts the cap.</summary>
    internal void CapFrameRate(int fps) => Raylib.SetTargetFPS(fps);

    /// <summary>
    /// Runs one frame of exactly <paramref name="step"/> seconds with no device pointer, <paramref name="beforeFrame"/>
    /// playing it, then the sound and the drawing; returns the milliseconds of the logic since
    /// <paramref name="started"/> (a timestamp) and the bytes the logic allocated on this thread.
    /// </summary>
    internal (double LogicMs, long LogicBytes) MeasuredFrame(float step, Action? beforeFrame, long frame, long started)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        deviceInput.BeforeFrame(world, Layout(), step, pointerFromDevice: false, script: null);
        beforeFrame?.Invoke();
        world.RunFrame(step);
        var logic = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var logicBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        audio.Pump();
        DrawFrame(Layout(), frame);
        return (logic, logicBytes);
    }

    private void WriteDumps(long frame)
    {
        foreach (var request in options.DumpsAt)
            if (request.Frame == frame) SceneDump.Write(world, request.Path);
    }

    private void Stop(PosixSignalContext signal)
    {
        signal.Cancel = true;
        stopRequested = true;
    }

    public void Dispose()
    {
        audio.Dispose();
        text?.Dispose();
        sprites?.Dispose();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }

    private void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: sprites and letters come antialiased in their textures, and on a machine
        // without a graphics card four samples a pixel cost more than half of every frame.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        orientation = world.Screen.Orientation;
        Raylib.InitWindow(world.Screen.Width, world.Screen.Height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 180);
        WindowIcon.Apply();
        FitWindowToMonitor();
        frameRate = world.Time.TargetFrameRate;
        Raylib.SetTargetFPS(frameRate);
        sprites = new SpriteTextures(world.Log.Warning);
        world.Scenes.SceneLoaded += TrimTextures;
        var fontPath = FontLocator.Find();
        if (fontPath is null) world.Log.Warning("No bold sans TrueType face was found; using the built-in font.");
        else world.Log.Info($"Text face: {fontPath}");
        text = new TextPainter(fontPath);
        context = new DrawContext(sprites, text);
        worldPainter = new WorldPainter(context, new ParticlePainter(context));
        canvasPainter = new CanvasPainter(context);
        overlayPainter = new OverlayPainter(context);
        keyboardBar = new KeyboardBar(context);
    }

    /// <summary>Runs when a scene has loaded, before its first drawing: the art of scenes left long ago goes.</summary>
    private void TrimTextures(string scene) => sprites!.Trim(TextureBudgetBytes);

    /// <summary>Sizes the window to the view at the largest scale the monitor allows (never above 1) and centres it.</summary>
    private void FitWindowToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        var (w, h) = (world.Screen.Width, world.Screen.Height);
        var scale = monitorWidth > 0 && monitorHeight > 0
            ? MathF.Min(1f, MathF.Min(monitorWidth * MonitorShare / w, monitorHeight * MonitorShare / h))
            : 1f;
        var (width, height) = ((int)MathF.Round(w * scale), (int)MathF.Round(h * scale));
        Raylib.SetWindowSize(width, height);
        if (monitorWidth > 0) Raylib.SetWindowPosition((monitorWidth - width) / 2, (monitorHeight - height) / 2);
    }

    /// <summary>Runs before each frame: F11 toggles full screen, and the frame rate follows the world's.</summary>
    private void HandleWindowKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        if (world.Time.TargetFrameRate == frameRate) return;
        frameRate = world.Time.TargetFrameRate;
        Raylib.SetTargetFPS(frameRate);
    }

    /// <summary>The view's place in the window, after turning the window if the view turned.</summary>
    private ViewLayout Layout()
    {
        if (world.Screen.Orientation != orientation)
        {
            orientation = world.Screen.Orientation;
            if (!Raylib.IsWindowFullscreen() && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) FitWindowToMonitor();
        }
        var layout = ViewLayout.Fit(world.Screen.Width, world.Screen.Height, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        world.Screen.SetPixelSize((int)MathF.Round(layout.PixelWidth), (int)MathF.Round(layout.PixelHeight));
        // Sprites are rasterised for the scale they are drawn at; a new window scale draws them afresh.
        if (MathF.Abs(layout.Scale - drawnScale) > drawnScale * 0.01f)
        {
            drawnScale = layout.Scale;
            sprites!.Clear();
        }
        return layout;
    }

    private void UpdatePause()
    {
        var away = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
        // A scripted run plays its input into the window whether or not it has the focus.
        if (fixedStep && !Raylib.IsWindowMinimized()) away = false;
        if (away == world.IsPaused) return;
        world.Log.Info(away ? "Paused: the window is minimised or lost the focus." : "Resumed.");
        world.SetPaused(away);
    }

    private void DrawFrame(ViewLayout layout, long frame)
    {
        var c = context!;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        c.BeginFrame(world, layout);
        sprites!.BeginFrame();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        c.ClipToView();
        worldPainter!.Draw();
        canvasPainter!.Draw(aboveOverlays: false, overlayPainter!.DrawImmediateGui);
        keyboardBar!.Draw();
        overlayPainter.DrawOverlays();
        canvasPainter.Draw(aboveOverlays: true, drawGui: null);
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        TakeScreenshots(layout, frame);
        Raylib.EndDrawing();
    }

    private void TakeScreenshots(ViewLayout layout, long frame)
    {
        foreach (var request in options.ScreenshotsAt)
            if (request.Frame == frame) Shoot(layout, request.Path);
        if (options.Screenshot is not null && frame == options.Frames) Shoot(layout, options.Screenshot);
    }

    private void Shoot(ViewLayout layout, string path)
    {
        Screenshot.Save(layout, path);
        world.Log.Info($"Screenshot written to {path}");
    }
}
