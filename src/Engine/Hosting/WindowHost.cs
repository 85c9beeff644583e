namespace Engine;

/// <summary>
/// Runs a runtime in a real window on MonoGame: a resizable window showing a 9:16 picture letter-boxed
/// at 60 frames a second, the mouse as finger 0 and real touches, keyboard, gamepad, typed text and the
/// clipboard; F11 toggles full screen; losing focus pauses, closing quits. It opens the sound device before its
/// runtime is made (with no device it runs silent after one warning).
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly WindowHostGame game;

    public WindowHost(WindowHostOptions options, int? seed = null)
    {
        if (seed is { } s) Random.InitState(s);
        Options = options;
        WindowHostHeap.Keep();
        Audio.AudioBackend.UseDevice();
        Runtime = new Runtime();
        game = new WindowHostGame(this);
        Runtime.InputSource = options.Script is { } script
            ? new WindowHostScriptInput(script, game.Input)
            {
                QuitRequested = game.Exit,
                WindowToPicture = p => game.Input.ToPicture(new Microsoft.Xna.Framework.Vector2(p.X, p.Y)),
            }
            : game.Input;
        Input.ClipboardReader = WindowHostClipboard.Read;
        Application.QuitRequested = game.Exit;
    }

    public WindowHostOptions Options { get; }

    public Runtime Runtime { get; }

    /// <summary>Frames drawn per second over the last second.</summary>
    public float FramesPerSecond => game.Fps;

    /// <summary>Whether the screenshot asked for was written.</summary>
    public bool ScreenshotSaved { get; internal set; }

    public void LoadScene(SceneDefinition scene)
    {
        Runtime.Scenes.Register(scene);
        Runtime.Scenes.Activate(scene);
    }

    /// <summary>Opens the window and runs until it closes; returns 0, or 1 when a screenshot was asked for and not saved.</summary>
    public int Run()
    {
        game.Run();
        return Options.ScreenshotPath is not null && !ScreenshotSaved ? 1 : 0;
    }

    public void Dispose()
    {
        Application.QuitRequested = null;
        Input.ClipboardReader = null;
        game.Dispose();
        Runtime.Dispose();
    }
}
