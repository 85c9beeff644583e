using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Engine;

/// <summary>The MonoGame game behind the window host: the frame loop, focus and close notices, full screen.</summary>
internal sealed partial class WindowHostGame : Game
{
    private readonly WindowHost host;
    private readonly GraphicsDeviceManager graphics;
    private WindowHostRenderer? renderer;
    private Rectangle windowed;
    private bool fullScreenShown;
    private bool quitSent;
    private int framesThisSecond;
    private double secondStart;
    private int framesDrawn;
    private long firstFrame;
    private readonly WindowHostFrameTimes? frameTimes;
    private readonly WindowHostLogCue? screenshotCue;

    public WindowHostGame(WindowHost host)
    {
        this.host = host;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = host.Options.Width,
            PreferredBackBufferHeight = host.Options.Height,
            SynchronizeWithVerticalRetrace = QualitySettings.vSyncCount > 0,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / Math.Max(1, Application.targetFrameRate));
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = host.Options.Title;
        if (host.Options.FrameTimesFrom is { } from) frameTimes = new WindowHostFrameTimes(from);
        if (host.Options.ScreenshotAfterLog is { } cue)
        {
            screenshotCue = new WindowHostLogCue(cue, () => host.Runtime.TimeState.unscaledTime);
            Debug.AddSink(screenshotCue);
        }
    }

    public WindowHostInput Input { get; } = new();

    private readonly WindowHostRumble rumble = new();

    public float Fps { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        Window.TextInput += (_, e) => Input.OnTextInput(e.Character);
        Window.ClientSizeChanged += (_, _) => Resized();
        Activated += (_, _) => Focus(true);
        Deactivated += (_, _) => Focus(false);
        Exiting += (_, _) => SendQuit();
        renderer = new WindowHostRenderer(GraphicsDevice);
        Haptics.Device = (strength, seconds) => rumble.Start(strength, seconds, host.Runtime.TimeState.unscaledTime);
        Screen.fullScreen = host.Options.FullScreen;
    }

    protected override void Update(GameTime gameTime)
    {
        FollowWindowSize();
        var bb = GraphicsDevice.PresentationParameters;
        var area = WindowHostRenderer.Letterbox(bb.BackBufferWidth, bb.BackBufferHeight);
        var client = Window.ClientBounds;
        Input.Area = area;
        Input.WindowToBackBuffer = new System.Numerics.Vector2(
            client.Width > 0 ? bb.BackBufferWidth / (float)client.Width : 1f, client.Height > 0 ? bb.BackBufferHeight / (float)client.Height : 1f);
        Screen.SetSize(area.Width, area.Height);
        frameTimes?.Tick(host.Runtime.TimeState.unscaledTime);
        frameTimes?.UpdateStarts();
        host.Runtime.RunFrame((float)gameTime.ElapsedGameTime.TotalSeconds);
        frameTimes?.UpdateEnds();
        ToggleFullScreen();
        rumble.Update(host.Runtime.TimeState.unscaledTime);
        var t = host.Runtime.TimeState.unscaledTime;
        if (host.Options.QuitAfter > 0f && t >= host.Options.QuitAfter && host.Options.ScreenshotPath is null) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        frameTimes?.DrawStarts();
        var r = renderer!;
        r.Draw(host.Runtime);
        var shot = host.Options.ScreenshotPath;
        if (shot is not null && !host.ScreenshotSaved && host.Runtime.TimeState.unscaledTime >= ScreenshotDue)
        {
            host.ScreenshotSaved = WindowHostScreenshot.Save(GraphicsDevice, shot);
            Exit();
        }
        CountFrame(gameTime);
        base.Draw(gameTime);
    }

    /// <summary>The picture is shown here, so the draw's time includes the GPU's work on it.</summary>
    protected override void EndDraw()
    {
        base.EndDraw();
        frameTimes?.DrawEnds();
    }

    /// <summary>Unscaled seconds at which the screenshot is taken: counted from the cue's log line when one is asked for.</summary>
    private float ScreenshotDue => screenshotCue is null ? host.Options.ScreenshotAfter
        : screenshotCue.SeenAt is { } seen ? seen + host.Options.ScreenshotAfter : float.PositiveInfinity;

    private void CountFrame(GameTime gameTime)
    {
        if (framesDrawn++ == 0) firstFrame = System.Diagnostics.Stopwatch.GetTimestamp();
        framesThisSecond++;
        var now = gameTime.TotalGameTime.TotalSeconds;
        if (now - secondStart < 1.0) return;
        Fps = (float)(framesThisSecond / (now - secondStart));
        framesThisSecond = 0;
        secondStart = now;
    }

    private bool resizing;

    /// <summary>Keeps the back buffer the size of the window; the picture is letter-boxed into it each frame.</summary>
    private void Resized()
    {
        if (!resizing) FollowWindowSize();
    }

    /// <summary>
    /// Makes the back buffer match the window's client area, windowed or full screen, whenever they differ (a resize, or
    /// a full-screen switch that the window system finished after the switch was applied), so pictures and pointers
    /// share one size.
    /// </summary>
    private void FollowWindowSize()
    {
        var size = Window.ClientBounds;
        if (size.Width <= 0 || size.Height <= 0) return;
        var bb = GraphicsDevice.PresentationParameters;
        if (size.Width == bb.BackBufferWidth && size.Height == bb.BackBufferHeight) return;
        resizing = true;
        graphics.PreferredBackBufferWidth = size.Width;
        graphics.PreferredBackBufferHeight = size.Height;
        graphics.ApplyChanges();
        resizing = false;
    }

    /// <summary>
    /// F11 flips full screen (through the frame's input, so scripts can press it); so does game code setting
    /// <see cref="Screen.fullScreen"/>. Full screen is a borderless window over the whole display, which every window
    /// system (or none) lays out the same way; back in a window, it gets the place and size it had before.
    /// </summary>
    private void ToggleFullScreen()
    {
        var keys = host.Runtime.Input;
        if (keys.keys[(int)KeyCode.F11] && !keys.keysBefore[(int)KeyCode.F11]) Screen.fullScreen = !Screen.fullScreen;
        if (Screen.fullScreen == fullScreenShown) return;
        fullScreenShown = Screen.fullScreen;
        resizing = true;
        if (fullScreenShown)
        {
            windowed = Window.ClientBounds;
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            Window.IsBorderless = true;
            Window.Position = Point.Zero;
            graphics.PreferredBackBufferWidth = display.Width;
            graphics.PreferredBackBufferHeight = display.Height;
        }
        else
        {
            Window.IsBorderless = false;
            graphics.PreferredBackBufferWidth = Math.Max(1, windowed.Width);
            graphics.PreferredBackBufferHeight = Math.Max(1, windowed.Height);
        }
        graphics.ApplyChanges();
        if (!fullScreenShown) Window.Position = windowed.Location;
        resizing = false;
    }

    /// <summary>
    /// A window played by a script or taking a screenshot stands for a player who never looks away: focus that other
    /// windows on the same display take (parallel window tests) neither pauses it nor mutes its devices.
    /// </summary>
    private bool Driven => host.Options.Script is not null || host.Options.ScreenshotPath is not null;

    private void Focus(bool focused)
    {
        if (Driven) return;
        Input.Focused = focused;
        Application.isFocused = focused;
        host.Runtime.SendFocus(focused);
        host.Runtime.SendPause(!focused);
    }

    private void SendQuit()
    {
        if (quitSent) return;
        quitSent = true;
        var seconds = System.Diagnostics.Stopwatch.GetElapsedTime(firstFrame).TotalSeconds;
        if (framesDrawn > 1) Debug.Log(FormattableString.Invariant($"window: {framesDrawn} frames in {seconds:0.0} s, {(framesDrawn - 1) / seconds:0.0} frames per second"));
        if (frameTimes is not null) Debug.Log(frameTimes.Summary());
        host.Runtime.SendQuit();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            if (screenshotCue is not null) Debug.RemoveSink(screenshotCue);
            renderer?.Dispose();
            graphics.Dispose();
        }
        base.Dispose(disposing);
    }
}
