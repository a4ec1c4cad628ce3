namespace QZ.Framework.Data;

/// <summary>Reads integers that are stored seven bits a byte, lowest first, the top bit saying that another byte follows.</summary>
public static class PackedNumbers
{
    public static int ReadPackedInt(this BinaryReader reader) => (int)Read(reader, bits: 32);

    public static long ReadPackedLong(this BinaryReader reader) => Read(reader, bits: 64);

    private static long Read(BinaryReader reader, int bits)
    {
        var value = 0L;
        for (var shift = 0; shift < bits; shift += 7)
        {
            var group = reader.ReadByte();
            value |= (long)(group & 0x7F) << shift;
            if (group < 0x80)
            {
                return value;
            }
        }

        throw new FrameworkException("7 bit encoded int is invalid.");
    }
}
