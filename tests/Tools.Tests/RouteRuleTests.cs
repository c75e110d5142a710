/*
 * Builds small random boards and asks two separate implementations which stickmen may leave at the
 * start: the game's BoardController, set up in a fresh Runtime, and the tool's Rules. Both start
 * from the same JSON text. A board fails as soon as one stickman gets different answers.
 */
using CsCheck;
using Engine;
using Engine.Scenes;
using GameAssets.Scripts;
using LevelTool.Model;

/// <summary>The tool's route rule against the game's own on random boards: the same stickmen may leave.</summary>
public class RouteRuleTests
{
    /// <summary>
    /// Repeated letters weight the draw: a cell is 'R' or '.' with chance 2 in 5 each, and '#' with
    /// 1 in 5.
    /// </summary>
    static readonly Gen<string[]> boards =
        Gen.Char["RR..#"].Array[LevelReader.Columns].Select(c => new string(c)).Array[1, 7];

    [Fact]
    public void The_tool_frees_exactly_the_stickmen_the_game_lets_leave()
    {
        boards.Where(rows => rows.Any(r => r.Any(c => c != '#'))).Sample(rows =>
        {
            var runtime = new Runtime();
            runtime.Resources.Register(new GameConfig());
            var references = new References();
            NodeTemplates.AddTo(references);
            runtime.Resources.Register(references);
            var controller = new SceneObject("Board").AddComponent<BoardController>();
            var json = LevelText.One(rows, ["R1"], 1);
            controller.LoadedLevel = LevelReader.ParseLevel(json, "random.json");
            controller.InstantiateSubLevel(0);

            var rules = new Rules(LevelText.Puzzle(json));
            var free = rules.FreeStickmen(rules.Initial());
            var nodes = controller.LoadedLevelNodes;
            for (int i = 0; i < nodes.Count; i++)
            {
                if (nodes[i].attachedSlot is not { } slot) continue;
                // Bit i of the mask is compared with node i, so Rules must number its nodes in the
                // order of LoadedLevelNodes.
                bool tool = ((free >> i) & UInt128.One) != UInt128.Zero;
                if (tool != controller.TryPath(slot, out _)) return false;
            }
            return true;
        }, iter: 200);
    }
}
