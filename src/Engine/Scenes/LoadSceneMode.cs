namespace Engine.Scenes;

/// <summary>How a scene came in: in place of every loaded scene, or beside them.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}
