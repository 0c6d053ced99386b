/*
 * Builds each harvestable node from two parts: a Stuff, which says what it yields, how it sounds
 * and how soon it regrows, and a set of models for its looks. The public methods pick the pair and
 * pass it to Node, which wires up a controller that regrows. Deadfall goes its own way, with a
 * controller that has no regrowth and an id for the save. Nodes name their effects by ids derived
 * from the Stuff, and EffectRows has to list that same Stuff for the ids to be found.
 */
namespace Valdrenn.Content;

/// <summary>The trees and rocks that can be harvested. Any number serves as a variant.</summary>
public static class ResourceNodes
{
    /// <summary>
    /// Shared by every node that regrows, whatever it yields; only Deadfall uses a count of its
    /// own.
    /// </summary>
    const int Stacks = 4;

    static readonly Stuff Timber = new("wood", "chop", "tree_fall", Palette.Heartwood, Radius: 0.55f, RegrowSeconds: 25);
    static readonly Stuff Granite = new("stone", "pick", "rock_break", Palette.Stone, Radius: 1, RegrowSeconds: 35);
    /// <summary>
    /// Fruit has no sound for its end, so the null travels through Node into OnDepleteSFX.
    /// </summary>
    static readonly Stuff Orchard = new("fruit", "pluck", null, Palette.Leaf, Radius: 0.55f, RegrowSeconds: 35);
    static readonly Stuff Geode = new("crystal", "ice", "rock_break", Palette.Magic, Radius: 1, RegrowSeconds: 50);

    /// <summary>What the outposts' own veins yield, each its own colour.</summary>
    static readonly Dictionary<string, Stuff> Veins = new[]
        {
            ("spice", Palette.Orange), ("ember", Palette.Flame), ("mushroom", Palette.Purple), ("rose", Palette.Pink),
            ("amber", Palette.Gold), ("jade", Palette.Teal),
        }
        .ToDictionary(vein => vein.Item1, vein => new Stuff(vein.Item1, "pick", "rock_break", vein.Item2, Radius: 1, RegrowSeconds: 45));

    /// <summary>
    /// Two rows for each kind: the four fixed ones and the six veins make 20. A new Stuff field
    /// must be added to this array by hand, while a new entry in Veins is picked up by itself. Item
    /// ids must stay distinct, since the effect ids are made from them.
    /// </summary>
    public static IEnumerable<VFXConfig.VFXMap> EffectRows() =>
        ((Stuff[])[Timber, Granite, Orchard, Geode, .. Veins.Values]).SelectMany(stuff => new[]
    {
        EffectCatalog.OneShot(stuff.HitEffect, () => new("Hit", Effects.Chips(stuff.Chips).At(0, 1.2f, 0))),
        EffectCatalog.OneShot(stuff.EndEffect,
            () => new("Spent", Effects.Chips(stuff.Chips, count: 14).At(0, 1.5f, 0), Effects.Dust(1))),
    });

    /// <summary>
    /// The longer overload has no default for its needles, so a call with one argument can only
    /// land here.
    /// </summary>
    public static SceneObject Pine(int variant = 0) => Pine(variant, null);

    /// <param name="needles">None for the camp's own greens.</param>
    public static SceneObject Pine(int variant, Color? needles, bool isSnowy = false) =>
        Node(Timber, stage => TreeModels.Pine(variant, stage, needles, isSnowy), TreeModels.Dead(variant));

    public static SceneObject Broadleaf(int variant = 0) => Broadleaf(variant, null);

    public static SceneObject Broadleaf(int variant, Color? leaves) =>
        Node(Timber, stage => TreeModels.Broadleaf(variant, stage, leaves), TreeModels.Dead(variant));

    public static SceneObject FruitTree(int variant = 0) =>
        Node(Orchard, stage => TreeModels.Fruit(variant, stage), TreeModels.Dead(variant));

    public static SceneObject Rock(int variant = 0) =>
        Node(Granite, stage => RockModels.Rock(variant, stage), RockModels.Rock(variant));

    /// <summary>
    /// Blighted, the rock keeps its dark stone but is given no vein colour, so the magic shows only
    /// in the looks that Node builds for the living rock.
    /// </summary>
    public static SceneObject Crystal(int variant = 0) => Node(
        Geode,
        stage => RockModels.Rock(variant, stage, Palette.DarkStone, Palette.Magic),
        RockModels.Rock(variant, stone: Palette.DarkStone));

