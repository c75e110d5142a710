using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace LevelTool;

/// <summary>The campaign plan: one line per level, in play order, and where play loops after the last level.</summary>
public sealed record CampaignPlan(int RestartLevelIndex, IReadOnlyList<CampaignEntry> Levels)
{
    static readonly JsonSerializerOptions options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The plan beside the level list: content/levels/campaign.json.</summary>
    public static string DefaultPath() => Path.Combine(Path.GetDirectoryName(LevelFiles.DefaultList())!, "campaign.json");

    public static CampaignPlan Read(string path)
    {
        var plan = JsonSerializer.Deserialize<CampaignPlan>(File.ReadAllText(path), options)
            ?? throw new InvalidDataException($"{path}: expected a campaign plan, found null");
        var wrong = plan.Levels.Select((e, i) => (e, i)).FirstOrDefault(p => p.e.Level != p.i + 1);
        if (wrong.e != null) throw new InvalidDataException($"{path}: entry {wrong.i + 1} is for level {wrong.e.Level}; the entries must run 1, 2, 3, … in play order");
        return plan;
    }

    /// <summary>The plan's text: one level a line, so a change to one level is one line of a diff.</summary>
    public string Write()
    {
        var text = new StringBuilder("{\n");
        text.Append($"  \"restartLevelIndex\": {RestartLevelIndex},\n  \"levels\": [\n");
        for (int i = 0; i < Levels.Count; i++)
            text.Append("    ").Append(JsonSerializer.Serialize(Levels[i], options)).Append(i < Levels.Count - 1 ? ",\n" : "\n");
        return text.Append("  ]\n}\n").ToString();
    }
}
