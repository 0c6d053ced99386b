namespace Valdrenn.Content;

/// <summary>The villagers at work. Each one's template has the id of its row in the workers' sheet.</summary>
public static class WorkerTemplates
{
    /// <summary>Also sets how near a worker goes to a node or a pile, and how far apart they wait.</summary>
    const float Reach = 1.2f;

    /// <summary>A stack's pieces are a unit apart, which is too far for a back.</summary>
    static readonly Vector3 StackScale = new(0.8f, 0.45f, 0.8f);

    public static IEnumerable<ObjectTemplateMap.Entry> Rows() =>
        VillagerModels.All.Select(person => new ObjectTemplateMap.Entry(person.Name, () => Worker(person)));

    public static SceneObject Worker(Person person)
    {
        var figure = person.Build();
        var stack = new SceneObject("Load").Scaled(StackScale);
        figure.Back.Holding(stack);
        var climber = new SceneObject("Climber", figure.Root);
        var sensor = new SceneObject("Wall sensor").OnLayer(GameLayers.WallSensor).With(
            new SphereCollider { Radius = 0.6f, IsTrigger = true },
            new WallOffsetNPCRenderer { Renderer = climber, VerticalOffset = WallModels.Height });
        var worker = new SceneObject(person.Name, climber, sensor).OnLayer(GameLayers.Worker);
        return worker.With(
            new Body(),
            new NPCController { MovementSpeed = 4, Acceleration = 20, Animator = figure.Animator },
            new HarvesterController
            {
                DisableAutoHarvest = true,
                Display3dStack = true,
                HarvestRadius = Reach,
                StackPivot = stack,
                Pivot = worker,
            },
            new NPCWorkerController { CameraZoom = 9 });
    }
}
