using System.Security.Cryptography;
using System.Text;

namespace Vantolo.Ludra.Storage;

/// <summary>
/// Keeps saves from casual editing; it is no protection for secrets, since the key ships with the game.
/// The mode is ECB because an entry is found by its encrypted key, which must therefore come out the same every time.
/// </summary>
public static class PreferenceCipher
{
    static readonly PerRun<Aes> cipher = new(() => Create(BuildSettings.Current.CipherKey));

    // A garbled block decrypts to noise, which is almost never UTF-8: refusing it is how damage gets noticed.
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Encrypt(string text) =>
        Convert.ToBase64String(cipher.Value.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));

    public static string Decrypt(string text) =>
        utf8.GetString(cipher.Value.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));

    /// <summary>The key under which the store holds the encrypted entry of <paramref name="key"/>.</summary>
    public static string EncryptKey(string key) => EncryptedPreferencesDecorator.KEY_PREFIX + Encrypt(key);

    static Aes Create(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
        return aes;
    }
}
