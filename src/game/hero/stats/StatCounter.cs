/*
 * Keeps the last value in cached, so that Refresh can tell the change since the previous call. A
 * first call with showDifference false sets the baseline; otherwise the whole value counts as a
 * gain over 0.
 */
namespace Valdrenn.Hero;

/// <summary>One of the king's numbers, which says for a moment by how much it has just changed.</summary>
public sealed class StatCounter(StatType stat, Func<long, string> format)
{
    long cached;

    public required Label Text { get; init; }
    public required AutoDestroy AddedStatContainer { get; init; }
    public required AutoDestroy RemovedStatContainer { get; init; }
    public required Label[] DiffStatValues { get; init; }

    public void Refresh(bool showDifference)
    {
        // The cast cuts the fraction, so going from 10.2 to 10.9 counts as no change.
        var value = (long)PlayerUpgradeStats.CalculateKingStat(InventoryController.Instance.GetGearEquipped(), stat);
        var difference = showDifference ? value - cached : 0;
        (cached, Text.Text) = (value, format(value));
        Flash(AddedStatContainer, difference > 0);
        Flash(RemovedStatContainer, difference < 0);
        foreach (var label in DiffStatValues)
            label.Text = $"{(difference > 0 ? "+" : "-")}{format(Math.Abs(difference))}";
    }

    static void Flash(AutoDestroy label, bool shown)
    {
        // Switched off first, so that a label still showing from the last change is activated
        // anew.
        label.Owner.SetActive(false);
        label.Owner.SetActive(shown);
        if (shown)
            label.ResetAutoDestroy();
    }
}
