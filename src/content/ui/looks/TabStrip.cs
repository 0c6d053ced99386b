namespace Valdrenn.Content;

/// <summary>Shows the page of the tab that was tapped last, and at first the first.</summary>
public sealed class TabStrip : Component
{
    public required IReadOnlyList<Entry> Tabs { get; init; }

    public int Current { get; private set; }

    public void Open(int index)
    {
        Current = index;
        foreach (var (at, tab) in Tabs.Index())
        {
            tab.Chosen.SetActive(at == index);
            tab.Page.SetActive(at == index);
        }
    }

    protected override void OnCreate()
    {
        foreach (var (index, tab) in Tabs.Index())
            tab.Button.Clicked += () => Open(index);
        Open(Current);
    }

    public sealed record Entry(Button Button, SceneObject Chosen, SceneObject Page);
}
