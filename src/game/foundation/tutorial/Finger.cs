namespace Valdrenn.Foundation;

/// <summary>A pointing hand for one tutorial step. Once the step is done it is gone for good, and the next one shows.</summary>
public sealed class Finger : Component
{
    // Every finger shown in this process, in the order it was first shown; a finger shown again is listed again.
    static readonly List<Finger> activeFingers = [];

    public required string EventCompletionId { get; init; }
    public SceneObject? NextFingerContainer { get; init; }
    public Action? StartActions { get; init; }
    public Action? EndActions { get; init; }

    public static bool IsFingerActive(string id) => Showing(id) is not null;

    /// <summary>Completes the step, if its finger shows.</summary>
    public static void SendEvent(string eventCompleteId)
    {
        if (Showing(eventCompleteId) is not { } finger)
            return;
        Database.Instance.SetData(DoneKey(eventCompleteId), true, save: true);
        finger.RemoveFinger();
    }

    public void RemoveFinger()
    {
        activeFingers.Remove(this);
        EndActions?.Invoke();
        NextFingerContainer?.SetActive(true);
        Owner.Destroy();
    }

    protected override void OnActivate()
    {
        if (Database.Instance.GetData(DoneKey(EventCompletionId), false))
        {
            RemoveFinger();
            return;
        }
        NextFingerContainer?.SetActive(false);
        activeFingers.Add(this);
        StartActions?.Invoke();
    }

    // A finger that is gone leaves the list, or every scene left behind would stay held by it.
    protected override void OnRemove() => activeFingers.RemoveAll(finger => finger == this);

    static string DoneKey(string id) => $"completed_{id}";

    static Finger? Showing(string id) =>
        activeFingers.Find(finger => finger is { IsAlive: true, Owner.IsActiveInHierarchy: true } && finger.EventCompletionId == id);
}
