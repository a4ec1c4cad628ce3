/*
 * Checks the readers of packed and tabular data: gzip with a bound on the unpacked length, numbers
 * of seven bits a byte, and configuration text. The first are run on random samples, the last
 * through a rig with a real service.
 */
using CsCheck;
using QZ.Framework;
using QZ.Framework.Data;

namespace QZ.Tests.Framework.Data;

public class DataTests
{
    [Fact]
    public void Compressed_bytes_carry_the_fixed_time_and_come_back_whole()
    {
        Check([]);
        Gen.Byte.Array[0, 3000].Sample(Check);

        static void Check(byte[] bytes)
        {
            var packed = Gzip.Compress(bytes);
            // A gzip header carries its time in bytes five to eight, so this comparison fails if
            // the time of packing gets in.
            Assert.Equal("1F8B080019860220", Convert.ToHexString(packed, 0, 8));
            Assert.Equal(bytes, Gzip.Decompress(packed, mostBytes: bytes.Length));
            // The bound is inclusive: the exact length passes and one byte less is refused. Empty
            // data has no smaller bound to try.
            if (bytes.Length > 0)
            {
                Assert.Throws<InvalidDataException>(() => Gzip.Decompress(packed, mostBytes: bytes.Length - 1));
            }
        }
    }

    [Fact]
    public void A_bomb_is_stopped_at_the_bound_without_unpacking_the_rest()
    {
        var bomb = Gzip.Compress(new byte[64 << 20]);
        // Taken after the packing, whose own memory must not count.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var refusal = Assert.Throws<InvalidDataException>(() => Gzip.Decompress(bomb, mostBytes: 1 << 20));

        Assert.Contains("more than 1048576 bytes", refusal.Message);
        // The data would unpack to 64 MiB. Staying within 8 MiB shows that reading stopped near
        // the bound of 1 MiB.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8 << 20);
    }

    [Fact]
    public void Packed_numbers_read_back_over_their_whole_range() =>
        Gen.Select(Gen.Int, Gen.Long).Sample((small, large) =>
        {
            using var stream = new MemoryStream();
            using var writer = new BinaryWriter(stream);
            // The platform's own writer serves as the reference, negative numbers included.
            writer.Write7BitEncodedInt(small);
            writer.Write7BitEncodedInt64(large);

            using var reader = new BinaryReader(new MemoryStream(stream.ToArray()));
            Assert.Equal((small, large), (reader.ReadPackedInt(), reader.ReadPackedLong()));
        });

    [Fact]
    public void A_configuration_file_gives_its_values_and_a_short_line_is_named()
    {
        using var rig = new ServiceRig(() => [new ConfigComponent()]);
        var config = Services.Get<ConfigComponent>();
        var failures = ServiceRig.Collect<ConfigLoadFailed>();
        rig.Write("c.txt", "#\tName\n\tSpeed\thow fast\t3\n\tShort");

        config.ReadData("c.txt");
        rig.App.Step();

        Assert.Equal("3", config["Speed"]);
        Assert.Contains("Line 3", Assert.Single(failures).Error);
    }
}
