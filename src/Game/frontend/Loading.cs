using FarmCart.Platform;

namespace FarmCart.Game;

/// <summary>The per-scene loading panel. (Being built.)</summary>
public class Loading : Component
{
    public static Loading? instance;
    public SceneObject? LoadingObj;

    public void LoadingScreen(int SceneNum, float TimeToLoad) { }
    public System.Collections.IEnumerator LoadingWait(int SceneNum, float TimeToLoad) { yield break; }
}
