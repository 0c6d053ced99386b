namespace Valdrenn.Content;

/// <summary>
/// The puzzles of a sabotage: in each a yard of the warlord's camp, where the king finds keys and opens the locks that
/// bar the way to the store that he has come to spoil.
/// </summary>
public static class SabotagePresets
{
    public const string IronKey = "sabotage_key", RoyalKey = "sabotage_royal_key";
    const string IronKeyId = "key", RoyalKeyId = "royal_key";
    const float GateWidth = 3.2f, GateHeight = 2.8f;

    static readonly Vector3 Sunk = new(0, -3.4f, 0);

    public static SabotagePresetTemplate[] All =>
    [
        new("SabotagePreset_0", SupplyGate),
        new("SabotagePreset_1", PowderStore),
        new("SabotagePreset_2", Armoury),
        new("SabotagePreset_3", WarChest),
    ];

    /// <summary>Both keys, one template each, so that every spawn of an id gives a key of that id.</summary>
    public static ObjectTemplateMap.Entry[] KeyRows() =>
        [new(IronKey, () => Key(IronKeyId, Palette.Steel)), new(RoyalKey, () => Key(RoyalKeyId, Palette.Gold))];

    /// <summary>One key lies somewhere in the yard; the supply store's gate wants it.</summary>
    static SceneObject SupplyGate()
    {
        var store = Gate("Supply gate", IronKeyId, new(0, 11), 0, objective: true);
        return Preset("SabotagePreset_0", "Sabotage.Objective.0", spawn: new(0, -10), store,
        [
            Keys(IronKey, new(-11, -3), new(11, -5), new(-7, 6), new(8, 5)),
            Store(new(0, 14.5f), Palette.Red),
            .. Yard(),
            Crates(new(-4, -2), 3), Crates(new(5, 1), 2), Crates(new(-9, 9), 2),
        ]);
    }

    /// <summary>The barracks' key lies in a pen, and the key to the pen lies out in the yard.</summary>
    static SceneObject PowderStore()
    {
        var store = Gate("Powder store", RoyalKeyId, new(7, 11), 0, objective: true);
        return Preset("SabotagePreset_1", "Sabotage.Objective.1", spawn: new(0, -10), store,
        [
            Keys(IronKey, new(10, -6), new(11, 4), new(-11, -7)),
            Pen(new(-8, 5), 9, out var penKeySpot),
            Gate("Pen gate", IronKeyId, new(-8, 0.5f), 0),
            Keys(RoyalKey, penKeySpot),
            Store(new(7, 14.5f), Palette.Orange, kegs: true),
            .. Yard(gateX: 7),
            Crates(new(2, -3), 3),
        ]);
    }

    /// <summary>The stable key lies behind a crooked wall, and the armoury stands behind a locked fence.</summary>
    static SceneObject Armoury()
    {
        var store = Gate("Armoury", RoyalKeyId, new(0, 11), 0, objective: true);
        return Preset("SabotagePreset_2", "Sabotage.Objective.2", spawn: new(-10, -10), store,
        [
            Keys(IronKey, new(11, -10), new(-12, 2)),
            Wall(new(-4, -8), new(12, -8)),
            Wall(new(4, -8), new(4, 4)),
            Pen(new(9, 0), 7, out var stableKeySpot),
            Gate("Stable gate", IronKeyId, new(9, -3), 0),
            Keys(RoyalKey, stableKeySpot),
            Store(new(0, 14.5f), Palette.Blue),
            .. Yard(),
            Crates(new(-8, 4), 3),
        ]);
    }

    /// <summary>Three doors, one behind the other, and the keys that open them in turn.</summary>
    static SceneObject WarChest()
    {
        var store = Gate("War chest", IronKeyId, new(0, 11), 0, objective: true);
        return Preset("SabotagePreset_3", "Sabotage.Objective.3", spawn: new(0, -11), store,
        [
            Keys(IronKey, new(-12, -8), new(12, -8)),
            Pen(new(-8, 3), 9, out var firstInside),
            Gate("Barracks gate", IronKeyId, new(-8, -1.5f), 0),
            Keys(RoyalKey, firstInside),
            Pen(new(8, 3), 9, out var secondInside),
            Gate("Stable gate", RoyalKeyId, new(8, -1.5f), 0),
            Keys(IronKey, secondInside),
            Store(new(0, 14.5f), Palette.Gold, kegs: true),
            .. Yard(),
        ]);
    }

    static SceneObject Preset(string name, string objective, Vector2 spawn, SceneObject store, SceneObject[] yard)
    {
        var spawnPoint = new SceneObject("Start").At(spawn.OnGround());
        return new SceneObject(name, [spawnPoint, store, .. yard]).With(new SabotagePresetController
        {
            Objective = store.Require<LockController>(), PlayerSpawn = spawnPoint, ObjectiveDescription = objective,
        });
    }

