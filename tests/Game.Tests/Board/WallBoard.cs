using System.Numerics;
using System.Text;
using Engine.Rendering;
using Engine.Scenes;

/// <summary>
/// A board built with one wall piece per corner flag combination, each named by its flags (top-left 1, top-right 2,
/// bottom-right 4, bottom-left 8), so that the placed walls can be read back as a picture.
/// </summary>
sealed class WallBoard
{
    public static References References()
    {
        var references = new References();
        NodeTemplates.AddTo(references, TemplateMaterials.AddTo(references));
        references.wallPrefabs = [.. Enumerable.Range(0, 16).Select(bits => Entry(bits, $"W{bits:x}"))];
        references.cornerPrefabs = [.. Enumerable.Range(1, 15).Select(bits => Entry(bits, $"C{bits:x}"))];
        return references;
    }

    static WallPrefab Entry(int bits, string name)
    {
        var piece = SceneObject.Template(name);
        piece.AddComponent<Wall>().lightIndex = 1;
        piece.AddComponent<MeshRenderer>().Materials = [new Material("dark"), new Material("light")];
        return new WallPrefab
        {
            topLeftCorner = (bits & 1) != 0, topRightCorner = (bits & 2) != 0,
            bottomRightCorner = (bits & 4) != 0, bottomLeftCorner = (bits & 8) != 0,
            prefab = piece,
        };
    }

    /// <summary>The pieces beneath the template's "Walls" object, by their position relative to the template.</summary>
    public static List<(Vector3 at, string name)> Pieces(LevelTemplate template)
    {
        var group = template.SceneObject.Children.Single(c => c.Name == "Walls");
        return [.. group.Children.Select(c => (c.Position - template.SceneObject.Position, c.Name))];
    }

    /// <summary>
    /// One line per row y, top first, one character per column from <paramref name="x0"/>: "." a node,
    /// "#" a plain wall, the hex flags of any other wall, " " nothing.
    /// </summary>
    public static string[] Picture(LevelTemplate template, IEnumerable<Node> nodes, float x0, int columns, params float[] rows)
    {
        var walls = Pieces(template).Where(p => p.name[0] == 'W').ToList();
        var cells = nodes.Select(n => n.SceneObject.LocalPosition).ToList();
        return [.. rows.Select(y =>
        {
            var line = new StringBuilder();
            for (int c = 0; c < columns; c++)
            {
                var p = new Vector3(x0 + c, y, 0);
                var here = walls.Where(w => Vector3.Distance(w.at, p) < 0.01f).Select(w => w.name[1..]).ToList();
                Assert.True(here.Count <= 1, $"{here.Count} walls at {p}");
                line.Append(cells.Any(n => Vector3.Distance(n, p) < 0.01f) ? '.' : here.Count == 0 ? ' ' : here[0] == "0" ? '#' : here[0][0]);
            }
            return line.ToString();
        })];
    }

    /// <summary>"x,y:flags" of each corner piece, in placing order.</summary>
    public static string[] Corners(LevelTemplate template) =>
        [.. Pieces(template).Where(p => p.name[0] == 'C').Select(p => $"{p.at.X:0.#},{p.at.Y:0.#}:{p.name[1..]}")];
}
