using System.Collections;
using System.Globalization;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;

namespace Game.Board;

/// <summary>
/// A slot that holds a queue of stickmen and releases them one at a time onto its release node:
/// the first once the board stands, each next one when the stickman on that node has left.
/// </summary>
public class GeneratorSlot : Slot
{
    const string TriggerState = "GeneratorTrigger";

    /// <summary>Shows how many stickmen are still to come.</summary>
    public TextMesh? generatorText;
    /// <summary>The stickmen to release, first entry first: the layout cell's own list, never changed.</summary>
    public List<GeneratorData> queue = [];
    public GeneratorDirection direction;
    /// <summary>The release node; absent until found, and for good when the generator points off the board.</summary>
    [NonSerialized] public Node? targetNode;
    /// <summary>The stickman most recently released (or pushed back by undo).</summary>
    [NonSerialized] public Slot? spawnedSlot;
    /// <summary>The last entry has been released.</summary>
    [NonSerialized] public bool isEmpty;

    int spawnIndex;
    // This generator's number in the rules, found with the release node.
    int generator = -1;
    // Its stickmen, copied with the board and asleep under an inactive holder until released: a copy is far too much
    // work for the frame of the tap that releases it.
    readonly Stack<StickmanSlot> depot = new();
    // The entry handed to each released stickman; it reads the colour at once and keeps nothing of it.
    readonly GeneratorData released = new();
    SceneObject? depotRoot;

    /// <summary>Index of the next entry to release.</summary>
    public int SpawnIndex => spawnIndex;

    public override void Initialize(EditorSlot data)
    {
        queue = data.generatorData;
        direction = data.generatorDirection;
        ShowCount();
        if (SceneObject.ChildCount > 0)
            SceneObject.GetChild(0).Rotation = Euler.ToQuaternion(0f, 0f, Angle(direction));
        // At the scene's root, as a released copy stands; it goes with the generator. Without a template the first
        // release says what is missing.
        depotRoot = new SceneObject("ReleaseDepot");
        depotRoot.SetActive(false);
        // One copy per entry, and one more for the release an undo takes back: that figure is destroyed, and its entry
        // is released again later.
        if (References.Instance?.stickmanPrefab != null)
            for (int i = 0; i <= queue.Count; i++) depot.Push(CopyStickman(depotRoot));
        StartRoutine(FirstSpawn());
    }

    protected override void OnDestroy() => depotRoot?.Destroy();

    /// <summary>The first release, once the whole board has been built and shifted into place.</summary>
    public IEnumerator FirstSpawn()
    {
        yield return WaitSeconds.Of(0.1f);
        targetNode = FindTargetNode();
        if (targetNode == null) yield break;
        generator = RulesIndex();
        // A stickman authored on the release node releases the first entry when it leaves.
        targetNode.attachedSlot?.SetGenerator(this);
        PopNext();
    }

    /// <summary>The board's node the rules release onto, beside the generator on its release side; absent if there is none.</summary>
    public Node? FindTargetNode() =>
        board != null && RulesIndex() is var g and >= 0 && board.Play.Puzzle.Generators[g].ReleaseCell is var cell and not Puzzle.None
            ? board.LoadedLevelNodes[cell] : null;

    // This generator's number in the rules of its board, or −1 when it stands on none.
    int RulesIndex()
    {
        if (node == null || board == null) return -1;
        var generators = board.Play.Puzzle.Generators;
        for (int g = 0; g < generators.Count; g++)
            if (generators[g].Cell == node.Cell) return g;
        return -1;
    }

    /// <summary>Shows the next stickman the rules have released onto the release node; otherwise does nothing.</summary>
    public void PopNext()
    {
        if (targetNode == null || generator < 0) return;
        var board = Board;
        var play = board.Play;
        int man = play.On(targetNode.Cell);
        if (spawnIndex >= play.NextEntry(generator) || man < 0 || board.StickmanOf(man) != null) return;
        var settings = AnimationSettings.Required;
        var start = SceneObject.Position;
        // Woken where a fresh copy would stand: at the scene's root, on the generator.
        var stickman = depot.TryPop(out var prepared) ? prepared : CopyStickman(null);
        stickman.SceneObject.Position = start;
        stickman.SceneObject.Rotation = SceneObject.Rotation;
        stickman.SceneObject.SetParent(null, worldPositionStays: true);
        // The rules have drawn the colour of a random entry already.
        stickman.board = board;
        released.stickmanColor = play.ColorOf(man);
        stickman.SetDataFromGenerator(released, targetNode);
        board.Show(man, stickman);
        if (stickman.BoxCollider is { } collider) collider.Enabled = false;
        targetNode.AttachSlot(stickman);
        spawnedSlot = stickman;
        stickman.SetGenerator(this);
        Animator?.CrossFadeInFixedTime(TriggerState, 0f);

        // Out of the generator onto the node; tappable only once it has grown to full size.
        var body = stickman.SceneObject;
        body.Position = start;
        body.LocalScale = Vector3.Zero;
        body.LocalMoveTo(Vector3.Zero, settings.generatorSpawnMoveTime).SetEase(settings.generatorSpawnMoveCurve).SetRecyclable();
        body.ScaleTo(Vector3.One, settings.generatorSpawnScaleTime).SetEase(settings.generatorSpawnScaleCurve).SetRecyclable()
            .OnComplete(static s => { if (((StickmanSlot)s).BoxCollider is { } grown) grown.Enabled = true; }, stickman);

        spawnIndex++;
        ShowCount();
        stickman.SetOutline(board.HasFreeRoute(stickman));
        if (spawnIndex == queue.Count) isEmpty = true;
        board.ResetOutlines();
    }

    /// <summary>
    /// Undo of <paramref name="slot"/> leaving the release node: the stickman released since then is destroyed,
    /// <paramref name="slot"/> belongs to the node again and its entry will be released again later.
    /// Nothing changes when the node stayed empty (the queue was used up).
    /// </summary>
    public void PushForUndo(Slot slot)
    {
        if (targetNode == null || targetNode.IsEmpty) return;
        // The rules have taken the release back already.
        if (spawnedSlot.IsAlive() && spawnedSlot != slot && spawnIndex > Board.Play.NextEntry(generator))
        {
            // Hidden at once so the node reads as holding only the returning stickman during this frame.
            spawnedSlot!.SceneObject.SetActive(false);
            spawnedSlot.SceneObject.Destroy();
            spawnIndex--;
            isEmpty = false;
            ShowCount();
        }
        spawnedSlot = slot;
        targetNode.AttachSlotUndo(slot);
        slot.SetGenerator(this);
    }

    static StickmanSlot CopyStickman(SceneObject? parent)
    {
        var template = References.Instance?.stickmanPrefab
            ?? throw new InvalidOperationException("References has no stickman template for generators to release.");
        var stickman = SceneObject.Instantiate(template, parent).GetComponent<StickmanSlot>()
            ?? throw new InvalidOperationException($"The stickman template '{template.Name}' has no StickmanSlot.");
        stickman.PrepareForPlay();
        return stickman;
    }

    void ShowCount()
    {
        if (generatorText != null) generatorText.Text = (queue.Count - spawnIndex).ToString(CultureInfo.InvariantCulture);
    }

    static float Angle(GeneratorDirection direction) => direction switch
    {
        GeneratorDirection.Up => 180f,
        GeneratorDirection.Down => 0f,
        GeneratorDirection.Left => -90f,
        _ => 90f,
    };
}
