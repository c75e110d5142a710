using System.Numerics;
using Raylib_cs;

namespace Desktop.Text;

/// <summary>
/// The game's text: the shipped font loaded as a signed distance field, so it stays crisp at any size, drawn with a dark
/// outline and a drop shadow. Falls back to Raylib's built-in font (outline drawn by offsets). Needs the window.
/// </summary>
public sealed class SdfText : IDisposable
{
    const int BaseSize = 64;
    // How far the outline reaches beyond the glyph edge, in distance-field units (the field fades out at 0).
    const float OutlineReach = 0.42f;
    // Where the fill ends in the distance field: lower reaches further out, so bold text is heavier.
    const float RegularEdge = 0.5f, BoldEdge = 0.46f;

    readonly Font font;
    readonly Shader? shader;
    readonly int outlineColorLocation;
    readonly int outlineReachLocation;
    readonly int fillEdgeLocation;

    SdfText(Font font, Shader? shader)
    {
        this.font = font;
        this.shader = shader;
        if (shader is { } s)
        {
            outlineColorLocation = Raylib.GetShaderLocation(s, "outlineColor");
            outlineReachLocation = Raylib.GetShaderLocation(s, "outlineReach");
            fillEdgeLocation = Raylib.GetShaderLocation(s, "fillEdge");
        }
    }

    /// <summary>Text spacing between letters, as a share of the size.</summary>
    public float Spacing { get; init; } = 0.02f;
    public Color OutlineColor { get; init; } = new(40, 32, 64, 255);
    public Color ShadowColor { get; init; } = new(30, 24, 50, 110);

    /// <summary>
    /// Loads the shipped font, else the system font, else the built-in one (see <see cref="FontSource"/>; a fallback
    /// is one line to <paramref name="log"/>).
    /// </summary>
    public static SdfText Load(Action<string> log)
    {
        var bytes = FontSource.Read(Path.Combine(AppContext.BaseDirectory, FontSource.ShippedPath), FontLocator.Find, log);
        if (bytes == null) return new SdfText(Raylib.GetFontDefault(), null);
        // The atlas warns of glyphs taller than the base size (the bar, the brackets): they are drawn all the same.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = LoadSdf(bytes);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new SdfText(font, Raylib.LoadShaderFromMemory(SdfVertexShader, SdfShader));
    }

    /// <summary>The size in pixels that <paramref name="text"/> takes at <paramref name="size"/> pixels tall.</summary>
    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(font, text, size, size * Spacing);

    /// <summary>
    /// Draws <paramref name="text"/> with its top left at <paramref name="position"/>. The outline and shadow fade
    /// with the fill's alpha.
    /// </summary>
    public void Draw(string text, Vector2 position, float size, Color fill, TextStyle style)
    {
        var shadowOffset = ShadowOffset(size);
        var outline = Faded(OutlineColor, fill.A);
        var shadow = Faded(ShadowColor, fill.A);
        if (shader is not { } sdf)
        {
            DrawFallback(text, position, size, fill, outline, style.Shadow ? shadow : null, style.Outline, shadowOffset);
            return;
        }
        var edge = style.Bold ? BoldEdge : RegularEdge;
        Raylib.BeginShaderMode(sdf);
        if (style.Shadow) Pass(text, position + shadowOffset, size, shadow, shadow, style.Outline ? OutlineReach : 0.1f, edge);
        Pass(text, position, size, fill, outline, style.Outline ? OutlineReach : 0, edge);
        Raylib.EndShaderMode();
    }