    /// <summary>A gate leaf that sinks into the ground when the key that it wants touches it.</summary>
    static SceneObject Gate(string name, string keyId, Vector2 at, float turn, bool objective = false)
    {
        var leaf = (objective ? SabotageModels.StoreDoor : SabotageModels.GateLeaf).Place().Named("Leaf");
        var solid = BoxCollider.Standing(GateWidth, GateHeight, 0.9f);
        var gate = new SceneObject(name, leaf).At(at.OnGround()).Turned(turn).OnLayer(GameLayers.Terrain);
        return gate.With(solid, new LockController
        {
            KeyId = keyId,
            UnlockSFX = "unlock",
            CameraZoom = 12,
            AnimateUnlock = () =>
            {
                solid.RemoveFromOwner();
                AssetSingleton<VFXConfig>.Instance.Spawn(WarlordEffects.GateOpen, gate.Position + Vector3.UnitY);
                Tween.MoveLocal(leaf, Sunk, 0.7f).Eased(Ease.InBack).OnComplete(() => leaf.SetActive(false));
            },
        }, new ContextUIAttacher { ContextUIId = WarlordWidgets.Lock, Offset = new(0, 3.6f, 0) });
    }

    /// <summary>The store that the king has come for, behind the objective's gate.</summary>
    static SceneObject Store(Vector2 at, Color awning, bool kegs = false) =>
        SabotageModels.Store(awning, kegs).Place().At(at.OnGround()).OnLayer(GameLayers.Terrain)
            .With(BoxCollider.Standing(6, 4, 4));

    /// <summary>A square pen of stakes, open to the south where its gate goes, with the spot of the key inside.</summary>
    static SceneObject Pen(Vector2 centre, float side, out Vector2 inside)
    {
        inside = centre + new Vector2(0, 0.6f);
        var half = side / 2;
        var gap = GateWidth / 2;
        return new SceneObject("Pen",
            Wall(centre + new Vector2(-half, half), centre + new Vector2(half, half)),
            Wall(centre + new Vector2(-half, -half), centre + new Vector2(-half, half)),
            Wall(centre + new Vector2(half, -half), centre + new Vector2(half, half)),
            Wall(centre + new Vector2(-half, -half), centre + new Vector2(-gap, -half)),
            Wall(centre + new Vector2(gap, -half), centre + new Vector2(half, -half)));
    }

    /// <summary>The yard's stockade, with the store's wall across the north.</summary>
    static SceneObject[] Yard(float gateX = 0) =>
    [
        Wall(new(-16, 11), new(gateX - GateWidth / 2 - 0.1f, 11)),
        Wall(new(gateX + GateWidth / 2 + 0.1f, 11), new(16, 11)),
        Wall(new(-16, -15), new(-16, 11)), Wall(new(16, -15), new(16, 11)), Wall(new(-16, -15), new(16, -15)),
        SabotageModels.Campfire.Place().At(new Vector2(-12, -12).OnGround()),
        SabotageModels.Tent.Place().At(new Vector2(12.5f, -12).OnGround()).Turned(-30),
    ];

    /// <summary>A run of sharpened stakes from one point to another, which nobody passes.</summary>
    static SceneObject Wall(Vector2 from, Vector2 to)
    {
        var way = to - from;
        var length = way.Length();
        var yaw = float.RadiansToDegrees(MathF.Atan2(way.X, way.Y)) - 90;
        return SabotageModels.Stakes(length).Place().Named("Stakes").At(((from + to) / 2).OnGround()).Turned(yaw)
            .OnLayer(GameLayers.Terrain).With(BoxCollider.Standing(length, 2.4f, 0.7f));
    }

    static SceneObject Crates(Vector2 at, int count) =>
        SabotageModels.CrateStack(count).Place().At(at.OnGround()).OnLayer(GameLayers.Terrain)
            .With(BoxCollider.Standing(1.2f * count, 1.6f, 1.4f));

    /// <summary>The key lies on one of the stands, drawn afresh each time that the yard is played.</summary>
    static SceneObject Keys(string template, params Vector2[] spots)
    {
        SceneObject[] stands = [.. spots.Select(spot => SabotageModels.KeyPlinth.Place().Named("Key stand").At(spot.OnGround()))];
        return new SceneObject("Keys", stands)
            .With(new KeySpawnController { KeyTemplateId = template, KeySpawns = [new(stands)] });
    }

    /// <summary>A key in the air that turns, glints and waits for the king.</summary>
    static SceneObject Key(string id, Color glint) =>
        new SceneObject("Key",
                new SceneObject("Look").At(0, 1.6f, 0).With(new WorldSprite { Size = 1.8f }, out var look).With(new Bob { Height = 0.3f }),
                Effects.Twinkle(glint, radius: 1.2f).At(0, 1.4f, 0))
            .OnLayer(GameLayers.KingZone)
            .With(new SphereCollider { Radius = 1.4f, IsTrigger = true }, new KeyController { Id = id, Render = look, KeyCollectSFX = "key" });
}
