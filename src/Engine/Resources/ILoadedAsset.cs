namespace Engine.Resources;

/// <summary>An asset that sets itself up when the resource store first hands it out (reads stored values and the like).</summary>
public interface ILoadedAsset
{
    void OnLoaded();
}
