using System.Security.Cryptography;
using System.Text;

namespace Tornaby.Engine.Packs;

/// <summary>
/// The pack file: the magic "TNBYPACK", a format number, the SHA-256 of the body, then the body:
/// id, version, entry count, the index (name, kind, offset, length per entry) and the entries' bytes.
/// </summary>
internal static class PackFormat
{
    public const int FormatVersion = 1;
    public const int HashLength = 32;
    public const int HeaderLength = 8 + 4 + HashLength;

    public static ReadOnlySpan<byte> Magic => "TNBYPACK"u8;

    public static UTF8Encoding Utf8 { get; } = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Hash(ReadOnlySpan<byte> body) => SHA256.HashData(body);
}

/// <summary>A file that is not a whole, undamaged pack.</summary>
public sealed class PackException(string message) : Exception(message);
