namespace Vantolo.Ludra.Core;

/// <summary>The system's way to a browser, a mail app or a store. The game reaches it through <see cref="LinkOpener"/>.</summary>
public interface ILinkHandler
{
    void Open(string address);
}
