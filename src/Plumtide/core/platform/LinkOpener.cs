namespace Vantolo.Ludra.Core;

/// <summary>The one way out of the game. A desktop's handler would as gladly run a file, so only known schemes pass.</summary>
public static class LinkOpener
{
    static readonly string[] WebSchemes = ["http", "https"];
    static readonly string[] Schemes = [.. WebSchemes, "mailto", "market", "amzn", "appmarket", "samsungapps", "itms-apps"];

    public static bool Accepts(string address) => HasScheme(address, Schemes);

    public static bool IsWebLink(string address) => HasScheme(address, WebSchemes);

    public static void Open(string address)
    {
        if (Accepts(address))
            Platform.Current.Links.Open(address);
        else if (address != "")
            Log.Warning($"[LinkOpener]: refused to open '{address}'.");
    }

    // Uri forgives blanks and quotes, which a handler's own parser might not.
    static bool HasScheme(string address, string[] schemes) =>
        !address.Any(letter => char.IsWhiteSpace(letter) || char.IsControl(letter) || letter is '"' or '\\')
        && Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && schemes.Contains(uri.Scheme);
}
