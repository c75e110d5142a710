using System.Globalization;
using Engine.Mathematics;
namespace Game.Board;

// The wall builder: closes the board on its sides and bottom, leaves the exit row open and sets it in a filler block.
public sealed partial class LevelTemplate
{
    const int CapReach = 10;
    const int FillerRows = 15;
    const float NodeReach = 0.05f;
    const float FillerReach = 0.1f;

    /// <summary>Places the wall, corner and filler pieces of the built (centred) board of <paramref name="boardNodes"/> under a "Walls" object.</summary>
    public void SpawnWalls(IReadOnlyList<Node> boardNodes)
    {
        var config = GameConfig.Required;
        var emptyNode = ReferencesAsset.emptyNode ?? throw new InvalidOperationException("References has no empty node template.");
        var shift = Vector3.UnitX * (config.subLevelSpacing * BoardController.CurrentSubLevelIndex);

        var nodes = new List<Node>(boardNodes);
        if (nodes.Count == 0) throw new InvalidOperationException($"Sub-level '{SceneObject.Name}' has no nodes to wall in.");
        var highest = Local(nodes.OrderByDescending(n => Local(n).Y).First());
        var rightmost = Local(nodes.OrderByDescending(n => Local(n).X).First());
        var leftmost = Local(nodes.OrderBy(n => Local(n).X).First());
        var pieces = new Dictionary<string, Wall>();
        var corners = new List<Wall>();

        // A row of exit cells above the exit row, so that the walls beside the exit row see open space above them.
        for (int k = -CapReach; k <= CapReach; k++)
        {
            var cap = SceneObject.Instantiate(emptyNode, new Vector3(highest.X + k, highest.Y + 1, 0) + shift, Quaternion.Identity, SceneObject);
            cap.IsJumpNode = true;
            nodes.Add(cap);
        }

        var ordered = nodes.OrderByDescending(n => Local(n).Y).ThenBy(n => Local(n).X).ToList();
        foreach (var node in ordered)
        {
            var u = Local(node);
            foreach (var p in node.IsJumpNode ? [u + Vector3.UnitX, u - Vector3.UnitY, u - Vector3.UnitX] : Around(u))
            {
                if (HasNode(nodes, p, NodeReach) || pieces.ContainsKey(GetPositionKey(p))) continue;
                bool up = HasNode(nodes, p + Vector3.UnitY, NodeReach), right = HasNode(nodes, p + Vector3.UnitX, NodeReach);
                bool down = HasNode(nodes, p - Vector3.UnitY, NodeReach), left = HasNode(nodes, p - Vector3.UnitX, NodeReach);
                if (GetWallPrefab(up && left, up && right, down && right, down && left) is { } piece)
                    pieces[GetPositionKey(p)] = Place(piece, p);
            }
        }

        var capY = highest.Y + 1;
        foreach (var cap in nodes.Where(n => Approximately.Equal(Local(n).Y, capY)).ToList())
        {
            nodes.Remove(cap);
            cap.SceneObject.Destroy();
        }
        foreach (var (key, wall) in pieces.ToList())
        {
            var at = wall.SceneObject.LocalPosition;
            var beside = Approximately.Equal(at.Y, highest.Y) && (at.X > rightmost.X + 1 || at.X < leftmost.X - 1);
            if (!Approximately.Equal(at.Y, capY) && !beside) continue;
            pieces.Remove(key);
            wall.SceneObject.Destroy();
        }

        foreach (var node in ordered.Where(nodes.Contains))
        {
            var u = Local(node);
            bool left = pieces.ContainsKey(GetPositionKey(u - Vector3.UnitX)), up = pieces.ContainsKey(GetPositionKey(u + Vector3.UnitY));
            bool right = pieces.ContainsKey(GetPositionKey(u + Vector3.UnitX)), down = pieces.ContainsKey(GetPositionKey(u - Vector3.UnitY));
            if (GetCornerPrefab(left && up, right && up, right && down, left && down) is { } corner)
                corners.Add(Place(corner, u));
        }

        // Half-unit columns when the board's own columns stand on half units: an even-width board centred on x = 0 does,
        // a board whose cells stand on whole units does whatever its width, and filler there would cover its cells.
        var half = (int)MathF.Round(config.subLevelSpacing * 0.25f + 2);
        var even = MathF.Abs(leftmost.X - MathF.Floor(leftmost.X) - 0.5f) < FillerReach;
        var last = even ? 2 * half - 1 : 2 * half;
        var topLeft = FillerPiece(true, false);
        var topRight = FillerPiece(false, true);
        var plain = FillerPiece(false, false);
        for (int i = 0; i < FillerRows; i++)
            for (int j = 0; j <= last; j++)
            {
                var p = new Vector3(j - half + (even ? 0.5f : 0f), highest.Y - i, 0);
                if (HasNode(nodes, p, FillerReach) || pieces.ContainsKey(GetPositionKey(p))) continue;
                var piece = i == 0 && j == 0 ? topLeft : i == 0 && j == last ? topRight : plain;
                pieces[GetPositionKey(p)] = Place(piece, p);
            }

        var group = new SceneObject("Walls", SceneObject);
        group.LocalPosition = Vector3.Zero;
        group.LocalRotation = Quaternion.Identity;
        foreach (var wall in pieces.Values.Concat(corners))
        {
            wall.SceneObject.SetParent(group, worldPositionStays: true);
            wall.SetTheme(theme);
        }

        Wall Place(WallPrefab piece, Vector3 local)
        {
            var template = piece.prefab ?? throw new InvalidOperationException("A wall piece entry has no prefab.");
            var rotation = Euler.ToQuaternion(new Vector3(0, 0, piece.zRotation));
            var placed = SceneObject.Instantiate(template, local + shift + config.wallOffset, rotation, SceneObject);
            return placed.GetComponent<Wall>() ?? throw new InvalidOperationException($"Wall piece '{template.Name}' has no Wall component.");
        }
    }

