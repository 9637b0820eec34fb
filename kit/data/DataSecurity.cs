using System.Text;

namespace HushPatrol.Kit.Data;

/// <summary>Keeps save files from being read at a glance. Only ASCII text survives the round trip.</summary>
public sealed class DataSecurity
{
    // Only the low byte is used. Below 128, so that ASCII stays ASCII; changing it makes every existing save unreadable.
    private readonly int _cryptoSalt = 0x17;

    public string Encrypt(string text, bool ignoreCrypt = false)
    {
        var key = ignoreCrypt ? (byte)0 : (byte)_cryptoSalt;
        var bytes = Encoding.UTF8.GetBytes(text);
        foreach (ref var value in bytes.AsSpan())
        {
            value ^= key;
        }

        return Encoding.UTF8.GetString(bytes);
    }

    public string Decrypt(string text) => Encrypt(text);
}
