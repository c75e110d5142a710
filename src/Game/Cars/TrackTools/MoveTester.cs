using System.Collections;

namespace Game.Cars.TrackTools;

/// <summary>
/// A test tool that taps a list of stickmen one after another: <see cref="Test"/> finds the slot standing on each
/// board position of <see cref="testers"/> and clicks them in order. Given <see cref="cells"/> (the window's
/// --move-test), it fills <see cref="testers"/> from them and runs once the first board opens for taps.
/// </summary>
public sealed class MoveTester : Component
{
    /// <summary>World positions of board nodes.</summary>
    public Vector3[] testers = [];
    public List<Slot> testStickmans = [];
    /// <summary>Board cells (column and row from 1, row 1 the exit row) to test once the board opens, or null.</summary>
    [NonSerialized] public IReadOnlyList<(int Column, int Row)>? cells;

    protected override void Start()
    {
        if (cells != null) StartRoutine(TestWhenOpen());
    }

    IEnumerator TestWhenOpen()
    {
        yield return new WaitUntil(() => BoardController.Instance is { CanPlay: true });
        var board = BoardController.Required;
        testers = [.. cells!.Select(c => (board.NodeAtCell(c.Row, c.Column)
            ?? throw new InvalidOperationException($"The board has no cell at column {c.Column}, row {c.Row}.")).SceneObject.Position)];
        Test();
    }

    /// <summary>Adds the slot on each of <see cref="testers"/> to <see cref="testStickmans"/> (without clearing it) and starts tapping them.</summary>
    /// <exception cref="InvalidOperationException">A position has no node beneath the board controller.</exception>
    public void Test()
    {
        var nodes = BoardController.Required.GetComponentsInChildren<Node>();
        foreach (var position in testers)
        {
            var node = nodes.FirstOrDefault(n => Vector3.DistanceSquared(n.SceneObject.Position, position) < 9.9999994e-11f)
                ?? throw new InvalidOperationException($"The move test's position {position} has no node on the board.");
            testStickmans.Add(node.attachedSlot ?? throw new InvalidOperationException($"The node at {position} holds no slot."));
        }
        StartRoutine(Tap());
    }

    // A longer pause before the last tap lets the one before it reach its place.
    IEnumerator Tap()
    {
        for (int i = 0; i < testStickmans.Count; i++)
        {
            testStickmans[i].OnClick(false);
            yield return new WaitSeconds(i == testStickmans.Count - 2 ? 0.6f : 0.2f);
        }
    }
}
