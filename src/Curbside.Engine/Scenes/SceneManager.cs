namespace Curbside.Engine;

/// <summary>Static view of scene loading, for game code.</summary>
public static class SceneManager
{
    private static GameEngine Engine => GameEngine.Current!;

    public static int ActiveSceneIndex => Engine.ActiveScene?.BuildIndex ?? -1;
    public static string ActiveSceneName => Engine.ActiveScene?.Name ?? "";

    /// <summary>Replaces the running scene at the end of this frame; a second request in the same frame wins.</summary>
    public static void LoadScene(int buildIndex) => Engine.RequestLoad(Engine.ResolveScene(buildIndex));
    public static void LoadScene(string name) => Engine.RequestLoad(Engine.ResolveScene(name));

    public static SceneLoadOperation LoadSceneAsync(int buildIndex) => Engine.RequestLoadAsync(Engine.ResolveScene(buildIndex));
    public static SceneLoadOperation LoadSceneAsync(string name) => Engine.RequestLoadAsync(Engine.ResolveScene(name));

    /// <summary>Builds the running scene anew.</summary>
    public static void ReloadActiveScene() => Engine.RequestLoad(Engine.ActiveScene ?? throw new InvalidOperationException("No scene is running."));
}
