namespace Valdrenn.Content;

/// <summary>The pallet on which a building's workers pile their harvest.</summary>
public static class StackBoxTemplates
{
    /// <summary>
    /// A place of the pile, in world units. Five lie side by side, and five of twice the length behind each other.
    /// </summary>
    const float Place = 0.5f;

    const float Width = 5 * Place + 0.4f;
    const float Depth = 10 * Place;
    const float Height = 0.14f;

    static readonly Model Boards = Model.Standing("Pallet", null, m =>
    {
        foreach (var board in m.Mottled().Turned(90).Row(7, Depth / 7))
            board.Box(Depth / 7 - 0.1f, Height, Width, Color.Lerp(Palette.Plank, Palette.Heartwood, 0.6f));
        foreach (var corner in m.Corners(Width, Depth))
            corner.Box(0.22f, 0.6f, 0.22f, Palette.Wood);
    });

    public static SceneObject Pallet(uint uniqueId, out StackBox box) =>
        new SceneObject("Stack box",
                Boards.Place(),
                new SceneObject("Pile").At(-2 * Place, Height + Place / 2, -4 * Place).Scaled(Place).As(out var pile),
                new SceneObject("Queue").At(Width / 2 + 1.2f, 0, -0.5f).As(out var queue))
            .OnLayer(GameLayers.KingZone)
            .With(new UniqueID(uniqueId), BoxCollider.Standing(Width, 2, Depth, trigger: true))
            .With(new ContextUIAttacher
            {
                ContextUIId = CampWidgets.StackBox, Offset = new(0, 0, -Depth / 2 - 1),
                AutoAttach = false
            })
            .With(new StackBox { StackStartPivot = pile, WorkerIdlePivot = queue }, out box);
}
