namespace Valdrenn.Foundation;

/// <summary>
/// The testers' panel of <see cref="DebugOptions"/>. F1 opens and closes it, in every scene; it closes by itself when an
/// entry changes the scene, so that the tester sees where it led.
/// </summary>
public sealed class DebugPanel : Component
{
    public required SceneObject Container { get; init; }
    public required Button CloseButton { get; init; }

    /// <summary>A button per method entry, in the order of <see cref="DebugEntry.All"/>.</summary>
    public required IReadOnlyList<(DebugEntry Entry, Button Button)> Buttons { get; init; }

    public required IReadOnlyList<(DebugEntry Entry, TextInput Input)> Fields { get; init; }

    public DebugOptions Options { get; init; } = DebugOptions.Current;

    public bool IsOpen => Container.IsActive;

    public void Toggle()
    {
        foreach (var (entry, input) in Fields)
            input.Text = entry.Read(Options);
        Container.SetActive(!IsOpen);
    }

    void Close(string scene) => Container.SetActive(false);

    protected override void OnCreate()
    {
        Container.SetActive(false);
        Scenes.Unloaded += Close;
        CloseButton.Clicked += Toggle;
        foreach (var (entry, button) in Buttons)
            button.Clicked += () => entry.Invoke(Options);
    }

    protected override void OnRemove() => Scenes.Unloaded -= Close;

    protected override void Tick()
    {
        if (Keyboard.WentDown(Key.F1))
            Toggle();
        if (!IsOpen)
            return;
        // A number field keeps its value, and shows it again, until its text is a number.
        foreach (var (entry, input) in Fields)
        {
            if (!entry.Write(Options, input.Text) && input.Text is not ("" or "-"))
                input.Text = entry.Read(Options);
        }
    }
}
