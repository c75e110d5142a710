using Engine;

/// <summary>A runtime with the game's templates, as the editor runs beside the window: icons and random colours come from it.</summary>
static class EditorRuntime
{
    public static Runtime Create(int seed = 7)
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = seed });
        runtime.Resources.Register(GameTemplates.CreateReferences());
        return runtime;
    }

    /// <summary>An editor on a new level, saved into a fresh temporary folder.</summary>
    public static LevelEditor NewEditor(out string folder)
    {
        Create();
        folder = Directory.CreateTempSubdirectory("editor-").FullName;
        return new LevelEditor(LevelDocument.New(Path.Combine(folder, "new.json")));
    }

    public static string Written(LevelEditor editor) => LevelWriter.Write(editor.Document.ToLevel());
}
