/*
 * Builds compound values from consecutive reads; C# evaluates arguments left to right, so their
 * order is the order in the stream. Larger shapes reuse smaller ones: a Vector4 is a Vector3 and
 * one more float, 16 bytes in all.
 */
using System.Numerics;
using QZ.Engine;

namespace QZ.Shell.Tables;

/// <summary>Compound fields in the bytes form of a table; <see cref="DataTableExtension"/> parses the same from text.</summary>
public static class BinaryReaderExtension
{
    /// <summary>
    /// Takes four bytes, one a channel, where ReadColor takes four floats.
    /// </summary>
    public static Color ReadColor32(this BinaryReader reader) =>
        Color.FromBytes(reader.ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte());

    public static Color ReadColor(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    /// <summary>
    /// The number is a count of ticks, 100 nanoseconds each; one outside DateTime's range throws.
    /// </summary>
    public static DateTime ReadDateTime(this BinaryReader reader) => new(reader.ReadInt64());

    public static Quaternion ReadQuaternion(this BinaryReader reader) => new(reader.ReadVector3(), reader.ReadSingle());

    public static Rect ReadRect(this BinaryReader reader) => new(reader.ReadVector2(), reader.ReadVector2());

    public static Vector2 ReadVector2(this BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    public static Vector3 ReadVector3(this BinaryReader reader) => new(reader.ReadVector2(), reader.ReadSingle());

    public static Vector4 ReadVector4(this BinaryReader reader) => new(reader.ReadVector3(), reader.ReadSingle());
}
