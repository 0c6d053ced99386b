namespace Valdrenn.Engine;

// Chainable setters, so that a template reads as one expression.
public sealed partial class SceneObject
{
    public SceneObject With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
            Add(component);
        return this;
    }

    /// <summary>Adds a component and hands it out, for wiring into another.</summary>
    public SceneObject With<T>(T component, out T added) where T : Component
    {
        added = Add(component);
        return this;
    }

    public SceneObject Holding(params ReadOnlySpan<SceneObject> added)
    {
        foreach (var child in added)
            child.SetParent(this, keepWorldPose: false);
        return this;
    }

    /// <summary>Hands the object out from the middle of a nested expression.</summary>
    public SceneObject As(out SceneObject self) => self = this;

    public SceneObject Named(string name) => Set(Name = name);

    public SceneObject Tagged(string tag) => Set(Tag = tag);

    public SceneObject OnLayer(int layer) => Set(Layer = layer);

    public SceneObject At(Vector3 position) => Set(LocalPosition = position);

    public SceneObject At(float x, float y, float z) => At(new Vector3(x, y, z));

    public SceneObject Turned(float yaw, float pitch = 0, float roll = 0) => Set(LocalEulerAngles = new(pitch, yaw, roll));

    public SceneObject Scaled(Vector3 scale) => Set(LocalScale = scale);

    public SceneObject Scaled(float scale) => Scaled(new Vector3(scale));

    public SceneObject Inactive()
    {
        SetActive(false);
        return this;
    }

    SceneObject Set<T>(T _) => this;
}
