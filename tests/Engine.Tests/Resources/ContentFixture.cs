/*
 * Gives the content tests a folder of their own on disk, with sample types whose public fields
 * cover the kinds of value a settings file can hold. The constructor creates content/settings
 * under a temporary root, Write puts files there, and Dispose deletes the whole root with whatever
 * was added.
 */
using System.Numerics;

namespace Engine.Tests.Resources;

/// <summary>A temporary content folder with a settings/ folder to write files into.</summary>
public sealed class ContentFixture : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("cc-content-").FullName;
    public string Content => Path.Combine(Root, "content");

    public ContentFixture() => Directory.CreateDirectory(Path.Combine(Content, "settings"));

    /// <summary>
    /// Replaces a file of the same name, which lets a test change a file between two loads.
    /// </summary>
    public string Write(string fileName, string json)
    {
        var path = Path.Combine(Content, "settings", fileName);
        File.WriteAllText(path, json);
        return path;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

public enum TestMode { Calm, Busy }

[Serializable]
public sealed class TestItem
{
    public string name = "";
    public Vector2 size;
}

/// <summary>
/// speed and turn start at values other than zero, so a field left alone can be told from one that
/// was cleared.
/// </summary>
public sealed class TestSettings
{
    public float speed = 1f;
    public int count;
    public string label = "";
    public TestMode mode;
    public Vector3 offset;
    public Vector4 tint;
    public Quaternion turn = Quaternion.Identity;
    public TestItem[] items = [];
}