    /// <summary>The first wall piece whose four corner flags are these.</summary>
    public WallPrefab? GetWallPrefab(bool topLeft, bool topRight, bool bottomRight, bool bottomLeft) =>
        Find(ReferencesAsset.wallPrefabs, topLeft, topRight, bottomRight, bottomLeft);

    /// <summary>The first corner piece whose four corner flags are these.</summary>
    public WallPrefab? GetCornerPrefab(bool topLeft, bool topRight, bool bottomRight, bool bottomLeft) =>
        Find(ReferencesAsset.cornerPrefabs, topLeft, topRight, bottomRight, bottomLeft);

    /// <summary>"x_y" with two decimals each (z ignored): the key of a position within one wall build.</summary>
    public static string GetPositionKey(Vector3 position) =>
        string.Format(CultureInfo.CurrentCulture, "{0:F2}_{1:F2}", position.X, position.Y);

    static WallPrefab? Find(List<WallPrefab> pieces, bool topLeft, bool topRight, bool bottomRight, bool bottomLeft) =>
        pieces.FirstOrDefault(p => p.topLeftCorner == topLeft && p.topRightCorner == topRight
            && p.bottomRightCorner == bottomRight && p.bottomLeftCorner == bottomLeft);

    // The filler block cannot be built with a hole in it: its three pieces must be authored.
    WallPrefab FillerPiece(bool topLeft, bool topRight) => GetWallPrefab(topLeft, topRight, false, false)
        ?? throw new InvalidOperationException($"References has no wall piece with flags topLeft={topLeft}, topRight={topRight}, bottomRight=False, bottomLeft=False for the filler block.");

    static IEnumerable<Vector3> Around(Vector3 u) => [u + Vector3.UnitX, u - Vector3.UnitY, u - Vector3.UnitX, u + Vector3.UnitY];

    static bool HasNode(List<Node> nodes, Vector3 p, float reach)
    {
        foreach (var node in nodes)
            if (Vector3.Distance(Local(node), p) < reach) return true;
        return false;
    }

    static Vector3 Local(Node node) => node.SceneObject.LocalPosition;

    static References ReferencesAsset => References.Required;
}
