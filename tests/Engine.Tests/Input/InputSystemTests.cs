/*
 * Checks how InputSystem turns queued reports into per-frame state, FingerDown events and presses
 * on colliders. Queuing alone changes nothing that can be seen; the next Step of the runtime
 * applies the reports, after which components read them in Update. Recorder writes that state down
 * as one line a frame, and PressCounter counts the presses that reach its object. The last test
 * also needs a main camera, since a press is matched with the scene by a ray through the screen
 * point.
 */
using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.Input;

public class InputSystemTests
{
    readonly Runtime runtime = new();
    InputSystem Input => runtime.Input;

    sealed class Recorder : Component
    {
        public readonly List<string> frames = [];

        /// <summary>
        /// Leaves out the words for states that are off, so a frame without input is the bare
        /// position.
        /// </summary>
        protected internal override void Update()
        {
            var input = SceneObject.Runtime!.Input;
            frames.Add($"{(input.PointerPressedThisFrame ? "pressed " : "")}{(input.PointerHeld ? "held " : "")}" +
                       $"{(input.PointerReleasedThisFrame ? "released " : "")}{(input.GetKeyDown(Key.W) ? "W " : "")}{input.PointerPosition}");
        }
    }

    sealed class PressCounter : Component, IPointerPressHandler
    {
        public int presses;
        public void OnPointerPress() => presses++;
    }

    [Fact]
    public void Reports_become_visible_in_the_next_frame_and_last_one_frame()
    {
        var recorder = new SceneObject("Recorder").AddComponent<Recorder>();
        runtime.Step(0.016f);

        Input.QueueFingerDown(new Vector2(10, 20));
        Input.QueueKeyDown(Key.W);
        runtime.Step(0.016f);
        // Neither the finger nor the key has been reported up, yet "pressed" and "W" are gone from
        // this frame, while "held" stays until the finger lifts.
        Input.QueuePointerMove(new Vector2(30, 40));
        runtime.Step(0.016f);
        Input.QueueFingerUp(new Vector2(50, 60));
        runtime.Step(0.016f);
        // No report precedes this step: the release has lasted its one frame and the pointer keeps
        // its last position.
        runtime.Step(0.016f);

        Assert.Equal([
            "<0, 0>",
            "pressed held W <10, 20>",
            "held <30, 40>",
            "released <50, 60>",
            "<50, 60>",
        ], recorder.frames);
    }

    [Fact]
    public void A_tap_is_pressed_and_released_within_one_frame()
    {
        var recorder = new SceneObject("Recorder").AddComponent<Recorder>();
        runtime.Step(0.016f);
        recorder.frames.Clear();

        // Both ends of the tap fall into one frame, so by the time of Update the pointer is no
        // longer held, though press and release both show.
        Input.QueueTap(new Vector2(5, 5));
        runtime.Step(0.016f);

        Assert.Equal(["pressed released <5, 5>"], recorder.frames);
    }

    [Fact]
    public void Finger_down_is_raised_once_per_report_with_its_position()
    {
        var seen = new List<Vector2>();
        Input.FingerDown += press => seen.Add(press.Position);

        Input.QueueFingerDown(new Vector2(1, 2));
        Input.QueueFingerUp(new Vector2(1, 2));
        Input.QueueFingerDown(new Vector2(3, 4));
        Assert.Empty(seen);
        runtime.Step(0.016f);
        // The second step has no new reports and shows that the two presses are not raised again.
        runtime.Step(0.016f);

        Assert.Equal([new Vector2(1, 2), new Vector2(3, 4)], seen);
    }

    [Theory]
    [InlineData(480f, false, 1)] // over the collider
    [InlineData(10f, false, 0)]  // beside it
    [InlineData(480f, true, 0)]  // over the collider, but the interface covers it there
    public void A_finger_down_presses_the_collider_under_it_unless_the_interface_covers_it(float y, bool covered, int presses)
    {
        new SceneObject("Camera") { Tag = Camera.MainCameraTag, Position = new Vector3(0, 0, -10) }.AddComponent<Camera>();
        var button = new SceneObject("Unlock") { LocalScale = new Vector3(2, 2, 1) };
        var box = button.AddComponent<BoxCollider>();
        var counter = button.AddComponent<PressCounter>();
        UIImage? cover = null;
        if (covered)
        {
            cover = new SceneObject("Cover", new SceneObject("Canvas").AddComponent<Canvas>().SceneObject).AddComponent<UIImage>();
            // Anchors from zero to one stretch the image over its whole parent, so it also lies
            // above the point where the collider is.
            cover.UIRect.AnchorMin = Vector2.Zero;
            cover.UIRect.AnchorMax = Vector2.One;
        }
        var seen = new List<PointerPress>();
        Input.FingerDown += seen.Add;

        // A tap holds one finger down and one up, and only the down raises the event, so a single
        // press is expected.
        Input.QueueTap(new Vector2(270, y));
        runtime.Step(0.016f);

        Assert.Equal(presses, counter.presses);
        // Every listener reads the one resolution: the interface's element, else the ray's collider.
        var press = Assert.Single(seen);
        Assert.Equal(cover, press.Widget);
        // The hit is empty both when the ray misses and when the interface takes the press, so a
        // covered collider is not reported either.
        Assert.Equal(presses == 1 ? box : null, press.Hit?.Collider);
    }
}
