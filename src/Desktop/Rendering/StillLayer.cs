using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The still part of the scene (the baked batches and their shadows) kept as a picture with its depth, so a frame in
/// which only a few things move copies it instead of drawing the whole board again. A software rasteriser pays for
/// every triangle, every frame; this pays for one screen-sized copy. Needs the window.
/// </summary>
public sealed class StillLayer : IDisposable
{
    const string CompositeFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D depthTexture;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
            gl_FragDepth = texture(depthTexture, fragTexCoord).r;
        }
        """;

    readonly Shader composite;
    readonly int depthLocation;
    readonly StillLayerPlan plan = new();
    readonly Action<string> log;
    RenderTexture2D target;
    bool unavailable;

    /// <param name="log">Told once if the driver cannot give the layer a framebuffer; the scene is then drawn directly.</param>
    public StillLayer(Action<string> log)
    {
        this.log = log;
        composite = Raylib.LoadShaderFromMemory(null, CompositeFragment);
        depthLocation = Raylib.GetShaderLocation(composite, "depthTexture");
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

    /// <summary>Copies the layer's colours and depths onto the screen, so what is drawn next hides behind it rightly.</summary>
    public void Composite()
    {
        Rlgl.EnableDepthTest();
        Raylib.BeginShaderMode(composite);
        Raylib.SetShaderValueTexture(composite, depthLocation, target.Depth);
        // Render textures are stored bottom row first.
        var (width, height) = (target.Texture.Width, target.Texture.Height);
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height),
            new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(composite);
    }

    // Returns true when the target was (re)made for a new size.
    unsafe bool EnsureTarget(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return false;
        Release();
        uint fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        var color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        // A depth texture, not a render buffer, so the composite can read it back.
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
