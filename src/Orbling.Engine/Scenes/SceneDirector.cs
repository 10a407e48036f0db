namespace Orbling.Engine;

/// <summary>Holds the one open scene and swaps it, between frames, for another.</summary>
public sealed class SceneDirector(Node root)
{
    private readonly List<(string Name, Func<Node> Build)> scenes = [];
    private SceneLoad? pending;

    /// <summary>A scene has woken; the argument is its index.</summary>
    public event Action<int>? Loaded;

    /// <summary>The top node of the open scene.</summary>
    public Node? Open { get; private set; }

    public int OpenIndex { get; private set; } = -1;

    /// <summary>Adds a scene under the next index.</summary>
    public void Register(string name, Func<Node> build) => scenes.Add((name, build));

    /// <summary>Replaces the open scene at the start of the next frame, or once a held load is released.</summary>
    public SceneLoad Load(int index, bool held = false)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)scenes.Count, nameof(index));
        return pending = new SceneLoad(index) { AllowActivation = !held };
    }

    public SceneLoad Load(string name, bool held = false) => Load(scenes.FindIndex(scene => scene.Name == name), held);

    /// <summary>Lets a node outlive its scene.</summary>
    public T Keep<T>(T node) where T : Node => root.Add(node);

    internal void SwitchIfDue()
    {
        if (pending is not { } load) return;
        load.Progress = SceneLoad.Ready;
        if (!load.AllowActivation) return;

        pending = null;
        Open?.Destroy();
        Stage.Current.Tweens.KillUntargeted();
        Stage.Guard(() =>
        {
            OpenIndex = load.Index;
            Open = scenes[load.Index].Build().Named(scenes[load.Index].Name);
            root.Add(Open);
            load.Progress = 1;
            Loaded?.Invoke(load.Index);
        });
    }
}

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad(int index)
{
    /// <summary>The progress at which a held load waits.</summary>
    public const float Ready = 0.9f;

    public int Index => index;
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; }
}