    /// <summary>
    /// Draws every text of <paramref name="texts"/> (top left, size, fill) in <paramref name="style"/>, as
    /// <see cref="Draw"/> would one by one, but in a draw or two for each run of texts of one fill alpha: every draw
    /// sets the shader's uniforms anew, and a software rasteriser pays for each one.
    /// </summary>
    public void DrawAll(IReadOnlyList<(string Text, Vector2 Position, float Size, Color Fill)> texts, TextStyle style)
    {
        if (shader is not { } sdf)
        {
            foreach (var (text, position, size, fill) in texts) Draw(text, position, size, fill, style);
            return;
        }
        var edge = style.Bold ? BoldEdge : RegularEdge;
        Raylib.BeginShaderMode(sdf);
        for (int start = 0, end; start < texts.Count; start = end)
        {
            var alpha = texts[start].Fill.A;
            for (end = start + 1; end < texts.Count && texts[end].Fill.A == alpha; end++) { }
            var (outline, shadow) = (Faded(OutlineColor, alpha), Faded(ShadowColor, alpha));
            if (style.Shadow)
            {
                SetPass(shadow, style.Outline ? OutlineReach : 0.1f, edge);
                for (int i = start; i < end; i++)
                {
                    var (text, position, size, _) = texts[i];
                    Raylib.DrawTextEx(font, text, position + ShadowOffset(size), size, size * Spacing, shadow);
                }
                Rlgl.DrawRenderBatchActive();
            }
            SetPass(outline, style.Outline ? OutlineReach : 0, edge);
            for (int i = start; i < end; i++)
            {
                var (text, position, size, fill) = texts[i];
                Raylib.DrawTextEx(font, text, position, size, size * Spacing, fill);
            }
            Rlgl.DrawRenderBatchActive();
        }
        Raylib.EndShaderMode();
    }

    static Vector2 ShadowOffset(float size) => new(0, MathF.Max(2, size * 0.07f));

    public void Dispose()
    {
        if (shader is not { } sdf) return; // the built-in font belongs to Raylib
        Raylib.UnloadShader(sdf);
        Raylib.UnloadFont(font);
    }

    void Pass(string text, Vector2 position, float size, Color fill, Color outline, float reach, float edge)
    {
        SetPass(outline, reach, edge);
        Raylib.DrawTextEx(font, text, position, size, size * Spacing, fill);
        // Uniforms apply to the whole pending batch: draw it before the next pass changes them.
        Rlgl.DrawRenderBatchActive();
    }

    void SetPass(Color outline, float reach, float edge)
    {
        var sdf = shader!.Value;
        Raylib.SetShaderValue(sdf, fillEdgeLocation, edge, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(sdf, outlineColorLocation, ToVector(outline), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(sdf, outlineReachLocation, reach, ShaderUniformDataType.Float);
    }

    void DrawFallback(string text, Vector2 position, float size, Color fill, Color outlineColor, Color? shadow, bool outline, Vector2 shadowOffset)
    {
        var spacing = size * Spacing;
        if (shadow is { } s) Raylib.DrawTextEx(font, text, position + shadowOffset, size, spacing, s);
        if (outline)
        {
            var w = MathF.Max(1, size * 0.05f);
            foreach (var (dx, dy) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1), (-1, -1), (1, 1), (-1, 1), (1, -1) })
                Raylib.DrawTextEx(font, text, position + new Vector2(dx, dy) * w, size, spacing, outlineColor);
        }
        Raylib.DrawTextEx(font, text, position, size, spacing, fill);
    }

    static unsafe Font LoadSdf(byte[] fileData)
    {
        int[] codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96)];
        var font = new Font { BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = 0 };
        fixed (byte* data = fileData)
        fixed (int* points = codepoints)
            font.Glyphs = Raylib.LoadFontData(data, fileData.Length, BaseSize, points, codepoints.Length, FontType.Sdf);
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, codepoints.Length, BaseSize, 0, 1);
        font.Recs = recs;
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        return font;
    }

    static Color Faded(Color c, byte alpha) => c with { A = (byte)(c.A * alpha / 255) };

    static Vector4 ToVector(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    const string SdfVertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Fill inside the glyph edge (0.5), outline colour out to the reach, clear beyond; the blend width follows the
    // screen-space rate of change so edges stay one pixel soft at every size.
    const string SdfShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 outlineColor;
        uniform float outlineReach;
        uniform float fillEdge;
        out vec4 finalColor;
        void main()
        {
            float d = texture(texture0, fragTexCoord).a;
            float w = max(fwidth(d) * 0.75, 0.001);
            float fill = smoothstep(fillEdge - w, fillEdge + w, d);
            float edge = fillEdge - outlineReach;
            float coverage = smoothstep(edge - w, edge + w, d);
            vec4 color = mix(outlineColor, fragColor, fill);
            finalColor = vec4(color.rgb, color.a * max(coverage, fill));
        }
        """;
}
