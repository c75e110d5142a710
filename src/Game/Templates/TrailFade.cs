namespace Game.Templates;

/// <summary>
/// A walk's trail streak: while it hangs beneath its stickman it keeps its size; left behind where a walk ended, it
/// shrinks away over <see cref="fadeTime"/> and hides, so streaks never stay on the track.
/// </summary>
public sealed class TrailFade : Component
{
    public float fadeTime = 0.35f;

    Vector3 full;
    float left;

    protected override void Awake() => full = SceneObject.LocalScale;

    protected override void LateUpdate()
    {
        if (SceneObject.Parent != null)
        {
            left = fadeTime;
            SceneObject.LocalScale = full;
            return;
        }
        left -= Runtime.Clock.DeltaTime;
        if (left <= 0f)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.LocalScale = full * (left / fadeTime);
    }
}
