using Engine;

/// <summary>What one fuzz worker keeps between its inputs: a folder of its own for the files it writes, and a runtime for the editor's documents, made anew now and then so that it does not grow.</summary>
sealed class FuzzScratch : IDisposable
{
    const int DocumentsPerRuntime = 200;

    int documents;
    Runtime? runtime;

    // In memory where the machine has such a folder: a million small files would otherwise wear on the disk.
    public string Folder { get; } = Directory.CreateDirectory(Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), $"cc-fuzz-{Guid.NewGuid():N}")).FullName;

    /// <summary>A path in the worker's folder; <paramref name="name"/> may name a subfolder of it, which is made.</summary>
    public string File(string name)
    {
        var path = Path.Combine(Folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    /// <summary>A runtime with the template objects the editor's cells need, current on this thread.</summary>
    public Runtime EditorRuntime()
    {
        if (runtime == null || documents++ % DocumentsPerRuntime == 0)
        {
            runtime = new Runtime(new RuntimeOptions());
            runtime.Resources.Register(GameTemplates.CreateReferences());
        }
        runtime.MakeCurrent();
        return runtime;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
