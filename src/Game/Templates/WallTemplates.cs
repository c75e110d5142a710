using Engine.Rendering;

namespace Game.Templates;

/// <summary>
/// Builds the wall and corner pieces: low rounded blocks, half a cell high, one renderer each so that the still walls
/// batch well. Plain pieces show the theme's dark wall material, pieces that meet the board at a corner its light one.
/// </summary>
public static class WallTemplates
{
    const float BlockSize = 0.96f;
    const float BlockHeight = 0.5f;
    const float FilletSize = 0.3f;

    /// <summary>Sets the wall pieces of every corner flag combination and the four inner corner pieces.</summary>
    public static void AddTo(References references)
    {
        var dark = new Material("WallDark", Color.FromHex("9CBEA4"));
        var light = new Material("WallLight", Color.FromHex("C6F1D0"));
        // The renderer shows its last slot, so the order of the two slots chooses the tone.
        var darkBlock = Piece("WallDarkBlock", Vector3.Zero, new(BlockSize, BlockSize, BlockHeight), [light, dark], darkIndex: 1, lightIndex: 0);
        var lightBlock = Piece("WallLightBlock", Vector3.Zero, new(BlockSize, BlockSize, BlockHeight), [dark, light], darkIndex: 0, lightIndex: 1);
        var fillet = Piece("WallCorner", new(-(0.5f - FilletSize / 2), -(0.5f - FilletSize / 2), 0), new(FilletSize, FilletSize, BlockHeight * 0.8f),
            [dark, light], darkIndex: 0, lightIndex: 1);

        references.wallPrefabs = [.. Enumerable.Range(0, 16).Select(bits => Flags(bits, bits == 0 ? darkBlock : lightBlock, 0f))];
        // The fillet sits in the cell's bottom-left corner; a quarter turn carries it to the next corner.
        references.cornerPrefabs =
        [
            Flags(BottomLeft, fillet, 0f),
            Flags(BottomRight, fillet, 90f),
            Flags(TopRight, fillet, 180f),
            Flags(TopLeft, fillet, 270f),
        ];
    }

    const int TopLeft = 1, TopRight = 2, BottomRight = 4, BottomLeft = 8;

    static WallPrefab Flags(int bits, SceneObject prefab, float zRotation) => new()
    {
        topLeftCorner = (bits & TopLeft) != 0,
        topRightCorner = (bits & TopRight) != 0,
        bottomRightCorner = (bits & BottomRight) != 0,
        bottomLeftCorner = (bits & BottomLeft) != 0,
        prefab = prefab,
        zRotation = zRotation,
    };

    static SceneObject Piece(string name, Vector3 offset, Vector3 size, Material[] materials, int darkIndex, int lightIndex)
    {
        var root = SceneObject.Template(name);
        var wall = root.AddComponent<Wall>();
        (wall.darkIndex, wall.lightIndex) = (darkIndex, lightIndex);
        // Height above the board is −z: the block rests on the board's surface.
        var block = Shapes.Part(root, "Block", MeshKind.RoundedCube, offset + new Vector3(0, 0, -size.Z / 2 + 0.05f), size, materials);
        block.CastShadows = false;
        return root;
    }
}
