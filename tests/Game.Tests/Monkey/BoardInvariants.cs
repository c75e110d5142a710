using Engine;
using Engine.Scenes;

/// <summary>
/// What must hold between any two frames of a board in play: every stickman is in exactly one place,
/// every reserved seat and every taken tray place belongs to a stickman that is heading there or is there.
/// </summary>
static class BoardInvariants
{
    /// <summary>The broken rules on the current board, one line each; none when nothing is wrong or no board is in play.</summary>
    public static List<string> Check(Runtime runtime)
    {
        var faults = new List<string>();
        if (BoardController.Instance is not { } board || board.CurrentLevelTemplate is not { } template || !template.IsAlive())
            return faults;
        var places = template.SceneObject.GetComponentsInChildren<TraySlot>();
        var seats = template.SceneObject.GetComponentsInChildren<Car>().SelectMany(c => c.seats).ToList();
        var stickmen = Stickmen(runtime, board, template);

        foreach (var s in stickmen)
        {
            var parent = s.SceneObject.Parent;
            var held = places.Where(p => p.IsFull && p.CurrentStickman == s).ToList();
            var where = new List<string>();
            if (s.Node != null && parent == s.Node.SceneObject && !s.IsTray) where.Add("on its node");
            if (s.Walking && !s.IsSeating && parent == null && held.Count == 1) where.Add("walking to its tray place");
            if (parent?.GetComponent<TraySlot>() is { } place && held.Contains(place) && !s.Walking) where.Add("in its tray place");
            if (s.IsSeating && s.seat is { IsFull: true } seat && seats.Contains(seat) && held.Count == 0
                && (!seat.IsSeated || parent == seat.SceneObject))
                where.Add(seat.IsSeated ? "seated" : "heading to its seat");
            if (where.Count != 1)
                faults.Add($"{Describe(s)} is {(where.Count == 0 ? "nowhere" : string.Join(" and ", where))}");
            if (held.Count > 1) faults.Add($"{Describe(s)} holds {held.Count} tray places");
        }

        foreach (var place in places.Where(p => p.IsFull))
            if (place.CurrentStickman is not { } s || !stickmen.Contains(s) || s.IsSeating || !s.IsTray)
                faults.Add($"tray place '{place.SceneObject.Name}' is taken for {(place.CurrentStickman is { } c ? Describe(c) : "nobody")}, who is not going there");

        foreach (var seat in seats.Where(x => x.IsFull))
        {
            var owners = stickmen.Count(s => s.seat == seat && s.IsSeating);
            if (owners != 1) faults.Add($"seat '{seat.SceneObject.Name}' of the {seat.GetComponentInParent<Car>()!.Color} car is reserved for {owners} stickmen");
        }
        foreach (var seat in seats.Where(x => x.IsSeated && !x.IsFull))
            faults.Add($"seat '{seat.SceneObject.Name}' is seated but not reserved");
        return faults;
    }

    // The board's stickmen, those in its tray and cars, and those walking loose in the scene.
    static List<StickmanSlot> Stickmen(Runtime runtime, BoardController board, LevelTemplate template)
    {
        var all = new HashSet<StickmanSlot>(board.LoadedStickmans);
        all.UnionWith(template.SceneObject.GetComponentsInChildren<StickmanSlot>());
        foreach (var scene in runtime.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                if (root.ActiveSelf && root.GetComponent<StickmanSlot>() is { } loose) all.Add(loose);
        return [.. all];
    }

    static string Describe(StickmanSlot s) =>
        $"{s.Color} stickman '{s.SceneObject.Name}' at {s.SceneObject.Position} (IsTray {s.IsTray}, Walking {s.Walking}, IsSeating {s.IsSeating}, parent '{s.SceneObject.Parent?.Name}')";
}
