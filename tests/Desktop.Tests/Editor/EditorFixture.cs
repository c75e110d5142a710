/*
 * Drives an EditorController without opening a window, so tests click, drag and press keys as a
 * user would. Each input goes to the controller, after which Layout rebuilds Controller.Screen
 * from the changed editor. The next click by place or label is looked up in that new screen, so a
 * widget taken from an older one may no longer match.
 */
using System.Numerics;
using Desktop.Editor;
using Desktop.Input;
using Engine;

namespace Desktop.Tests;

/// <summary>An editor on a new level file in a temporary folder, driven as the window drives it: clicks and key chords.</summary>
sealed class EditorFixture
{
    // One folder for the whole run, removed when it ends: each fixture's level file in it.
    static readonly string Folder = RunFolder();
    public readonly string Path = System.IO.Path.Combine(Folder, $"level-{Guid.NewGuid():N}.json");
    public readonly EditorController Controller;
    readonly int width, height;

    public EditorFixture(int width = 540, int height = 960)
    {
        var runtime = new Runtime();
        runtime.Resources.Register(GameTemplates.CreateReferences());
        Controller = new EditorController(new LevelEditor(LevelDocument.Open(Path)));
        (this.width, this.height) = (width, height);
        // Controller must exist first, since the screen is built from it and its editor.
        Layout(width, height);
    }

    public LevelEditor Editor => Controller.Editor;

    static string RunFolder()
    {
        var folder = Directory.CreateTempSubdirectory("desktop-editor-").FullName;
        // Without the check, Delete would throw at exit if the folder were already gone.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); };
        return folder;
    }

    public void Layout(int width, int height) => Controller.Screen = EditorLayout.Build(Editor, Controller, width, height);

    public void Click(Vector2 at)
    {
        Controller.PointerMoved(at);
        Controller.FingerDown(at);
        Controller.FingerUp(at);
        // The rebuild uses the constructor's size, so another size given to Layout lasts only
        // until the next input.
        Layout(width, height);
    }

    public void Click(GridPlace place) => Click(Controller.Screen.Centre(place));

    public void Click(string button) => Click(Controller.Screen.Widgets.First(w => w.Label == button && w.Click != null).Rect.Center);

    public void Drag(Vector2 from, Vector2 to)
    {
        Controller.PointerMoved(from);
        Controller.FingerDown(from);
        // Five equal steps, the last at 5 / 5 = 1, bring the pointer onto the target before the
        // release.
        for (int i = 1; i <= 5; i++) Controller.PointerMoved(Vector2.Lerp(from, to, i / 5f));
        Controller.FingerUp(to);
        Layout(width, height);
    }

    public void Keys(params string[] chords)
    {
        foreach (var text in chords)
        {
            Assert.True(KeyChord.TryParse(text, out var chord), text);
            Controller.KeyPressed(chord);
            Layout(width, height);
        }
    }

    public string Written => LevelWriter.Write(Editor.Document.ToLevel());
}
