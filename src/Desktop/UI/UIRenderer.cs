using Desktop.Text;
using Engine;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// Draws the Engine's interface (<c>Runtime.UI.GetDrawList()</c>) over the scene. An interface that stays the same from
/// one frame to the next is recorded once as a picture and shown from it; one that changes is drawn directly. Needs
/// the window.
/// </summary>
public sealed class UIRenderer(SdfText text, Action<string> log) : IDisposable
{
    readonly UIDrawPlan plan = new((s, size) => text.Measure(s, size).X, log);
    readonly UIPicture picture = new();
    List<UICommand> lastSteps = [];
    List<(int Top, int Bottom)> bands = [];
    bool recorded;

    public void Draw(Runtime runtime)
    {
        var commands = plan.Build(runtime.UI.GetDrawList());
        if (!UICommand.SameSteps(commands, lastSteps))
        {
            // Changing (a fade, a moving hand): a picture would be shown once, so draw straight away.
            lastSteps = [.. commands];
            recorded = false;
            DrawSteps(lastSteps);
            return;
        }
        if (!recorded)
        {
            picture.Record(() => DrawSteps(lastSteps));
            bands = UIBands.Of(lastSteps, Raylib.GetScreenHeight());
        }
        recorded = true;
        picture.Show(bands);
    }

    public void Dispose() => picture.Dispose();

    void DrawSteps(IReadOnlyList<UICommand> commands)
    {
        Rlgl.DisableBackfaceCulling();
        foreach (var command in commands)
        {
            switch (command)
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
