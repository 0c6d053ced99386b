namespace Valdrenn.Content;

/// <summary>
/// The merge board, a game of its own in a meadow: crates spill goods, three copies make the next of a family, and
/// the platforms behind the board ask for what they want. Only <c>--scene</c> leads here.
/// </summary>
public static class MergeBoardScene
{
    const int Columns = 5;
    const int Rows = 7;
    const float CellSize = 1.6f;
    const float CrateGap = 0.5f;

    /// <summary>Behind the last row of the field.</summary>
    const float OrdersDepth = CellSize * Rows + CrateGap + 1.2f;

    static readonly Vector3 ViewCentre = new(0, 0, 4.4f);

    public static Scene Build() =>
    [
        .. SceneGroups.Services(SceneNames.MergeBoard, "music_camp"),
        CameraRigs.Lens(11.5f, out var camera).At(ViewCentre).With(new CameraController { Camera = camera, disableControl = true }),
        new SceneObject("Input").With(new InputSelection()),
        new SceneObject("Grid").With(new GridManager
        {
            xSize = Columns, ySize = Rows, CellSize = CellSize, CellCrateDistance = CrateGap,
            CellTemplateId = MergeBoardTemplates.FieldCell, CellCrateTemplateId = MergeBoardTemplates.CrateCell,
        }),
        new SceneObject("Items").With(new ItemSpawnerManager()),
        new SceneObject("Orders").At(0, 0.35f, OrdersDepth)
            .With(new OrderPlatformManager { PlatformTemplateId = MergeBoardTemplates.Platform, PlatformDistance = 2.3f }),
        new SceneObject("Order host").With(new MergeOrderHost()),
        new SceneObject("Tutorial").With(new TutorialCustomActionManager()),
        .. MergeBoardViews.Hud(),
        MergeMeadow.Build(boardWidth: CellSize * Columns, boardDepth: CellSize * Rows + CrateGap, OrdersDepth,
            [.. Helpers.Select(helper => new Vector2(helper.At.X, helper.At.Z))]),
        .. Helpers.Select(helper => MergeBoardTemplates.Helper(helper.Worker, helper.At, helper.Turn)),
    ];

    static readonly (string Worker, Vector3 At, float Turn)[] Helpers =
        [("worker_0", new(-5.6f, 0, 1.8f), 90), ("worker_4", new(5.6f, 0, 5.2f), -90), ("worker_8", new(-5.6f, 0, 8.6f), 90)];
}
