using System.Collections;

namespace ToyHeap.Engine;

/// <summary>Registers scenes by name and loads them, one at a time, in place of the active scene.</summary>
public static class SceneLoader
{
    private static SceneSystem Scenes => EngineHost.CurrentOrThrow.Scenes;

    /// <summary>Registers the code that builds a scene: it creates the objects and sets their fields.</summary>
    public static void Register(string name, Action build) => Scenes.Register(name, build);

    /// <summary>
    /// Registers a scene whose build yields between its steps. <see cref="Load"/> still builds it in one go;
    /// <see cref="LoadOverFrames"/> and <see cref="RehearseOverFrames"/> run a step a frame.
    /// </summary>
    public static void RegisterInSteps(string name, Func<IEnumerator> build) => Scenes.RegisterInSteps(name, build);

    /// <summary>The scene the host loads when it starts.</summary>
    public static string? FirstScene
    {
        get => Scenes.FirstScene;
        set => Scenes.FirstScene = value;
    }

    /// <summary>True when a scene of that name is registered.</summary>
    public static bool IsRegistered(string name) => Scenes.IsRegistered(name);

    /// <summary>The names of every registered scene.</summary>
    public static IEnumerable<string> RegisteredNames => Scenes.RegisteredNames;

    /// <summary>The active scene's name, or an empty text before the first load.</summary>
    public static string ActiveSceneName => Scenes.Active.Name;

    /// <summary>The active scene (an empty, unnamed one before the first load).</summary>
    public static Scene ActiveScene => Scenes.Active;

    /// <summary>
    /// Replaces the active scene at the end of this frame: every object not kept across loads is destroyed,
    /// then the scene is built. Returns false (and logs) when no scene has that name.
    /// </summary>
    public static bool Load(string name) => Scenes.RequestLoad(name);

    /// <summary>
    /// Like <see cref="Load"/>, but a scene built in steps is built a step a frame, so no frame carries the whole
    /// build: at the end of this frame the old scene goes and the first step runs, one step follows each frame, the
    /// frame after the last loads the new scene's assets, and the next one (or, while rehearsals over frames are
    /// under way, the one after they end) makes it active and wakes it. A scene built in one go loads as with
    /// <see cref="Load"/>. <see cref="IsLoading"/> tells when it has finished.
    /// </summary>
    public static bool LoadOverFrames(string name) => Scenes.RequestLoad(name, overFrames: true);

    /// <summary>True from a load's request until its scene is active and awake.</summary>
    public static bool IsLoading => Scenes.IsLoading;

    /// <summary>
    /// Builds the scene now and throws it away before any of it wakes: nothing runs, shows or loads, but its first
    /// real load no longer pays for compiling and loading the build's code.
    /// </summary>
    public static void Rehearse(string name) => Scenes.Rehearse(name);

    /// <summary>
    /// Like <see cref="Rehearse"/>, but a scene built in steps is rehearsed a step at the end of each frame, from
    /// this one, or after the rehearsals asked before it; a scene built in one go is rehearsed now. A load over
    /// frames goes on beside it and wakes its scene once every rehearsal is done, so they all run under its cover.
    /// </summary>
    public static void RehearseOverFrames(string name) => Scenes.RehearseOverFrames(name);
}
