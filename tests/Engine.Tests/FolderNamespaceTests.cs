/*
 * Scans the C# files of a project folder and reports those whose namespace does not follow from
 * their folder. Problems does the work, with one regex for namespace lines and one for type
 * declarations. One test runs it on the real projects, found by climbing from the test binaries to
 * the solution file, and expects no lines. The other runs it on a made-up project with known
 * mistakes, so that a check which stopped finding anything would be noticed.
 */
using System.Text.RegularExpressions;

namespace Engine.Tests;

/// <summary>Every source file of src/ declares, file-scoped, the namespace of its folder: Engine/UI/Label.cs is in Engine.UI.</summary>
public partial class FolderNamespaceTests
{
    /// <summary>
    /// A project folder that does not exist makes the file enumeration throw, so a misspelt name
    /// does not pass as a project without problems.
    /// </summary>
    [Theory]
    [InlineData("Engine")]
    [InlineData("Game")]
    [InlineData("Desktop")]
    public void Every_file_declares_its_folders_namespace(string project) =>
        Assert.Empty(Problems(Path.Combine(SourceRoot(), project)));

    [Fact]
    public void The_check_names_each_file_that_strays()
    {
        // The last folder must be called Engine, because Problems takes the root namespace from
        // it; the temporary folder's own name is random.
        var root = Path.Combine(Directory.CreateTempSubdirectory().FullName, "Engine");
        var files = new Dictionary<string, string>
        {
            ["Runtime.cs"] = "namespace Engine;\npublic class Runtime { }",
            ["UI/Label.cs"] = "using System;\n\nnamespace Engine.UI;\n\npublic sealed class Label { }",
            ["UI/Button.cs"] = "namespace Engine.Input;\nclass Button { }",
            ["UI/Image.cs"] = "// no namespace\npublic record Image(int Width);",
            ["UI/Canvas.cs"] = "namespace Engine.UI\n{\n    class Canvas { }\n}",
            ["UI/Deep/Twice.cs"] = "namespace Engine.UI.Deep;\nnamespace Engine.UI.Deep;\nenum Twice { }",
            ["GlobalUsings.cs"] = "global using System.Numerics;",
            ["obj/Debug/Generated.cs"] = "class Generated { }",
        };
        foreach (var (path, text) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, path))!);
            File.WriteAllText(Path.Combine(root, path), text);
        }

        // Separators are made the same on all systems, and the lines are sorted because the order
        // of enumeration is not guaranteed.
        var problems = Problems(root).Select(p => p.Replace(Path.DirectorySeparatorChar, '/')).Order();

        // The other four files must stay silent: two are right, GlobalUsings.cs declares no type
        // and obj is skipped.
        Assert.Equal(
        [
            "UI/Button.cs declares Engine.Input, not Engine.UI",
            "UI/Canvas.cs declares a block namespace, not Engine.UI;",
            "UI/Deep/Twice.cs declares 2 namespaces, not one Engine.UI.Deep",
            "UI/Image.cs declares no namespace, not Engine.UI",
        ], problems);
    }

    /// <summary>One line for each file under <paramref name="project"/> whose namespace is not its folder's.</summary>
    static IEnumerable<string> Problems(string project)
    {
        var name = Path.GetFileName(project);
        foreach (var file in Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(project, file);
            var folder = Path.GetDirectoryName(relative)!;
            // Only the first folder below the project counts, so obj/Debug is skipped but a UI/obj
            // would be checked. For a file directly in the project the folder is "", which splits
            // into one empty string, so [0] exists.
            if (folder.Split(Path.DirectorySeparatorChar)[0] is "bin" or "obj") continue;
            // UI/Deep gives Engine.UI.Deep. Dropping empty entries makes a file directly in the
            // project expect Engine and not "Engine." with a dot at the end.
            var expected = string.Join('.', new[] { name }.Concat(folder.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries)));
            var text = File.ReadAllText(file);
            var declared = NamespaceLine().Matches(text);
            // The first arm that fits wins, so the order matters: the arms that read declared[0]
            // come after the counts of zero and of several, and a block namespace is reported even
            // when its name is right.
            var problem = declared.Count switch
            {
                // Global usings and top-level statements declare no type, so they need no namespace.
                0 when !TypeDeclaration().IsMatch(text) => null,
                0 => $"declares no namespace, not {expected}",
                > 1 => $"declares {declared.Count} namespaces, not one {expected}",
                _ when declared[0].Groups[2].Value != ";" => $"declares a block namespace, not {expected};",
                _ when declared[0].Groups[1].Value != expected => $"declares {declared[0].Groups[1].Value}, not {expected}",
                _ => null,
            };
            if (problem != null) yield return $"{relative} {problem}";
        }
    }

    static string SourceRoot()
    {
        // Parent is null above the root of the drive, which ends the climb and leads to the
        // exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ColorCommute.slnx"))) return Path.Combine(dir.FullName, "src");
        throw new InvalidOperationException("The repository root (ColorCommute.slnx) is not above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Group 1 is the name, group 2 what ends it. The \s* before group 2 also crosses line ends, so
    /// a brace on the next line is still found, as in UI/Canvas.cs above. Multiline lets ^ match at
    /// each line, and several matches are how a doubled namespace is noticed.
    /// </summary>
    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)\s*(;|\{|$)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// Modifiers may come in any number and order before the keyword, but nothing else may: a line
    /// that starts with // does not count as a declaration.
    /// </summary>
    [GeneratedRegex(@"^\s*(?:(?:public|internal|private|protected|file|sealed|static|abstract|partial|readonly|ref|unsafe)\s+)*(?:class|struct|interface|enum|delegate|record)\s", RegexOptions.Multiline)]
    private static partial Regex TypeDeclaration();
}
