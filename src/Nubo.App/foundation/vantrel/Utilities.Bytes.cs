using System.Buffers.Binary;
using System.Text;

namespace Nubo.App.Vantrel;

public static partial class Utilities
{
    public static string? BytesToString(byte[]? arr) => arr.IsValid() ? Encoding.UTF8.GetString(arr) : null;

    public static byte[]? StringToBytes(string? s) => s.IsValid() ? Encoding.UTF8.GetBytes(s) : null;

    /// <summary>Every byte that is left in the reader.</summary>
    public static byte[] ReadAllBytes(BinaryReader reader)
    {
        using var rest = new MemoryStream();
        reader.BaseStream.CopyTo(rest, bufferSize: 4096);
        return rest.ToArray();
    }

    public static Stream GenerateStreamFromString(string? s) => new MemoryStream(StringToBytes(s) ?? []);

    /// <summary>Reads big-endian floats. Bytes left over at the end are ignored.</summary>
    public static float[] BytesToFloats(byte[] array) =>
        [.. array.Chunk(4).Take(array.Length / 4).Select(bytes => BinaryPrimitives.ReadSingleBigEndian(bytes))];
}
