/*
 * Checks the text helpers: splitting of table cells, stack parsing, compression, ciphers, and the
 * display of times, sizes and large numbers. Most tests compare one call with a literal result,
 * and several also convert back to show that nothing is lost. The test class owns one app, which
 * is created with each test's instance and disposed after it. Tests that log or configure
 * something rely on that app.
 */
using System.Security.Cryptography;
using QZ.Foundation;

namespace QZ.Tests.Game.Foundation;

public sealed class TextTests : IDisposable
{
    private const string Key = "0123456789abcdef0123456789abcdef";
    private const string Iv = "fedcba9876543210";
    private const string CipherBytes = "66-7F-91-7B-EB-35-F2-8A-75-F0-BC-B6-B4-E8-77-F8";

    private readonly FoundationApp _app = new();

    public void Dispose() => ((IDisposable)_app).Dispose();

    [Fact]
    public void A_list_cell_is_split_without_trimming_or_dropping()
    {
        // Number parsing accepts the leading space, while the string case below keeps the space
        // and the empty cell.
        Assert.Equal([3, -5], QZString.ToArray<int>(" 3#-5", '#')!);
        Assert.Equal([0.5f, 2], QZString.ToArray<float>("0.5#2", '#')!);
        Assert.Equal(["a", "", " b"], QZString.ToArray<string>("a## b", '#')!);
        Assert.Null(QZString.ToArray<int>("", '#'));
        // The values are the positions of the keys, counted from 1.
        Assert.Equal(new() { ["a"] = 1, ["b"] = 2 }, QZString.ToDictionary<string>("a#b", '#'));
        // Both cells parse to the key 1, and a duplicate key throws instead of overwriting.
        Assert.Throws<ArgumentException>(() => QZString.ToDictionary<int>("1#01", '#'));
        Assert.All(["3##7", "3#5#", "3#a", "1.0"], cell => Assert.Throws<FormatException>(() => QZString.ToArray<int>(cell, '#')));
    }

    [Fact]
    public void A_malformed_pair_is_logged_and_skipped()
    {
        _app.ExpectError("QZString.TryGetKeyVal.keyValue.count is error");

        Assert.Equal([new(3, 100), new(5, 200)], QZString.ToKeyValArray<int, int>("3|100&1|2|3&5|200&"));

        // One entry is for the pair with three parts, the other for the empty piece after the last
        // "&".
        Assert.Equal(2, _app.Host.Logs.Count);
    }

    /// <summary>
    /// Negative durations show as zero. 90061 s is 1 day, 1 h, 1 min and 1 s: the first form counts
    /// on to 25 hours, and the second drops the hours.
    /// </summary>
    [Theory]
    [InlineData(-90061, "00:00:00", "00:00", "0天 00:00:00")]
    [InlineData(3725, "01:02:05", "02:05", "0天 01:02:05")]
    [InlineData(90061, "25:01:01", "01:01", "1天 01:01:01")]
    public void Durations_are_shown_in_three_forms(int seconds, string hours, string minutes, string days) => Assert.Equal(
        (hours, minutes, days),
        (QZString.GetHourAndMinAndSec(seconds), QZString.GetMinAndSec(seconds), QZString.GetDayAndHourAndMinAndSec(seconds)));

    /// <summary>
    /// A frame holds type, method, file and line. Without a usable location the type name stands in
    /// for the file and the line is 0; lines that are no frame are skipped.
    /// </summary>
    [Theory]
    [InlineData("Game.Board.Move (int x) (at Scripts/Board:42)", "Game.Board Move Board 42")]
    [InlineData("Game.Board.Move () in /<filename unknown>:7", "Game.Board Move Game.Board 0")]
    [InlineData("heading\nA.b ()\nC.d (int x)\n", "A b A 0,C d C 0")]
    [InlineData("nothing to see", "")]
    public void A_stack_text_is_taken_apart_into_frames(string stack, string frames) =>
        Assert.Equal(frames, string.Join(',', QZString.ParseStackTraceString(stack).Select(frame => string.Join(' ', frame.Values))));

    /// <summary>
    /// The unit is chosen before rounding, so one byte less than 1 MB shows as 1024.00 KB.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023 B")]
    [InlineData(1536, "1.50 KB")]
    [InlineData(1048575, "1024.00 KB")]
    [InlineData(1048576, "1.00 MB")]
    [InlineData(1073741824, "1.00 GB")]
    public void A_byte_count_takes_the_largest_unit_that_fits(long length, string text) =>
        Assert.Equal(text, StringUtils.GetLengthString(length));

