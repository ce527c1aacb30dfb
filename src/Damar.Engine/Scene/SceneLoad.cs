namespace Damar.Engine.Scene;

/// <summary>
/// A scene being loaded in the background. Progress runs to 0.9 while the scene is built; it is
/// activated on the first frame on which <see cref="AllowActivation"/> is set, then reaches 1.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;

    public string Name { get; }
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }

    /// <summary>Why the load was refused (no scene of that name), or null.</summary>
    public string? Error { get; internal set; }
    internal SceneBase? built;
}
