namespace Valdrenn.Tests;

public class SabotagePresetTests
{
    /// <summary>Where the king stands to walk into a gate: before its face, which looks south as every gate's does.</summary>
    static Vector3 Front(LockController gate) => gate.Position - gate.Owner.Forward * 2;

    /// <summary>The king picks a key up within its trigger.</summary>
    const float KeyReach = 1;

    /// <summary>A key that one spawn entry places at one of its stands.</summary>
    sealed record Key(string Id, Vector3[] Stands);

    /// <summary>
    /// Every yard, with its keys on any of their stands: every key can be reached and every gate opened, and whatever the
    /// king picks up or opens first, in whichever order his keys allow, the store's gate can still be opened.
    /// </summary>
    [Fact]
    public void EveryYardCanBeSolvedInEveryOrderThatItsKeysAllow() => Device.PlayOnce(scene: SceneNames.Map, play: game =>
    {
        game.AwaitMap();
        var presets = SabotagePresets.All.Select(preset => preset.Name).ToArray();
        SabotageController.SetNextSabotage(new(presets, 0, isPartOfSiege: false));
        Scenes.Load(SceneNames.Sabotage);
        game.Until(() => SabotageController.Instance?.CurrentPreset is not null && LoadingScreen.Instance is not { IsActive: true },
            within: 10);
        game.AwaitKing();
        Assert.Equal(["SabotagePreset_0", "SabotagePreset_1", "SabotagePreset_2", "SabotagePreset_3"], presets);
        foreach (var name in presets)
        {
            Assert.True(SabotageController.Required.LoadPreset(name));
            game.Step();
            var preset = SabotageController.Required.CurrentPreset!;
            var locks = World.FindAll<LockController>();
            Key[] keys = [.. World.FindAll<KeySpawnController>().SelectMany(spawner => spawner.KeySpawns
                .Select(entry => new Key(KeyIdOf(spawner.KeyTemplateId), [.. entry.SpawnPoints.Select(point => point.Position)])))];
            Assert.Contains(preset.Objective, locks);
            Assert.All(locks, gate => Assert.Contains(keys, key => key.Id == gate.KeyId));

            var solver = new Solver(preset.PlayerSpawn.Position, locks, locks.IndexOf(preset.Objective));
            foreach (var stands in Layouts(keys))
            {
                var (deadEnds, unused) = solver.Explore(keys.Select(key => key.Id).ToArray(), stands);
                var layout = $"{name} with keys at {string.Join(", ", stands)}";
                Assert.True(deadEnds.Count == 0, $"{layout} is left unsolvable by {string.Join("; ", deadEnds)}");
                Assert.True(unused.Count == 0, $"{layout} never lets the king reach {string.Join(", ", unused)}");
            }
        }
    });

    /// <summary>The id of the keys that a template id gives, the same for each of its templates.</summary>
    static string KeyIdOf(string templateId)
    {
        var entry = AssetSingleton<ObjectTemplateMap>.Instance.GetEntry(templateId)!;
        var ids = entry.templates.Select(template =>
        {
            var key = template.Instantiate<KeyController>();
            key.Owner.Destroy();
            return key.Id;
        }).Distinct().ToArray();
        return Assert.Single(ids);
    }

    /// <summary>Each way that the keys can lie: one stand for each key.</summary>
    static IEnumerable<Vector3[]> Layouts(Key[] keys) => keys.Aggregate(
        (IEnumerable<Vector3[]>)[[]], (layouts, key) => layouts.SelectMany(layout => key.Stands.Select(stand => (Vector3[])[.. layout, stand])));

    /// <summary>
    /// Walks every state of a yard: which keys have been picked up and which gates opened. A gate that is open no longer
    /// stands in the way; a key is used up by the gate that it opens.
    /// </summary>
    sealed class Solver(Vector3 start, List<LockController> locks, int objective)
    {
        readonly Dictionary<(int Opened, Vector3 Place, float Within), bool> reached = [];

        public (List<string> DeadEnds, List<string> Unused) Explore(string[] keyIds, Vector3[] stands)
        {
            var keyCount = keyIds.Length;
            var solvable = new Dictionary<(int Keys, int Opened), bool>();
            var (usedKeys, usedLocks) = (0, 0);
            var path = new Stack<string>();
            var deadEnds = new List<string>();
            Visit(0, 0);
            var unused = Enumerable.Range(0, keyCount).Where(k => (usedKeys & (1 << k)) == 0).Select(k => $"the {keyIds[k]} at {stands[k]}")
                .Concat(Enumerable.Range(0, locks.Count).Where(l => (usedLocks & (1 << l)) == 0).Select(l => locks[l].Owner.Name)).ToList();
            return (deadEnds, unused);

            // True when the store's gate can still be opened from here.
            bool Visit(int keys, int opened)
            {
                if ((opened & (1 << objective)) != 0)
                    return true;
                if (solvable.TryGetValue((keys, opened), out var known))
                    return known;
                var any = false;
                for (var k = 0; k < keyCount; k++)
                {
                    if ((keys & (1 << k)) != 0 || !CanReach(opened, stands[k], KeyReach))
                        continue;
                    usedKeys |= 1 << k;
                    path.Push($"picking up the {keyIds[k]} at {stands[k]}");
                    any |= Visit(keys | (1 << k), opened);
                    path.Pop();
                }
                for (var l = 0; l < locks.Count; l++)
                {
                    if ((opened & (1 << l)) != 0 || Carried(keys, opened, locks[l].KeyId) == 0
                        || !CanReach(opened, Front(locks[l]), KeyReach))
                        continue;
                    usedLocks |= 1 << l;
                    path.Push($"opening {locks[l].Owner.Name}");
                    any |= Visit(keys, opened | (1 << l));
                    path.Pop();
                }
                if (!any && deadEnds.Count == 0)
                    deadEnds.Add(path.Count == 0 ? "doing nothing" : string.Join(", then ", path.Reverse()));
                return solvable[(keys, opened)] = any;
            }

            int Carried(int keys, int opened, string id) =>
                Enumerable.Range(0, keyCount).Count(k => (keys & (1 << k)) != 0 && keyIds[k] == id)
                - Enumerable.Range(0, locks.Count).Count(l => (opened & (1 << l)) != 0 && locks[l].KeyId == id);
        }

        /// <summary>With the opened gates out of the way, as their leaves sink into the ground.</summary>
        bool CanReach(int opened, Vector3 place, float within)
        {
            if (reached.TryGetValue((opened, place, within), out var known))
                return known;
            var gone = Enumerable.Range(0, locks.Count).Where(l => (opened & (1 << l)) != 0).Select(l => locks[l].Owner).ToList();
            gone.ForEach(gate => gate.SetActive(false));
            var way = Route.Find(start, place, within) is not null;
            gone.ForEach(gate => gate.SetActive(true));
            return reached[(opened, place, within)] = way;
        }
    }
}
