namespace Valdrenn.Combat;

/// <summary>
/// Lays a floor out from presets chained into one path, keeps the layout in the session so that the same floor is built
/// again after a scene load or a restart, and walks the king's marker from node to node.
/// </summary>
public sealed class TowerLayoutController : SceneSingleton<TowerLayoutController>
{
    public const string NodeBaseTemplate = "tower_node_base";
    public const string LinkLineTemplate = "tower_link_line";
    public const string CombatTemplate = "tower_node_combat";
    public const string ChestTemplate = "tower_node_chest";
    public const string KingTemplate = "player_mounted_uncontrollable";

    readonly Dictionary<Template, TowerPreset> drafts = [];
    SceneObject? layoutParent;
    TowerSessionSaveData currentSession = new();
    NPCController? king;

    public required SceneObject NormalBackground { get; init; }
    public required SceneObject BonusBackground { get; init; }

    public Color BaseColor { get; init; } = new(92 / 255f, 76 / 255f, 142 / 255f);
    public Color ExploredColor { get; init; } = new(34 / 255f, 202 / 255f, 134 / 255f);
    public Color ActiveColor { get; init; } = Color.White;
    public Color BonusBaseColor { get; init; } = new(92 / 255f, 76 / 255f, 142 / 255f);
    public Color BonusExploredColor { get; init; } = new(34 / 255f, 202 / 255f, 134 / 255f);
    public Color BonusActiveColor { get; init; } = Color.White;

    /// <summary>Presets of normal and bonus floors, known by the name of their root.</summary>
    public required Template[] Presets { get; init; }

    public required Template[] BonusPresets { get; init; }

    /// <summary>The nodes of the floor in the order of the path; a node's index is its place here.</summary>
    public List<TowerNodeController> Nodes { get; } = [];

    public TowerSessionSaveData Session => currentSession;

    public NPCController? King => king;

    static TowerController Tower => TowerController.Required;

    public void LoadSessionLayout()
    {
        BuildLayout();
        InstantiateLayout();
        SetCameraLimits();
        SpawnKing();
    }

    /// <summary>Draws the presets of a new floor; a floor that has its nodes is kept as it was.</summary>
    public void BuildLayout()
    {
        if (Tower.CurrentSession is not { } session || session.Nodes.Length > 0)
            return;
        var layout = Tower.GetClosestTowerLayoutData(Tower.CurrentFloor);
        var all = session.IsBonus ? BonusPresets : Presets;
        var count = session.IsBonus ? 1 : Math.Max(1, layout?.minPresets ?? 1);
        var pool = new List<Template>(all);
        var chosen = new List<Template>();
        while (chosen.Count < count && all.Length > 0)
        {
            var index = Rng.Range(0, pool.Count);
            chosen.Add(pool[index]);
            pool.RemoveAt(index);
            if (pool.Count == 0)
                pool.AddRange(all);
        }
        session.Presets = [.. chosen.Select(preset => Draft(preset).Owner.Name)];
        session.FlippedPresets = [.. chosen.Select(_ => !session.IsBonus && Rng.Value < 0.5f)];
        var ids = new List<string>();
        foreach (var preset in chosen)
        {
            var nodes = PresetNodeIds(preset);
            ids.AddRange(nodes.Take(nodes.Length - 1));
        }
        if (chosen.Count > 0)
            ids.Add(PresetNodeIds(chosen[^1])[^1]);
        session.Nodes = [.. ids];
        session.ExploredNodes = [.. ids.Select((_, i) => i == 0)];
        Tower.SaveSession();
    }

    string[] PresetNodeIds(Template preset) => [.. Draft(preset).Nodes.Select(node => node.Id)];

    // A copy built to read its names and ids, which never joins the world.
    TowerPreset Draft(Template preset)
    {
        if (!drafts.TryGetValue(preset, out var draft))
            drafts[preset] = draft = preset().Require<TowerPreset>();
        return draft;
    }

