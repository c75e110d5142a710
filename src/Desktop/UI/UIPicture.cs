using System.Numerics;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// The interface kept as a picture with premultiplied alpha, so a frame whose interface has not changed shows it in
/// textured quads (one per band of rows it covers) instead of drawing every shape and line of text again. Needs the window.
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

    /// <summary>Lays the rows <paramref name="bands"/> (top, bottom; screen pixels) of the last recorded picture over the screen.</summary>
    public void Show(IReadOnlyList<(int Top, int Bottom)> bands)
    {
        if (target.Id == 0) return;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var (width, height) = (target.Texture.Width, target.Texture.Height);
        foreach (var (top, bottom) in bands)
        {
            // Render textures are stored bottom row first: screen row y is stored row height − 1 − y.
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, height - bottom, width, -(bottom - top)),
                new Rectangle(0, top, width, bottom - top), Vector2.Zero, 0, Color.White);
        }
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
