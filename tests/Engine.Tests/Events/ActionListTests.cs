/*
 * Checks the order, switching and copying of ActionList, which holds authored actions that can be
 * switched by index and listeners added at run time. Authored actions run first, in the order they
 * were added.
 */
using Engine.Events;
using Engine.Scenes;

namespace Engine.Tests.Events;

public class ActionListTests
{
    [Fact]
    public void Authored_actions_that_are_switched_on_run_in_order_then_every_run_time_handler()
    {
        var heard = new List<string>();
        var list = new ActionList<int>();
        list.AddAuthored(n => heard.Add($"a{n}"));
        list.AddAuthored(n => heard.Add($"b{n}"));
        list.AddAuthored(n => heard.Add($"c{n}"));
        // Kept in a variable because removal needs the same delegate; writing the lambda out again
        // would make a different one.
        Action<int> late = n => heard.Add($"late{n}");
        list.AddListener(late);

        list.Switch(1, false);
        list.Invoke(7);
        list.Switch(1, true);
        list.Switch(0, false);
        list.RemoveListener(late);
        list.Invoke(8);

        Assert.Equal(["a7", "c7", "late7", "b8", "c8"], heard);
        // The count includes the action that is switched off, so indices stay put when switches
        // change.
        Assert.Equal((3, false, true), (list.AuthoredCount, list.IsOn(0), list.IsOn(1)));
    }

    [Fact]
    public void A_call_that_changes_the_list_changes_only_the_next_invocation()
    {
        var calls = 0;
        var list = new ActionList();
        list.AddAuthored(() =>
        {
            calls++;
            list.AddListener(() => calls += 10);
        });

        list.Invoke();
        Assert.Equal(1, calls);
        list.Invoke();
        // The second run adds 1, then 10 from the listener added in the first: 1 + 1 + 10 = 12.
        // The listener added in this run waits.
        Assert.Equal(12, calls);
    }

    sealed class Wired : Component
    {
        public ActionList onHappened = new();
    }

    [Fact]
    public void A_copied_object_gets_its_own_switches_and_the_same_actions()
    {
        _ = new Runtime();
        var calls = 0;
        var template = SceneObject.Template("Wired");
        template.AddComponent<Wired>().onHappened.AddAuthored(() => calls++);

        var copy = SceneObject.Instantiate(template).GetComponent<Wired>()!;
        // Switching the action off on the copy must not reach the template, whose call is then the
        // single one counted.
        copy.onHappened.Switch(0, false);
        copy.onHappened.Invoke();
        template.GetComponent<Wired>()!.onHappened.Invoke();

        Assert.Equal(1, calls);
    }
}
