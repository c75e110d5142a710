/*
 * Exercises the way ResourceStore turns JSON files in the content folder into typed settings
 * objects, and how ContentFolder locates that folder. Most tests write files through the fixture,
 * load them with a new store, and compare either the filled fields or the exact error text. Files
 * are matched by type name and read once per type, so a file has to be written before the first
 * LoadAll for its type on a given store.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Resources;

namespace Engine.Tests.Resources;

public sealed class ResourceStoreTests : IDisposable
{
    readonly ContentFixture content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Each call gives a store that has read nothing yet, so results cached by an earlier one
    /// cannot leak in.
    /// </summary>
    ResourceStore Store() => new(content.Content);

    [Fact]
    public void A_settings_file_fills_every_kind_of_field()
    {
        // The comment line and the comma after the last field are not strict JSON, yet
        // hand-written files may contain both.
        content.Write("TestSettings.json", """
            {
              // authored by hand
              "speed": 2.5,
              "count": 3,
              "label": "fast",
              "mode": "Busy",
              "offset": [1, -2, 3.5],
              "tint": [0.1, 0.2, 0.3, 1],
              "turn": [0, 0, 0.7071068, 0.7071068],
              "items": [ { "name": "a", "size": [4, 5] } ],
            }
            """);

        var settings = Assert.Single(Store().LoadAll<TestSettings>());

        Assert.Equal(2.5f, settings.speed);
        Assert.Equal(3, settings.count);
        Assert.Equal("fast", settings.label);
        Assert.Equal(TestMode.Busy, settings.mode);
        Assert.Equal(new Vector3(1, -2, 3.5f), settings.offset);
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 1), settings.tint);
        Assert.Equal(new Quaternion(0, 0, 0.7071068f, 0.7071068f), settings.turn);
        Assert.Equal("a", Assert.Single(settings.items).name);
        Assert.Equal(new Vector2(4, 5), settings.items[0].size);
    }

    [Fact]
    public void Fields_left_out_keep_their_initial_values()
    {
        // Only count is given; speed must keep the 1 and turn the identity that the type itself
        // sets, not zeros.
        content.Write("TestSettings.json", """{ "count": 1 }""");

        var settings = Assert.Single(Store().LoadAll<TestSettings>());

        Assert.Equal(1f, settings.speed);
        Assert.Equal(Quaternion.Identity, settings.turn);
    }

    [Fact]
    public void Registered_assets_come_first_then_every_file_named_after_the_type_in_name_order()
    {
        content.Write("TestSettings.json", """{ "label": "main" }""");
        content.Write("TestSettings.extra.json", """{ "label": "extra" }""");
        // The type name is merely a prefix here. Were the file picked up, its unknown field would
        // make the load throw.
        content.Write("TestSettingsOther.json", """{ "nonsense": true }""");
        content.Write("TestItem.json", """{ "name": "item" }""");
        content.Write("TestSettings.txt", "not json");
        var store = Store();
        store.Register(new TestSettings { label = "code" });
        store.Register(new TestItem());

        // TestSettings.json leads TestSettings.extra.json although an ordinal sort of the full
        // file names would put it second, since 'e' comes before 'j'. The registered TestItem is
        // filtered out by type.
        Assert.Equal(["code", "main", "extra"], store.LoadAll<TestSettings>().Select(s => s.label));
    }

    [Fact]
    public void Files_are_read_once_per_type()
    {
        content.Write("TestSettings.json", """{ "count": 1 }""");
        var store = Store();
        var first = Assert.Single(store.LoadAll<TestSettings>());

        // The rewrite comes after the first load, so getting the same instance back shows that the
        // file was not read again.
        content.Write("TestSettings.json", """{ "count": 2 }""");

        Assert.Same(first, Assert.Single(store.LoadAll<TestSettings>()));
    }

    [Fact]
    public void Without_a_content_folder_only_registered_assets_are_found()
    {
        var store = new ResourceStore();
        var asset = new TestSettings();
        store.Register(asset);

        Assert.Same(asset, Assert.Single(store.LoadAll<TestSettings>()));
        Assert.Empty(store.LoadAll<TestItem>());
    }

    [Fact]
    public void A_missing_settings_folder_is_named()
    {
        // Having a content folder without its settings folder is an error, unlike having no
        // content folder at all, which gives an empty result.
        Directory.Delete(Path.Combine(content.Content, "settings"));

        var e = Assert.Throws<ContentException>(() => Store().LoadAll<TestSettings>());

        Assert.Equal("content/settings: folder not found", e.Message);
    }

    /// <summary>
    /// Each row pairs a file with the text its error must contain. For a bad value the column is
    /// the one just past it, counted from 1: in the first row the closing bracket stands in column
    /// 18, so 19 is reported. An unknown field is reported past its colon, and a syntax error at
    /// the offending character itself.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { """{ "offset": [1, 2] }""", "field 'offset' (line 1, column 19): expected an array of 3 numbers" },
        { """{ "offset": [1, 2, "3"] }""", "field 'offset' (line 1, column 23): expected an array of 3 numbers" },
        { """{ "offset": [1, 2, 3, 4] }""", "field 'offset' (line 1, column 24): expected an array of 3 numbers" },
        { """{ "turn": 1 }""", "field 'turn' (line 1, column 12): expected an array of 4 numbers" },
        { """{ "items": [ { "size": [1] } ] }""", "field 'items[0].size' (line 1, column 27): expected an array of 2 numbers" },
        { """{ "speed": "fast" }""", "field 'speed' (line 1, column 18): expected a number" },
        { """{ "count": 1.5 }""", "field 'count' (line 1, column 15): expected a whole number" },
        { """{ "label": null }""", "field 'label' (line 1, column 16): expected a value, found null" },
        { """{ "mode": "Sideways" }""", "field 'mode' (line 1, column 21): expected one of Calm, Busy" },
        { """{ "mode": 1 }""", "field 'mode' (line 1, column 12): expected one of Calm, Busy" },
        { "{\n  \"speed\": 1,\n  \"sped\": 2\n}", "field 'sped' (line 3, column 10): no such field" },
        { "{\n  \"speed\": 1,\n  \"count\": \n}", "(line 4, column 1): '}' is an invalid start of a value" },
        { "null", "expected an object, found null" },
    };

    [Theory, MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_its_name_the_field_and_the_problem(string json, string expected)
    {
        content.Write("TestSettings.json", json);

        var e = Assert.Throws<ContentException>(() => Store().LoadAll<TestSettings>());

        Assert.StartsWith("content/settings/TestSettings.json", e.Message);
        Assert.Contains(expected, e.Message);
        // The JSON library appends its own "Path: $" position to messages and names .NET types in
        // them. The reader of this error edits content files, so neither may come through, and the
        // message must stay on one line.
        Assert.DoesNotContain("Path: $", e.Message);
        Assert.DoesNotContain("System.", e.Message);
        Assert.DoesNotContain(Environment.NewLine, e.Message);
    }

    [Fact]
    public void Vectors_are_written_as_arrays_that_read_back()
    {
        var item = new TestItem { name = "n", size = new Vector2(1.5f, -2) };

        var json = JsonSerializer.Serialize(item, ContentJson.Options);
        var back = JsonSerializer.Deserialize<TestItem>(json, ContentJson.Options)!;

        // Line endings are normalised because the indented output may use the platform's own.
        Assert.Contains("[\n    1.5,\n    -2\n  ]", json.ReplaceLineEndings("\n"));
        Assert.Equal(item.size, back.size);
    }

    [Fact]
    public void The_content_folder_next_to_the_executable_comes_first_then_the_nearest_above_the_current_directory()
    {
        var executable = Directory.CreateDirectory(Path.Combine(content.Root, "bin")).FullName;
        var deep = Directory.CreateDirectory(Path.Combine(content.Root, "a", "b", "c")).FullName;

        // Nothing lies beside the executable yet, so the search climbs from a/b/c until it reaches
        // the folder that holds content.
        Assert.Equal(content.Content, ContentFolder.Find(executable, deep));

        var beside = Directory.CreateDirectory(Path.Combine(executable, "content")).FullName;
        Assert.Equal(beside, ContentFolder.Find(executable, deep));
    }

    [Fact]
    public void The_project_content_folder_is_the_source_one_above_not_the_copy_beside_the_executable()
    {
        // This executable sits inside the project tree and has a content copy of its own, which
        // FindProject must pass over in favour of the one further up.
        var executable = Directory.CreateDirectory(Path.Combine(content.Root, "src", "bin")).FullName;
        Directory.CreateDirectory(Path.Combine(executable, "content"));
        var elsewhere = Directory.CreateTempSubdirectory().FullName;
        var inside = Directory.CreateDirectory(Path.Combine(content.Root, "src")).FullName;

        // The directory elsewhere lies outside the tree, so this result can only come from
        // climbing up from the executable.
        Assert.Equal(content.Content, ContentFolder.FindProject(executable, elsewhere));
        Assert.Equal(content.Content, ContentFolder.FindProject(executable, inside));
        // Installed without the project: the copy beside the executable is all there is.
        var installed = Directory.CreateTempSubdirectory().FullName;
        var shipped = Directory.CreateDirectory(Path.Combine(installed, "content")).FullName;
        Assert.Equal(shipped, ContentFolder.FindProject(installed, elsewhere));
    }
}
