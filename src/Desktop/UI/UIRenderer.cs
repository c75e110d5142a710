using Desktop.Text;
using Engine;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// Draws the Engine's interface (<c>Runtime.UI.GetDrawList()</c>) over the scene. The steps at the start of the list
/// that stay the same from one frame to the next (all of them while nothing changes; a panel under coins that fly
/// over it) are recorded once as a picture and shown from it; the steps after them are drawn directly. Needs the window.
/// </summary>
public sealed class UIRenderer(SdfText text, Action<string> log) : IDisposable
{
    readonly UIDrawPlan plan = new((s, size) => text.Measure(s, size).X, log);
    readonly UIPicture picture = new();
    readonly List<UICommand> lastSteps = [];
    List<(int Top, int Bottom)> bands = [];
    // Steps the picture holds, and how many led the last frame's list unchanged.
    int recorded;
    int lastSame = -1;

    public void Draw(Runtime runtime)
    {
        var commands = plan.Build(runtime.UI.GetDrawList());
        int same = UICommand.SameLeadingSteps(commands, lastSteps);
        // The plan fills the same list every frame: its steps are kept for the next frame's comparison.
        lastSteps.Clear();
        lastSteps.AddRange(commands);
        // The picture stays right while its steps lead the list unchanged; it is made again once a longer run of
        // unchanged steps has held for two frames (one that grows every frame would be recorded every frame).
        if (recorded > same) recorded = 0;
        if (same > recorded && (same == lastSame || same == commands.Count))
        {
            var kept = lastSteps.GetRange(0, same);
            picture.Record(() => DrawSteps(kept, 0));
            bands = UIBands.Of(kept, Raylib.GetScreenHeight());
            recorded = same;
        }
        lastSame = same;
        if (recorded > 0) picture.Show(bands);
        DrawSteps(lastSteps, recorded);
    }

    public void Dispose() => picture.Dispose();

    void DrawSteps(List<UICommand> commands, int first)
    {
        Rlgl.DisableBackfaceCulling();
        for (int i = first; i < commands.Count; i++)
        {
            switch (commands[i])
            {
                case ShapeCommand shape:
                    ShapeDrawer.Fan(shape.Points, shape.Color);
                    break;
                case StrokeCommand stroke:
                    ShapeDrawer.Stroke(stroke.Points, stroke.Width, stroke.Color);
                    break;
                case IconCommand icon:
                    DrawIcon(icon);
                    break;
                case TextCommand line:
                    text.Draw(line.Text, line.Position, line.Size, line.Color, line.Style);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static void DrawIcon(IconCommand icon)
    {
        if (icon.Clip is { } clip)
        {
            if (clip.Width < 0.5f || clip.Height < 0.5f) return;
            Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        }
        var (origin, size) = (icon.Box.Min, icon.Box.Width);
        ShapeDrawer.Icon(icon.Parts, p => origin + p * size, size, icon.Tint);
        if (icon.Clip != null) Raylib.EndScissorMode();
    }
}
