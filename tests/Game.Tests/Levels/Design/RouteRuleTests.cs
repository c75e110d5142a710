/*
 * Compares two answers to the question of which stickmen have a way out: the bit mask from
 * SubLevelPlay and TryPath of the running BoardController. Each sample starts a runtime, parses
 * one random board and builds it in the controller, then gives the same JSON to the tool. The
 * comparison goes by index, so both sides must number the cells alike.
 */
using CsCheck;
using Engine;
using Engine.Scenes;
using Engine.Events;
using Engine.Resources;
/// <summary>The tool's route rule against the game's own on random boards: the same stickmen may leave.</summary>
public class RouteRuleTests
{
    /// <summary>
    /// R and the dot stand twice in the set, so each is drawn about two times in five and a hole
    /// one in five.
    /// </summary>
    static readonly Gen<string[]> boards =
        Gen.Char["RR..#"].Array[LevelReader.Columns].Select(c => new string(c)).Array[1, 7];

    [Fact]
    public void The_tool_frees_exactly_the_stickmen_the_game_lets_leave()
    {
        var templates = GameTemplates.CreateReferences();
        // Boards of holes alone are skipped, because ParseLevel refuses them.
        boards.Where(rows => rows.Any(r => r.Any(c => c != '#'))).Sample(rows =>
        {
            // The game's own settings and templates: the board controller builds a sub-level as the game does.
            var runtime = new Runtime(new RuntimeOptions { ContentFolder = ContentFolder.Find() });
            runtime.Resources.Register(templates);
            new SceneObject("Bus").AddComponent<EventManager>().events.AddRange(EventTable.Create(new EventChannel<int>("CurrencyChanged")).events);
            var controller = new SceneObject("Board").AddComponent<BoardController>();
            var json = LevelText.One(rows, ["R1"], 1);
            controller.LoadedLevel = LevelReader.ParseLevel(json, "random.json");
            controller.InstantiateSubLevel(0);

            var free = new Game.Rules.SubLevelPlay(LevelText.Puzzle(json)).FreeStickmen();
            var nodes = controller.LoadedLevelNodes;
            for (int i = 0; i < nodes.Count; i++)
            {
                if (nodes[i].attachedSlot is not { } slot) continue;
                // Bit i of the mask answers for node i.
                bool tool = ((free >> i) & UInt128.One) != UInt128.Zero;
                if (tool != controller.TryPath(slot, out _)) return false;
            }
            return true;
        }, iter: 200);
    }
}
