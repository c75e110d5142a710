/*
 * Moves one box through another and checks which contact messages both sides get. Pair builds a
 * resting zone and a mover, each with a Journal that writes its messages down in order. The tests
 * then change the mover and let the host run frames, in which the physics steps. Contacts are
 * noticed only in those frames, so a change must be followed by RunFrames before a journal is
 * read.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests.Physics;

public class ContactTests
{
    readonly Runtime runtime = new();
    readonly HeadlessHost host;

    /// <summary>
    /// The runtime's field initialiser has run by now, and the tests make their objects after this,
    /// so the host drives the world they land in.
    /// </summary>
    public ContactTests() => host = new HeadlessHost(runtime);

    /// <summary>
    /// Takes both kinds of message, so one of the wrong kind shows up as an unexpected line instead
    /// of being lost. It names the other object, not its own.
    /// </summary>
    sealed class Journal : Component, ITriggerHandler, ICollisionHandler
    {
        public readonly List<string> lines = [];
        public void OnTriggerEnter(Collider other) => lines.Add("trigger enter " + other.SceneObject.Name);
        public void OnTriggerStay(Collider other) => lines.Add("trigger stay " + other.SceneObject.Name);
        public void OnTriggerExit(Collider other) => lines.Add("trigger exit " + other.SceneObject.Name);
        public void OnCollisionEnter(Collision c) => lines.Add("collision enter " + c.SceneObject.Name);
        public void OnCollisionStay(Collision c) => lines.Add("collision stay " + c.SceneObject.Name);
        public void OnCollisionExit(Collision c) => lines.Add("collision exit " + c.SceneObject.Name);
    }

    (Journal Zone, Journal Mover, SceneObject MoverObject) Pair(bool trigger, bool body)
    {
        var zone = new SceneObject("Zone");
        zone.AddComponent<BoxCollider>().IsTrigger = trigger;
        var mover = new SceneObject("Mover") { Position = new Vector3(-5, 0, 0) };
        mover.AddComponent<BoxCollider>();
        // The only body in the pair is the mover's; without it neither side has one. Being
        // kinematic, it stays where the tests put it.
        if (body) mover.AddComponent<Rigidbody>().IsKinematic = true;
        return (zone.AddComponent<Journal>(), mover.AddComponent<Journal>(), mover);
    }

    /// <summary>The mover steps in, stays two steps, steps out and stays out.</summary>
    void PassThrough(SceneObject mover)
    {
        // One frame at x = −5, far apart, so that the later enter comes from moving in. At 0.5 the
        // unit boxes overlap by half: three frames give enter, stay, stay. At 1 the faces meet at
        // x = 0.5, so the first frame gives the exit and the second must give nothing.
        host.RunFrames(1);
        mover.Position = new Vector3(0.5f, 0, 0);
        host.RunFrames(3);
        mover.Position = new Vector3(1, 0, 0); // face to face: touching is not overlapping
        host.RunFrames(2);
    }

    [Theory]
    [InlineData(true, "trigger")]
    [InlineData(false, "collision")]
    public void A_body_passing_through_is_told_to_both_sides_enter_once_stay_each_step_and_exit_once(bool trigger, string kind)
    {
        var (zone, mover, moverObject) = Pair(trigger, body: true);

        PassThrough(moverObject);

        // The zone hears of the mover and the mover of the zone, in the same order, though only
        // the mover has a body.
        Assert.Equal([$"{kind} enter Mover", $"{kind} stay Mover", $"{kind} stay Mover", $"{kind} exit Mover"], zone.lines);
        Assert.Equal([$"{kind} enter Zone", $"{kind} stay Zone", $"{kind} stay Zone", $"{kind} exit Zone"], mover.lines);
    }

    [Fact]
    public void Without_a_rigid_body_on_either_side_nothing_is_told()
    {
        // The path and the overlap are those of the test above, so the missing body alone explains
        // the silence.
        var (zone, mover, moverObject) = Pair(trigger: true, body: false);
        PassThrough(moverObject);
        Assert.Empty(zone.lines);
        Assert.Empty(mover.lines);
    }

    [Fact]
    public void A_body_switched_off_ends_its_contacts_and_switched_on_again_starts_them_anew()
    {
        var (zone, _, moverObject) = Pair(trigger: true, body: true);
        moverObject.Position = Vector3.Zero;
        host.RunFrames(1);
        var body = moverObject.GetComponent<Rigidbody>()!;
        body.Enabled = false;
        // The first of these frames tells the exit; the second shows that it is not told again.
        host.RunFrames(2);
        // Nothing has moved, yet the contact was ended, so the next message is an enter and not a
        // stay.
        body.Enabled = true;
        host.RunFrames(1);
        Assert.Equal(["trigger enter Mover", "trigger exit Mover", "trigger enter Mover"], zone.lines);
    }

    [Fact]
    public void A_collider_that_leaves_the_world_ends_its_contacts()
    {
        var (zone, _, moverObject) = Pair(trigger: true, body: true);
        moverObject.Position = Vector3.Zero;
        host.RunFrames(1);
        // The whole object goes, collider and journal included, and the zone must still hear the
        // exit in the next frame.
        moverObject.SetActive(false);
        host.RunFrames(1);
        Assert.Equal(["trigger enter Mover", "trigger exit Mover"], zone.lines);
    }
}
