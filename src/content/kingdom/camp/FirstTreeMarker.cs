namespace Valdrenn.Content;

/// <summary>Draws the ground arrow to the nearest tree until a new player has cut his first wood.</summary>
public sealed class FirstTreeMarker : Component
{
    const string Wood = "wood";

    public static SceneObject Create() => new SceneObject("First tree").With(new FirstTreeMarker());

    protected override void Tick()
    {
        if (MainTaskHUD.TaskIndex > 0 || PlayerLevelXPController.Instance.level > 0 || InventoryController.Instance.Has(Wood, 1))
            Owner.SetActive(false);
        else if (PlayerController.Instance is { } king)
            Position = HarvestableController.GetClosestHarvestable(king.Position, Wood, inCircle: true)?.Position ?? Position;
    }
}
