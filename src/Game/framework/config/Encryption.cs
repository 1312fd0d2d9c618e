using System.Security.Cryptography;
using System.Text;

namespace Game.Framework;

/// <summary>
/// The cipher of the shipped tables: AES-256 in ECB mode with PKCS7 padding, keyed by the build's 32-character
/// configuration key. ECB is what the resource files were written with; it is kept for reading them, not chosen
/// for new secrets.
/// </summary>
public static class Encryption
{
    private static string? _keyOverride;

    /// <summary>The key bytes in use: the installed key, else the build flavour's.</summary>
    private static byte[] Key => KeyBytes(_keyOverride ?? BuildFlavour.Current.ConfigKey);

    /// <summary>Installs a key text (the content tool and tests use this), or null to go back to the build's; never logged.</summary>
    public static void UseKey(string? keyText) => _keyOverride = keyText;

    /// <summary>Base64 text of an encrypted table in, its UTF-8 text out.</summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">Wrong key or broken padding.</exception>
    public static string DecryptString(string data) => DecryptString(data, Key);

    /// <summary>The same with a given key text (the content tool and tests).</summary>
    public static string DecryptString(string data, string keyText) => DecryptString(data, KeyBytes(keyText));

    /// <summary>UTF-8 text in, the encrypted bytes out (no Base64 step).</summary>
    public static byte[] EncryptString(string text) => EncryptString(text, Key);

    public static byte[] EncryptString(string text, string keyText) => EncryptString(text, KeyBytes(keyText));

    /// <summary>The text form a resource file holds: the encrypted bytes of the text, in Base64.</summary>
    public static string EncryptToBase64(string text, string keyText) => Convert.ToBase64String(EncryptString(text, keyText));

    public static Aes CreatRijndael() => CreatRijndael(Key);

    private static Aes CreatRijndael(byte[] key)
    {
        var aes = Aes.Create();
        aes.KeySize = 256;
        aes.Key = key;
        aes.Mode = CipherMode.ECB;
        aes.Padding = PaddingMode.PKCS7;
        return aes;
    }

    private static string DecryptString(string data, byte[] key)
    {
        var cipherBytes = Convert.FromBase64String(data.Trim());
        using var aes = CreatRijndael(key);
        return DecodeUtf8(aes.DecryptEcb(cipherBytes, PaddingMode.PKCS7));
    }

    private static byte[] EncryptString(string text, byte[] key)
    {
        using var aes = CreatRijndael(key);
        return aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7);
    }

    private static byte[] KeyBytes(string keyText)
    {
        var bytes = Encoding.UTF8.GetBytes(keyText ?? string.Empty);
        if (bytes.Length != 32)
        {
            // Say what is wrong without echoing any part of the key.
            throw new CryptographicException($"The configuration key must be 32 bytes of UTF-8 text; the build's setting has {bytes.Length}.");
        }

        return bytes;
    }

    private static string DecodeUtf8(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble))
        {
            span = span[Encoding.UTF8.Preamble.Length..];
        }

        return Encoding.UTF8.GetString(span);
    }
}
