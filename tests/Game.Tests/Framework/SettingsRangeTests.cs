/*
 * Puts one bad value into a copy of a shipped settings file and checks the message of the
 * exception that loading it throws. Broken gives the asset, the field, the value and the end of
 * the message. The test writes the changed copy into a temporary content folder and lets a
 * ResourceStore load it from there. The other fields keep their shipped values, so the changed one
 * is the fault reported.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Resources;
using Framework.Game.Currency;

/// <summary>Settings that parse but cannot work are refused when they are read, with the file, the field and the allowed range.</summary>
public sealed class SettingsRangeTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so each has its own folder and sees no file of
    /// another case.
    /// </summary>
    readonly string content = Directory.CreateTempSubdirectory("cc-settings-").FullName;

    public void Dispose() => Directory.Delete(content, recursive: true);

    /// <summary>
    /// The third entry is JSON text, so it can be a number, an array or a list of objects. In the
    /// messages "more than 0" shuts zero out, while "0 to" lets it in. The value 1e39 is valid JSON
    /// but above the largest float, about 3.4e38, so it is read as Infinity and refused as not
    /// finite.
    /// </summary>
    public static TheoryData<string, string, string, string> Broken => new()
    {
        { "AnimationSettings", "carSpeed", "-3", "carSpeed: expected more than 0 to 1000, found -3" },
        { "AnimationSettings", "stickmanJumpTime", "0", "stickmanJumpTime: expected more than 0 to 10, found 0" },
        { "AnimationSettings", "scaleUpTime", "-0.5", "scaleUpTime: expected more than 0 to 10, found -0.5" },
        { "AnimationSettings", "slotStartMoveSpeed", "0", "slotStartMoveSpeed: expected more than 0 to 1000, found 0" },
        { "AnimationSettings", "carExitDelay", "-1", "carExitDelay: expected 0 to 10, found -1" },
        { "AnimationSettings", "subLevelCameraMoveTime", "1e39", "subLevelCameraMoveTime: expected a finite number, found Infinity" },
        { "GameConfig", "trayOffset", "[0, 1e39, 0]", "trayOffset: expected a finite number, found <0, Infinity, 0>" },
        { "CurrencySettings", "presentProgressPerLevel", "0", "presentProgressPerLevel: expected more than 0 to 1, found 0" },
        { "CurrencySettings", "undoPrice", "-5", "undoPrice: expected 0 to 1000000, found -5" },
        { "Zoning", "levelIndexToChangeZone", "0", "levelIndexToChangeZone: expected 1 to 1000, found 0" },
        { "Zoning", "fogColors", "[]", "fogColors: expected 1 to 64 entries, found 0" },
        { "MusicPlayer", "soundList", """[{ "name": "Tap", "clip": "Tap", "volume": 7 }]""", "soundList[0].volume: expected 0 to 1, found 7" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_value_that_cannot_work_is_refused_with_file_field_and_range(string asset, string field, string value, string expected)
    {
        var settings = Directory.CreateDirectory(Path.Combine(content, ResourceStore.SettingsFolder)).FullName;
        // The parser rejects comments by default. Skipping them lets a shipped file contain some.
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(Shipped.Content, ResourceStore.SettingsFolder, asset + ".json")), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        json[field] = JsonNode.Parse(value);
        File.WriteAllText(Path.Combine(settings, asset + ".json"), json.ToJsonString());
        var store = new ResourceStore(new DebugLog(), content);

        // The cast gives the arms the common type object. A name without an arm of its own is
        // loaded as MusicPlayer, so a row for a further asset needs a new arm here.
        var e = Assert.Throws<ContentException>(() => asset switch
        {
            "AnimationSettings" => store.LoadAll<AnimationSettings>(),
            "GameConfig" => store.LoadAll<GameAssets.Scripts.GameConfig>(),
            "CurrencySettings" => store.LoadAll<CurrencySettings>(),
            "Zoning" => store.LoadAll<Zoning>(),
            _ => (object)store.LoadAll<MusicPlayer>(),
        });

        // The path in the message begins with the name of the temporary folder, not its full path.
        // Only the first line is compared, so further lines do not matter.
        Assert.Equal($"{Path.GetFileName(content)}/settings/{asset}.json, {expected}", e.Message.Split(Environment.NewLine)[0]);
    }
}
