using System.Buffers.Binary;

namespace PetHouse.Desktop.Icons;

/// <summary>
/// A macOS icon file: the "icns" tag and the file's length, then one chunk per image, each a
/// four-letter type, its length and a PNG. The application bundle's Info.plist names it.
/// </summary>
public static class IcnsFile
{
    /// <summary>Each chunk type with the side of its PNG; the "@2x" types hold double-density pictures.</summary>
    public static readonly (string Type, int Pixels)[] Chunks =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("ic07", 128),
        ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    private const int ChunkHeaderBytes = 8;

    public static void Write(Stream stream, Func<int, byte[]> png)
    {
        var chunks = Chunks.Select(c => (c.Type, Data: png(c.Pixels))).ToList();
        var total = ChunkHeaderBytes + chunks.Sum(c => ChunkHeaderBytes + c.Data.Length);
        WriteHeader(stream, "icns", total);
        foreach (var (type, data) in chunks)
        {
            WriteHeader(stream, type, ChunkHeaderBytes + data.Length);
            stream.Write(data);
        }
    }

    private static void WriteHeader(Stream stream, string type, int length)
    {
        Span<byte> header = stackalloc byte[ChunkHeaderBytes];
        for (var i = 0; i < 4; i++) header[i] = (byte)type[i];
        BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
        stream.Write(header);
    }
}
