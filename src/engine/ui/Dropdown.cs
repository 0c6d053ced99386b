namespace Valdrenn.Engine;

/// <summary>Shows the chosen one of several options; a tap opens the list of them all.</summary>
public sealed class Dropdown : Control
{
    SceneObject? openList;

    public event Action<int>? Changed;

    public required Label Caption { get; init; }

    /// <summary>Builds the opened list, which covers the canvas. It is given the way to choose; -1 chooses nothing.</summary>
    public required Func<Dropdown, Action<int>, SceneObject> BuildList { get; init; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetWithoutNotify(Value);
        }
    } = [];

    public int Value { get; private set; }

    public void SetWithoutNotify(int index)
    {
        Value = Math.Clamp(index, 0, Math.Max(Options.Count - 1, 0));
        Caption.Text = Options.ElementAtOrDefault(Value) ?? "";
    }

    internal override void Tap() => openList = BuildList(this, Choose).Instantiate(Owner.Root);

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        openList?.Destroy();
    }

    void Choose(int index)
    {
        openList?.Destroy();
        if (index < 0 || index == Value)
            return;
        SetWithoutNotify(index);
        Guard.Raise(Changed, index);
    }
}