    /// <summary>A rock veined with what an outpost yields: crystal or one of <see cref="Veins"/>.</summary>
    public static SceneObject Vein(string itemId, Color stone, Color vein, int variant = 0)
    {
        // An id that is not in Veins falls back to Geode. That is how "crystal" gets its node, but
        // a mistyped id also yields crystal and raises no error.
        var stuff = Veins.GetValueOrDefault(itemId, Geode);
        return Node(stuff, stage => RockModels.Rock(variant, stage, stone, vein), RockModels.Rock(variant, stone: stone.Darker(0.2f)));
    }

    /// <summary>A tree that the blight killed: it yields its wood once, and is gone for good.</summary>
    /// <param name="uniqueId">Where the save remembers that it was cleared.</param>
    public static SceneObject Deadfall(uint uniqueId, int variant = 0)
    {
        // The same dead model is placed twice, as the two looks are switched separately and each
        // needs its own object. This one starts hidden, and the out-of-circle copy is what stands
        // there at first. The shake is attached to this one alone.
        var ready = TreeModels.Dead(variant).Place();
        var node = new HarvestableController
        {
            Id = Timber.ItemId,
            HarvestStacks = DeadfallStacks,
            DestroyIfDepleted = true,
            Collider = CapsuleCollider.Standing(Timber.Radius),
            ReadyRender = ready.Inactive(),
            DepletedRender = new SceneObject("Cleared").Inactive(),
            OutOfCircleRender = TreeModels.Dead(variant).Place(),
            objectShake = ready.Add(new ObjectShake()),
            HarvestVFX = Timber.HitEffect,
            HarvestSFX = Timber.HitSound,
            OnDepleteVFX = Timber.EndEffect,
            OnDepleteSFX = Timber.EndSound,
        };
        // The looks and the collider are read back from the controller, so that what hangs in the
        // scene is the very object that the controller switches. Building them anew here would
        // leave it toggling objects that nobody sees.
        return new SceneObject("Deadfall", ready, node.DepletedRender, node.OutOfCircleRender)
            .OnLayer(GameLayers.Harvestable)
            .With(node.Collider, node, new UniqueID(uniqueId));
    }

    /// <summary>A dead tree holds less than a living one.</summary>
    const int DeadfallStacks = 2;

    /// <summary>
    /// Calls the look twice, for the full and the stump stage, so the function must give a matching
    /// model for both. Ready and stump start hidden and the blighted model starts visible: a node
    /// looks blighted until its controller changes that.
    /// </summary>
    static SceneObject Node(Stuff stuff, Func<HarvestStage, Model> look, Model blighted)
    {
        var ready = look(HarvestStage.Full).Place();
        var node = new HarvestableRegenController
        {
            Id = stuff.ItemId,
            HarvestStacks = Stacks,
            RegenTime = stuff.RegrowSeconds,
            Collider = CapsuleCollider.Standing(stuff.Radius),
            ReadyRender = ready.Inactive(),
            DepletedRender = look(HarvestStage.Stump).Place().Inactive(),
            OutOfCircleRender = blighted.Place(),
            objectShake = ready.Add(new ObjectShake()),
            HarvestVFX = stuff.HitEffect,
            HarvestSFX = stuff.HitSound,
            OnDepleteVFX = stuff.EndEffect,
            OnDepleteSFX = stuff.EndSound,
        };
        return new SceneObject($"Node of {stuff.ItemId}", ready, node.DepletedRender, node.OutOfCircleRender)
            .OnLayer(GameLayers.Harvestable)
            .With(node.Collider, node);
    }

    /// <summary>What a kind of node yields, and how it takes a blow.</summary>
    sealed record Stuff(string ItemId, string HitSound, string? EndSound, Color Chips, float Radius, float RegrowSeconds)
    {
        /// <summary>
        /// Timber gives "wood_hit" and "wood_spent". Both the nodes and EffectRows take the ids
        /// from here, which keeps them in step; pine, broadleaf and deadfall share one pair, as
        /// they share Timber.
        /// </summary>
        public string HitEffect => $"{ItemId}_hit";
        public string EndEffect => $"{ItemId}_spent";
    }
}
