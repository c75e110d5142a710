using Engine.Tweening;

namespace Game.Stickmen;

/// <summary>Parabolic jumps between two points: a straight line from start to end, lifted along an up vector.</summary>
public static class TransformExtension
{
    /// <summary>
    /// Jumps <paramref name="transform"/> in world space to <paramref name="endValue"/>, fixed now, over <paramref name="duration"/>.
    /// Returns the running tween so the caller can set its ease and completion.
    /// </summary>
    public static Tween DOVectorJump(this SceneObject transform, Vector3 endValue, Vector3 upVector, float jumpheight, float duration) =>
        Jump(new Arc(transform, transform.Position, endValue, upVector, jumpheight, Local: false), duration);

    /// <summary>The same jump in the parent's space.</summary>
    public static Tween DOVectorLocalJump(this SceneObject transform, Vector3 endValue, Vector3 upVector, float jumpheight, float duration) =>
        Jump(new Arc(transform, transform.LocalPosition, endValue, upVector, jumpheight, Local: true), duration);

    /// <summary>The point of the arc at <paramref name="time"/>: 0 is <paramref name="from"/>, 1 is <paramref name="to"/>, the top at 0.5. Not clamped.</summary>
    public static Vector3 CalcJumpVector(Vector3 from, Vector3 to, float time, Vector3 upVector, float jumpheight)
    {
        var up = upVector.Length() > 1e-5f ? Vector3.Normalize(upVector) : Vector3.Zero;
        var height = (4f * time - 4f * time * time) * jumpheight;
        return from + (to - from) * time + up * height;
    }

    // The tween drives the arc's parameter from 0 to 1; the ease (default or the caller's) shapes it. The arc rides in
    // the tween itself, so a jump allocates no closure.
    static Tween Jump(Arc arc, float duration) =>
        Tween.To(arc, static _ => 0f, static (a, t) => a.Place(t), 1f, duration, arc.Transform);

    readonly record struct Arc(SceneObject Transform, Vector3 From, Vector3 To, Vector3 Up, float Height, bool Local)
    {
        public void Place(float t)
        {
            var at = CalcJumpVector(From, To, t, Up, Height);
            if (Local) Transform.LocalPosition = at;
            else Transform.Position = at;
        }
    }
}
