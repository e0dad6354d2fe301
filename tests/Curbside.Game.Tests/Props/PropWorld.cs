using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Tests.Props;

/// <summary>A bare engine with one scene the test builds, stepped at 60 frames a second, for props on their own.</summary>
internal sealed class PropWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public PropWorld(Action build)
    {
        var table = new SceneTable();
        table.Add(0, "props", _ => build());
        Engine = new GameEngine(new EngineServices { Scenes = table, Prefs = new MemoryPrefsStore(), Platform = new RecordingPlatform() });
        Engine.MakeCurrent();
        Engine.LoadSceneNow(0);
    }

    public GameEngine Engine { get; }

    public PropWorld Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(Frame);
        return this;
    }

    public PropWorld StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>A body tagged <paramref name="tag"/> with a 1 m box collider, on a child tagged <paramref name="childTag"/> when one is given.</summary>
    public static GameObject Mover(string name, Vector3 at, string tag, string? childTag = null, bool kinematic = true)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = false;
        var holder = childTag == null ? go : new GameObject(name + "Box", go.Transform) { Tag = childTag };
        holder.AddComponent<BoxCollider>();
        return go;
    }

    public static GameObject Volume(string name, Vector3 at, string tag = "Untagged")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2, 2, 2);
        return go;
    }

    public void Dispose() => Engine.Dispose();
}
