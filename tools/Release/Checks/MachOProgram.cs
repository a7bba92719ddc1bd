using System.Buffers.Binary;

namespace Pairfall.Release.Checks;

/// <summary>The facts of a macOS program a release is checked for: its processor and whether it is signed.</summary>
public sealed record MachOProgram(string Architecture, bool Signed)
{
    private const uint Magic64 = 0xfeedfacf;
    private const uint CodeSignatureCommand = 0x1d;

    /// <summary>Null when the bytes are not a 64-bit Mach-O file.</summary>
    public static MachOProgram? Read(byte[] file)
    {
        if (file.Length < 32 || U32(file, 0) != Magic64) return null;
        string architecture = U32(file, 4) switch
        {
            0x01000007 => "x64",
            0x0100000c => "arm64",
            var other => $"cpu {other:x}",
        };
        uint commands = U32(file, 16);
        bool signed = false;
        int at = 32;
        for (uint i = 0; i < commands && at + 8 <= file.Length; i++)
        {
            if (U32(file, at) == CodeSignatureCommand) signed = true;
            uint size = U32(file, at + 4);
            if (size < 8) break;
            at += (int)size;
        }
        return new MachOProgram(architecture, signed);
    }

    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at));
}
