namespace Valdrenn.Engine;

/// <summary>Builds a fresh object tree that is not yet in the world.</summary>
public delegate SceneObject Template();

public static class Templates
{
    /// <inheritdoc cref="SceneObject.Instantiate"/>
    public static SceneObject Instantiate(
        this Template template, SceneObject? parent = null, Vector3? position = null, Quaternion? rotation = null) =>
        template().Instantiate(parent, position, rotation);

    /// <summary>Instantiates the template and returns the <typeparamref name="T"/> on its root.</summary>
    public static T Instantiate<T>(
        this Template template, SceneObject? parent = null, Vector3? position = null, Quaternion? rotation = null)
        where T : class =>
        template.Instantiate(parent, position, rotation).Require<T>();
}