    public void InstantiateLayout()
    {
        layoutParent?.Destroy();
        Nodes.Clear();
        layoutParent = new SceneObject("Tower Layout Parent").Instantiate();
        currentSession = Tower.CurrentSession ?? new();
        for (var i = 0; i < currentSession.Presets.Length; i++)
        {
            if (GetPreset(currentSession.Presets[i]) is not { } template)
                continue;
            var preset = template.Instantiate(layoutParent).Require<TowerPreset>();
            if (i < currentSession.FlippedPresets.Length && currentSession.FlippedPresets[i])
                preset.Flip();
            var offset = preset.Nodes[0].Position - preset.Position;
            if (Nodes.Count == 0)
            {
                preset.Owner.LocalPosition = offset;
                Nodes.Add(preset.Nodes[0]);
            }
            else
            {
                var exit = Nodes[^1];
                exit.CopyDataFrom(preset.Nodes[0]);
                preset.Position = exit.Position + offset;
            }
            Nodes.AddRange(preset.Nodes.Skip(1));
        }
        for (var i = 0; i < Nodes.Count; i++)
            Nodes[i].Index = i;
        RefreshNodeFlags();
        foreach (var node in Nodes)
            node.Initialize(node.Index < currentSession.Nodes.Length ? DataLoader.Instance.GetTowerNodeData(currentSession.Nodes[node.Index]) : null);
    }

    /// <summary>Explored nodes from the session; the links of every node the king has left count as passed.</summary>
    public void RefreshNodeFlags()
    {
        for (var i = 0; i < currentSession.ExploredNodes.Length && i < Nodes.Count; i++)
        {
            if (!currentSession.ExploredNodes[i])
                continue;
            Nodes[i].IsExplored = true;
            if (i == currentSession.CurrentNode)
                continue;
            foreach (var next in Nodes[i].NextLinks)
                next.IsPassed = true;
        }
    }

    /// <summary>The camera may roam the column of nodes, and a view beyond its ends.</summary>
    public void SetCameraLimits()
    {
        if (CameraController.Instance is not { } rig || Nodes.Count == 0)
            return;
        var span = Nodes[^1].Position.Z - Nodes[0].Position.Z;
        // The height is the column's span and a view more; the value given for its y is the centre of the rectangle.
        var (height, centre) = (span + rig.Camera.OrthographicSize, span * 0.5f + rig.Position.Z);
        var bounds = rig.worldBoundary;
        rig.worldBoundary = new(new(bounds.Min.X, centre - height / 2), new(bounds.Max.X, centre + height / 2));
    }

    public void SpawnKing()
    {
        if (CurrentNode is not { } node || AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(KingTemplate) is not { } template)
            return;
        var marker = template.Instantiate(layoutParent, node.Position);
        king = marker.Require<NPCController>();
        king.GetRigidbody().Position = node.Position;
    }

    /// <summary>Walks the king's marker onto the current node, and turns him to face up the tower.</summary>
    public void MoveKing()
    {
        if (king is not { IsAlive: true } walker || CurrentNode is not { } node)
            return;
        Tween.Cancel(walker.Owner);
        walker.SetMovementDir(node.Position - walker.Position);
        Tween.Move(walker.Owner, node.Position, 1).On(walker.Owner).OnComplete(() =>
        {
            Tween.Rotate(walker.Owner, Vector3.Zero, 0.3f).On(walker.Owner);
            walker.Stop();
        });
    }

    TowerNodeController? CurrentNode => GetNodeByIndex(currentSession.CurrentNode);

    public Template? GetPreset(string name) =>
        Presets.Concat(BonusPresets).Cast<Template?>().FirstOrDefault(preset => Draft(preset!).Owner.Name == name);

    public IReadOnlyList<TowerNodeController> GetActiveNodes() => CurrentNode?.NextLinks ?? [];

    public bool IsNodeActive(TowerNodeController node) => GetActiveNodes().Contains(node);

    public TowerNodeController? GetNodeByIndex(int index) => index >= 0 && index < Nodes.Count ? Nodes[index] : null;

    public Color OwnColor(bool current) => currentSession.IsBonus
        ? current ? BonusActiveColor : BonusBaseColor
        : current ? ActiveColor : BaseColor;

    public Color ExploredColorOfFloor => currentSession.IsBonus ? BonusExploredColor : ExploredColor;

    protected override void OnBegin()
    {
        LoadSessionLayout();
        var bonus = currentSession.IsBonus;
        NormalBackground.SetActive(!bonus);
        BonusBackground.SetActive(bonus);
        if (Nodes.Count > 0)
            NormalBackground.Position = BonusBackground.Position = Nodes[^1].Position;
        TowerSelectionController.Instance?.FocusOnNode(currentSession.CurrentNode, cache: true, snap: true, delay: 1);
        if (TowerSelectionController.Instance is { } selection)
            selection.OnNodeSelected += MoveKing;
    }
}
