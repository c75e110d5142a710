using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The still part of the scene (the baked batches and their shadows) kept as a picture with its depth, so a frame in
/// which only a few things move copies it instead of drawing the whole board again. A software rasteriser pays for
/// every triangle, every frame; this pays for one screen-sized copy of colours, and for depths only where something
/// moves. Needs the window.
/// </summary>
public sealed class StillLayer : IDisposable
{
    const string DepthCopyFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D depthTexture;
        void main()
        {
            gl_FragDepth = texture(depthTexture, fragTexCoord).r;
        }
        """;
    const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40, ColorBufferBit = 0x4000;

    readonly Shader depthCopy;
    readonly int depthLocation;
    readonly StillLayerPlan plan = new();
    readonly Action<string> log;
    RenderTexture2D target;
    bool unavailable;

    /// <param name="log">Told once if the driver cannot give the layer a framebuffer; the scene is then drawn directly.</param>
    public StillLayer(Action<string> log)
    {
        this.log = log;
        depthCopy = Raylib.LoadShaderFromMemory(null, DepthCopyFragment);
        depthLocation = Raylib.GetShaderLocation(depthCopy, "depthTexture");
    }

    /// <summary>Decides how this frame draws the still part.</summary>
    public StillLayerPlan.State Prepare(StillView view, bool stillPartChanged)
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // A minimised window has no pixels to keep; the size is checked only for a still camera, a moving one draws
        // straight onto the screen.
        if (unavailable || width <= 0 || height <= 0)
        {
            plan.Forget();
            return StillLayerPlan.State.Moving;
        }
        bool resized = plan.CameraStill(view) && EnsureTarget(width, height);
        if (unavailable) return StillLayerPlan.State.Moving;
        return plan.Next(view, stillPartChanged || resized);
    }

    /// <summary>Starts drawing into the layer, cleared to <paramref name="background"/>; end with <see cref="EndRecording"/>.</summary>
    public void Record(Color background)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(background);
    }

    public void EndRecording() => Raylib.EndTextureMode();

    /// <summary>
    /// Copies the layer's colours over the whole screen, whatever it held, and its depths under
    /// <paramref name="depthArea"/>: what is drawn next, all within that area, hides behind the layer rightly. Depths
    /// elsewhere are left as they were, which spares a software rasteriser most of a second pass over the screen.
    /// </summary>
    public void Composite(ScreenArea depthArea)
    {
        Rlgl.DrawRenderBatchActive();
        var (width, height) = (target.Texture.Width, target.Texture.Height);
        // A straight copy, as it is: no shading, no blending (shadows leave the layer's alpha short of opaque).
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
        if (depthArea.IsEmpty) return;

        var (low, high) = depthArea.Bounds;
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Rlgl.EnableDepthTest();
        // Written whatever the screen held there.
        OpenGl.DepthFunc(OpenGl.Always);
        Rlgl.ColorMask(false, false, false, false);
        Raylib.BeginShaderMode(depthCopy);
        Raylib.SetShaderValueTexture(depthCopy, depthLocation, target.Depth);
        // The area counts from the bottom, as the layer's rows do; the screen's rows run from the top (a negative height
        // turns the rows over).
        Raylib.DrawTexturePro(target.Texture, new Rectangle(low.X * width, low.Y * height, (high.X - low.X) * width, -(high.Y - low.Y) * height),
            new Rectangle(new Vector2(low.X, 1 - high.Y) * screen, (high - low) * screen), Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
        Rlgl.ColorMask(true, true, true, true);
        OpenGl.DepthFunc(OpenGl.LessOrEqual);
        Rlgl.DisableDepthTest();
    }

    // Raylib's own, whose binding takes no arguments; the corners are OpenGL's (x0, y0, x1, y1), passed on as they are.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    static extern void BlitFramebuffer(int sourceX0, int sourceY0, int sourceX1, int sourceY1, int targetX0, int targetY0, int targetX1, int targetY1, int mask);

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(depthCopy);
    }

    // Returns true when the target was (re)made for a new size.
    unsafe bool EnsureTarget(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return false;
        Release();
        uint fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        var color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        // A depth texture, not a render buffer, so the depth copy can read it back.
        var depth = Rlgl.LoadTextureDepth(width, height, false);
        Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rlgl.UnloadFramebuffer(fbo);
            Rlgl.UnloadTexture(color);
            Rlgl.UnloadTexture(depth);
            log($"The graphics driver gives no {width} × {height} framebuffer with a depth texture: the scene is drawn in full every frame.");
            unavailable = true;
            return false;
        }
        target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = depth, Width = width, Height = height, Mipmaps = 1 },
        };
        return true;
    }

    void Release()
    {
        if (target.Id == 0) return;
        // Unloading a render texture frees its colour texture and framebuffer; freeing the depth texture again is harmless.
        Raylib.UnloadRenderTexture(target);
        Rlgl.UnloadTexture(target.Depth.Id);
        target = default;
    }
}
