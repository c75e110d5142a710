using Engine;
using Engine.Scenes;
using Engine.Timing;

namespace Game.Tests.Framework;

/// <summary>
/// Pins down how the static accessors of scene singletons and asset singletons find their object,
/// and what they log or throw when there is none or more than one. The accessors take no runtime,
/// yet they search the scenes and resources of the one held here and log to it, so it must exist
/// before a test touches them. xUnit builds the class anew for each test, which gives each its own
/// log and store.
/// </summary>
public class SingletonTests
{
    readonly Runtime runtime = new();

    public sealed class Sound : MonoSingleton<Sound>;

    public sealed class Tuning : SingletonAsset<Tuning>
    {
        public string name = "";
    }

    [Fact]
    public void A_missing_scene_singleton_is_absent_and_silent()
    {
        Assert.Null(Sound.Instance);
        Assert.Empty(runtime.Log.Entries);
    }

    [Fact]
    public void Of_two_components_the_first_found_stays_the_singleton_and_the_other_lives_on()
    {
        var first = new SceneObject("a").AddComponent<Sound>();
        var second = new SceneObject("b").AddComponent<Sound>();
        Assert.Same(first, Sound.Instance);
        Assert.Same(first, Sound.Instance);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void A_destroyed_instance_counts_as_absent_and_the_next_scene_is_searched()
    {
        runtime.Scenes.AddToBuild(new SceneDefinition("Game", _ => new SceneObject("sound").AddComponent<Sound>()));
        var host = new HeadlessHost(runtime);
        runtime.Scenes.LoadScene(0);
        host.RunFrames(1);
        var old = Sound.Instance;

        // The scene's callback adds a new Sound on each load, so the reload leaves a different
        // component to be found.
        runtime.Scenes.ReloadActiveScene();
        host.RunFrames(1);

        // Checked first because a null would also pass the NotSame below.
        Assert.NotNull(Sound.Instance);
        Assert.NotSame(old, Sound.Instance);
    }

    [Fact]
    public void Of_two_assets_the_first_is_used_after_one_error()
    {
        runtime.Resources.Register(new Tuning { name = "first" });
        runtime.Resources.Register(new Tuning { name = "second" });
        Assert.Equal("first", Tuning.Instance!.name);
        Assert.Equal("first", Tuning.Instance!.name);
        // Two accesses but a single entry: the duplicate is reported once, unlike a missing asset,
        // which is logged on each access.
        var entry = Assert.Single(runtime.Log.Entries);
        Assert.Equal("You have more than 1 object of type - " + typeof(Tuning).FullName + ". Choosing first.", entry.Message);
    }

    [Fact]
    public void A_missing_asset_is_absent_and_reported_on_every_access()
    {
        Assert.Null(Tuning.Instance);
        Assert.Null(Tuning.Instance);
        Assert.Equal(2, runtime.Log.Entries.Count);
        Assert.All(runtime.Log.Entries, e => Assert.Equal(
            "Something is wrong. Can't find the object - " + typeof(Tuning).FullName + ". Make sure it's on the Resources folder.", e.Message));
    }

    [Fact]
    public void The_required_accessors_name_the_missing_type_and_hand_out_what_is_there()
    {
        // The throwing cases must come before the sound and the asset are created below.
        Assert.Equal("No Sound in the loaded scenes.", Assert.Throws<InvalidOperationException>(() => Sound.Required).Message);
        Assert.Equal("No Tuning in the resource store.", Assert.Throws<InvalidOperationException>(() => Tuning.Required).Message);

        var sound = new SceneObject("a").AddComponent<Sound>();
        var tuning = new Tuning();
        runtime.Resources.Register(tuning);
        Assert.Same(sound, Sound.Required);
        Assert.Same(tuning, Tuning.Required);
    }
}