    [Fact]
    public void Small_edits_and_checks_keep_to_their_rules()
    {
        Assert.Equal("a\nb\u3000", StringUtils.SpecialCharacters(@"a\nb\u3000"));
        // The digits are joined across the letter between them, and the minus sign is kept: -1 and
        // 2 give -12.
        Assert.Equal(("abc", -12), (" a b\tc\n".RemoveWhitespace(), StringUtils.GetNumbers("Level_-1x2")));
        Assert.Equal([1, 3], "a#b#".AllIndexOf('#'));
        Assert.Equal((true, false), (StringUtils.CompareVersion("1.2", "1.2"), StringUtils.CompareVersion("1.10", "1.9")));
        // A trailing line break must be refused too, which a pattern ending in $ would let
        // through.
        Assert.Equal(["ab12天"], new[] { "", "a b", "a_b", "ab\n", "é", "ab12天" }.Where(StringUtils.IsLegalName));
    }

    [Fact]
    public void A_server_body_is_gzip_with_the_fixed_time_in_Base64()
    {
        var packed = StringUtils.CompressString("""{"name":"数独"}""");

        // The pattern covers the gzip signature, the deflate method, any flags byte and the four
        // bytes of the time field, which do not follow the clock.
        Assert.Matches("^1F8B08..19860220", Convert.ToHexString(Convert.FromBase64String(packed)));
        Assert.Equal("""{"name":"数独"}""", StringUtils.DecompressString(packed));
    }

    [Fact]
    public void The_fixed_vector_cipher_takes_its_vector_from_the_configuration()
    {
        // This has to run before the vector is set, as the missing vector is what makes it throw.
        Assert.Throws<InvalidOperationException>(() => StringUtils.EncryptByAES("数独", Key));
        StringUtils.AesIv = Iv;

        // Characters after the 32nd do not change the result, so a longer key encrypts alike.
        Assert.Equal(CipherBytes, StringUtils.EncryptByAES("数独", Key + "ignored"));
        Assert.Equal("数独", StringUtils.DecryptByAES(CipherBytes, Key));
    }

    [Theory]
    [InlineData("Zn+Re+s18op18Ly2tOh3+A==", Key, "数独")]
    [InlineData("Zn+Re+s18op18Ly2tOh3+A==", "short", null)]
    [InlineData("not Base64", Key, null)]
    public void The_free_cipher_answers_null_for_what_it_cannot_decrypt(string cipherText, string key, string? text)
    {
        Assert.Equal(text, StringUtils.AesDecrypt(cipherText, key, Iv, CipherMode.CBC, PaddingMode.PKCS7));
        // Encrypting null gives null, so the failed cases pass through here as well.
        Assert.Equal(text is null ? null : cipherText, StringUtils.AesEncrypt(text, key, Iv, CipherMode.CBC, PaddingMode.PKCS7));
    }

    /// <summary>
    /// Digits are grouped in threes and the rest is cut, not rounded: 1234567 with two groups gives
    /// 1,234K. Exponents are expanded first.
    /// </summary>
    [Theory]
    [InlineData("123", 1, "123")]
    [InlineData("1234567", 1, "1M")]
    [InlineData("1234567", 2, "1,234K")]
    [InlineData("-123456", 1, "-123K")]
    [InlineData("1.2345E+15", 2, "1,234T")]
    [InlineData("1e+33", 1, "1ab")]
    public void A_digit_text_shows_its_leading_groups(string digits, int groups, string text) =>
        Assert.Equal(text, MathUtils.GetFormattedData(digits, groups, ','));

    /// <summary>
    /// The first form rounds to whole units, and the second keeps one decimal unless it is zero.
    /// </summary>
    [Theory]
    [InlineData(999, "999", "999")]
    [InlineData(1500, "2K", "1.5K")]
    [InlineData(12000, "12K", "12K")]
    [InlineData(3_240_000, "3M", "3.2M")]
    [InlineData(2e15, "2P", "2P")]
    public void A_large_number_takes_a_unit(double value, string rounded, string withDecimal) =>
        Assert.Equal((rounded, withDecimal), (DoubleConvert.ToMString(value), MathUtils.DoubleToUnit((float)value, 1)));

    [Fact]
    public void Unit_texts_have_their_far_ends_and_can_be_read_back()
    {
        Assert.Equal(("1K", "5AA"), (DoubleConvert.ToFormat(1500, 4, true, 0, true), DoubleConvert.ToMString(5e30)));
        Assert.Equal(("12500", "1234"), (MathUtils.DoubleToUnit(12500, 4), MathUtils.ScientificNotation(1234.56)));
        // An unknown unit gives NaN here, whereas UnitToDouble throws for the same text.
        Assert.Equal([2500, 7, double.NaN], new[] { "2.5K", "7", "7Q" }.Select(MathUtils.ScientificNotation));
        Assert.Throws<FormatException>(() => MathUtils.UnitToDouble("7Q"));
        // The sign survives even when the whole part is 0, and zero cents are left out.
        Assert.Equal(["1.99", "-0.05", "1"], new long[] { 199, -5, 100 }.Select(MathUtils.CentToDollarString));
    }
}
