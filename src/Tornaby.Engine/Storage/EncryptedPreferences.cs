/*
 * Seals int, float and string values under hashed names in a plain Preferences store and opens
 * them again on reading. Setters put a kind byte before the payload and pass it to Seal, which
 * hands the result to the backing store as Base64 text; getters go through Open and return the
 * caller's fallback when nothing of their kind comes back. The constructor derives both keys, then
 * test-opens the entries already stored and drops those that fail. Later changes stay in memory
 * until Save. Default has to be set before it is first read.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Tornaby.Engine.Storage;

/// <summary>
/// Int, float and string keys stored encrypted (AES-GCM) in a plain <see cref="Preferences"/>:
/// names are keyed hashes and values are sealed, so neither reads on disk, and a value moved to
/// another key fails to open. The key comes from a secret handed in (see <see cref="DeviceSecret"/>).
/// Entries that fail to open (another secret, a damaged file) are copied aside with the file,
/// reported, and dropped: the encrypted store starts empty rather than failing.
/// </summary>
public sealed class EncryptedPreferences
{
    /// <summary>
    /// DropUnreadable and DeleteAll find the encrypted entries by this mark, so a plain key in the
    /// same store must not begin with it.
    /// </summary>
    private const string Prefix = "~";
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private static EncryptedPreferences? fallback;

    private readonly AesGcm cipher;
    private readonly byte[] nameKey;
    /// <summary>
    /// Encrypt and Decrypt share one cipher instance, so each use of it takes this lock; the
    /// backing store has its own.
    /// </summary>
    private readonly Lock gate = new();

    public EncryptedPreferences(Preferences backing, ReadOnlySpan<byte> secret)
    {
        if (secret.Length < 16)
        {
            throw new ArgumentException("the secret needs at least 16 bytes", nameof(secret));
        }

        Backing = backing;
        var salt = "tornaby preferences"u8;
        // The labels "values" and "names" give two independent keys from one secret. Changing a
        // label or the salt makes stored entries unreachable or unreadable.
        cipher = new AesGcm(HKDF.DeriveKey(HashAlgorithmName.SHA256, secret.ToArray(), 32, salt.ToArray(), "values"u8.ToArray()), TagSize);
        nameKey = HKDF.DeriveKey(HashAlgorithmName.SHA256, secret.ToArray(), 32, salt.ToArray(), "names"u8.ToArray());
        // Runs last because it needs both the cipher and Backing.
        DropUnreadable();
    }

    /// <summary>The store the game uses; the host opens it at start with the device's secret.</summary>
    public static EncryptedPreferences Default
    {
        get => fallback ?? throw new InvalidOperationException("the encrypted preferences are opened by the host at start");
        set => fallback = value;
    }

    public Preferences Backing { get; }

    /// <summary>
    /// The first byte must match the kind and four must follow, otherwise the fallback is returned.
    /// The value 7 is stored as 1, 7, 0, 0, 0.
    /// </summary>
    public int GetInt(string key, int fallbackValue = 0) =>
        Open(key) is [(byte)Kind.Int, .. var data] && data.Length == 4 ? BinaryPrimitives.ReadInt32LittleEndian(data) : fallbackValue;

    public float GetFloat(string key, float fallbackValue = 0f) =>
        Open(key) is [(byte)Kind.Float, .. var data] && data.Length == 4 ? BinaryPrimitives.ReadSingleLittleEndian(data) : fallbackValue;

    /// <summary>
    /// A stored empty string is still one kind byte long, so it differs from a missing key, which
    /// gives the fallback.
    /// </summary>
    public string GetString(string key, string fallbackValue = "") =>
        Open(key) is [(byte)Kind.String, .. var data] ? Encoding.UTF8.GetString(data) : fallbackValue;

    public void SetInt(string key, int value)
    {
        var plain = new byte[5];
        plain[0] = (byte)Kind.Int;
        BinaryPrimitives.WriteInt32LittleEndian(plain.AsSpan(1), value);
        Seal(key, plain);
    }

    public void SetFloat(string key, float value)
    {
        var plain = new byte[5];
        plain[0] = (byte)Kind.Float;
        BinaryPrimitives.WriteSingleLittleEndian(plain.AsSpan(1), value);
        Seal(key, plain);
    }

    public void SetString(string key, string value)
    {
        var plain = new byte[1 + Encoding.UTF8.GetByteCount(value)];
        plain[0] = (byte)Kind.String;
        Encoding.UTF8.GetBytes(value, plain.AsSpan(1));
        Seal(key, plain);
    }

    /// <summary>
    /// Looks for the name without opening the value, so it is also true for a value of another kind
    /// than the caller expects.
    /// </summary>
    public bool HasKey(string key) => Backing.HasKey(StoredName(key));

    public void DeleteKey(string key) => Backing.DeleteKey(StoredName(key));

    /// <summary>Deletes the encrypted keys alone; the plain ones stay.</summary>
    public void DeleteAll()
    {
        // KeysStartingWith returns a list of its own, so deleting while looping over it is
        // allowed.
        foreach (var key in Backing.KeysStartingWith(Prefix))
        {
            Backing.DeleteKey(key);
        }
    }

    public void Save() => Backing.Save();

    /// <summary>
    /// The same key gives the same name, which is how a lookup works without the name on disk. The
    /// first 18 hash bytes become exactly 24 Base64 characters, with no padding.
    /// </summary>
    private string StoredName(string key) =>
        Prefix + Convert.ToBase64String(HMACSHA256.HashData(nameKey, Encoding.UTF8.GetBytes(key)), 0, 18);

    private void Seal(string key, byte[] plain)
    {
        var name = StoredName(key);
        // Layout: nonce, tag, ciphertext. An int takes 12 + 16 + 5 = 33 bytes. OpenStored slices
        // by the same offsets.
        var sealedValue = new byte[NonceSize + TagSize + plain.Length];
        var nonce = sealedValue.AsSpan(0, NonceSize);
        // A fresh nonce for each write: AES-GCM loses its protection when one repeats under the
        // same key.
        RandomNumberGenerator.Fill(nonce);
        lock (gate)
        {
            // The stored name is authenticated along with the value, so Decrypt must be given the
            // same name.
            cipher.Encrypt(nonce, plain, sealedValue.AsSpan(NonceSize + TagSize), sealedValue.AsSpan(NonceSize, TagSize), Encoding.UTF8.GetBytes(name));
        }

        Backing.SetString(name, Convert.ToBase64String(sealedValue));
    }

    private byte[]? Open(string key) => OpenStored(StoredName(key));

    private byte[]? OpenStored(string name)
    {
        var text = Backing.GetString(name, "");
        if (text.Length == 0)
        {
            return null;
        }

        try
        {
            var sealedValue = Convert.FromBase64String(text);
            // Even the shortest entry has a kind byte after nonce and tag, so fewer than 29 bytes
            // cannot be one.
            if (sealedValue.Length < NonceSize + TagSize + 1)
            {
                return null;
            }

            var plain = new byte[sealedValue.Length - NonceSize - TagSize];
            lock (gate)
            {
                cipher.Decrypt(sealedValue.AsSpan(0, NonceSize), sealedValue.AsSpan(NonceSize + TagSize), sealedValue.AsSpan(NonceSize, TagSize), plain, Encoding.UTF8.GetBytes(name));
            }

            return plain;
        }
        catch (Exception exception) when (exception is FormatException or AuthenticationTagMismatchException)
        {
            // Bad Base64 and a failed tag look like a missing key to the getters; DropUnreadable
            // treats them as damage.
            return null;
        }
    }

    private void DropUnreadable()
    {
        var unreadable = new List<string>();
        foreach (var name in Backing.KeysStartingWith(Prefix))
        {
            if (OpenStored(name) is null)
            {
                unreadable.Add(name);
            }
        }

        if (unreadable.Count == 0)
        {
            return;
        }

        // The copy has to come before the deletions are saved, while the file still holds the
        // unreadable entries.
        Backing.CopyAside($"{unreadable.Count} encrypted values failed to decrypt");
        foreach (var name in unreadable)
        {
            Backing.DeleteKey(name);
        }

        Backing.Save();
    }

    /// <summary>
    /// These numbers are part of the sealed data; renumbering them would make stored values read as
    /// another kind.
    /// </summary>
    private enum Kind : byte { Int = 1, Float = 2, String = 3 }
}
