namespace Valdrenn.Foundation;

/// <summary>A full-screen panel, as the register of open panels knows it.</summary>
public interface IGamePanelController
{
    void Display();

    void Close();

    bool IsOpen();
}
