using Vantolo.Ludra.Storage;

namespace Oskary.Infrastructure.Extensions;

public static class StringExtensions
{
    /// <summary>Whether an encrypted value was ever stored under this plain key.</summary>
    public static bool IsEncryptedKeystashKey(this string key) => Prefs.HasEncrypted(key);
}
