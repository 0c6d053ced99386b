namespace Valdrenn.Foundation;

/// <summary>An object that exists once per scene. It is set up at its creation or its first use, whichever comes first.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    static T? instance;

    protected bool initialised;

    /// <summary>The scene's object, or none in a scene that has no active one.</summary>
    public static T? Instance
    {
        get
        {
            if (instance is null && World.Find<T>() is { } found)
            {
                instance = found;
                found.Initialise();
            }
            return instance;
        }
    }

    /// <summary>
    /// For callers that only run in scenes which hold the object, and so take it as found. Like <see cref="Instance"/>,
    /// it gives none in a scene without one: which scenes hold it is their content.
    /// </summary>
    public static T Required => Instance!;

    public void Initialise()
    {
        if (initialised)
            return;
        Scenes.Unloaded += OnSceneUnloaded;
        initialised = true;
        OnCreateSingleton();
    }

    public void CleanupInstanceCache()
    {
        Scenes.Unloaded -= OnSceneUnloaded;
        instance = null;
    }

    protected override void OnCreate() => Initialise();

    protected virtual void OnCreateSingleton() { }

    protected virtual void OnSceneUnloaded(string scene) => CleanupInstanceCache();
}
