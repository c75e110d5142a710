using Desktop.Rendering;
using Desktop.Text;
using Desktop.UI;
using Engine;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// The open window with everything that draws into it: meshes, shaders, font, the scene and interface renderers.
/// <see cref="Draw"/> is one frame's picture of a runtime. Made after the display check; disposing closes the window.
/// </summary>
public sealed class GameWindow : IDisposable
{
    readonly MeshLibrary meshes;
    readonly ScenePainter painter;
    readonly SdfText text;
    readonly UIRenderer ui;

    GameWindow(bool multisampled, Action<string> log)
    {
        meshes = new MeshLibrary();
        painter = new ScenePainter();
        text = SdfText.Load(log);
        // The still layer is a single-sampled picture: over a multisampled screen it would lose the smoothed edges.
        Scene = new SceneRenderer(meshes, painter, text, multisampled ? null : new StillLayer(log));
        ui = new UIRenderer(text, log);
    }

    public SceneRenderer Scene { get; }
    /// <summary>The window's place, full screen, focus pause and cursor.</summary>
    public WindowConventions Conventions { get; private set; } = null!;
    /// <summary>The interface font, for pictures drawn beside the game's own (the level editor's).</summary>
    public SdfText Text => text;

    /// <summary>Opens the window, with anti-aliasing only where a graphics card draws (see <see cref="GraphicsDriver"/>).</summary>
    public static GameWindow Open(HostOptions options, Action<string> log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bool msaa = options.Msaa && GraphicsDriver.HasDirectRendering();
        if (options.Msaa && !msaa) log("The display has no direct rendering: drawing in software, without anti-aliasing.");
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow | (msaa ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(options.Width, options.Height, "Color Commute");
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game (settings popup)
        WindowIcon.Set(log);
        var conventions = WindowConventions.Place(options, log);
        return new GameWindow(msaa, log) { Conventions = conventions };
    }

    /// <summary>Draws the scene and the interface of <paramref name="runtime"/>; <paramref name="beforeShow"/> sees the finished picture.</summary>
    public void Draw(Runtime runtime, Action? beforeShow = null)
    {
        Raylib.BeginDrawing();
        Scene.Draw(runtime);
        ui.Draw(runtime);
        beforeShow?.Invoke();
        Raylib.EndDrawing();
    }

    /// <summary>Draws a picture of the host's own, such as the level editor; <paramref name="beforeShow"/> sees the finished picture.</summary>
    public void Draw(Action draw, Action? beforeShow = null)
    {
        Raylib.BeginDrawing();
        draw();
        beforeShow?.Invoke();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Conventions.Save();
        Scene.Dispose();
        ui.Dispose();
        text.Dispose();
        painter.Dispose();
        meshes.Dispose();
        Raylib.CloseWindow();
    }
}
