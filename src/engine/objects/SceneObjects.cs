/*
 * Switches each object of an array in turn, in array order.
 */
namespace Valdrenn.Engine;

public static class SceneObjects
{
    public static void SetActive(this SceneObject[] objects, bool active)
    {
        foreach (var each in objects)
            each.SetActive(active);
    }
}
