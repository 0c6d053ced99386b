namespace Valdrenn.Content;

/// <summary>What the tower's layout builds by id: node stones, links, the looks of fights and chests, and the king's marker.</summary>
public static class TowerTemplates
{
    /// <summary>A little above the world's usual size: the camera looks at the column from high up.</summary>
    const float KingScale = 1.15f;

    public static ObjectTemplateMap.Entry[] Rows() =>
    [
        new(TowerLayoutController.NodeBaseTemplate, NodeBase),
        new(TowerLayoutController.LinkLineTemplate, Link),
        new(TowerLayoutController.CombatTemplate, () => Fight(TowerModels.Camp)),
        new(TowerLayoutController.ChestTemplate, () => Chest(ChestKind.Wooden)),
        new(TowerNodes.GoldChestTemplate, () => Chest(ChestKind.Legendary)),
        new(TowerNodes.GemChestTemplate, () => Chest(ChestKind.Epic)),
        new(TowerNodes.GuardianTemplate, () => Fight(TowerModels.Lair)),
        new(TowerLayoutController.KingTemplate, King),
    ];

    static SceneObject NodeBase()
    {
        var stone = TowerModels.NodeStone.Place();
        var fog = TowerModels.Fog.Place().With(new Bob { Height = 0.15f, Period = 3 });
        var ring = TowerModels.ReachRing.Place().With(new Spin { Period = 6 }, new Pulse { Amount = 0.06f, Period = 1.2f });
        return new SceneObject("Node base", stone, fog, ring).With(new TowerNodeBaseVisual
        {
            Base = stone.Require<MeshRenderer>(), UnrevealedContainer = fog, ActiveVFX = ring,
        });
    }

    static SceneObject Link()
    {
        var line = new LineRenderer { Width = 0.7f, Style = new(Stroke.Dashed, LiesFlat: true) };
        return new SceneObject("Link").With(line, new ArrowDirectionController { LineRenderer = line, YPos = 0.32f });
    }

    static SceneObject Fight(Model look) => look.Place().Scaled(1.5f).With(new Bob { Height = 0.05f, Period = 2.4f });

    static SceneObject Chest(ChestKind kind) => new SceneObject("Tower chest", ChestModels.Build(kind).At(0, 0.3f, 0).Turned(180))
        .Scaled(1.2f);

    /// <summary>The king on his horse, walked from node to node by the layout: no control of his own.</summary>
    static SceneObject King()
    {
        var figure = KingModel.Build(PlayerUpgradeStats.GetTier());
        // On the node's stone; the rider keeps to the saddle of the horse beside him.
        return new SceneObject("King on the tower", figure.Root.At(0, 0.14f, 0), Beasts.Horse.Build().At(0, 0.14f, 0))
            .Scaled(KingScale).With(
            new Body { IsKinematic = true, UseGravity = false },
            new NPCController { MovementSpeed = 8, Animator = figure.Animator },
            new Horsemanship(figure.Animator));
    }
}
