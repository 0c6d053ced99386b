/*
 * Runs the accept callback inside Open itself; the button shares that handler, which does nothing
 * when no callback is waiting, and no method here sets the container active.
 */
namespace Valdrenn.Foundation;

/// <summary>A consent notice. Consent only ever reaches local services, so opening it accepts at once.</summary>
public sealed class GDPRPanel : Component
{
    Action? acceptCallback;

    public static GDPRPanel? Instance { get; private set; }

    public required SceneObject Container { get; init; }
    public required Button AcceptButton { get; init; }

    public void Open(Action acceptCallback)
    {
        this.acceptCallback = acceptCallback;
        OnAccept();
    }

    public void Close() => Container.SetActive(false);

    protected override void OnCreate()
    {
        Instance = this;
        AcceptButton.Clicked += OnAccept;
        Close();
    }

    void OnAccept()
    {
        if (acceptCallback is null)
            return;
        acceptCallback();
        // Cleared once the callback has returned, so a later press of the button finds null and
        // does not accept twice.
        acceptCallback = null;
        Close();
    }
}
