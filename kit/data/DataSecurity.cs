using System.Text;

namespace HushPatrol.Kit.Data;

/// <summary>Keeps save files from being read at a glance. Only ASCII text survives the round trip.</summary>
public static class DataSecurity
{
    // Below 128, so that ASCII stays ASCII. Changing it makes every existing save unreadable.
    private const byte CryptoSalt = 0x17;

    public static string Encrypt(string text, bool ignoreCrypt = false)
    {
        var key = ignoreCrypt ? (byte)0 : CryptoSalt;
        var bytes = Encoding.UTF8.GetBytes(text);
        foreach (ref var value in bytes.AsSpan())
        {
            value ^= key;
        }

        return Encoding.UTF8.GetString(bytes);
    }

    public static string Decrypt(string text) => Encrypt(text);
}
