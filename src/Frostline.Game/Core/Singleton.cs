using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Base of the managers reachable from everywhere: <see cref="Instance"/> finds the one component
/// of type <typeparamref name="T"/> or creates it, and keeps it across scene changes. The
/// registered instance, the lock and the quit flag are held per type and per world.
/// </summary>
public class Singleton<T> : Behaviour where T : Behaviour, new()
{
    private sealed class State
    {
        public T? instance;
        public readonly object gate = new();
        public bool quitting;
    }

    private static readonly WorldLocal<State> state = new(() => new State());

    protected static T? _instance
    {
        get => state.Value.instance;
        set => state.Value.instance = value;
    }

    protected static object _lock => state.Value.gate;

    protected static bool applicationIsQuitting
    {
        get => state.Value.quitting;
        set => state.Value.quitting = value;
    }

    /// <summary>
    /// The one instance, created on first need. Null (despite the type) while the application
    /// quits, so code on the quit path must check it.
    /// </summary>
    public static T Instance
    {
        get
        {
            var s = state.Value;
            if (s.quitting)
            {
                Debug.LogWarning("[Singleton] Instance '" + typeof(T).Name +
                                 "' already destroyed on application quit. Won't create again - returning null.");
                return null!;
            }
            lock (s.gate)
            {
                if (!EngineObject.IsAlive(s.instance)) Lookup(s);
                return s.instance!;
            }
        }
    }

    /// <summary>True when the instance is up; unlike <see cref="Instance"/> it never creates one.</summary>
    public static bool HasInstance => !state.Value.quitting && EngineObject.IsAlive(state.Value.instance);

    private static void Lookup(State s)
    {
        s.instance = SceneObject.FindFirst<T>();
        if (s.instance is not null) s.instance.SceneObject.KeepAcrossScenes();
        if (SceneObject.FindAll<T>().Count >= 2)
        {
            Debug.LogError("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
            return;
        }
        if (s.instance is null && !s.quitting)
        {
            var obj = new SceneObject();
            s.instance = obj.AddComponent<T>();
            obj.Name = "(singleton) " + typeof(T).Name;
            obj.KeepAcrossScenes();
        }
    }

    /// <summary>Registers this component as the instance; derived creation steps call this first.</summary>
    protected override void Awake()
    {
        _instance = this as T;
        if (EngineObject.IsAlive(_instance)) SceneObject.KeepAcrossScenes();
    }

    protected override void OnApplicationQuit() => applicationIsQuitting = true;
}
