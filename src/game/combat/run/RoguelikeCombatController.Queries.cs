/*
 * Picks targets out of the list of live enemies: at random, by shortest distance, or at random
 * within a range. The methods named for the player measure from the king's position and give null
 * without a king; null also means that no enemy fits.
 */
namespace Valdrenn.Combat;

// How weapons find their targets. Only enemies on screen are aimed at, apart from a random pick.
public sealed partial class RoguelikeCombatController
{
    /// <summary>
    /// Scratch list that GetEnemyInRange empties and refills on each call, so its content means
    /// nothing afterwards.
    /// </summary>
    static readonly List<NPCEnemyRoguelikeController> InRange = [];

    public NPCEnemyRoguelikeController? GetAnyEnemy() => enemies.Count == 0 ? null : enemies[Rng.Range(0, enemies.Count)];

    public NPCEnemyRoguelikeController? GetClosestEnemyToPlayer(IReadOnlyCollection<HPController>? ignore = null) =>
        Player is { } king ? GetClosestEnemy(king.Position, ignore) : null;

    /// <summary>On equal distances the earlier one in the list.</summary>
    public NPCEnemyRoguelikeController? GetClosestEnemy(Vector3 position, IReadOnlyCollection<HPController>? ignore = null)
    {
        NPCEnemyRoguelikeController? closest = null;
        var best = float.MaxValue;
        foreach (var enemy in enemies)
        {
            var distance = Vector3.DistanceSquared(enemy.Position, position);
            // The distance is tested first, so the ignore list and the visibility check are asked
            // only about enemies nearer than the best so far.
            if (distance < best && !Ignored(enemy, ignore) && Utils.IsVisible(enemy.Position))
                (closest, best) = (enemy, distance);
        }
        return closest;
    }

    public NPCEnemyRoguelikeController? GetEnemyInRangeToPlayer(float range, IReadOnlyCollection<HPController>? ignore = null) =>
        Player is { } king ? GetEnemyInRange(king.Position, range, ignore) : null;

    public NPCEnemyRoguelikeController? GetEnemyInRange(
        Vector3 position, float range, IReadOnlyCollection<HPController>? ignore = null)
    {
        InRange.Clear();
        // Squares are compared to spare the root. The edge is outside: with range 5, an enemy at
        // squared distance 25 is not taken.
        var reach = range * range;
        foreach (var enemy in enemies)
        {
            if (Vector3.DistanceSquared(enemy.Position, position) < reach && !Ignored(enemy, ignore)
                && Utils.IsVisible(enemy.Position))
                InRange.Add(enemy);
        }
        return InRange.Count == 0 ? null : InRange[Rng.Range(0, InRange.Count)];
    }

    static bool Ignored(NPCEnemyRoguelikeController enemy, IReadOnlyCollection<HPController>? ignore) =>
        ignore is not null && ignore.Contains(enemy.HPController);
}
