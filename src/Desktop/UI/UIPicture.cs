using System.Numerics;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// The interface kept as a picture with premultiplied alpha, so a frame whose interface has not changed shows it in
/// one textured quad instead of drawing every shape and line of text again. Needs the window.
/// </summary>
public sealed class UIPicture : IDisposable
{
    // Colours blend as usual, but coverage adds up: the picture then holds premultiplied colour and true alpha.
    const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, Add = 0x8006;

    RenderTexture2D target;

    /// <summary>Draws <paramref name="draw"/> into the picture, which it replaces.</summary>
    public void Record(Action draw)
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        draw();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Lays the last recorded picture over the screen.</summary>
    public void Show()
    {
        if (target.Id == 0) return;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Render textures are stored bottom row first.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height),
            new Rectangle(0, 0, target.Texture.Width, target.Texture.Height), Vector2.Zero, 0, Color.White);
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
