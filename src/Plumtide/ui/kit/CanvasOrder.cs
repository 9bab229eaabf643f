namespace Vantolo.Plumtide.UI;

/// <summary>What lies over what. A scene's own canvas is at 0.</summary>
public static class CanvasOrder
{
    public const int Dialog = 100;
    public const int PauseMenu = 200;
    public const int ParentGate = 300;
    public const int Loading = 550;
    public const int Popup = 600;
    public const int LogViewer = 1000;
}
